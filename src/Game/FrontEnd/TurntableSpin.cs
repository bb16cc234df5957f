using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>Turns its object slowly about the up axis (the hero screen's turntable), on unscaled time.</summary>
public sealed class TurntableSpin : Component
{
    public float degreesPerSecond = 24f;

    protected override void Update() =>
        Transform.Rotation = MathX.Euler(0f, Time.UnscaledTime * degreesPerSecond % 360f, 0f);
}
