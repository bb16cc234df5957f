namespace Chromabrawl.Engine;

/// <summary>
/// A list of listeners called in order when the event fires (a button's click). Listeners are delegates or
/// methods named on a target component (bound through <see cref="MethodBinder"/>, with no argument or a fixed
/// one, e.g. the clicked button). Copying a template copies the list with its targets moved to the copy, so a
/// copied screen's buttons call the copy's components. A listener that throws is reported and the rest still run.
/// </summary>
public sealed class UiEvent : ICloneRemappable
{
    readonly List<UiListener> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action call) => listeners.Add(new UiListener(call, null, null, null, false));

    /// <summary>Calls <paramref name="method"/> of <paramref name="target"/> by name with no argument.</summary>
    public void AddListener(Component target, string method) => listeners.Add(new UiListener(null, target, method, null, false));

    /// <summary>Calls <paramref name="method"/> of <paramref name="target"/> by name with <paramref name="argument"/>.</summary>
    public void AddListener(Component target, string method, object? argument) =>
        listeners.Add(new UiListener(null, target, method, argument, true));

    public void RemoveListener(Action call) => listeners.RemoveAll(l => Equals(l.Call, call));
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        for (int i = 0; i < listeners.Count; i++)
        {
            var listener = listeners[i];
            try
            {
                if (listener.Call is Action call) call();
                else listener.InvokeByName(null, false);
            }
            catch (Exception error)
            {
                UiListener.Report(error, "a UI event");
            }
        }
    }

    public object CloneRemapped(IObjectRemapper remapper)
    {
        var copy = new UiEvent();
        foreach (var listener in listeners) copy.listeners.Add(listener.Remapped(remapper));
        return copy;
    }
}
