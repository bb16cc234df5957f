/*
 * Exercises scroll views, sliders and a toggle by steering a scripted pointer over a headless
 * host. xUnit creates the class anew for each test, so host and canvas start fresh and Dispose
 * ends the host. A test builds its widget under the canvas, runs a frame so that screen rectangles
 * can be read, acts through UiTestKit or a property, and checks the widget's state. Sizes given to
 * UiBuilder are canvas units, while pointer positions are screen points.
 */
using System.Numerics;

namespace Chromabrawl.Engine.Tests.UI;

public class ScrollAndSliderTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Canvas canvas;

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the canvas is
    /// built.
    /// </summary>
    public ScrollAndSliderTests() => canvas = UiBuilder.Canvas("Canvas");

    public void Dispose() => host.Dispose();

    /// <summary>A 416 x 216 view (400 x 200 inside its 8-unit inset) over 5 cards of 200 x 200, 1000 wide in all.</summary>
    (ScrollRect Scroll, Button[] Cards, int[] Clicks) CardStrip()
    {
        var scroll = UiBuilder.ScrollView("Strip", canvas.Transform, new Vector2(416f, 216f), horizontal: true, Color.Black);
        // The content is 1000 wide in a 400 wide view, which leaves 600 units of travel. The tests
        // divide by or multiply with that 600.
        scroll.Content!.SizeDelta = new Vector2(1000f, 0f);
        var clicks = new int[5];
        var cards = new Button[5];
        for (int i = 0; i < 5; i++)
        {
            // A for loop has one variable for all its passes. Without this copy each click handler
            // would see i = 5 and index past the end of clicks.
            int index = i;
            cards[i] = UiBuilder.Button("Card" + i, scroll.Content.Transform, new Vector2(190f, 190f), "Card " + i, Color.White, () => clicks[index]++);
            cards[i].RectTransform.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
            // Centres lie at 100, 300, 500, 700 and 900. At 190 wide, neighbouring cards are 10
            // units apart.
            cards[i].RectTransform.AnchoredPosition = new Vector2(100f + 200f * i, 0f);
        }
        host.RunFrames(1);
        return (scroll, cards, clicks);
    }

    bool Drawn(Graphic graphic) => UiSystem.Of(host.World).DrawList.Any(item => item.Graphic == graphic);

    [Fact]
    public void Content_outside_the_viewport_is_neither_drawn_nor_clickable()
    {
        var (scroll, cards, clicks) = CardStrip();
        // Scrolls by 100 units, so the view covers 100 to 500 of the content: card 1 (205 to 395)
        // is inside, card 2 (405 to 595) is cut and card 3 (605 to 795) is outside.
        scroll.HorizontalNormalizedPosition = 100f / 600f;
        host.RunFrames(1);
        var view = scroll.Viewport!.ScreenRect;
        Assert.True(Drawn(cards[1].TargetGraphic!));
        Assert.False(Drawn(cards[3].TargetGraphic!));
        var partial = UiSystem.Of(host.World).DrawList.First(item => item.Graphic == cards[2].TargetGraphic);
        Assert.Equal(view, partial.Clip);

        // Card 2 starts inside the view; its visible part clicks, its masked part does not.
        var card2 = cards[2].RectTransform.ScreenRect;
        // Guards the two clicks below: they only prove masking if the card really straddles the
        // view's right edge.
        Assert.True(card2.X > view.X && card2.X < view.XMax && card2.XMax > view.XMax);
        UiTestKit.ClickAt(host, new Vector2(view.XMax + 20f, card2.Center.Y));
        Assert.Equal(0, clicks[2]);
        UiTestKit.ClickAt(host, new Vector2(view.XMax - 20f, card2.Center.Y));
        Assert.Equal(1, clicks[2]);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 2)]
    [InlineData(1f, 4)]
    public void Normalized_position_scrolls_the_content_to_the_matching_card(float position, int visible)
    {
        var (scroll, cards, _) = CardStrip();
        scroll.HorizontalNormalizedPosition = position;
        host.RunFrames(1);
        Assert.Equal(position, scroll.HorizontalNormalizedPosition, 3);
        // The content moves left as the position grows: 0.5 gives -300, so the view shows 300 to
        // 700 and card 2's centre at 500 is in the middle.
        Assert.Equal(-600f * position, scroll.Content!.AnchoredPosition.X, 2);
        var view = scroll.Viewport!.ScreenRect;
        Assert.True(view.Contains(cards[visible].RectTransform.ScreenRect.Center));
    }

    [Fact]
    public void Dragging_scrolls_within_bounds_and_does_not_click_the_card_it_started_on()
    {
        var (scroll, cards, clicks) = CardStrip();
        float scale = canvas.ScaleFactor;
        // Read once and reused as a fixed screen point, although card 0 scrolls away from it.
        var start = UiTestKit.CenterOf(cards[0].RectTransform);
        // Pulling left by 300 units uses half of the 600 available. The scale factor turns canvas
        // units into screen distance.
        UiTestKit.Drag(host, start, start - new Vector2(300f * scale, 0f));
        Assert.Equal(300f / 600f, scroll.HorizontalNormalizedPosition, 2);
        Assert.Equal(0, clicks[0]);

        // 2000 units is far beyond the travel in either direction, so the position must stop at 1
        // and then at 0.
        UiTestKit.Drag(host, start, start - new Vector2(2000f * scale, 0f));
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 3);
        UiTestKit.Drag(host, start, start + new Vector2(2000f * scale, 0f));
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Slider_with_whole_numbers_rounds_clicks_and_values()
    {
        var slider = UiBuilder.Slider("Volume", canvas.Transform, new Vector2(500f, 30f), 0f, 10f, 0f);
        slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        host.RunFrames(1);

        var rect = slider.RectTransform.ScreenRect;
        // 37% along a range of 0 to 10 is 3.7, which rounds to 4; cutting off the fraction would
        // give 3.
        UiTestKit.ClickAt(host, new Vector2(rect.X + rect.Width * 0.37f, rect.Center.Y));
        Assert.Equal(4f, slider.Value);

        slider.Value = 6.4f;
        Assert.Equal(6f, slider.Value);
        slider.Value = 42f;
        Assert.Equal(10f, slider.Value);
        // Assignments from code notify as clicks do, and listeners get the stored value after
        // rounding and clamping, not the 6.4 or 42 passed in.
        Assert.Equal([4f, 6f, 10f], seen);
        Assert.Equal(new Vector2(1f, 1f), slider.FillRect!.AnchorMax);
    }

    [Fact]
    public void Dragging_a_slider_follows_the_pointer_and_moves_the_fill()
    {
        var slider = UiBuilder.Slider("Sensitivity", canvas.Transform, new Vector2(500f, 30f), 0f, 1f, 0.5f);
        host.RunFrames(1);
        var rect = slider.RectTransform.ScreenRect;
        UiTestKit.Drag(host, rect.Center, new Vector2(rect.X + rect.Width * 0.8f, rect.Center.Y));
        Assert.Equal(0.8f, slider.Value, 2);
        // The fill's right anchor and the handle's left anchor both sit at the value's share of
        // the range, here the value itself.
        Assert.Equal(0.8f, slider.FillRect!.AnchorMax.X, 2);
        Assert.Equal(0.8f, slider.HandleRect!.AnchorMin.X, 2);
    }

    [Fact]
    public void Toggle_flips_on_click_and_shows_its_checkmark()
    {
        var toggle = UiBuilder.Toggle("Music", canvas.Transform, new Vector2(300f, 40f), "Music", isOn: true);
        // Starts as null so that the check below also fails if the listener is not called:
        // Assert.False rejects null.
        bool? last = null;
        toggle.OnValueChanged.AddListener(v => last = v);
        host.RunFrames(1);
        UiTestKit.Click(host, toggle.RectTransform);
        Assert.False(toggle.IsOn);
        Assert.False(last);
        Assert.False(toggle.Checkmark!.Enabled);
    }
}
