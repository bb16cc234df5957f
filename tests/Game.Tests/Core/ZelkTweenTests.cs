/*
 * Exercises the ZelkTween component by configuring it on an object, running the simulated host for
 * a set time and reading the transform back. Most cases go through Authored, because a tween
 * starts when its component becomes enabled on a visible object and its fields must be set before
 * that. Expected positions follow from the ease curve and the elapsed time, so changing a default
 * duration or ease moves the numbers. Other cases read the argument table directly or call the two
 * editing aids on the component.
 */
using System.Numerics;
using Chromabrawl.Engine;
using static Chromabrawl.Game.Core.ZelkTween;
using TweenMethod = Chromabrawl.Game.Core.ZelkTween.TweenMethod;

namespace Chromabrawl.Game.Tests.Core;

public class ZelkTweenTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Adds the component to a switched-off object, sets its fields as a template would, then shows the object.</summary>
    static ZelkTween Authored(GameObject go, Action<ZelkTween> author)
    {
        // The object must be off before the component is added. Otherwise the tween would start
        // with its default fields, and what the author callback sets would come too late.
        go.SetActive(false);
        var tween = go.AddComponent<ZelkTween>();
        author(tween);
        go.SetActive(true);
        return tween;
    }

    static void Near(Vector3 expected, Vector3 actual)
    {
        // Compares by distance with a tolerance of 0.001, because frame steps and angle
        // conversions leave small rounding errors.
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void Defaults_move_the_own_object_in_local_space_in_one_second_easing_in_even_while_paused()
    {
        var parent = new GameObject("Shelf");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var prop = new GameObject("Crate", parent.Transform);
        var tween = Authored(prop, t => t._destination = new Vector3(2f, 4f, 0f));
        // Stopping scaled time shows that the default tween runs on unscaled time. If it did not,
        // the crate would still be at its start below.
        game.World.Time.TimeScale = 0f;

        Assert.Same(prop, tween._object);
        // Half of the one second with a quadratic ease-in gives 0.5 * 0.5 = 0.25 of the way, so a
        // destination of (2, 4, 0) reads (0.5, 1, 0). At the end the world position is the
        // parent's 10 plus the local 2, which is 12.
        game.Host.RunSeconds(0.5f);
        Near(new Vector3(0.5f, 1f, 0f), prop.Transform.LocalPosition);
        game.Host.RunSeconds(0.5f);
        Near(new Vector3(12f, 4f, 0f), prop.Transform.Position);
        Assert.Equal(0, Tween.Count(prop));
    }

    [Fact]
    public void The_table_carries_every_setting_in_order_with_kinds_as_names()
    {
        var tween = new GameObject("Prop").AddComponent<ZelkTween>();
        tween._destination = new Vector3(0.2f, 0.2f, 0f);
        // The comparison is by sequence, so the order of the entries matters as well as their
        // values. The values are boxed, so a number must also keep its type: a double 1 would not
        // equal the float 1 expected here.
        Assert.Equal(
            [
                new("x", 0.2f), new("y", 0.2f), new("z", 0f), new("easeType", "easeInQuad"), new("loopType", "none"),
                new("delay", 0f), new("time", 1f), new("islocal", true), new("ignoreTimeScale", true),
            ],
            tween.TweenArguments().ToArray<KeyValuePair<string, object?>>());
    }

    /// <summary>
    /// Two rows pass the ease as a bare number, 21 for linear and 32 for punch, so renumbering the
    /// enum breaks them even if the names stay the same.
    /// </summary>
    [Theory]
    [InlineData(EaseType.EaseInQuad, LoopType.None, "easeInQuad", "none")]
    [InlineData(EaseType.EaseInOutQuad, LoopType.Loop, "easeInOutQuad", "loop")]
    [InlineData((EaseType)21, LoopType.PingPong, "linear", "pingPong")]
    [InlineData(EaseType.Spring, LoopType.None, "spring", "none")]
    [InlineData((EaseType)32, LoopType.None, "punch", "none")]
    public void Ease_and_loop_numbers_are_passed_as_their_names(EaseType ease, LoopType loop, string easeName, string loopName)
    {
        var tween = new GameObject("Prop").AddComponent<ZelkTween>();
        tween._easeType = ease;
        tween._loopType = loop;
        var table = tween.TweenArguments();
        Assert.Equal(easeName, table["easeType"]);
        Assert.Equal(loopName, table["loopType"]);
    }

    /// <summary>
    /// To ends at the destination and From jumps there first and returns to the old value. By is
    /// relative, but differs by type: position and rotation add (30 + 45 = 75 degrees), while scale
    /// multiplies (2 * 0.2 = 0.4, and 2 * 0 = 0 on z).
    /// </summary>
    public static TheoryData<TweenType, TweenMethod, Vector3, Vector3, Vector3, Vector3> Operations() => new()
    {
        // type, method, value before, destination, value once asked, value at the end
        { TweenType.tweenPosition, TweenMethod.To, new(1f, 0f, 0f), new(1f, 2f, 3f), new(1f, 0f, 0f), new(1f, 2f, 3f) },
        { TweenType.tweenPosition, TweenMethod.By, new(1f, 0f, 0f), new(1f, 2f, 3f), new(1f, 0f, 0f), new(2f, 2f, 3f) },
        { TweenType.tweenPosition, TweenMethod.From, new(1f, 0f, 0f), new(1f, 2f, 3f), new(1f, 2f, 3f), new(1f, 0f, 0f) },
        { TweenType.tweenRotation, TweenMethod.To, new(0f, 0f, 0f), new(0f, 90f, 0f), new(0f, 0f, 0f), new(0f, 90f, 0f) },
        { TweenType.tweenRotation, TweenMethod.By, new(0f, 30f, 0f), new(0f, 45f, 0f), new(0f, 30f, 0f), new(0f, 75f, 0f) },
        { TweenType.tweenRotation, TweenMethod.From, new(0f, 0f, 0f), new(0f, 90f, 0f), new(0f, 90f, 0f), new(0f, 0f, 0f) },
        { TweenType.tweenScale, TweenMethod.To, new(1f, 1f, 1f), new(2f, 2f, 2f), new(1f, 1f, 1f), new(2f, 2f, 2f) },
        { TweenType.tweenScale, TweenMethod.By, new(2f, 2f, 2f), new(0.2f, 0.2f, 0f), new(2f, 2f, 2f), new(0.4f, 0.4f, 0f) },
        { TweenType.tweenScale, TweenMethod.From, new(1f, 1f, 1f), new(3f, 3f, 3f), new(3f, 3f, 3f), new(1f, 1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Type_and_method_choose_one_of_nine_operations(
        TweenType type, TweenMethod method, Vector3 before, Vector3 destination, Vector3 once, Vector3 end)
    {
        var prop = new GameObject("Prop");
        Func<Vector3> read = type switch
        {
            TweenType.tweenPosition => () => prop.Transform.LocalPosition,
            TweenType.tweenRotation => () => prop.Transform.LocalEulerAngles,
            _ => () => prop.Transform.LocalScale,
        };
        Action<Vector3> write = type switch
        {
            TweenType.tweenPosition => v => prop.Transform.LocalPosition = v,
            TweenType.tweenRotation => v => prop.Transform.LocalEulerAngles = v,
            _ => v => prop.Transform.LocalScale = v,
        };
        // The start value has to be in place before the component is enabled, since By and From
        // work from the value they find then.
        write(before);

        Authored(prop, t => (t._tweentype, t._tweenMethod, t._destination) = (type, method, destination));
        // Read before any frame has run. From already stands at its destination here, while To and
        // By have not moved yet.
        Near(once, read());
        game.Host.RunSeconds(1f);
        Near(end, read());
        // A finished tween must no longer be counted on its object.
        Assert.Equal(0, Tween.Count(prop));
    }

    /// <summary>
    /// Each row casts a number past the last named value, once for the type and once for the
    /// method. The destination of 5 on every axis differs from both the default scale and the
    /// default position, so a tween that started by mistake would show.
    /// </summary>
    [Theory]
    [InlineData((TweenType)3, TweenMethod.To)]
    [InlineData(TweenType.tweenScale, (TweenMethod)3)]
    public void A_type_or_method_outside_the_table_starts_nothing(TweenType type, TweenMethod method)
    {
        var prop = new GameObject("Prop");
        Authored(prop, t => (t._tweentype, t._tweenMethod, t._destination) = (type, method, Vector3.One * 5f));
        Assert.Equal(0, Tween.Count(prop));
        game.Host.RunSeconds(1f);
        Assert.Equal(Vector3.One, prop.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, prop.Transform.LocalPosition);
    }

    /// <summary>
    /// The parent sits at x = 10. A local destination of 1 lands at world x = 11, while a world
    /// destination of 1 lands at 1 whatever the parent's place.
    /// </summary>
    [Theory]
    [InlineData(true, 11f)]
    [InlineData(false, 1f)]
    public void Local_moves_in_the_parents_space_and_world_moves_in_the_worlds(bool isLocal, float worldX)
    {
        var parent = new GameObject("Shelf");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var prop = new GameObject("Crate", parent.Transform);
        Authored(prop, t => (t._destination, t._isLocal) = (new Vector3(1f, 0f, 0f), isLocal));
        game.Host.RunSeconds(1f);
        Assert.Equal(worldX, prop.Transform.Position.X, 3);
    }

    [Fact]
    public void The_delay_holds_the_start_and_scaled_time_stops_while_paused()
    {
        var delayed = new GameObject("Delayed");
        var scaled = new GameObject("Scaled");
        Authored(delayed, t => (t._destination, t._delay, t._easeType) = (new Vector3(4f, 0f, 0f), 0.5f, EaseType.Linear));
        Authored(scaled, t => (t._destination, t._ignoreTimeScale) = (new Vector3(4f, 0f, 0f), false));

        // The first half second is all delay for one object. The other, easing in, has covered
        // 0.25 of its 4 units and stands at 1.
        game.Host.RunSeconds(0.5f);
        Assert.Equal(0f, delayed.Transform.LocalPosition.X, 3);
        game.World.Time.TimeScale = 0f;
        // Scaled time is now stopped. The delayed tween ignores that and runs linearly for half of
        // its second, reaching 2 of 4. The scaled one stays at 1 and is still counted, because it
        // is held and not finished.
        game.Host.RunSeconds(0.5f);
        Assert.Equal(2f, delayed.Transform.LocalPosition.X, 3);
        Assert.Equal(1f, scaled.Transform.LocalPosition.X, 3);
        Assert.Equal(1, Tween.Count(scaled));
    }

    [Fact]
    public void A_named_object_is_animated_instead_of_the_own_one()
    {
        var driver = new GameObject("Driver");
        var door = new GameObject("Door");
        // A target set before the component is enabled is kept. Only an empty one is filled with
        // the component's own object, as the defaults test shows.
        Authored(driver, t => (t._object, t._destination) = (door, new Vector3(0f, 3f, 0f)));
        game.Host.RunSeconds(1f);
        Near(new Vector3(0f, 3f, 0f), door.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, driver.Transform.LocalPosition);
    }

    [Fact]
    public void A_template_copy_plays_once_and_replays_only_when_its_component_is_enabled_again()
    {
        var template = GameObject.CreateTemplate("Pickup");
        var authored = template.AddComponent<ZelkTween>();
        (authored._tweenMethod, authored._destination) = (TweenMethod.By, new Vector3(1f, 0f, 0f));

        var copy = EngineObject.Instantiate(template);
        var tween = copy.GetComponent<ZelkTween>()!;
        // The copy fills in its own object as the target. The template's field must stay null,
        // which is checked below, or later copies would animate the wrong object.
        Assert.Same(copy, tween._object);
        game.Host.RunSeconds(1f);
        Assert.Equal(1f, copy.Transform.LocalPosition.X, 3);
        Assert.Null(authored._object);

        // Hiding and showing the object does not replay the tween, because the component is
        // disabled by now and showing an object does not enable it.
        copy.SetActive(false);
        copy.SetActive(true);
        game.Host.RunSeconds(1f);
        Assert.False(tween.Enabled);
        Assert.Equal(1f, copy.Transform.LocalPosition.X, 3);

        // Enabling the component is what replays it. By adds to the current value, so x goes from
        // 1 to 2, which also tells a second run apart from a repeat of the first.
        tween.Enabled = true;
        game.Host.RunSeconds(1f);
        Assert.Equal(2f, copy.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Enabling_a_later_tween_component_enables_the_first_one_too()
    {
        var prop = new GameObject("Prop");
        prop.SetActive(false);
        var first = prop.AddComponent<ZelkTween>();
        var second = prop.AddComponent<ZelkTween>();
        (first._destination, first.Enabled) = (new Vector3(3f, 0f, 0f), false);
        (second._tweentype, second._destination) = (TweenType.tweenScale, new Vector3(2f, 2f, 2f));
        // The first component is disabled and the second enabled when the object is shown.
        // Starting the second switches the first on, so the position tween runs beside the scale
        // tween.
        prop.SetActive(true);

        Assert.True(first.Enabled);
        game.Host.RunSeconds(1f);
        Near(new Vector3(3f, 0f, 0f), prop.Transform.LocalPosition);
        Near(new Vector3(2f, 2f, 2f), prop.Transform.LocalScale);
    }

    [Fact]
    public void A_screen_element_tweens_its_anchored_place_and_records_it_through_its_rectangle()
    {
        var canvas = UiBuilder.Canvas("Menu");
        var banner = UiBuilder.Element("Banner", canvas.Transform, new Vector2(200f, 50f));
        banner.AnchoredPosition = new Vector2(0f, -300f);
        // For a screen element the destination is read as an anchored position, so it ends at (0,
        // 120) on its rectangle and z has no counterpart there.
        var tween = Authored(banner.GameObject, t => (t._destination, t._ignoreTimeScale) = (new Vector3(0f, 120f, 0f), false));

        game.Host.RunSeconds(1f);
        Assert.Equal(new Vector2(0f, 120f), banner.AnchoredPosition);

        // Objectfrom copies the current place into the from field, and ObjectTransformAssignement
        // writes that field back. Changing the field in between shows that the second call reads
        // it and not an earlier recording.
        tween.Objectfrom();
        Assert.Equal(new Vector3(0f, 120f, 0f), tween.from);
        tween.from = new Vector3(30f, 40f, 0f);
        tween.ObjectTransformAssignement();
        Assert.Equal(new Vector2(30f, 40f), banner.AnchoredPosition);
    }

    [Theory]
    [InlineData(TweenType.tweenPosition)]
    [InlineData(TweenType.tweenRotation)]
    [InlineData(TweenType.tweenScale)]
    public void The_editing_aids_record_and_restore_the_animated_property_of_a_world_object(TweenType type)
    {
        var prop = new GameObject("Prop");
        // The object stays hidden for the whole test, so no tween starts and only the two editing
        // aids touch the transform.
        prop.SetActive(false);
        var tween = prop.AddComponent<ZelkTween>();
        tween._tweentype = type;
        var t = prop.Transform;
        (t.LocalPosition, t.EulerAngles, t.LocalScale) = (new Vector3(1f, 2f, 3f), new Vector3(0f, 40f, 0f), new Vector3(2f, 2f, 2f));
        Vector3 Read() => type switch
        {
            TweenType.tweenPosition => t.LocalPosition,
            TweenType.tweenRotation => t.EulerAngles,
            _ => t.LocalScale,
        };
        var original = Read();

        // After recording, the three properties are reset together, so the value read at the end
        // can only have come from the from field.
        tween.Objectfrom();
        Near(original, tween.from);
        (t.LocalPosition, t.EulerAngles, t.LocalScale) = (Vector3.Zero, Vector3.Zero, Vector3.One);
        tween.ObjectTransformAssignement();
        Near(original, Read());
    }
}
