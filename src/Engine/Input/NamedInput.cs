namespace Chromabrawl.Engine;

/// <summary>
/// The named buttons and axes of a world, read through <see cref="Input"/>, from the table the host hands it
/// (<see cref="Use"/>). Each frame's values are worked out on
/// the first read of that frame from the raw input state (keyboard, mouse, pad) and the touch-controls layer.
/// The touch layer reports through <see cref="SetTouchButton"/> and <see cref="SetTouchAxis"/>; what it reports
/// during a frame is seen from the next frame on, so "down" and "up" of a virtual button each last one frame as
/// a key's do. Also keeps the cursor lock requested by <see cref="CursorLock"/> components.
/// </summary>
public sealed class NamedInput : WorldSystem
{
    InputBindings bindings = null!;
    readonly Dictionary<string, int> buttonIndex = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> axisIndex = new(StringComparer.Ordinal);
    bool[] held = [], heldBefore = [], touchHeld = [], touchHeldNext = [];
    float[] smoothed = [], raw = [], value = [], touchAxis = [], touchAxisNext = [];
    int computedFrame = -1;
    readonly List<CursorLock> cursorRequests = [];

    public NamedInput() => Use(InputBindings.Empty);

    public static NamedInput Of(World world) => world.GetOrAddSystem<NamedInput>();

    public InputBindings Bindings => bindings;

    /// <summary>Replaces the binding table (touch state and smoothing start over).</summary>
    public void Use(InputBindings table)
    {
        bindings = table;
        buttonIndex.Clear();
        axisIndex.Clear();
        for (int i = 0; i < table.Buttons.Count; i++) buttonIndex[table.Buttons[i].Name] = i;
        for (int i = 0; i < table.Axes.Count; i++) axisIndex[table.Axes[i].Name] = i;
        int b = table.Buttons.Count, a = table.Axes.Count;
        held = new bool[b];
        heldBefore = new bool[b];
        touchHeld = new bool[b];
        touchHeldNext = new bool[b];
        smoothed = new float[a];
        raw = new float[a];
        value = new float[a];
        touchAxis = new float[a];
        touchAxisNext = new float[a];
        computedFrame = -1;
    }

    public bool HasButton(string name) => buttonIndex.ContainsKey(name);
    public bool HasAxis(string name) => axisIndex.ContainsKey(name);

    public bool GetButton(string name) { Refresh(); return held[Button(name)]; }
    public bool GetButtonDown(string name) { Refresh(); int i = Button(name); return held[i] && !heldBefore[i]; }
    public bool GetButtonUp(string name) { Refresh(); int i = Button(name); return !held[i] && heldBefore[i]; }
    public float GetAxis(string name) { Refresh(); return value[Axis(name)]; }
    public float GetAxisRaw(string name) { Refresh(); return raw[Axis(name)]; }

    /// <summary>A virtual button of the touch layer is held (true) or released.</summary>
    public void SetTouchButton(string name, bool isHeld) => touchHeldNext[Button(name)] = isHeld;

    /// <summary>A virtual stick or pad of the touch layer pushes an axis.</summary>
    public void SetTouchAxis(string name, float amount) => touchAxisNext[Axis(name)] = amount;

    int Button(string name) => buttonIndex.TryGetValue(name, out int i) ? i
        : throw new ArgumentException($"Input button \"{name}\" is not defined in {bindings.Source}.", nameof(name));

    int Axis(string name) => axisIndex.TryGetValue(name, out int i) ? i
        : throw new ArgumentException($"Input axis \"{name}\" is not defined in {bindings.Source}.", nameof(name));

    void Refresh()
    {
        int frame = World.Time.FrameCount;
        if (computedFrame == frame) return;
        // A frame's buttons do not change once it has begun (touch reports wait for the next frame), so the
        // last frame's result is its final state; after a gap, fall back on the device's own memory.
        bool follows = computedFrame == frame - 1;
        computedFrame = frame;
        var state = World.Input;
        for (int i = 0; i < held.Length; i++)
        {
            heldBefore[i] = follows ? held[i] : touchHeld[i] || DeviceHeldBefore(bindings.Buttons[i], state);
            held[i] = touchHeld[i] || DeviceHeld(bindings.Buttons[i], state);
        }
        float delta = World.Time.UnscaledDeltaTime;
        for (int i = 0; i < value.Length; i++) ComputeAxis(i, state, delta);
    }

    static bool DeviceHeld(ButtonBinding b, InputState state)
    {
        foreach (var key in b.Keys) if (state.GetKey(key)) return true;
        foreach (var button in b.Mouse) if (state.GetMouseButton(button)) return true;
        foreach (var button in b.Pad) if (state.GetPadButton(button)) return true;
        foreach (var axis in b.PadAxes) if (state.GetPadAxis(axis) > 0.5f) return true;
        return false;
    }

    /// <summary>Last frame's device state, for a system created mid-run (pad axes are not remembered).</summary>
    static bool DeviceHeldBefore(ButtonBinding b, InputState state)
    {
        foreach (var key in b.Keys) if (state.GetKeyUp(key) || state.GetKey(key) && !state.GetKeyDown(key)) return true;
        foreach (var button in b.Mouse)
            if (state.GetMouseButtonUp(button) || state.GetMouseButton(button) && !state.GetMouseButtonDown(button)) return true;
        foreach (var button in b.Pad)
            if (state.GetPadButtonUp(button) || state.GetPadButton(button) && !state.GetPadButtonDown(button)) return true;
        return false;
    }

    void ComputeAxis(int i, InputState state, float delta)
    {
        var a = bindings.Axes[i];
        float keys = 0f;
        foreach (var key in a.Positive) if (state.GetKey(key)) { keys += 1f; break; }
        foreach (var key in a.Negative) if (state.GetKey(key)) { keys -= 1f; break; }

        // Keys ramp towards their target and fall back to rest; reversing starts from rest.
        float current = smoothed[i];
        if (keys != 0f && MathF.Sign(keys) != MathF.Sign(current) && current != 0f) current = 0f;
        current = keys != 0f
            ? MathX.MoveTowards(current, keys, a.Sensitivity <= 0f ? 1f : a.Sensitivity * delta)
            : MathX.MoveTowards(current, 0f, a.Gravity <= 0f ? 1f : a.Gravity * delta);
        smoothed[i] = current;

        float pad = 0f;
        if (a.PadAxis is { } padAxis)
        {
            float v = state.GetPadAxis(padAxis) * (a.PadInvert ? -1f : 1f);
            pad = MathF.Abs(v) <= a.DeadZone ? 0f : MathF.Sign(v) * (MathF.Abs(v) - a.DeadZone) / (1f - a.DeadZone);
        }
        float mouse = a.Mouse switch
        {
            MouseAxis.X => state.MouseDelta.X * a.Scale,
            MouseAxis.Y => -state.MouseDelta.Y * a.Scale,
            MouseAxis.Scroll => state.Scroll * a.Scale,
            _ => 0f,
        };
        float touch = touchAxis[i];
        value[i] = Strongest(current, pad, mouse, touch);
        raw[i] = Strongest(keys, pad, mouse, touch);
    }

    static float Strongest(float a, float b, float c, float d)
    {
        float best = a;
        if (MathF.Abs(b) > MathF.Abs(best)) best = b;
        if (MathF.Abs(c) > MathF.Abs(best)) best = c;
        if (MathF.Abs(d) > MathF.Abs(best)) best = d;
        return best;
    }

    /// <summary>End of frame: the frame is worked out (so the next one follows it), then the touch layer's reports take effect.</summary>
    protected internal override void AfterLateUpdate()
    {
        Refresh();
        Array.Copy(touchHeldNext, touchHeld, touchHeld.Length);
        Array.Copy(touchAxisNext, touchAxis, touchAxis.Length);
    }

    internal void RequestCursor(CursorLock request, bool add)
    {
        cursorRequests.Remove(request);
        if (add) cursorRequests.Add(request);
        World.Input.CursorLocked = cursorRequests.Count > 0 && cursorRequests[^1].Locked;
    }
}
