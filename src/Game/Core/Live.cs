using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// The live instance of <typeparamref name="T"/> in the running world: a component sets
/// <see cref="Current"/> when it wakes; a destroyed one reads as absent. Backed by the world's
/// <see cref="GameState"/>, so it is never shared between worlds.
/// </summary>
public static class Live<T> where T : class
{
    public static T? Current
    {
        get => GameState.Current.Get<T>();
        set => GameState.Current.Set(value);
    }

    public static T? In(World world) => GameState.Of(world).Get<T>();
}
