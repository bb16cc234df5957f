using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// The game's door to the device haptics (<see cref="Platform.Haptics"/>), placed in the scenes that
/// vibrate; the newest one to wake is <see cref="instance"/>. It does not read the vibration setting:
/// callers test <see cref="GameConstants.IsVibrationOn"/> first, except the settings panel, which plays
/// one <see cref="Vibrate"/> as a sample when the player switches vibration on.
/// </summary>
public sealed class P_VibrationManager : Component
{
    public static P_VibrationManager? instance => Live<P_VibrationManager>.Current;

    protected override void Awake() => Live<P_VibrationManager>.Current = this;

    public void Vibrate() => Play(HapticKind.Vibrate);
    public void TriggerSelection() => Play(HapticKind.Selection);
    public void TriggerWarning() => Play(HapticKind.Warning);
    public void TriggerFailure() => Play(HapticKind.Failure);
    public void TriggerLightImpact() => Play(HapticKind.LightImpact);
    public void TriggerMediumImpact() => Play(HapticKind.MediumImpact);
    public void TriggerHeavyImpact() => Play(HapticKind.HeavyImpact);

    void Play(HapticKind kind) => Platform.Of(GameObject.World).Haptics.Play(kind);
}
