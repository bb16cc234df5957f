using System.Numerics;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// Fills the world's input each frame from the window: every key the game knows, the mouse (position,
/// buttons, wheel, motion) and the first gamepad. While <see cref="InputState.CursorLocked"/> is set the
/// cursor is hidden and captured and only its relative motion is reported. Stick axes read as the pad reports
/// them, Y positive when pulled down (the binding table inverts the axes that want up positive), triggers read
/// 0 released to 1 pressed.
/// </summary>
public sealed class RaylibInputDevice : IInputDevice
{
    const int Pad = 0;

    static readonly Rl.KeyboardKey[] KeyMap = BuildKeyMap();

    static readonly (PadButton Ours, Rl.GamepadButton Theirs)[] PadButtons =
    [
        (PadButton.South, Rl.GamepadButton.RightFaceDown),
        (PadButton.East, Rl.GamepadButton.RightFaceRight),
        (PadButton.West, Rl.GamepadButton.RightFaceLeft),
        (PadButton.North, Rl.GamepadButton.RightFaceUp),
        (PadButton.LeftBumper, Rl.GamepadButton.LeftTrigger1),
        (PadButton.RightBumper, Rl.GamepadButton.RightTrigger1),
        (PadButton.Back, Rl.GamepadButton.MiddleLeft),
        (PadButton.Start, Rl.GamepadButton.MiddleRight),
        (PadButton.LeftStick, Rl.GamepadButton.LeftThumb),
        (PadButton.RightStick, Rl.GamepadButton.RightThumb),
        (PadButton.DPadUp, Rl.GamepadButton.LeftFaceUp),
        (PadButton.DPadDown, Rl.GamepadButton.LeftFaceDown),
        (PadButton.DPadLeft, Rl.GamepadButton.LeftFaceLeft),
        (PadButton.DPadRight, Rl.GamepadButton.LeftFaceRight),
    ];

    bool cursorLocked;

    public void Poll(InputState state, float unscaledDelta)
    {
        for (int i = 1; i < KeyMap.Length; i++) state.SetKey((Key)i, IsKeyDown(KeyMap[i]));
        state.SetMouseButton(MouseButton.Left, IsMouseButtonDown(Rl.MouseButton.Left));
        state.SetMouseButton(MouseButton.Right, IsMouseButtonDown(Rl.MouseButton.Right));
        state.SetMouseButton(MouseButton.Middle, IsMouseButtonDown(Rl.MouseButton.Middle));
        state.AddScroll(GetMouseWheelMove());
        PollPointer(state);
        PollPad(state);
    }

    void PollPointer(InputState state)
    {
        bool switched = state.CursorLocked != cursorLocked;
        if (switched)
        {
            cursorLocked = state.CursorLocked;
            if (cursorLocked) DisableCursor();
            else EnableCursor();
        }
        if (cursorLocked)
        {
            // A captured cursor's position is virtual; the pointer stays where the game last saw it.
            if (!switched) state.AddMouseDelta(GetMouseDelta());
            return;
        }
        var before = state.MousePosition;
        var position = GetMousePosition();
        state.SetMousePosition(position);
        // Freeing the cursor recentres it; that jump is not motion.
        if (switched) state.AddMouseDelta(before - position);
    }

    static void PollPad(InputState state)
    {
        bool connected = IsGamepadAvailable(Pad);
        state.PadConnected = connected;
        foreach (var (ours, theirs) in PadButtons) state.SetPadButton(ours, connected && IsGamepadButtonDown(Pad, theirs));
        state.SetPadAxis(PadAxis.LeftX, connected ? GetGamepadAxisMovement(Pad, Rl.GamepadAxis.LeftX) : 0f);
        state.SetPadAxis(PadAxis.LeftY, connected ? GetGamepadAxisMovement(Pad, Rl.GamepadAxis.LeftY) : 0f);
        state.SetPadAxis(PadAxis.RightX, connected ? GetGamepadAxisMovement(Pad, Rl.GamepadAxis.RightX) : 0f);
        state.SetPadAxis(PadAxis.RightY, connected ? GetGamepadAxisMovement(Pad, Rl.GamepadAxis.RightY) : 0f);
        state.SetPadAxis(PadAxis.LeftTrigger, connected ? TriggerValue(GetGamepadAxisMovement(Pad, Rl.GamepadAxis.LeftTrigger)) : 0f);
        state.SetPadAxis(PadAxis.RightTrigger, connected ? TriggerValue(GetGamepadAxisMovement(Pad, Rl.GamepadAxis.RightTrigger)) : 0f);
    }

    // raylib reports triggers from -1 (released) to 1 (pressed).
    static float TriggerValue(float raw) => Math.Clamp((raw + 1f) / 2f, 0f, 1f);

    /// <summary>The raylib key for each of our keys, indexed by <see cref="Key"/> (None maps to Null).</summary>
    internal static Rl.KeyboardKey RaylibKey(Key key) => KeyMap[(int)key];

    static Rl.KeyboardKey[] BuildKeyMap()
    {
        var map = new Rl.KeyboardKey[Enum.GetValues<Key>().Length];
        for (var key = Key.A; key <= Key.Z; key++) map[(int)key] = Rl.KeyboardKey.A + (key - Key.A);
        for (var key = Key.Alpha0; key <= Key.Alpha9; key++) map[(int)key] = Rl.KeyboardKey.Zero + (key - Key.Alpha0);
        for (var key = Key.F1; key <= Key.F12; key++) map[(int)key] = Rl.KeyboardKey.F1 + (key - Key.F1);
        map[(int)Key.Space] = Rl.KeyboardKey.Space;
        map[(int)Key.Enter] = Rl.KeyboardKey.Enter;
        map[(int)Key.Escape] = Rl.KeyboardKey.Escape;
        map[(int)Key.Backspace] = Rl.KeyboardKey.Backspace;
        map[(int)Key.Tab] = Rl.KeyboardKey.Tab;
        map[(int)Key.LeftShift] = Rl.KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = Rl.KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = Rl.KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = Rl.KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = Rl.KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = Rl.KeyboardKey.RightAlt;
        map[(int)Key.Up] = Rl.KeyboardKey.Up;
        map[(int)Key.Down] = Rl.KeyboardKey.Down;
        map[(int)Key.Left] = Rl.KeyboardKey.Left;
        map[(int)Key.Right] = Rl.KeyboardKey.Right;
        return map;
    }
}
