namespace Chromabrawl.Engine;

/// <summary>The haptic patterns a device can play: feedback cues, three impact strengths and a plain buzz.</summary>
public enum HapticKind
{
    Selection,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    Vibrate,
}
