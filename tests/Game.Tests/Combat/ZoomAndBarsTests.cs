namespace Chromabrawl.Game.Tests.Combat;

public class ZoomAndBarsTests : IDisposable
{
    const float Untouched = 50f;

    readonly HeroMatch match = new();

    public ZoomAndBarsTests() => match.Build();

    public void Dispose() => match.Dispose();

    [Theory]
    [InlineData(0f, 65f)]
    [InlineData(0.2499f, 65f)]
    [InlineData(0.25f, 45f)]
    [InlineData(0.4999f, 45f)]
    [InlineData(0.5f, 35f)]
    [InlineData(0.7499f, 35f)]
    [InlineData(0.75f, 25f)]
    [InlineData(1f, 25f)]
    [InlineData(1.01f, Untouched)]
    [InlineData(-0.01f, Untouched)]
    [InlineData(float.NaN, Untouched)]
    public void The_zoom_slider_picks_the_band_and_leaves_other_values_alone(float value, float fov)
    {
        var sights = match.Manager.ironsight!;
        sights.defaultFov = Untouched;
        match.Manager.ZoomingValue(value);
        Assert.Equal(fov, sights.defaultFov);
    }

    // The health bar shows the health lost; hit points beyond either end leave it full or empty.
    [Theory]
    [InlineData(150f, 0f)]
    [InlineData(75f, 0.5f)]
    [InlineData(300f, 0f)]
    [InlineData(-30f, 1f)]
    public void The_health_bar_fills_with_the_health_lost_within_0_and_1(float hitPoints, float fill)
    {
        // The kit's low-health rule is kept out, so the bar sees the hit points as set.
        match.Player.Enabled = false;
        match.Manager.maximumHitPoints = 150f;
        match.Player.hitPoints = hitPoints;
        match.Game.Host.RunFrames(3);
        Assert.Equal(fill, match.Manager.PlayerHealth!.FillAmount, 4);
    }
}
