/*
 * Builds the main menu and fills in the fields of P_MainMenuListener, the component on the canvas
 * root that the buttons call by name. CreateTemplate adds the component, then runs the region
 * builders from back to front, since later siblings cover earlier ones: backdrop, title, columns,
 * tutorial layer and finally the added entries with their panels. The side buttons all go through
 * Slot, which also files them in menuBtns by entry number. The left column holds entries 0, 1, 2
 * and 4, the right one 3 and 5.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>
/// The main menu template (<c>mainMenu</c>), top to bottom as the player sees it: the title with its stars; the
/// left column of daily reward, fortune wheel, online earning (its "CLAIM n" caption, count-down and progress
/// bar) and achievements; the story, heroes and arcade buttons in the middle; shop and settings on the right;
/// and, over everything, the menu tutorial's start blocker and its dark overlay with the highlight frame and the
/// instruction. Each side button sits in a slot of its own (the entries of <c>menuBtns</c>) at the offset the
/// tutorial's highlight frame takes, so the frame lands on the button it points at.
/// </summary>
public static class MainMenuScreen
{
    public const string TemplateName = "mainMenu";
    /// <summary>
    /// Shared by the side buttons and the tutorial's highlight frame, so a change here resizes both
    /// alike.
    /// </summary>
    static readonly Vector2 TileSize = new(250f, 84f);

    public static GameObject CreateTemplate()
    {
        var canvas = MenuLook.ScreenTemplate(TemplateName);
        var root = canvas.Transform;
        var m = root.GameObject.AddComponent<P_MainMenuListener>();
        // This screen has no back arrow to press, so the back key is tied to the handler directly.
        root.GameObject.AddComponent<BackKey>().OnBack.AddListener(m, nameof(P_MainMenuListener.Quit));

        MenuLook.Backdrop(root);
        TitleRegion(root, m);
        LeftColumn(root, m);
        CentreButtons(root, m);
        // Has to run before the entries are built below, because it sets m.bg, the column they are
        // placed in.
        RightColumn(root, m);
        TutorialLayer(root, m);
        // Under shop and settings; their panels open over everything, the tutorial's layer included.
        MainMenuEntries.Build(m.bg!.Transform, root, new Vector2(-170f, -80f), new Vector2(-170f, -180f));
        return root.GameObject;
    }

    static void TitleRegion(Transform root, P_MainMenuListener m)
    {
        var title = MenuLook.Label("Game Title", root, new Vector2(900f, 96f), "CHROMABRAWL", 78f, Color.White);
        MenuLook.Place(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -122f));
        var stars = UiBuilder.Element("Stars", root, new Vector2(200f, 48f));
        MenuLook.Place(stars, new Vector2(0.5f, 1f), new Vector2(0f, -188f));
        for (int i = 0; i < 3; i++)
        {
            // The middle star is larger, 48 against 38, and stands 6 higher, with its neighbours
            // 58 to either side.
            var star = UiBuilder.Icon("Star", stars.Transform, new Vector2(i == 1 ? 48f : 38f, i == 1 ? 48f : 38f), UiSprites.Star());
            star.RectTransform.AnchoredPosition = new Vector2((i - 1) * 58f, i == 1 ? 6f : 0f);
        }
        stars.GameObject.SetActive(false);
        m.starsImage = stars.GameObject;
        var tagline = MenuLook.Label("Tagline", root, new Vector2(700f, 30f), "PAINT THE ARENA", 24f, MenuLook.Muted);
        MenuLook.Place(tagline.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -226f));
    }

    static void LeftColumn(Transform root, P_MainMenuListener m)
    {
        // The column is a small anchor point at the middle of the left edge; slots are placed
        // relative to it. A button at x = 170, being 250 wide, covers 45 to 295 from the edge, and
        // rows 100 apart leave 16 between buttons 84 high.
        var column = UiBuilder.Element("Panel", root, new Vector2(10f, 10f));
        MenuLook.Place(column, new Vector2(0f, 0.5f), Vector2.Zero);
        m.Panel = column.GameObject;

        var daily = Slot(column, m, 0, new Vector2(170f, 120f), P_MainMenuListener.LeftFrame, "DAILY", MenuLook.Pink, UiSprites.Star(), nameof(P_MainMenuListener.dailyRewardButtonClicked));
        m.dailyReward = daily.icon;
        // The tile itself starts with the star; the coin is just handed to the component as the
        // picture for an available reward.
        m.dailyRewardAvailable = UiSprites.Coin();
        m.rewardTime = daily.caption;
        var dot = UiBuilder.Panel("Notification", daily.button.Transform, new Vector2(22f, 22f), MenuLook.Pink);
        dot.Sprite = UiSprites.Circle();
        dot.RaycastTarget = false;
        MenuLook.Place(dot.RectTransform, new Vector2(1f, 1f), new Vector2(-8f, -8f));
        dot.GameObject.SetActive(false);
        m.notificationSpotReward = dot.GameObject;

        Slot(column, m, 1, new Vector2(170f, 20f), P_MainMenuListener.LeftFrame, "SPIN", MenuLook.Purple, UiSprites.Gear(64, 12), nameof(P_MainMenuListener.spinButtonClicked));

        var earning = Slot(column, m, 2, new Vector2(170f, -80f), P_MainMenuListener.LeftFrame, "CLAIM 0", MenuLook.Green, UiSprites.Coin(), nameof(P_MainMenuListener.earningButtonClicked));
        m.currentTime = earning.caption;
        var bar = MenuLook.Bar("Time Bar", earning.button.Transform, new Vector2(TileSize.X - 40f, 10f), MenuLook.Gold);
        // The returned image is the fill, so its parent, the track, is what gets placed along the
        // tile's bottom edge.
        MenuLook.Place(bar.Transform.Parent!.GameObject.GetComponent<RectTransform>()!, new Vector2(0.5f, 0f), new Vector2(0f, 9f));
        m.TimeBar = bar;
        var countdown = MenuLook.Label("Count-down", earning.button.Transform, new Vector2(90f, 22f), "0:5:0", 16f, Color.White, TextAnchor.MiddleRight);
        countdown.RaycastTarget = false;
        MenuLook.Place(countdown.RectTransform, new Vector2(1f, 1f), new Vector2(-12f, -14f), new Vector2(1f, 0.5f));
        m.currentvalue = countdown;

        // Entry 4 stands in the left column but takes the RightFrame offset. Slot subtracts the
        // offset again, so the button still lands at (170, -180), in line with the others.
        Slot(column, m, 4, new Vector2(170f, -180f), P_MainMenuListener.RightFrame, "ACHIEVEMENTS", MenuLook.Orange, UiSprites.Star(), nameof(P_MainMenuListener.achievementsButtonClicked));
    }

    static void CentreButtons(Transform root, P_MainMenuListener m)
    {
        var story = MenuLook.Button("Story", root, new Vector2(400f, 116f), "STORY", MenuLook.Orange, m, nameof(P_MainMenuListener.storyModeButtonClicked));
        MenuLook.Place(story.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 10f));
        story.Transform.Find("Label")!.GetComponent<Text>()!.MaxSize = 48f;
        var pulse = story.GameObject.AddComponent<Animator>();
        pulse.RuntimeAnimatorController = MenuAnimations.PulseController;
        // Unscaled time keeps the button pulsing even while the game's time scale is 0.
        pulse.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        m.animator = pulse;

        var heroes = MenuLook.Button("Heroes", root, new Vector2(300f, 80f), "HEROES", MenuLook.Blue, m, nameof(P_MainMenuListener.selectPlayerButtonClicked));
        MenuLook.Place(heroes.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -108f));
        var arcade = MenuLook.Button("Arcade", root, new Vector2(300f, 80f), "ARCADE", MenuLook.Purple, m, nameof(P_MainMenuListener.arcadeModeButtonClicked));
        MenuLook.Place(arcade.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -204f));
    }

    static void RightColumn(Transform root, P_MainMenuListener m)
    {
        var column = UiBuilder.Element("bg", root, new Vector2(10f, 10f));
        MenuLook.Place(column, new Vector2(1f, 0.5f), Vector2.Zero);
        m.bg = column.GameObject;
        Slot(column, m, 3, new Vector2(-170f, 120f), P_MainMenuListener.RightFrame, "SHOP", MenuLook.Gold, UiSprites.Coin(), nameof(P_MainMenuListener.shopButtonClicked));
        Slot(column, m, 5, new Vector2(-170f, 20f), P_MainMenuListener.RightFrame, "SETTINGS", MenuLook.CardLight, UiSprites.Gear(), nameof(P_MainMenuListener.settingsButtonClicked));
    }

    static void TutorialLayer(Transform root, P_MainMenuListener m)
    {
        // Fully transparent, so while active it catches clicks without changing the picture. It is
        // created before the overlay and so lies beneath it.
        var blocker = UiBuilder.Panel("Tutorial Start Panel", root, Vector2.Zero, Color.Clear);
        blocker.RectTransform.Stretch();
        blocker.GameObject.SetActive(false);
        m.tutorialStartPanel = blocker.GameObject;

        var overlay = MenuLook.Veil(root, 0.78f);
        overlay.GameObject.Name = "Tutorial Panel";
        overlay.GameObject.SetActive(false);
        m.tutorialPanel = overlay.GameObject;

        var card = MenuLook.Card("Instruction", overlay.Transform, new Vector2(620f, 80f), MenuLook.Deep);
        MenuLook.Place(card.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 70f));
        var text = MenuLook.Label("Tutorial Text", card.Transform, new Vector2(580f, 64f), "", 30f, MenuLook.Gold);
        m.tutorialText = text;

        // The frame starts over the daily-reward button, where the tour's first step finds it.
        var frame = UiBuilder.Element("Green Box", overlay.Transform, TileSize + new Vector2(24f, 24f));
        // Anchor and position repeat those of the daily button in LeftColumn, so move the two
        // together. The frame is 274 by 108, which leaves 12 around the 250 by 84 tile on every
        // side.
        MenuLook.Place(frame, new Vector2(0f, 0.5f), new Vector2(170f, 120f));
        float t = 6f;
        var size = TileSize + new Vector2(24f, 24f);
        Edge(frame.Transform, new Vector2(size.X, t), new Vector2(0.5f, 1f));
        Edge(frame.Transform, new Vector2(size.X, t), new Vector2(0.5f, 0f));
        Edge(frame.Transform, new Vector2(t, size.Y), new Vector2(0f, 0.5f));
        Edge(frame.Transform, new Vector2(t, size.Y), new Vector2(1f, 0.5f));
        m.greenBox = frame.GameObject;
    }

    /// <summary>
    /// Uses the anchor as the pivot too, so a strip lies along the inside of its side: the top one
    /// hangs down from the frame's top edge and the outer size stays 274 by 108. Strips ignore
    /// clicks.
    /// </summary>
    static void Edge(Transform frame, Vector2 size, Vector2 anchor)
    {
        var edge = UiBuilder.Panel("Edge", frame, size, MenuLook.Green, 3f);
        edge.RaycastTarget = false;
        MenuLook.Place(edge.RectTransform, anchor, Vector2.Zero, anchor);
    }

    /// <summary>
    /// One entry of <c>menuBtns</c>: a slot placed so its button (at <paramref name="offset"/> inside it) stands at
    /// <paramref name="buttonAt"/> in the column.
    /// </summary>
    static (Button button, Text caption, Image icon) Slot(RectTransform column, P_MainMenuListener m, int entry, Vector2 buttonAt, Vector3 offset,
        string caption, Color color, Texture2D icon, string method)
    {
        var slot = UiBuilder.Element("Entry " + entry, column.Transform, new Vector2(10f, 10f));
        var at = new Vector2(offset.X, offset.Y);
        // The offset is taken off the slot and given back to the button, so the two add up to
        // buttonAt. With an offset of (100, 0) and a button wanted at (170, 120), the slot goes to
        // (70, 120) and the button 100 to its right. The offset's Z is not used.
        slot.AnchoredPosition = buttonAt - at;
        var button = MenuLook.Button(caption, slot.Transform, TileSize, "", color, m, method);
        button.RectTransform.AnchoredPosition = at;
        var image = UiBuilder.Icon("Icon", button.Transform, new Vector2(52f, 52f), icon);
        MenuLook.Place(image.RectTransform, new Vector2(0f, 0.5f), new Vector2(44f, 2f));
        // The icon covers 18 to 70, so the caption starts at 80 and, 158 wide, ends 12 before the
        // tile's right edge.
        var label = MenuLook.Label("Caption", button.Transform, new Vector2(TileSize.X - 92f, 50f), caption, 26f, Color.White, TextAnchor.MiddleLeft);
        MenuLook.Place(label.RectTransform, new Vector2(0f, 0.5f), new Vector2(80f, 2f), new Vector2(0f, 0.5f));
        // The button's own centred label is empty and is switched off, since the left-aligned
        // caption beside the icon takes its place.
        var oldCaption = button.Transform.Find("Label");
        if (oldCaption is not null) oldCaption.GameObject.SetActive(false);
        // The slot is stored, not the button: the button's place within it equals the frame
        // offset, which is what lets the highlight be positioned from the slot.
        m.menuBtns[entry] = slot.GameObject;
        return (button, label, image);
    }
}
