using Chromabrawl.Engine;

namespace Chromabrawl.Game;

/// <summary>
/// The game's haptics, one method per kind. Callers test <see cref="GameConstants.IsVibrationOn"/> first (the
/// settings panel excepted). Each request is raised on <see cref="Triggered"/>, where the platform's haptics
/// device attaches (and where tests record). <see cref="instance"/> is the newest manager that woke and reads as
/// absent once that manager is destroyed.
/// </summary>
public sealed class P_VibrationManager : Component
{
    static P_VibrationManager? current;

    public static P_VibrationManager? instance => current.IsAlive() ? current : null;

    public event Action<HapticKind>? Triggered;

    protected override void Awake() => current = this;

    public void Vibrate() => Triggered?.Invoke(HapticKind.Vibrate);
    public void TriggerSelection() => Triggered?.Invoke(HapticKind.Selection);
    public void TriggerWarning() => Triggered?.Invoke(HapticKind.Warning);
    public void TriggerFailure() => Triggered?.Invoke(HapticKind.Failure);
    public void TriggerLightImpact() => Triggered?.Invoke(HapticKind.LightImpact);
    public void TriggerMediumImpact() => Triggered?.Invoke(HapticKind.MediumImpact);
    public void TriggerHeavyImpact() => Triggered?.Invoke(HapticKind.HeavyImpact);
}
