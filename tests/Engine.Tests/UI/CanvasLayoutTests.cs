/*
 * Checks how anchors, pivots, canvas scale and hierarchy turn into rectangles on screen and into a
 * draw order. Each test builds a small canvas, runs a frame so that layout takes place, and then
 * reads the results. Anchored and canvas positions are in canvas units with y pointing up, while
 * ScreenRect is in pixels with y pointing down from the top; the two are linked by the canvas's
 * ScaleFactor. The expected numbers rest on a default window of 1280 by 720, at which that factor
 * is 1.
 */
using System.Numerics;

namespace Chromabrawl.Engine.Tests.UI;

public class CanvasLayoutTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void Corner_anchored_button_stays_in_its_corner_and_stretched_panel_fills_the_window(int width, int height)
    {
        host.World.ScreenSize = new Size2(width, height);
        var canvas = UiBuilder.Canvas("Canvas");
        var panel = UiBuilder.Panel("Panel", canvas.Transform, Vector2.Zero, Color.Black);
        // The inset of 10 takes over from the zero size given above, so the panel follows the
        // window at any size.
        panel.RectTransform.Stretch(10f);
        var button = UiBuilder.Button("Close", canvas.Transform, new Vector2(100f, 50f), "X", Color.Red);
        var rect = button.RectTransform;
        rect.SetAnchors(Vector2.One, Vector2.One);
        // With anchors and pivot both at (1, 1), the anchored position is the offset between the
        // button's top right corner and the canvas's. Negative values therefore move it inwards,
        // and -20 in y becomes a top edge at 20 × scale on screen.
        rect.Pivot = Vector2.One;
        rect.AnchoredPosition = new Vector2(-20f, -20f);
        host.RunFrames(1);

        float scale = canvas.ScaleFactor;
        var screen = rect.ScreenRect;
        Assert.Equal(width - 20f * scale, screen.XMax, 2);
        Assert.Equal(20f * scale, screen.Y, 2);
        Assert.Equal(100f * scale, screen.Width, 2);

        var fill = panel.RectTransform.ScreenRect;
        Assert.Equal(10f * scale, fill.X, 2);
        Assert.Equal(10f * scale, fill.Y, 2);
        // The inset applies to both sides, so the width loses 2 × 10 units.
        Assert.Equal(width - 20f * scale, fill.Width, 2);
        Assert.Equal(height - 20f * scale, fill.Height, 2);
    }

    /// <summary>
    /// Match 0 takes the width ratio, 2560 / 1280 = 2, and match 1 the height ratio, 720 / 720 = 1.
    /// The last case separates the ways of blending: ratios 0.5 and 2 give 1 as a geometric mean,
    /// where a plain average would give 1.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 2560, 720, 2f)]
    [InlineData(1f, 2560, 720, 1f)]
    [InlineData(0.5f, 2560, 1440, 2f)]
    [InlineData(0.5f, 640, 1440, 1f)]
    public void Scale_factor_matches_width_height_or_a_blend(float match, int width, int height, float expected)
    {
        host.World.ScreenSize = new Size2(width, height);
        var canvas = UiBuilder.Canvas("Canvas");
        canvas.MatchWidthOrHeight = match;
        Assert.Equal(expected, canvas.ScaleFactor, 3);
    }

    [Fact]
    public void Resizing_the_window_relays_out_the_same_frame_it_is_seen()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var bar = UiBuilder.Panel("Bar", canvas.Transform, new Vector2(0f, 40f), Color.White);
        // The anchors span the top edge, so the size's x is an addition to the parent's width: 0
        // means exactly as wide as the canvas. The y anchors coincide, so 40 is the real height.
        bar.RectTransform.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        bar.RectTransform.Pivot = new Vector2(0.5f, 1f);
        host.RunFrames(1);
        Assert.Equal(new UiRect(0f, 0f, 1280f, 40f), bar.RectTransform.ScreenRect);

        host.World.ScreenSize = new Size2(2560, 1440);
        // A single frame has to be enough; layout that lagged by one would still show the old
        // width here.
        host.RunFrames(1);
        Assert.Equal(new UiRect(0f, 0f, 2560f, 80f), bar.RectTransform.ScreenRect);
    }

    [Fact]
    public void Reparenting_keeps_the_screen_position_and_canvas_position_reads_it()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var left = UiBuilder.Panel("Left", canvas.Transform, new Vector2(300f, 300f), Color.White);
        left.RectTransform.AnchoredPosition = new Vector2(-300f, 0f);
        var right = UiBuilder.Panel("Right", canvas.Transform, new Vector2(200f, 200f), Color.White);
        right.RectTransform.AnchoredPosition = new Vector2(300f, 100f);
        // The new parent has double scale, so keeping the badge's size on screen demands a halved
        // local scale and halved offsets.
        right.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var badge = UiBuilder.Panel("Badge", left.Transform, new Vector2(40f, 40f), Color.Red);
        badge.RectTransform.AnchoredPosition = new Vector2(50f, 25f);
        host.RunFrames(1);
        var before = badge.RectTransform.ScreenRect;
        // Elements are centred by default, so offsets start from the canvas centre (640, 360):
        // first the parent's -300, then the badge's own 50 and 25.
        Assert.Equal(new Vector2(640f - 300f + 50f, 360f + 25f), badge.RectTransform.CanvasPosition);

        badge.RectTransform.SetParent(right.Transform);
        host.RunFrames(1);
        var after = badge.RectTransform.ScreenRect;
        Assert.Equal(before.X, after.X, 2);
        Assert.Equal(before.Y, after.Y, 2);
        Assert.Equal(before.Width, after.Width, 2);
        Assert.Equal(new Vector2(640f - 300f + 50f, 360f + 25f), badge.RectTransform.CanvasPosition);
        // The distance from Right to the badge is (-550, -75) canvas units; divided by Right's
        // scale of 2 it is stored as (-275, -37.5).
        Assert.Equal(new Vector2((-300f + 50f - 300f) / 2f, (25f - 100f) / 2f), badge.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void Moving_the_transform_directly_is_taken_into_the_anchored_position()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var box = UiBuilder.Panel("Box", canvas.Transform, new Vector2(50f, 50f), Color.White);
        box.RectTransform.SetAnchors(Vector2.Zero, Vector2.Zero);
        host.RunFrames(1);
        box.Transform.LocalPosition = new Vector3(100f, 80f, 0f);
        host.RunFrames(1);
        Assert.Equal(new Vector2(100f, 80f), box.RectTransform.AnchoredPosition);
        // The pivot is the box's centre, so the left edge is 100 - 25 = 75. The top edge is 80 +
        // 25 = 105 above the bottom, which counts as 720 - 105 from the top of the window.
        Assert.Equal(new UiRect(75f, 720f - 105f, 50f, 50f), box.RectTransform.ScreenRect);
    }

    [Fact]
    public void Draw_order_follows_sort_order_then_hierarchy_and_sibling_index()
    {
        // Created first but given the higher sort order, so drawing in order of creation would put
        // it in the wrong place.
        var top = UiBuilder.Canvas("Top", sortOrder: 5);
        var bottom = UiBuilder.Canvas("Bottom");
        var a = UiBuilder.Panel("A", bottom.Transform, new Vector2(10f, 10f), Color.White);
        var b = UiBuilder.Panel("B", bottom.Transform, new Vector2(10f, 10f), Color.White);
        var child = UiBuilder.Panel("A child", a.Transform, new Vector2(5f, 5f), Color.White);
        var over = UiBuilder.Panel("Over", top.Transform, new Vector2(10f, 10f), Color.White);
        b.Transform.SetAsFirstSibling();
        host.RunFrames(1);

        var order = UiSystem.Of(host.World).DrawList.Select(i => i.Graphic.Name).ToArray();
        // The list runs from back to front: B was moved ahead of A, a child follows its parent,
        // and the canvas with the higher sort order comes last.
        Assert.Equal(["B", "A", "A child", "Over"], order);
    }
}
