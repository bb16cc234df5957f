/*
 * Checks which element receives pointer events, and that clicks reach the right listeners. Tests
 * place buttons on a shared canvas, run a frame so the rectangles are laid out, then move and
 * click a simulated pointer and read counters. What is drawn on top wins the pointer unless a
 * group lets it through. Further tests cover buttons that cannot be clicked, listeners carried
 * over to a copied template, a listener with a missing method, and hover events passed up to
 * parents.
 */
using System.Numerics;

namespace Chromabrawl.Engine.Tests.UI;

public class PointerRoutingTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Canvas canvas;

    /// <summary>
    /// Field initializers run before the constructor body, so the host and its world exist by the
    /// time the canvas is built. xUnit makes a new instance per test, so the tests share no canvas.
    /// </summary>
    public PointerRoutingTests() => canvas = UiBuilder.Canvas("Canvas");

    public void Dispose() => host.Dispose();

    sealed class Counter : Component
    {
        public int Count;
        public object? LastArgument;
        public void Increment() => Count++;
        /// <summary>
        /// Counts as well as storing the argument, so a total can cover this listener together with
        /// Increment.
        /// </summary>
        public void Take(Button button) { Count++; LastArgument = button; }
    }

    sealed class DestroyOnUpdate : Component
    {
        public GameObject? Target;
        protected internal override void Update()
        {
            // Destroying from Update leaves the object doomed but still present for the rest of
            // the frame, which is the state the "pending destruction" case needs. Clearing the
            // target makes it happen once.
            if (Target.IsAlive()) Destroy(Target);
            Target = null;
        }
    }

    (Button Button, Func<int> Clicks) CountingButton(string name, Transform parent, Vector2 at)
    {
        int clicks = 0;
        var button = UiBuilder.Button(name, parent, new Vector2(200f, 80f), name, Color.White, () => clicks++);
        button.RectTransform.AnchoredPosition = at;
        // Hands back a function and not a number, because the count is still 0 here; the function
        // reads the variable that the click listener increments.
        return (button, () => clicks);
    }

    [Fact]
    public void Topmost_button_under_the_pointer_gets_the_click()
    {
        var (under, underClicks) = CountingButton("Under", canvas.Transform, Vector2.Zero);
        var (over, overClicks) = CountingButton("Over", canvas.Transform, new Vector2(50f, 0f));
        host.RunFrames(1);

        // The buttons are 200 wide, so Under spans -100 to 100 around the centre and Over -50 to
        // 150. At +20 both are hit and the later sibling wins; at -80, below, only Under is there.
        UiTestKit.ClickAt(host, UiTestKit.CenterOf(under.RectTransform) + new Vector2(20f, 0f));
        Assert.Equal((0, 1), (underClicks(), overClicks()));

        UiTestKit.ClickAt(host, UiTestKit.CenterOf(under.RectTransform) - new Vector2(80f, 0f));
        Assert.Equal((1, 1), (underClicks(), overClicks()));

        var topCanvas = UiBuilder.Canvas("Top", sortOrder: 10);
        var (onTop, onTopClicks) = CountingButton("OnTop", topCanvas.Transform, Vector2.Zero);
        // Sends Over behind Under in its own canvas. The click must still go to the canvas with
        // the higher sort order, so neither of the two gains a click.
        over.Transform.SetAsFirstSibling();
        host.RunFrames(1);
        UiTestKit.ClickAt(host, UiTestKit.CenterOf(under.RectTransform));
        Assert.Equal((1, 1, 1), (underClicks(), overClicks(), onTopClicks()));
    }

    [Fact]
    public void A_modal_backdrop_blocks_the_buttons_under_it_until_it_closes()
    {
        var (button, clicks) = CountingButton("Play", canvas.Transform, Vector2.Zero);
        var modal = UiBuilder.Panel("Modal", canvas.Transform, Vector2.Zero, new Color(0f, 0f, 0f, 0.6f));
        // Stretched over the whole canvas and added after Play, the panel takes the pointer even
        // though it has no click listener of its own.
        modal.RectTransform.Stretch();
        // A child of the modal is drawn after it and so stays clickable. The 200 units downwards
        // keep it clear of Play, which is only 80 high.
        var (ok, okClicks) = CountingButton("Ok", modal.Transform, new Vector2(0f, -200f));
        host.RunFrames(1);

        UiTestKit.Click(host, button.RectTransform);
        UiTestKit.Click(host, ok.RectTransform);
        Assert.Equal((0, 1), (clicks(), okClicks()));

        // An inactive backdrop must stop blocking at once, with no need to destroy it.
        modal.GameObject.SetActive(false);
        UiTestKit.Click(host, button.RectTransform);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_clicks_through()
    {
        var (button, clicks) = CountingButton("Play", canvas.Transform, Vector2.Zero);
        var overlay = UiBuilder.Panel("Overlay", canvas.Transform, Vector2.Zero, Color.White);
        overlay.RectTransform.Stretch();
        // The overlay is still drawn above the button; the group only removes it from the search
        // for a pointer target.
        overlay.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        host.RunFrames(1);
        UiTestKit.Click(host, button.RectTransform);
        Assert.Equal(1, clicks());
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("group not interactable")]
    [InlineData("inactive")]
    [InlineData("pending destruction")]
    [InlineData("destroyed")]
    public void A_button_that_cannot_take_clicks_gets_nothing(string state)
    {
        var (button, clicks) = CountingButton("Play", canvas.Transform, Vector2.Zero);
        var destroyer = new GameObject("destroyer").AddComponent<DestroyOnUpdate>();
        host.RunFrames(1);
        // Read before the state changes, while the button is laid out and still exists in the
        // "destroyed" case.
        var at = UiTestKit.CenterOf(button.RectTransform);
        switch (state)
        {
            case "not interactable": button.Interactable = false; break;
            // The group sits on the canvas and not on the button, so this also checks that the
            // setting reaches descendants.
            case "group not interactable": canvas.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case "inactive": button.GameObject.SetActive(false); break;
            case "destroyed": EngineObject.DestroyImmediate(button.GameObject); break;
        }
        host.Input.MovePointer(at);
        host.RunFrames(1);
        host.Input.Click();
        host.RunFrames(1);
        // Set only after the click's first frame, with the button healthy until then. A count of 0
        // therefore requires that the click is not delivered before the next frame, and that a
        // button doomed in that frame's Update no longer receives it.
        if (state == "pending destruction") destroyer.Target = button.GameObject;
        host.RunFrames(1);
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void A_disabled_button_shows_its_disabled_tint()
    {
        var (button, _) = CountingButton("Play", canvas.Transform, Vector2.Zero);
        button.Interactable = false;
        host.RunFrames(1);
        Assert.Equal(button.DisabledColor, button.TargetGraphic!.StateTint);
    }

    [Fact]
    public void A_copied_template_calls_the_copy_by_delegate_and_by_name()
    {
        var template = UiBuilder.CanvasTemplate("Dialog");
        var counter = template.GameObject.AddComponent<Counter>();
        var button = UiBuilder.Button("Ok", template.Transform, new Vector2(200f, 80f), "OK", Color.White);
        // Registers on the same button a delegate, a method name, and a method name with an
        // argument. Copying must redirect all three targets, and the argument too, from the
        // template's objects to the copy's.
        button.OnClick.AddListener(counter.Increment);
        button.OnClick.AddListener(counter, nameof(Counter.Increment));
        button.OnClick.AddListener(counter, nameof(Counter.Take), button);

        var copy = EngineObject.Instantiate(template.GameObject);
        var copiedButton = copy.GetComponentInChildren<Button>()!;
        host.RunFrames(1);
        UiTestKit.Click(host, copiedButton.RectTransform);

        var copiedCounter = copy.GetComponent<Counter>()!;
        Assert.Equal(3, copiedCounter.Count);
        // The argument was the template's button when it was registered, so seeing the copied one
        // here proves that references held as arguments are redirected.
        Assert.Same(copiedButton, copiedCounter.LastArgument);
        // A listener left pointing at the template would show up in this count.
        Assert.Equal(0, counter.Count);
    }

    [Fact]
    public void A_listener_bound_to_a_missing_method_fails_loudly()
    {
        var (button, _) = CountingButton("Play", canvas.Transform, Vector2.Zero);
        // Adding the listener is outside the assertion, so a wrong name is accepted here and only
        // fails when the click tries to call it.
        button.OnClick.AddListener(button, "NoSuchMethod");
        host.RunFrames(1);
        // ThrowsAny also accepts types derived from InvalidOperationException.
        Assert.ThrowsAny<InvalidOperationException>(() => UiTestKit.Click(host, button.RectTransform));
    }

    sealed class HoverProbe : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Calls = [];
        public void OnPointerEnter(PointerEventData eventData) => Calls.Add("enter");
        public void OnPointerExit(PointerEventData eventData) => Calls.Add("exit");
    }

    [Fact]
    public void Enter_and_exit_reach_the_element_and_its_parents_once()
    {
        var panel = UiBuilder.Panel("Panel", canvas.Transform, new Vector2(400f, 400f), Color.White);
        var probe = panel.GameObject.AddComponent<HoverProbe>();
        var (button, _) = CountingButton("Inner", panel.Transform, Vector2.Zero);
        host.RunFrames(1);

        // Just inside the panel's corner, well away from the 200 by 80 button at its centre, so
        // the panel is entered by itself first.
        host.Input.MovePointer(panel.RectTransform.ScreenRect.Min + new Vector2(5f, 5f));
        host.RunFrames(1);
        // Moving onto a child keeps the pointer within the parent, so the panel must get neither
        // an exit nor a second enter.
        host.Input.MovePointer(UiTestKit.CenterOf(button.RectTransform));
        host.RunFrames(1);
        Assert.True(button.IsHovered);
        // Outside the panel, which spans 440 to 840 across and 160 to 560 down, so both the button
        // and the panel are left in one move.
        host.Input.MovePointer(new Vector2(2f, 2f));
        host.RunFrames(1);
        Assert.Equal(["enter", "exit"], probe.Calls);
        Assert.False(button.IsHovered);
    }
}
