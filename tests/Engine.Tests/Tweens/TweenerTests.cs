/*
 * Runs tweens on objects in a headless world and checks where they stand after a known number of
 * frames. The default host steps 1/60 s per frame, so 60 frames make one second and expected
 * positions can be worked out by hand. Options reach a tween as a table of keys and values, mostly
 * built by Tween.Args, and the world's tweener then advances the tween as frames run. The last
 * test calls the tweener directly to measure memory.
 */
using System.Collections;
using System.Numerics;

namespace Chromabrawl.Engine.Tests.Tweens;

public class TweenerTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// One second and a linear curve make progress equal to elapsed seconds, so the position is
    /// simply x times the fraction of the run.
    /// </summary>
    static Dictionary<string, object?> MoveX(float x, LoopType loop) =>
        Tween.Args("x", x, "time", 1f, "easetype", EaseType.Linear, "looptype", loop);

    /// <summary>
    /// At 75 frames a tween is 15 frames into its second run: Loop has restarted and stands at 2.5,
    /// while PingPong is on its way back at 7.5. At 150 frames PingPong is halfway through its
    /// third leg, moving forward again, so it stands at 5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.None, 30, 5f)]
    [InlineData(LoopType.None, 90, 10f)]
    [InlineData(LoopType.Loop, 75, 2.5f)]
    [InlineData(LoopType.PingPong, 75, 7.5f)]
    [InlineData(LoopType.PingPong, 105, 2.5f)]
    [InlineData(LoopType.PingPong, 150, 5f)]
    public void Loop_kinds_place_the_object_by_elapsed_time(LoopType loop, int frames, float expectedX)
    {
        var go = new GameObject("mover");
        Tween.MoveTo(go, MoveX(10f, loop));
        host.RunFrames(frames);
        Assert.Equal(expectedX, go.Transform.Position.X, 2);
        // A finished one-shot tween drops out of the count, while looping ones stay in it until
        // they are stopped.
        Assert.Equal(loop == LoopType.None && frames >= 60 ? 0 : 1, Tween.Count(go));
    }

    [Fact]
    public void Ignoring_the_time_scale_runs_while_paused_and_scaled_time_stops()
    {
        var unscaled = new GameObject("unscaled");
        var scaled = new GameObject("scaled");
        Tween.MoveTo(unscaled, Tween.Args("x", 10f, "time", 1f, "easetype", "linear", "ignoretimescale", true));
        Tween.MoveTo(scaled, Tween.Args("x", 10f, "time", 1f, "easetype", "linear"));
        host.World.Time.TimeScale = 0f;
        host.RunFrames(30);
        Assert.Equal(5f, unscaled.Transform.Position.X, 2);
        Assert.Equal(0f, scaled.Transform.Position.X);
    }

    [Fact]
    public void Keys_in_any_case_and_values_as_text_are_accepted()
    {
        var go = new GameObject("mover");
        go.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        // Mixes key casing with numbers given as text, double and int, and a curve given by number
        // (21 is Linear). A Hashtable compares string keys by case, so the tweener has to match
        // the names itself.
        Tween.ScaleTo(go, new Hashtable
        {
            ["X"] = "4", ["Y"] = 4.0, ["TIME"] = 1, ["Delay"] = "0.5", ["EaseType"] = 21, ["LOOPTYPE"] = "none",
            ["IsLocal"] = "true", ["IgnoreTimeScale"] = 1,
        });
        // 25 frames are about 0.42 s, still inside the 0.5 s delay, so nothing may have moved yet.
        host.RunFrames(25);
        Assert.Equal(2f, go.Transform.LocalScale.X);
        // Now at 1 s, of which 0.5 s was delay: halfway from 2 to 4 is 3. Z was not given, so it
        // keeps its 2.
        host.RunFrames(35);
        Assert.Equal(3f, go.Transform.LocalScale.X, 4);
        Assert.Equal(3f, go.Transform.LocalScale.Y, 4);
        Assert.Equal(2f, go.Transform.LocalScale.Z);
    }

    /// <summary>
    /// The message must name the offending key, so that a mistake in a table of options can be
    /// found. The -1 case is a valid number and is refused for its range, not its format.
    /// </summary>
    [Theory]
    [InlineData("speed", 1f, "Unknown tween key \"speed\"")]
    [InlineData("easetype", "easeSideways", "\"easetype\"")]
    [InlineData("time", "soon", "\"time\"")]
    [InlineData("time", -1f, "\"time\"")]
    public void Bad_keys_and_values_are_named_in_the_error(string key, object value, string expected)
    {
        var go = new GameObject("mover");
        var error = Assert.Throws<ArgumentException>(() => Tween.MoveTo(go, Tween.Args(key, value)));
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void From_shows_the_start_at_once_and_ends_on_the_original_value()
    {
        var go = new GameObject("button");
        // The delay is what makes this worth testing: the start scale must show straight away, or
        // the button would appear at full size for a second and then jump. The target is the scale
        // the object had at the time of the call.
        Tween.ScaleFrom(go, Tween.Args("x", 0.8f, "y", 0.8f, "z", 0f, "time", 0.6f, "delay", 1f));
        Assert.Equal(new Vector3(0.8f, 0.8f, 0f), go.Transform.LocalScale);
        host.RunSeconds(2f);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    [Fact]
    public void By_adds_to_position_and_rotation_and_multiplies_scale()
    {
        var go = new GameObject("prop");
        go.Transform.Position = new Vector3(1f, 2f, 3f);
        go.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        Tween.MoveBy(go, Tween.Args("y", 5f, "time", 0.5f));
        Tween.RotateBy(go, Tween.Args("y", 90f, "time", 0.5f));
        // By means a factor for scale but an offset for position and rotation: 2 × 0.2 = 0.4 here,
        // while the move takes y from 2 to 7. A zero factor is honoured and flattens Z to 0.
        Tween.ScaleBy(go, Tween.Args("x", 0.2f, "y", 0.2f, "z", 0f, "time", 0.5f));
        host.RunSeconds(1f);
        Assert.Equal(new Vector3(1f, 7f, 3f), go.Transform.Position);
        Assert.Equal(90f, go.Transform.EulerAngles.Y, 2);
        Assert.Equal(0.4f, go.Transform.LocalScale.X, 5);
        Assert.Equal(0f, go.Transform.LocalScale.Z);
    }

    [Fact]
    public void Rotate_to_turns_the_short_way()
    {
        var go = new GameObject("turret");
        go.Transform.EulerAngles = new Vector3(0f, 350f, 0f);
        // From 350 to 10 is 20 degrees through 0 but 340 the other way. Halfway is therefore 0;
        // the long way would stand at 180.
        Tween.RotateTo(go, Tween.Args("y", 10f, "time", 1f, "easetype", "linear"));
        host.RunFrames(30);
        // Compares through DeltaAngle because 359.99 and 0.01 are both close enough to 0, though
        // far apart as plain numbers.
        Assert.Equal(0f, MathX.DeltaAngle(0f, go.Transform.EulerAngles.Y), 1);
    }

    [Fact]
    public void A_local_move_of_an_interface_element_drives_its_anchored_position()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var panel = UiBuilder.Panel("Panel", canvas.Transform, new Vector2(100f, 100f), Color.White);
        // With both anchors in the canvas's zero corner the anchored offset is counted from the
        // canvas origin, which is why the two positions below carry the same numbers.
        panel.RectTransform.SetAnchors(Vector2.Zero, Vector2.Zero);
        Tween.MoveTo(panel.GameObject, Tween.Args("x", 200f, "y", 100f, "time", 0.5f, "islocal", true));
        host.RunSeconds(1f);
        Assert.Equal(new Vector2(200f, 100f), panel.RectTransform.AnchoredPosition);
        Assert.Equal(new Vector2(200f, 100f), panel.RectTransform.CanvasPosition);
    }

    [Fact]
    public void Stop_ends_every_tween_of_the_object_where_it_stands()
    {
        var go = new GameObject("pulse");
        var other = new GameObject("other");
        // Ping-pong never finishes by itself, so a count of 0 afterwards can only come from Stop.
        Tween.ScaleTo(go, Tween.Args("x", 2f, "time", 1f, "looptype", "pingPong"));
        Tween.MoveTo(go, Tween.Args("x", 2f, "time", 1f));
        Tween.MoveTo(other, Tween.Args("x", 2f, "time", 1f));
        host.RunFrames(10);
        Tween.Stop(go);
        var scale = go.Transform.LocalScale;
        host.RunFrames(10);
        Assert.Equal(scale, go.Transform.LocalScale);
        Assert.Equal(0, Tween.Count(go));
        Assert.Equal(1, Tween.Count(other));
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        for (int i = 0; i < 20; i++)
            Tween.MoveTo(new GameObject("m" + i), Tween.Args("x", 5f, "time", 10f, "looptype", "loop", "ignoretimescale", true));
        // Lets first-use allocations happen before measuring. The tweens last 10 s and loop, so
        // none ends during the 100 measured passes.
        host.RunFrames(2);
        var tweener = Tweener.Of(host.World);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Calls the tweener alone, so allocations elsewhere in a frame do not blur the result. The
        // counter belongs to this thread, which keeps tests on other threads out of it.
        for (int i = 0; i < 100; i++) tweener.AfterUpdate();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
