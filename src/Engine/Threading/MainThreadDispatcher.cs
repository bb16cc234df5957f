using System.Collections.Concurrent;

namespace Chromabrawl.Engine;

/// <summary>
/// Carries callbacks from other threads to the main thread: <see cref="Post"/> from anywhere; the frame
/// loop drains the queue once per frame, before any component runs. Callbacks posted while draining wait
/// for the next frame.
/// </summary>
public sealed class MainThreadDispatcher
{
    readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action callback) => queue.Enqueue(callback ?? throw new ArgumentNullException(nameof(callback)));

    public int Pending => queue.Count;

    internal void Drain(World world)
    {
        for (int remaining = queue.Count; remaining > 0 && queue.TryDequeue(out var callback); remaining--)
        {
            try
            {
                callback();
            }
            catch (Exception error)
            {
                world.ReportError("A dispatched callback failed", error);
            }
        }
    }
}
