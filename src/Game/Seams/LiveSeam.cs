using Chromabrawl.Engine;

namespace Chromabrawl.Game.Seams;

/// <summary>
/// Holds the one live implementation of a seam interface that a later component fills (it sets
/// <see cref="Current"/> when it wakes). A component that has been destroyed reads as absent.
/// </summary>
public static class LiveSeam<T> where T : class
{
    static T? current;

    public static T? Current
    {
        get => current is EngineObject engineObject && !engineObject.IsAlive() ? null : current;
        set => current = value;
    }
}
