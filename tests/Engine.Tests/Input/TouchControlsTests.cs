/*
 * Checks the on-screen controls from end to end: a scripted pointer presses or drags a control on
 * the canvas, and the result is read through the same named buttons and axes that keys drive. The
 * constructor builds the layer and runs one frame before any test looks up a position. Pointer
 * input reaches named input a frame late, so the tests run an extra frame after a press or
 * release.
 */
using System.Numerics;
using Chromabrawl.Engine.Tests.UI;

namespace Chromabrawl.Engine.Tests.Input;

public class TouchControlsTests : IDisposable
{
    readonly HeadlessHost host = TestBindings.UsedBy(new HeadlessHost());
    readonly TouchControls controls;

    public TouchControlsTests()
    {
        var canvas = UiBuilder.Canvas("HUD");
        controls = TouchControls.Create(canvas.Transform, "Fire", "Jump", "Sprint");
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Finds a control by its child name. A wrong name surfaces as a null reference, not as a
    /// failed assertion.
    /// </summary>
    RectTransform Named(string name) => controls.Transform.Find(name)!.GameObject.GetComponent<RectTransform>()!;

    [Fact]
    public void A_virtual_button_drives_the_named_button_like_a_key()
    {
        host.Input.MovePointer(UiTestKit.CenterOf(Named("Sprint")));
        host.Input.Press(MouseButton.Left);
        host.RunFrames(1);
        // The first frame delivers the press to the control; the named button reports it in the
        // next one.
        Assert.False(Engine.Input.GetButton("Sprint"));
        host.RunFrames(1);
        Assert.Equal((true, true), (Engine.Input.GetButtonDown("Sprint"), Engine.Input.GetButton("Sprint")));
        host.RunFrames(1);
        Assert.Equal((false, true), (Engine.Input.GetButtonDown("Sprint"), Engine.Input.GetButton("Sprint")));
        host.Input.Release(MouseButton.Left);
        host.RunFrames(2);
        Assert.True(Engine.Input.GetButtonUp("Sprint"));
    }

    [Fact]
    public void Hiding_the_layer_releases_what_it_holds()
    {
        host.Input.MovePointer(UiTestKit.CenterOf(Named("Jump")));
        host.Input.Press(MouseButton.Left);
        host.RunFrames(2);
        Assert.True(Engine.Input.GetButton("Jump"));
        // The pointer is still held down, so the release must come from hiding the layer.
        controls.Hide();
        host.RunFrames(2);
        Assert.False(Engine.Input.GetButton("Jump"));
        Assert.False(controls.Visible);
    }

    [Fact]
    public void Dragging_the_joystick_pushes_the_move_axes()
    {
        var stick = Named("Joystick");
        float scale = stick.GetComponentInParent<Canvas>()!.ScaleFactor;
        var centre = UiTestKit.CenterOf(stick);
        host.Input.MovePointer(centre);
        host.Input.Press(MouseButton.Left);
        host.RunFrames(1);
        // Offsets are in canvas units and ScaleFactor turns them into pixels. The drag is 205
        // units long, past the stick's reach, so the value is capped at length 1 with Y = 200 /
        // 205, about 0.98. Screen Y grows downwards, hence -200 for up.
        host.Input.MovePointer(centre + new Vector2(45f * scale, -200f * scale));
        host.RunFrames(2);
        var value = controls.Joystick!.Value;
        Assert.Equal(1f, value.Length(), 3);
        Assert.True(value.Y > 0.9f);
        Assert.Equal(value.X, Engine.Input.GetAxis("Horizontal"), 3);
        Assert.Equal(value.Y, Engine.Input.GetAxis("Vertical"), 3);
        host.Input.Release(MouseButton.Left);
        host.RunFrames(2);
        Assert.Equal(0f, Engine.Input.GetAxis("Vertical"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    public void Track_pad_smoothing_spreads_the_motion_without_losing_it(float smoothing)
    {
        controls.TrackPad!.Smoothing = smoothing;
        var pad = Named("TrackPad");
        float scale = pad.GetComponentInParent<Canvas>()!.ScaleFactor;
        var start = UiTestKit.CenterOf(pad);
        host.Input.MovePointer(start);
        host.Input.Press(MouseButton.Left);
        host.RunFrames(1);
        host.Input.MovePointer(start + new Vector2(10f * scale, 0f));
        host.RunFrames(1);
        float first = controls.TrackPad.Output.X;
        host.Input.MovePointer(start + new Vector2(110f * scale, 0f));
        float total = first;
        // 110 units at 0.1 each must add up to 11 whatever the smoothing. At 0.25 the first frame
        // passes on only a quarter of its motion, and 60 frames leave time for the rest to drain.
        for (int i = 0; i < 60; i++)
        {
            host.RunFrames(1);
            total += controls.TrackPad.Output.X;
        }
        Assert.Equal(1f * smoothing, first, 3);
        Assert.Equal(11f, total, 2);
    }
}
