/*
 * Builds the arcade's head-up display in code and hands its live parts to the ArcadeHud and
 * ArcadeManager that drive it. Create makes the canvas and a full-size "Controls" parent, then
 * each panel method adds its piece below that parent and stores the images, texts and objects in
 * the hud's fields. The loading cover hangs on the canvas itself, so it does not depend on the
 * controls being shown. Positions are offsets from an anchor, where (0, 0) is the bottom left of
 * the parent and (1, 1) its top right.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Hud;

/// <summary>
/// The arcade's head-up display on a 1280 x 720 canvas, as the player sees it: the pause button and the hero's
/// portrait with its health bar top left; the kill progress bar between the level numbers top middle; the
/// opponents' portrait with the current opponent's health number, health bar and reload bar top right; the shield
/// gauge round the fire button bottom right with the pointing finger beside it; the move button bottom middle
/// (hidden); and the loading cover over everything. The controls (<see cref="ArcadeManager.Hud"/>) wait hidden until
/// the hero stands at its first waypoint.
/// </summary>
public static class ArcadeHudLayout
{
    public const string CanvasName = "Arcade HUD";
    public const int SortOrder = 5;

    /// <summary>
    /// The alpha of 0.62 lets the arena show through the cards.
    /// </summary>
    static readonly Color Glass = new(0.08f, 0.09f, 0.18f, 0.62f);
    static readonly Color Health = Color.FromHex("#2EB85C");
    static readonly Color Reload = Color.FromHex("#F6C431");
    static readonly Color Progress = Color.FromHex("#FF7A3D");
    static readonly Color ShieldBlue = Color.FromHex("#39C6F4");
    static readonly Color FireRed = Color.FromHex("#E8344E");

    /// <summary>
    /// Fills in two fields of the manager, hudScript and Hud, besides returning the hud. The
    /// controls come back switched off, and whoever shows them does so through manager.Hud.
    /// </summary>
    public static ArcadeHud Create(ArcadeManager manager)
    {
        var canvas = UiBuilder.Canvas(CanvasName, SortOrder);
        // The arcade is played with the pointer on the buttons, so it stays free.
        canvas.GameObject.AddComponent<CursorLock>().Locked = false;
        // The script sits on the canvas object, not on the controls, so hiding the controls does
        // not switch it off.
        var hud = canvas.GameObject.AddComponent<ArcadeHud>();
        manager.hudScript = hud;
        var controls = UiBuilder.Stretched("Controls", canvas.Transform);
        manager.Hud = controls.GameObject;
        var c = controls.Transform;

        HeroPanel(hud, c);
        ProgressPanel(hud, c);
        OpponentPanel(hud, c);
        FireButton(hud, c);

        // The click is bound by method name, so onMoveNext must stay a method of ArcadeHud; nameof
        // makes a rename break the build instead of the button.
        var move = MenuLook.Button("Move", c, new Vector2(220f, 80f), "MOVE", MenuLook.Blue, hud, nameof(ArcadeHud.onMoveNext));
        MenuLook.Place(move.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 70f));
        // Switched off by itself, so showing the controls does not reveal it; it has to be
        // activated through hud.movebtn.
        move.GameObject.SetActive(false);
        hud.movebtn = move.GameObject;

        // Parented to the canvas and created after the controls, so it lies over them and stays up
        // while they are hidden. The zero size does not matter, as Stretch fits it to the canvas.
        var loading = UiBuilder.Panel("Loading", canvas.Transform, Vector2.Zero, MenuLook.Night);
        loading.RectTransform.Stretch();
        var caption = MenuLook.Label("Caption", loading.Transform, new Vector2(600f, 80f), "LOADING...", 54f, Color.White);
        MenuLook.Place(caption.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        hud.loadingPanel = loading.GameObject;

        // Done last, once each panel is wired. Only the parent is switched off; the children keep
        // their own active flags for when it returns.
        controls.GameObject.SetActive(false);
        return hud;
    }

    static void HeroPanel(ArcadeHud hud, Transform c)
    {
        var pause = MenuLook.Button("Pause", c, new Vector2(72f, 72f), "II", MenuLook.CardLight, hud, nameof(ArcadeHud.onPausebtn));
        // Half of the 72 unit side, which turns the square button into a disc.
        pause.GetComponent<Image>()!.CornerRadius = 36f;
        MenuLook.Place(pause.RectTransform, new Vector2(0f, 1f), new Vector2(56f, -56f));

        var card = UiBuilder.Panel("Hero", c, new Vector2(250f, 96f), Glass, 18f);
        MenuLook.Place(card.RectTransform, new Vector2(0f, 1f), new Vector2(230f, -62f));
        var portrait = UiBuilder.Panel("Portrait", card.Transform, new Vector2(80f, 80f), MenuLook.CardLight, 12f);
        MenuLook.Place(portrait.RectTransform, new Vector2(0f, 0.5f), new Vector2(48f, 0f));
        portrait.PreserveAspect = true;
        // Replaces the CardLight given above, so that a portrait shown here is not tinted.
        portrait.Color = Color.White;
        hud.playeravtar = portrait;
        var name = MenuLook.Label("Caption", card.Transform, new Vector2(140f, 30f), "HERO", 22f, MenuLook.Muted);
        MenuLook.Place(name.RectTransform, new Vector2(0f, 0.5f), new Vector2(164f, 18f));
        hud.playerhealth = MenuLook.Bar("Health", card.Transform, new Vector2(140f, 20f), Health);
        // Bar returns the image that fills, while its parent is the whole bar. The parent is the
        // one to place; moving the fill would shift it inside its own track. The lookup relies on
        // Bar giving that parent a RectTransform.
        MenuLook.Place(hud.playerhealth.Transform.Parent!.GameObject.GetComponent<RectTransform>()!, new Vector2(0f, 0.5f), new Vector2(164f, -16f));
        hud.playerhealth.FillAmount = 1f;
    }

    static void ProgressPanel(ArcadeHud hud, Transform c)
    {
        var card = UiBuilder.Panel("Progress", c, new Vector2(420f, 64f), Glass, 18f);
        MenuLook.Place(card.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -46f));
        // The discs are set 176 to either side of the card's middle. With a half width of 26 they
        // start at 150, clear of the bar, which ends at 135.
        hud.currentlevel_txt = Badge(card.Transform, "Current Level", -176f);
        hud.nextlevel_txt = Badge(card.Transform, "Next Level", 176f);
        hud.progressbar = MenuLook.Bar("Bar", card.Transform, new Vector2(270f, 22f), Progress);
        hud.progressbar.FillAmount = 0f;
    }

    /// <summary>
    /// Returns the label and not the disc, because only the number changes later. Both badges read
    /// "1" until the hud writes the real levels.
    /// </summary>
    static Text Badge(Transform parent, string name, float x)
    {
        var disc = UiBuilder.Panel(name, parent, new Vector2(52f, 52f), MenuLook.Purple, 26f);
        MenuLook.Place(disc.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(x, 0f));
        return MenuLook.Label("Number", disc.Transform, new Vector2(48f, 44f), "1", 30f, Color.White);
    }

    static void OpponentPanel(ArcadeHud hud, Transform c)
    {
        var card = UiBuilder.Panel("Opponent", c, new Vector2(300f, 110f), Glass, 18f);
        // Anchored to the top right corner, so both offsets are negative to bring the card into
        // view.
        MenuLook.Place(card.RectTransform, new Vector2(1f, 1f), new Vector2(-170f, -70f));
        var portrait = UiBuilder.Panel("Portrait", card.Transform, new Vector2(90f, 96f), Color.White, 12f);
        portrait.PreserveAspect = true;
        MenuLook.Place(portrait.RectTransform, new Vector2(1f, 0.5f), new Vector2(-54f, 0f));
        hud.enemyavtar = portrait;

        var health = UiBuilder.Panel("Health Number", card.Transform, new Vector2(60f, 40f), FireRed, 12f);
        MenuLook.Place(health.RectTransform, new Vector2(0f, 0.5f), new Vector2(44f, 22f));
        hud.enemyHealthText = MenuLook.Label("Number", health.Transform, new Vector2(56f, 36f), "0", 26f, Color.White);
        // Kept beside the text because the number is a child of this plate: switching the plate
        // hides both at once.
        hud.enemyHealthObject = health.GameObject;

        hud.enemyhealth = MenuLook.Bar("Health", card.Transform, new Vector2(110f, 18f), Health);
        MenuLook.Place(hud.enemyhealth.Transform.Parent!.GameObject.GetComponent<RectTransform>()!, new Vector2(0f, 0.5f), new Vector2(140f, 22f));
        var reloadCaption = MenuLook.Label("Reload Caption", card.Transform, new Vector2(180f, 22f), "RELOAD", 18f, MenuLook.Muted);
        MenuLook.Place(reloadCaption.RectTransform, new Vector2(0f, 0.5f), new Vector2(104f, -10f));
        // Shares x 104 and the width of 180 with its caption, so the two stay aligned; move them
        // together. It starts empty, unlike the hero's health bar.
        hud.enemybullets = MenuLook.Bar("Reload", card.Transform, new Vector2(180f, 18f), Reload);
        MenuLook.Place(hud.enemybullets.Transform.Parent!.GameObject.GetComponent<RectTransform>()!, new Vector2(0f, 0.5f), new Vector2(104f, -34f));
        hud.enemybullets.FillAmount = 0f;
    }

    /// <summary>
    /// Stacks three discs: track, gauge and fire button. The latter two are children of the track,
    /// so moving the track moves the whole control. The gauge is created before the button, whose
    /// 170 disc covers the middle of the 210 gauge and leaves a band 20 wide as the visible ring.
    /// </summary>
    static void FireButton(ArcadeHud hud, Transform c)
    {
        var ring = UiBuilder.Icon("Shield Track", c, new Vector2(210f, 210f), UiSprites.Circle(128));
        ring.Color = Glass;
        MenuLook.Place(ring.RectTransform, new Vector2(1f, 0f), new Vector2(-150f, 150f));
        var gauge = UiBuilder.Icon("Shield Gauge", ring.Transform, new Vector2(210f, 210f), UiSprites.Circle(128));
        gauge.Color = ShieldBlue;
        // Filled with Radial360 makes FillAmount sweep the disc round like a clock, from 0 for
        // nothing to 1 for the full ring.
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Radial360;
        gauge.FillAmount = 0f;
        gauge.RaycastTarget = false;
        hud.UmbrellaCircle = gauge;
        var caption = MenuLook.Label("Shield Caption", c, new Vector2(200f, 26f), "SHIELD", 20f, ShieldBlue);
        // The track's centre is at height 150 and its radius is 105, so it ends at 255, just below
        // this caption.
        MenuLook.Place(caption.RectTransform, new Vector2(1f, 0f), new Vector2(-150f, 270f));

        var fire = UiBuilder.Icon("Fire", ring.Transform, new Vector2(170f, 170f), UiSprites.Circle(128));
        fire.Color = FireRed;
        fire.RaycastTarget = true;
        var label = MenuLook.Label("Caption", fire.Transform, new Vector2(150f, 50f), "FIRE", 40f, Color.White);
        // Lets a press on the word reach the disc behind it, which is the raycast target.
        label.RaycastTarget = false;
        fire.GameObject.AddComponent<ArcadeFireButton>().hud = hud;
        hud.firebtn = fire.GameObject;
        // Only the button is hidden; the track, gauge and caption still show with the controls.
        fire.GameObject.SetActive(false);

        var finger = UiBuilder.Icon("Tutorial Finger", c, new Vector2(70f, 70f), UiSprites.Arrow(ArrowDirection.Right));
        finger.Color = MenuLook.Gold;
        finger.RaycastTarget = false;
        // At the same height as the track's centre and 150 to its left, so the right-pointing
        // arrow aims at the fire button. It hangs on the controls, not on the track, so moving the
        // track means moving it too.
        MenuLook.Place(finger.RectTransform, new Vector2(1f, 0f), new Vector2(-300f, 150f));
        finger.GameObject.SetActive(false);
        hud.tutorialFinger = finger.GameObject;
    }
}
