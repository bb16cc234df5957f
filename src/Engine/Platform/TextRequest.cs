namespace Chromabrawl.Engine;

/// <summary>
/// One text request, polled from the main thread: <see cref="IsDone"/> turns true once, with either
/// <see cref="Succeeded"/> and the <see cref="Text"/> of the answer (possibly empty) or the <see cref="Error"/>
/// that stopped it (no route, a non-success status, too large, timed out). A fetcher finishes it from any thread
/// through <see cref="Succeed"/> or <see cref="Fail"/>; only the first of those counts.
/// </summary>
public sealed class TextRequest(string address)
{
    readonly TaskCompletionSource done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    volatile bool isDone;

    public string Address { get; } = address;
    public bool IsDone => isDone;
    public bool Succeeded { get; private set; }
    public string? Text { get; private set; }
    public string? Error { get; private set; }

    /// <summary>Completes when the request is done; for hosts and tests that must wait off the frame loop.</summary>
    public Task Finished => done.Task;

    public bool Succeed(string text) => Finish(true, text, null);

    public bool Fail(string error) => Finish(false, null, error);

    bool Finish(bool succeeded, string? text, string? error)
    {
        lock (done)
        {
            if (isDone) return false;
            Succeeded = succeeded;
            Text = text;
            Error = error;
            isDone = true;
        }
        done.TrySetResult();
        return true;
    }
}
