namespace Chromabrawl.Game;

/// <summary>The kinds of haptic feedback the game asks for.</summary>
public enum HapticKind
{
    Vibrate, Selection, Warning, Failure, LightImpact, MediumImpact, HeavyImpact,
}
