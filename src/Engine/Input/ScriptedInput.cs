/*
 * Gathers scripted input between frames and copies it into an InputState on Poll. Held keys,
 * buttons, axes and the pointer persist from poll to poll until changed, while taps, mouse motion
 * and scroll are used up by one Poll. Every setter only edits local state, so calls made between
 * two polls merge into one frame.
 */
using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// Input driven by a test or a bot: hold and release keys, buttons and axes, move the pointer. Taps are held
/// for exactly one frame. Changes take effect at the next frame's start, as real devices do.
/// </summary>
public sealed class ScriptedInput : IInputDevice
{
    readonly HashSet<Key> heldKeys = [];
    readonly HashSet<Key> tappedKeys = [];
    readonly HashSet<MouseButton> heldMouse = [];
    readonly HashSet<MouseButton> tappedMouse = [];
    readonly HashSet<PadButton> heldPad = [];
    readonly HashSet<PadButton> tappedPad = [];
    readonly Dictionary<PadAxis, float> axes = [];
    Vector2 pointer;
    /// <summary>
    /// Sums until the next Poll: moves of (3, 0) and (2, 1) arrive as one delta of (5, 1).
    /// </summary>
    Vector2 pendingDelta;
    float pendingScroll;
    static readonly Key[] AllKeys = Enum.GetValues<Key>();
    static readonly MouseButton[] AllMouseButtons = Enum.GetValues<MouseButton>();
    static readonly PadButton[] AllPadButtons = Enum.GetValues<PadButton>();
    static readonly PadAxis[] AllPadAxes = Enum.GetValues<PadAxis>();

    public bool PadConnected { get; set; }

    public void Press(Key key) => heldKeys.Add(key);
    public void Release(Key key) => heldKeys.Remove(key);
    public void Tap(Key key) => tappedKeys.Add(key);
    public void Press(MouseButton button) => heldMouse.Add(button);
    public void Release(MouseButton button) => heldMouse.Remove(button);
    public void Click(MouseButton button = MouseButton.Left) => tappedMouse.Add(button);
    public void Press(PadButton button) => heldPad.Add(button);
    public void Release(PadButton button) => heldPad.Remove(button);
    public void Tap(PadButton button) => tappedPad.Add(button);
    public void SetAxis(PadAxis axis, float value) => axes[axis] = value;
    public void MovePointer(Vector2 position) => pointer = position;
    public void MoveMouseBy(Vector2 delta) => pendingDelta += delta;
    public void ScrollBy(float amount) => pendingScroll += amount;

    /// <summary>
    /// Ends what persists only: queued taps, motion and scroll still reach the next Poll, and the
    /// pointer and PadConnected keep their values.
    /// </summary>
    public void ReleaseAll()
    {
        heldKeys.Clear();
        heldMouse.Clear();
        heldPad.Clear();
        axes.Clear();
    }

    public void Poll(InputState state, float unscaledDelta)
    {
        // Writes every key, not just the pressed ones, so a released key is reported as up.
        // Tapping a key that is already held changes nothing.
        foreach (var key in AllKeys) state.SetKey(key, heldKeys.Contains(key) || tappedKeys.Contains(key));
        foreach (var button in AllMouseButtons) state.SetMouseButton(button, heldMouse.Contains(button) || tappedMouse.Contains(button));
        foreach (var button in AllPadButtons) state.SetPadButton(button, heldPad.Contains(button) || tappedPad.Contains(button));
        // An axis never set, or dropped by ReleaseAll, reads 0.
        foreach (var axis in AllPadAxes) state.SetPadAxis(axis, axes.GetValueOrDefault(axis));
        state.PadConnected = PadConnected;
        state.SetMousePosition(pointer);
        if (pendingDelta != Vector2.Zero) state.AddMouseDelta(pendingDelta);
        if (pendingScroll != 0f) state.AddScroll(pendingScroll);
        // Cleared only after being copied above, so each tap and motion lands in exactly one poll.
        pendingDelta = Vector2.Zero;
        pendingScroll = 0f;
        tappedKeys.Clear();
        tappedMouse.Clear();
        tappedPad.Clear();
    }
}
