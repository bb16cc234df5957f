/*
 * Checks what the visible interface elements work out before drawing: wrapped and fitted text, the
 * polygons of partly filled images, the alpha of groups and the generated icons. Text and fill
 * tests call the element directly without running a frame, while the alpha test reads the draw
 * list that the interface system builds during one. The last test drives that system by hand and
 * requires repeated passes over an unchanged screen to allocate nothing.
 */
using System.Numerics;

namespace Chromabrawl.Engine.Tests.UI;

public class GraphicTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    sealed class FixedWidth : ITextMeasurer
    {
        /// <summary>
        /// Half the font size per character makes widths easy to predict: 10 units a character at
        /// size 20.
        /// </summary>
        public float MeasureWidth(string text, float fontSize) => text.Length * fontSize * 0.5f;
    }

    [Fact]
    public void Text_wraps_between_words_and_best_fit_shrinks_to_the_rectangle()
    {
        var text = new GameObject("label").AddComponent<Text>();
        text.Value = "one two three four";
        text.FontSize = 20f;
        // "one two" is 70 wide and fits, but "three four" is 100, just over the limit of 95, so
        // the last two words part.
        text.Layout(95f, 200f, new FixedWidth());
        Assert.Equal(["one two", "three", "four"], text.Lines);

        text.BestFit = true;
        text.MinSize = 5f;
        text.MaxSize = 40f;
        text.Wrap = false;
        text.Layout(90f, 200f, new FixedWidth());
        // Without wrapping, the 18 characters need 18 × 0.5 × size units, and 90 allows exactly
        // size 10, between the minimum and the maximum.
        Assert.Equal(10f, text.ResolvedFontSize);
        Assert.Single(text.Lines);
    }

    [Fact]
    public void Default_measurer_reads_the_font_metrics_when_the_font_is_installed()
    {
        var measurer = ApproximateTextMeasurer.Instance;
        // Both strings have three characters, so an estimate by length alone would fail here.
        Assert.True(measurer.MeasureWidth("WWW", 20f) > measurer.MeasureWidth("iii", 20f));
        Assert.Equal(2f * measurer.MeasureWidth("ab", 10f), measurer.MeasureWidth("ab", 20f), 3);
    }

    /// <summary>
    /// Corners are fractions of the image's rectangle with y pointing up. Origin 0 fills from the
    /// left or the bottom and origin 1 from the far side, so a quarter filled from the right covers
    /// x from 0.75 to 1.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 0.75f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0f, 0f, 1f, 0.5f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 0f, 0.5f, 1f, 1f)]
    public void Linear_fills_cover_the_part_their_origin_and_amount_give(FillMethod method, int origin, float amount, float x0, float y0, float x1, float y1)
    {
        var image = new GameObject("bar").AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        Span<Vector2> points = stackalloc Vector2[8];
        int count = image.FillPolygon(points);
        Assert.Equal(4, count);
        Assert.Equal(new Vector2(x0, y0), points[0]);
        // Points 0 and 2 are opposite corners, which is enough to fix an upright rectangle.
        Assert.Equal(new Vector2(x1, y1), points[2]);
    }

    [Fact]
    public void Radial_fill_sweeps_clockwise_from_the_top_through_the_corners()
    {
        var image = new GameObject("timer").AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 2;
        image.FillAmount = 0.25f;
        Span<Vector2> points = stackalloc Vector2[8];
        int count = image.FillPolygon(points);
        // A quarter turn from the top: the centre, the top middle where the sweep starts, the
        // corner it passes, and the right middle where it ends. Without the corner point the shape
        // would be cut off along a diagonal.
        Vector2[] expected = [new(0.5f, 0.5f), new(0.5f, 1f), new(1f, 1f), new(1f, 0.5f)];
        Assert.Equal(expected.Length, count);
        for (int i = 0; i < count; i++)
        {
            Assert.Equal(expected[i].X, points[i].X, 4);
            Assert.Equal(expected[i].Y, points[i].Y, 4);
        }

        image.FillAmount = 0.999f;
        // Nearly full is the largest shape tested: the centre, the start, four corners and the end
        // make 7 points, so the buffer of 8 has room.
        Assert.Equal(7, image.FillPolygon(points));
        image.FillAmount = 0f;
        Assert.Equal(0, image.FillPolygon(points));
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_into_the_drawn_colour()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var panel = UiBuilder.Panel("Panel", canvas.Transform, new Vector2(100f, 100f), new Color(1f, 1f, 1f, 0.8f));
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiBuilder.Panel("Inner", panel.Transform, new Vector2(10f, 10f), Color.White);
        host.RunFrames(1);
        var list = UiSystem.Of(host.World).DrawList;
        // The panel's own alpha and the group's multiply: 0.8 × 0.5 = 0.4. The inner panel gets
        // 0.5 and not 0.4, because a group's alpha passes down to children but a graphic's own
        // colour does not.
        Assert.Equal(0.4f, list.First(i => i.Graphic == panel).Color.A, 4);
        Assert.Equal(0.5f, list.First(i => i.Graphic == inner).Color.A, 4);
    }

    [Fact]
    public void Procedural_icons_have_a_shape_with_transparent_surroundings()
    {
        foreach (var icon in new[] { UiSprites.Coin(), UiSprites.Pellet(), UiSprites.Star(), UiSprites.Heart(), UiSprites.Lock(), UiSprites.Arrow(ArrowDirection.Left), UiSprites.Gear(), UiSprites.RoundedPanel() })
        {
            // The gear and the lock are exempt from the opaque middle; the "or" belongs to the
            // name pattern, so it covers both names. The transparent corner below is required of
            // them too.
            Assert.True(icon.GetPixel(icon.Width / 2, icon.Height / 2).A > 0.9f || icon.Name is "ui-gear" or "ui-lock", icon.Name);
            Assert.Equal(0f, icon.GetPixel(0, 0).A);
        }
        // Asking twice must return the same object, so callers share one sprite and must not
        // change it for themselves.
        Assert.Same(UiSprites.Coin(), UiSprites.Coin());
    }

    [Fact]
    public void Laying_out_and_routing_a_screen_allocates_nothing_per_frame()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        for (int i = 0; i < 10; i++) UiBuilder.Button("B" + i, canvas.Transform, new Vector2(100f, 40f), "Button " + i, Color.White);
        var scroll = UiBuilder.ScrollView("Strip", canvas.Transform, new Vector2(400f, 200f), true, Color.Black);
        UiBuilder.Slider("S", canvas.Transform, new Vector2(300f, 20f));
        UiBuilder.Label("L", scroll.Content!.Transform, new Vector2(300f, 50f), "a label that wraps over lines", 20f);
        // Rests the pointer on the middle of the window, where the centred elements lie, so that
        // routing has something to hit during the measured passes.
        host.Input.MovePointer(new Vector2(640f, 360f));
        // Warm-up frames take the first layout and the growth of internal lists out of the
        // measurement.
        host.RunFrames(3);
        var ui = UiSystem.Of(host.World);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            ui.AfterUpdate();
            ui.AfterLateUpdate();
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
