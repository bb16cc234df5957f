namespace Chromabrawl.Engine;

/// <summary>
/// A fetcher that goes nowhere: every request is recorded (<see cref="Requests"/>) and stays open until the
/// test finishes it (<c>fetcher.Last.Succeed("{}")</c>), or is answered at once by <see cref="Answer"/> when set.
/// The stand-in until a host installs the real one: with nothing scripted its requests never finish.
/// </summary>
public sealed class ScriptedTextFetcher : ITextFetcher
{
    readonly List<TextRequest> requests = [];

    /// <summary>Finishes each new request at once when set (for example <c>r => r.Fail("offline")</c>).</summary>
    public Action<TextRequest>? Answer { get; set; }

    public IReadOnlyList<TextRequest> Requests => requests;

    public TextRequest Last => requests.Count > 0 ? requests[^1] : throw new InvalidOperationException("Nothing has been requested.");

    public TextRequest Get(string address)
    {
        var request = new TextRequest(address);
        requests.Add(request);
        Answer?.Invoke(request);
        return request;
    }
}
