using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// The raw input of the current frame: held keys, mouse and gamepad, and what changed since the last frame.
/// An <see cref="IInputDevice"/> fills it at the start of each frame; "down" and "up" are true for one frame.
/// </summary>
public sealed class InputState
{
    static readonly int KeyCount = Enum.GetValues<Key>().Length;
    static readonly int PadButtonCount = Enum.GetValues<PadButton>().Length;

    readonly bool[] keys = new bool[KeyCount], previousKeys = new bool[KeyCount];
    readonly bool[] mouse = new bool[3], previousMouse = new bool[3];
    readonly bool[] pad = new bool[PadButtonCount], previousPad = new bool[PadButtonCount];
    readonly float[] padAxes = new float[Enum.GetValues<PadAxis>().Length];

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public float Scroll { get; private set; }
    public bool PadConnected { get; set; }

    /// <summary>
    /// While true the desktop device hides and captures the cursor (mouse look in a match) and reports
    /// relative motion in <see cref="MouseDelta"/>; menus and dialogs set it false to free the pointer.
    /// </summary>
    public bool CursorLocked { get; set; }

    internal void BeginFrame()
    {
        Array.Copy(keys, previousKeys, keys.Length);
        Array.Copy(mouse, previousMouse, mouse.Length);
        Array.Copy(pad, previousPad, pad.Length);
        MouseDelta = Vector2.Zero;
        Scroll = 0f;
    }

    public bool GetKey(Key key) => keys[(int)key];
    public bool GetKeyDown(Key key) => keys[(int)key] && !previousKeys[(int)key];
    public bool GetKeyUp(Key key) => !keys[(int)key] && previousKeys[(int)key];

    public bool GetMouseButton(MouseButton button) => mouse[(int)button];
    public bool GetMouseButtonDown(MouseButton button) => mouse[(int)button] && !previousMouse[(int)button];
    public bool GetMouseButtonUp(MouseButton button) => !mouse[(int)button] && previousMouse[(int)button];

    public bool GetPadButton(PadButton button) => pad[(int)button];
    public bool GetPadButtonDown(PadButton button) => pad[(int)button] && !previousPad[(int)button];
    public bool GetPadButtonUp(PadButton button) => !pad[(int)button] && previousPad[(int)button];
    public float GetPadAxis(PadAxis axis) => padAxes[(int)axis];

    public bool AnyKeyDown
    {
        get
        {
            for (int i = 1; i < keys.Length; i++)
                if (keys[i] && !previousKeys[i]) return true;
            return false;
        }
    }

    public void SetKey(Key key, bool held) => keys[(int)key] = held;
    public void SetMouseButton(MouseButton button, bool held) => mouse[(int)button] = held;
    public void SetPadButton(PadButton button, bool held) => pad[(int)button] = held;
    public void SetPadAxis(PadAxis axis, float value) => padAxes[(int)axis] = Math.Clamp(value, -1f, 1f);

    public void SetMousePosition(Vector2 position)
    {
        MouseDelta += position - MousePosition;
        MousePosition = position;
    }

    /// <summary>Adds relative motion (a captured cursor moves without moving the pointer).</summary>
    public void AddMouseDelta(Vector2 delta) => MouseDelta += delta;

    public void AddScroll(float amount) => Scroll += amount;
}

/// <summary>Fills the input state at the start of each frame.</summary>
public interface IInputDevice
{
    void Poll(InputState state, float unscaledDelta);
}
