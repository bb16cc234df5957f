namespace Chromabrawl.Game.Seams;

/// <summary>
/// Fails the running match: the mode rules (the level manager, still to come) register their <c>dofail</c>
/// with <see cref="Register"/> when they wake. Without a registered handler nothing happens. The handler is
/// held by the world, so one world's rules never fail another world's match.
/// </summary>
public static class MatchFailure
{
    sealed class Shared
    {
        public Action? handler;
        public object? owner;
    }

    static Shared State => GameState.Current.Record<Shared>();

    /// <summary>The handler stays until its owner registers another or calls <see cref="Unregister"/>.</summary>
    public static void Register(object registrant, Action dofail)
    {
        var state = State;
        state.owner = registrant;
        state.handler = dofail;
    }

    public static void Unregister(object registrant)
    {
        var state = State;
        if (!ReferenceEquals(state.owner, registrant)) return;
        state.owner = null;
        state.handler = null;
    }

    public static void Fail() => State.handler?.Invoke();
}
