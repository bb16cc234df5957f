/*
 * Checks named axes and buttons from raw device input to the values a game reads. A scripted input
 * stands in for the devices, and the static Engine.Input is read after the host has run a frame,
 * since that is when scripted changes are taken in. The expected numbers depend on the binding
 * table that TestBindings installs, so editing content/input.json can break these tests. The last
 * tests cover unknown names and faulty tables.
 */
using System.Numerics;

namespace Chromabrawl.Engine.Tests.Input;

public class NamedInputTests : IDisposable
{
    readonly HeadlessHost host = TestBindings.UsedBy(new HeadlessHost());

    public void Dispose() => host.Dispose();

    ScriptedInput Script => host.Input;

    /// <summary>
    /// Opposite keys cancel out, and the stick's Y and the mouse's Y are inverted. A stick at 0.1
    /// falls in the dead zone; 0.595 giving 0.5 fits a dead zone of 0.19 with the rest rescaled,
    /// (0.595 - 0.19) / 0.81. Mouse and wheel motion is scaled by 0.1.
    /// </summary>
    public static TheoryData<string, Action<ScriptedInput>, float> AxisCases() => new()
    {
        { "Horizontal", s => s.Press(Key.D), 1f },
        { "Horizontal", s => s.Press(Key.Left), -1f },
        { "Horizontal", s => { s.Press(Key.D); s.Press(Key.A); }, 0f },
        { "Vertical", s => s.Press(Key.W), 1f },
        { "Vertical", s => s.SetAxis(PadAxis.LeftY, -1f), 1f },
        { "Horizontal", s => s.SetAxis(PadAxis.LeftX, 0.1f), 0f },
        { "Horizontal", s => s.SetAxis(PadAxis.LeftX, 0.595f), 0.5f },
        { "Mouse X", s => s.MoveMouseBy(new Vector2(10f, 0f)), 1f },
        { "Mouse Y", s => s.MoveMouseBy(new Vector2(0f, -5f)), 0.5f },
        { "Mouse Scroll Wheel", s => s.ScrollBy(2f), 0.2f },
    };

    [Theory]
    [MemberData(nameof(AxisCases))]
    public void Named_axes_read_keys_pad_and_mouse(string axis, Action<ScriptedInput> act, float expected)
    {
        // An idle frame comes first, so the action is seen as a change from rest.
        host.RunFrames(1);
        act(Script);
        host.RunFrames(1);
        // With an int the last argument counts decimal places; it is not a tolerance.
        Assert.Equal(expected, Engine.Input.GetAxisRaw(axis), 3);
    }

    [Fact]
    public void Smoothed_axis_ramps_up_with_the_key_and_falls_back_when_released()
    {
        Script.Press(Key.D);
        host.RunFrames(1);
        // The axis moves 3 units per second at 60 frames per second, so 0.05 per frame. It is full
        // after 20 frames, and 10 frames after release it has dropped by 0.5.
        Assert.Equal(3f / 60f, Engine.Input.GetAxis("Horizontal"), 4);
        Assert.Equal(1f, Engine.Input.GetAxisRaw("Horizontal"));
        host.RunFrames(30);
        Assert.Equal(1f, Engine.Input.GetAxis("Horizontal"));
        Script.Release(Key.D);
        host.RunFrames(10);
        Assert.Equal(0.5f, Engine.Input.GetAxis("Horizontal"), 3);
    }

    /// <summary>
    /// Each row holds a button, how to press it and how to release it. Fire1 appears twice because
    /// the mouse and the pad's trigger, an analogue axis, both drive it.
    /// </summary>
    public static TheoryData<string, Action<ScriptedInput>, Action<ScriptedInput>> ButtonCases() => new()
    {
        { "Jump", s => s.Press(Key.Space), s => s.Release(Key.Space) },
        { "Fire1", s => s.Press(MouseButton.Left), s => s.Release(MouseButton.Left) },
        { "Fire1", s => s.SetAxis(PadAxis.RightTrigger, 1f), s => s.SetAxis(PadAxis.RightTrigger, 0f) },
        { "Fire2", s => s.Press(MouseButton.Right), s => s.Release(MouseButton.Right) },
        { "Sprint", s => s.Press(Key.LeftShift), s => s.Release(Key.LeftShift) },
        { "Crouch", s => s.Press(Key.C), s => s.Release(Key.C) },
        { "Cancel", s => s.Press(PadButton.Start), s => s.Release(PadButton.Start) },
    };

    [Theory]
    [MemberData(nameof(ButtonCases))]
    public void Named_buttons_go_down_stay_held_and_come_up_for_one_frame_each(string button, Action<ScriptedInput> press, Action<ScriptedInput> release)
    {
        host.RunFrames(1);
        press(Script);
        host.RunFrames(1);
        // The tuple is (down, held, up). Down and up each last a single frame, and held is already
        // false in the frame that reports up.
        Assert.Equal((true, true, false), (Engine.Input.GetButtonDown(button), Engine.Input.GetButton(button), Engine.Input.GetButtonUp(button)));
        host.RunFrames(1);
        Assert.Equal((false, true, false), (Engine.Input.GetButtonDown(button), Engine.Input.GetButton(button), Engine.Input.GetButtonUp(button)));
        release(Script);
        host.RunFrames(1);
        Assert.Equal((false, false, true), (Engine.Input.GetButtonDown(button), Engine.Input.GetButton(button), Engine.Input.GetButtonUp(button)));
    }

    [Fact]
    public void The_back_key_is_escape()
    {
        host.RunFrames(1);
        Script.Tap(Key.Escape);
        host.RunFrames(1);
        Assert.True(Engine.Input.BackKeyDown);
        host.RunFrames(1);
        Assert.False(Engine.Input.BackKeyDown);
    }

    [Fact]
    public void An_unknown_name_fails_loudly()
    {
        // A mistyped name throws and is quoted in the message, rather than reading as a button
        // that is not pressed.
        var error = Assert.Throws<ArgumentException>(() => Engine.Input.GetButton("Jupm"));
        Assert.Contains("\"Jupm\"", error.Message);
    }

    /// <summary>
    /// Each row gives the JSON, then the entry and field to be blamed. An entry without a name is
    /// identified by its position, as in buttons[0], and a duplicate is blamed on its name field.
    /// </summary>
    [Theory]
    [InlineData("""{ "buttons": [ { "name": "Jump", "keys": ["Spacebar"] } ] }""", "Jump", "keys")]
    [InlineData("""{ "buttons": [ { "keys": ["Space"] } ] }""", "buttons[0]", "name")]
    [InlineData("""{ "buttons": [ { "name": "Jump" }, { "name": "Jump" } ] }""", "Jump", "name")]
    [InlineData("""{ "buttons": [ { "name": "Jump", "button": ["Left"] } ] }""", "Jump", "button")]
    [InlineData("""{ "axes": [ { "name": "Horizontal", "padAxis": "LeftZ" } ] }""", "Horizontal", "padAxis")]
    [InlineData("""{ "axes": [ { "name": "Horizontal", "deadZone": "wide" } ] }""", "Horizontal", "deadZone")]
    [InlineData("""{ "axes": [ { "name": "Mouse X", "mouse": "1" } ] }""", "Mouse X", "mouse")]
    public void A_bad_binding_table_names_the_file_entry_and_field(string json, string entry, string field)
    {
        // The table is passed as text; the second argument is the file name that the error must
        // report.
        var error = Assert.Throws<InputBindingsException>(() => InputBindings.Parse(json, "input.json"));
        Assert.Equal(("input.json", entry, field), (error.File, error.Entry, error.Field));
        Assert.Contains("input.json", error.Message);
    }
}
