namespace Chromabrawl.Game.Seams;

/// <summary>
/// Fails the running match: the mode rules (<c>LevelManager</c>) register their <c>dofail</c> with
/// <see cref="Register"/> when they wake. Without a registered handler nothing happens.
/// </summary>
public static class MatchFailure
{
    static Action? handler;
    static object? owner;

    /// <summary>The handler stays until its owner registers another or calls <see cref="Unregister"/>.</summary>
    public static void Register(object registrant, Action dofail)
    {
        owner = registrant;
        handler = dofail;
    }

    public static void Unregister(object registrant)
    {
        if (!ReferenceEquals(owner, registrant)) return;
        owner = null;
        handler = null;
    }

    public static void Fail() => handler?.Invoke();
}
