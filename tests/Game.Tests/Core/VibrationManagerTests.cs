/*
 * Checks which haptic the vibration manager plays and where the vibration setting takes effect.
 * xUnit builds a new instance of the class for a test case, so the constructor can swap a
 * RecordingHaptics into the fresh world's platform and Dispose can tear that world down
 * afterwards. Tests then compare the complete list of recorded kinds, so an extra or missing buzz
 * fails as well as a wrong one.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Core;

public class VibrationManagerTests : IDisposable
{
    readonly GameWorld game = new();
    readonly RecordingHaptics haptics = new();

    public VibrationManagerTests() => Platform.Of(game.World).Haptics = haptics;

    public void Dispose() => game.Dispose();

    public static TheoryData<string, HapticKind> Methods => new()
    {
        { nameof(P_VibrationManager.Vibrate), HapticKind.Vibrate },
        { nameof(P_VibrationManager.TriggerSelection), HapticKind.Selection },
        { nameof(P_VibrationManager.TriggerWarning), HapticKind.Warning },
        { nameof(P_VibrationManager.TriggerFailure), HapticKind.Failure },
        { nameof(P_VibrationManager.TriggerLightImpact), HapticKind.LightImpact },
        { nameof(P_VibrationManager.TriggerMediumImpact), HapticKind.MediumImpact },
        { nameof(P_VibrationManager.TriggerHeavyImpact), HapticKind.HeavyImpact },
    };

    [Theory]
    [MemberData(nameof(Methods))]
    public void Each_method_plays_its_kind(string method, HapticKind kind)
    {
        // The method is found by name and invoked through reflection, so one test body serves the
        // whole table. The names come from nameof, which makes a rename fail at compile time
        // rather than here.
        var manager = new GameObject("Haptics").AddComponent<P_VibrationManager>();
        typeof(P_VibrationManager).GetMethod(method)!.Invoke(manager, null);
        Assert.Equal([kind], haptics.Played);
    }

    [Fact]
    public void The_newest_manager_to_wake_is_the_instance()
    {
        new GameObject("First").AddComponent<P_VibrationManager>();
        var second = new GameObject("Second").AddComponent<P_VibrationManager>();
        Assert.Same(second, P_VibrationManager.instance);
    }

    // The setting gates the callers, not the manager: the settings panel's sample buzz must play whatever is stored.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Only_a_stored_1_switches_vibration_on_and_the_manager_itself_always_plays(int stored, bool on)
    {
        // With 1 stored the guarded call plays first and the list is LightImpact, Vibrate. With 0
        // or 2 only the unguarded Vibrate is recorded, so 2 does not count as on.
        GameConstants.SetVibrations(stored);
        var manager = new GameObject("Haptics").AddComponent<P_VibrationManager>();
        if (GameConstants.IsVibrationOn()) manager.TriggerLightImpact();
        manager.Vibrate();
        Assert.Equal(on ? [HapticKind.LightImpact, HapticKind.Vibrate] : [HapticKind.Vibrate], haptics.Played);
    }
}
