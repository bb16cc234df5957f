using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>The loading screen's bar: it sweeps across and starts again while the next scene is being built.</summary>
public sealed class LoadingBar : Component
{
    public Image? fill;
    public float secondsPerSweep = 1.2f;

    float elapsed;

    protected override void Update()
    {
        elapsed += Time.UnscaledDeltaTime;
        if (fill.IsAlive()) fill.FillAmount = elapsed % secondsPerSweep / secondsPerSweep;
    }
}
