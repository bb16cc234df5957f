/*
 * Checks the haptics of a platform without a device, and the recorder that stands in for them. A
 * played kind goes to whichever object the platform's Haptics property holds at that moment.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Engine.Tests.Platform;

public class PlatformHapticsTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Without_a_device_haptics_are_recorded_and_an_installed_one_takes_over()
    {
        // Qualified because plain Platform would mean this test's own namespace.
        var platform = Engine.Platform.Of(host.World);
        platform.Haptics.Play(HapticKind.Warning);
        Assert.Equal([HapticKind.Warning], Assert.IsType<RecordingHaptics>(platform.Haptics).Played);

        var installed = new RecordingHaptics();
        platform.Haptics = installed;
        Engine.Platform.Current.Haptics.Play(HapticKind.HeavyImpact);
        Assert.Same(platform, Engine.Platform.Current);
        Assert.Equal([HapticKind.HeavyImpact], installed.Played);
    }

    [Fact]
    public void A_full_recording_keeps_the_newest_kinds_and_counts_them_all()
    {
        // The third play overflows a capacity of 2, so the oldest kind drops out while Total still
        // counts 3.
        var haptics = new RecordingHaptics(capacity: 2);
        foreach (var kind in new[] { HapticKind.Selection, HapticKind.LightImpact, HapticKind.Vibrate }) haptics.Play(kind);
        Assert.Equal([HapticKind.LightImpact, HapticKind.Vibrate], haptics.Played);
        Assert.Equal(3, haptics.Total);
    }
}
