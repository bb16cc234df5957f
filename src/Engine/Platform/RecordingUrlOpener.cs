namespace Chromabrawl.Engine;

/// <summary>
/// A URL opener that opens nothing: it applies the same test as the desktop one and remembers what it would
/// have opened (<see cref="Opened"/>) and what it refused (<see cref="Refused"/>). The stand-in until a host
/// installs the browser, and what tests read.
/// </summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    readonly List<string> opened = [];
    readonly List<string?> refused = [];

    public IReadOnlyList<string> Opened => opened;
    public IReadOnlyList<string?> Refused => refused;

    public bool Open(string? address)
    {
        if (!WebAddress.TryParse(address, out var uri))
        {
            refused.Add(address);
            Log.Warning($"Not opening \"{address}\": only absolute http and https addresses are opened.");
            return false;
        }
        opened.Add(uri.AbsoluteUri);
        return true;
    }
}
