namespace Chromabrawl.Engine;

/// <summary>How often a simulated ad network has an ad to give.</summary>
public enum AdFill
{
    Always,
    Never,
    /// <summary>Each load fills with <see cref="AdNetworkSettings.FillProbability"/>, drawn from a seeded sequence.</summary>
    Random,
}

/// <summary>
/// The simulated ad networks (section "AdNetworks"): how long a load takes, whether it fills, and how long a rewarded
/// video's count-down runs. The three networks share these; each draws its own seeded sequence.
/// </summary>
public sealed class AdNetworkSettings
{
    public double LoadDelaySeconds { get; set; } = 1.5;
    public AdFill Fill { get; set; } = AdFill.Always;
    public double FillProbability { get; set; } = 0.75;
    public int Seed { get; set; } = 1;
    public int VideoSeconds { get; set; } = 5;

    public string? Problem()
    {
        if (!(LoadDelaySeconds >= 0 && LoadDelaySeconds <= 120)) return $"AdNetworks:LoadDelaySeconds must be from 0 to 120, not {LoadDelaySeconds}.";
        if (!(FillProbability >= 0 && FillProbability <= 1)) return $"AdNetworks:FillProbability must be from 0 to 1, not {FillProbability}.";
        if (VideoSeconds < 1 || VideoSeconds > 60) return $"AdNetworks:VideoSeconds must be from 1 to 60, not {VideoSeconds}.";
        return null;
    }
}
