using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// The game's live state in one world: the live instance of each single-instance component (through
/// <see cref="Live{T}"/>) and the state records behind the statics the game has always had
/// (<c>GameConstants.mode</c>, <c>PlayerManager.KillCounter</c>...), made on first use. A new world starts
/// clean and two worlds in one process never share any of it. Not a service locator for dependencies a
/// component can be handed: it holds only what the game itself keeps as "the current one".
/// A class keeps its record private and its statics' names: <c>sealed class Shared { public int mode; }</c>
/// and <c>public static int mode { get => GameState.Current.Record&lt;Shared&gt;().mode; set => ... }</c>.
/// </summary>
public sealed class GameState : WorldSystem
{
    readonly Dictionary<Type, object> live = [];
    readonly Dictionary<Type, object> records = [];

    public static GameState Current => Of(World.Current);

    public static GameState Of(World world) => world.GetSystem<GameState>() ?? world.AddSystem(new GameState());

    /// <summary>The live instance of <typeparamref name="T"/>; one that has been destroyed reads as absent.</summary>
    public T? Get<T>() where T : class
    {
        if (!live.TryGetValue(typeof(T), out var value)) return null;
        return value is EngineObject engineObject && !engineObject.IsAlive() ? null : (T)value;
    }

    public void Set<T>(T? value) where T : class
    {
        if (value is null) live.Remove(typeof(T));
        else live[typeof(T)] = value;
    }

    /// <summary>This world's record of <typeparamref name="T"/>, made on first use.</summary>
    public T Record<T>() where T : class, new()
    {
        if (records.TryGetValue(typeof(T), out var record)) return (T)record;
        var made = new T();
        records[typeof(T)] = made;
        return made;
    }
}
