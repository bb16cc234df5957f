using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// Static view of the running world's input, for game code: named buttons and axes from the world's table
/// (keyboard, mouse, pad and the touch-controls layer), raw keys and mouse, the back key and the cursor lock.
/// Mouse positions are window pixels with the origin at the top left, +Y down. "Down" and "Up" are true for the
/// one frame in which the change happened.
/// </summary>
public static class Input
{
    static World World => World.Current;
    static NamedInput Named => NamedInput.Of(World);
    static InputState State => World.Input;

    public static float GetAxis(string name) => Named.GetAxis(name);
    public static float GetAxisRaw(string name) => Named.GetAxisRaw(name);
    public static bool GetButton(string name) => Named.GetButton(name);
    public static bool GetButtonDown(string name) => Named.GetButtonDown(name);
    public static bool GetButtonUp(string name) => Named.GetButtonUp(name);

    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
    public static bool AnyKeyDown => State.AnyKeyDown;

    public static Vector2 MousePosition => State.MousePosition;
    public static Vector2 MouseDelta => State.MouseDelta;
    public static float MouseScrollDelta => State.Scroll;
    public static bool GetMouseButton(MouseButton button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(MouseButton button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(MouseButton button) => State.GetMouseButtonUp(button);
    public static bool GetMouseButton(int button) => State.GetMouseButton((MouseButton)button);
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown((MouseButton)button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp((MouseButton)button);

    /// <summary>The back key (Escape, or the pad's Start / Back) went down this frame.</summary>
    public static bool BackKeyDown => Named.GetButtonDown("Cancel");

    /// <summary>
    /// Captures (true) or frees the cursor. Prefer a <see cref="CursorLock"/> component on the screen that wants
    /// it, which restores the previous state when the screen goes away.
    /// </summary>
    public static bool CursorLocked
    {
        get => State.CursorLocked;
        set => State.CursorLocked = value;
    }
}
