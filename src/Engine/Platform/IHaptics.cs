namespace Chromabrawl.Engine;

/// <summary>
/// Plays haptic feedback on the device at hand (a gamepad's rumble on the desktop). Playing never fails:
/// a device that cannot render a kind simply does nothing.
/// </summary>
public interface IHaptics
{
    void Play(HapticKind kind);
}
