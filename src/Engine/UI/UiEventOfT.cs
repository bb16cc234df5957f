namespace Chromabrawl.Engine;

/// <summary>
/// A listener list that passes a value (a slider's value, a toggle's state). A method bound by name receives the
/// value when it takes one argument, a fixed argument when one was given, or nothing. Copied with templates
/// like <see cref="UiEvent"/>.
/// </summary>
public sealed class UiEvent<T> : ICloneRemappable
{
    readonly List<UiListener> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> call) => listeners.Add(new UiListener(call, null, null, null, false));
    public void AddListener(Component target, string method) => listeners.Add(new UiListener(null, target, method, null, false));

    public void AddListener(Component target, string method, object? argument) =>
        listeners.Add(new UiListener(null, target, method, argument, true));

    public void RemoveListener(Action<T> call) => listeners.RemoveAll(l => Equals(l.Call, call));
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        for (int i = 0; i < listeners.Count; i++)
        {
            var listener = listeners[i];
            try
            {
                if (listener.Call is Action<T> call) call(value);
                else listener.InvokeByName(value, true);
            }
            catch (Exception error)
            {
                UiListener.Report(error, "a UI event");
            }
        }
    }

    public object CloneRemapped(IObjectRemapper remapper)
    {
        var copy = new UiEvent<T>();
        foreach (var listener in listeners) copy.listeners.Add(listener.Remapped(remapper));
        return copy;
    }
}
