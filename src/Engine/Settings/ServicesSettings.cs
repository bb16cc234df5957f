namespace Chromabrawl.Engine;

/// <summary>
/// Where the game's online services answer (section "Services"): the connectivity page the start-up gate
/// probes and the ad configuration document. Both default to the loopback configuration service, which the
/// desktop host starts in-process when nothing answers there and <see cref="EmbeddedServer"/> is on.
/// </summary>
public sealed class ServicesSettings
{
    public const string DefaultBase = "http://127.0.0.1:47810/";

    public string ProbeAddress { get; set; } = DefaultBase + "connectivity";
    public string AdConfigAddress { get; set; } = DefaultBase + "adconfig.json";

    /// <summary>Start the configuration service in-process when the addresses are loopback and nothing answers.</summary>
    public bool EmbeddedServer { get; set; } = true;

    /// <summary>A request that has not finished after this many seconds counts as failed.</summary>
    public double RequestTimeoutSeconds { get; set; } = 15;

    /// <summary>What is wrong with these settings, naming the key, or null when they are sound.</summary>
    public string? Problem()
    {
        if (!WebAddress.TryParse(ProbeAddress, out _)) return $"Services:ProbeAddress must be an absolute http or https address, not \"{ProbeAddress}\".";
        if (!WebAddress.TryParse(AdConfigAddress, out _)) return $"Services:AdConfigAddress must be an absolute http or https address, not \"{AdConfigAddress}\".";
        if (!(RequestTimeoutSeconds > 0 && RequestTimeoutSeconds <= 600)) return $"Services:RequestTimeoutSeconds must be above 0 and at most 600, not {RequestTimeoutSeconds}.";
        return null;
    }
}
