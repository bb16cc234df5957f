namespace Chromabrawl.Game.Services;

/// <summary>The kinds of ad a simulated network serves.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Video,
    Rewarded,
}
