using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Hud;

/// <summary>
/// The story match's hero side as a template: the "PlayerManager" object (tagged "PlayerManager", switched off
/// until its kit references are set) holding the manager and its head-up display on a 1280 x 720 canvas that
/// scales with the window. Laid out as the player sees it: the pain and shield overlays over the world, the hero
/// portrait with the health and opponent bars top left, the pause button top right, the zoom slider at the left,
/// the power-up slider at the right, the pellets bottom left, the auto-fire switch bottom right and the one-line hint at the bottom; the hint panel,
/// companion notice, revive count-down and the healing gauge (in the "waiting panel") wait hidden in the middle. Buttons and the zoom slider call the
/// manager's methods by name, so every copy's controls reach its own manager.
/// </summary>
public static class MatchHud
{
    public const string CanvasName = "HUD";
    public const int SortOrder = 5;

    static readonly Color Ink = Color.FromHex("#1B1F3B");
    static readonly Color Glass = new(0.08f, 0.09f, 0.18f, 0.62f);
    static readonly Color Health = Color.FromHex("#2EB85C");
    static readonly Color HealthLost = Color.FromHex("#3A0D14").WithAlpha(0.9f);
    static readonly Color Opponents = Color.FromHex("#FF7A3D");
    static readonly Color Pellets = Color.FromHex("#1E9BE8");
    static readonly Color ShieldBlue = Color.FromHex("#39C6F4");
    static readonly Color HintGold = Color.FromHex("#F6C431");
    static readonly Color Badge = Color.FromHex("#E8344E");

    public static GameObject CreateTemplate()
    {
        var root = GameObject.CreateTemplate(PlayerManager.ObjectName);
        root.Tag = PlayerManager.ObjectTag;
        root.SetActive(false);
        var m = root.AddComponent<PlayerManager>();
        var canvas = UiBuilder.Canvas(CanvasName, SortOrder, root.Transform).Transform;

        Overlays(m, canvas);
        HeroPanel(m, canvas);
        ScoreAndCompanions(m, canvas);
        PauseCorner(m, canvas);
        ZoomSlider(m, canvas);
        PowerSlider(m, canvas);
        PelletPanel(m, canvas);
        HintLine(m, canvas);
        HiddenPanels(m, canvas);
        HealingGauge(canvas);
        AutoFireSwitch(canvas);
        // Last, so the gear panel and its pop-ups cover the rest of the HUD.
        InMatchGearPanel.Build(canvas);
        return root;
    }

    // Over the world, under every control: the kit's red pain flash and the shield's blue tint.
    static void Overlays(PlayerManager m, Transform canvas)
    {
        var pain = UiBuilder.Panel("Painfade", canvas, Vector2.Zero, new Color(0.85f, 0f, 0f, 0f));
        pain.RectTransform.Stretch();
        pain.RaycastTarget = false;
        pain.Enabled = false;
        m.Painfade = pain.GameObject;

        var shieldTint = UiBuilder.Panel("Shield Effect", canvas, Vector2.Zero, ShieldBlue.WithAlpha(0.16f));
        shieldTint.RectTransform.Stretch();
        shieldTint.RaycastTarget = false;
        var shieldNote = UiBuilder.Label("Label", shieldTint.Transform, new Vector2(400f, 40f), "SHIELD ON", 26f, ShieldBlue);
        Place(shieldNote.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -110f));
        m.invisableEffect = shieldTint.GameObject;
    }

    // Top left: the hero, how much health is lost, how far the opponents are beaten.
    static void HeroPanel(PlayerManager m, Transform canvas)
    {
        var hero = UiBuilder.Panel("Hero", canvas, new Vector2(430f, 124f), Glass, 22f);
        Place(hero.RectTransform, new Vector2(0f, 1f), new Vector2(20f, -18f), pivot: new Vector2(0f, 1f));
        var frame = UiBuilder.Panel("Portrait Frame", hero.Transform, new Vector2(104f, 104f), Color.White, 20f);
        Place(frame.RectTransform, new Vector2(0f, 0.5f), new Vector2(10f, 0f), pivot: new Vector2(0f, 0.5f));
        var portrait = UiBuilder.Panel("Portrait", frame.Transform, new Vector2(94f, 94f), Color.White, 16f);
        portrait.Sprite = UiSprites.RoundedPanel(94, 94, 16);
        m.PlayerAvatartImage = portrait;

        var heart = UiBuilder.Icon("Heart", hero.Transform, new Vector2(30f, 30f), UiSprites.Heart());
        Place(heart.RectTransform, new Vector2(0f, 1f), new Vector2(140f, -34f));
        var healthBack = UiBuilder.Panel("Health Bar", hero.Transform, new Vector2(256f, 24f), Health, 12f);
        Place(healthBack.RectTransform, new Vector2(0f, 1f), new Vector2(162f, -34f), pivot: new Vector2(0f, 0.5f));
        // The bar's image fills with the health lost, from the right, so the green left of it is what remains.
        m.PlayerHealth = Fill("Health Lost", healthBack.Transform, HealthLost, fromRight: true, inset: 0f);

        var opponentFace = UiBuilder.Panel("Opponent Avatar", hero.Transform, new Vector2(34f, 34f), Opponents, 17f);
        opponentFace.Sprite = UiSprites.Circle();
        Place(opponentFace.RectTransform, new Vector2(0f, 0f), new Vector2(140f, 34f));
        m.enemyAvatarImage = opponentFace;
        var opponentName = UiBuilder.Label("Opponent Name", hero.Transform, new Vector2(256f, 22f), "OPPONENTS", 17f, Color.FromHex("#C9D1FF"));
        opponentName.Alignment = TextAnchor.MiddleLeft;
        Place(opponentName.RectTransform, new Vector2(0f, 0f), new Vector2(162f, 58f), pivot: new Vector2(0f, 0.5f));
        m.EnemyName = opponentName;
        var opponentBack = UiBuilder.Panel("Opponent Bar", hero.Transform, new Vector2(256f, 16f), Ink, 8f);
        Place(opponentBack.RectTransform, new Vector2(0f, 0f), new Vector2(162f, 34f), pivot: new Vector2(0f, 0.5f));
        m.EnemyHealthBar = opponentBack;
        m.EnemyHealth = Fill("Opponents Beaten", opponentBack.Transform, Opponents, fromRight: false, inset: 3f);
    }

    // Top middle: the score of the older elimination mode (shown only there) and the notice that companions joined.
    static void ScoreAndCompanions(PlayerManager m, Transform canvas)
    {
        m.Score = Counter("Score", canvas, new Vector2(-100f, -40f), "Score :0", out m.ScoreText).GameObject;
        m.Best = Counter("Best", canvas, new Vector2(100f, -40f), "Best :3", out m.BestText).GameObject;
        var companionNote = UiBuilder.Panel("Companion Notice", canvas, new Vector2(520f, 60f), Glass, 20f);
        Place(companionNote.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -110f));
        UiBuilder.Label("Label", companionNote.Transform, new Vector2(500f, 50f), "Companions have joined the fight!", 26f).RectTransform.Stretch(6f);
        companionNote.GameObject.SetActive(false);
        m.CompanitonPanel = companionNote.GameObject;
    }

    // Top right: pause, and the companion badge beside it.
    static void PauseCorner(PlayerManager m, Transform canvas)
    {
        var pause = UiBuilder.Button("Pause Button", canvas, new Vector2(72f, 72f), "", Glass);
        Place(pause.RectTransform, new Vector2(1f, 1f), new Vector2(-58f, -56f));
        for (int side = -1; side <= 1; side += 2)
        {
            var bar = UiBuilder.Panel("Bar", pause.Transform, new Vector2(12f, 34f), Color.White, 4f);
            bar.RaycastTarget = false;
            bar.RectTransform.AnchoredPosition = new Vector2(side * 10f, 0f);
        }
        pause.OnClick.AddListener(m, nameof(PlayerManager.Pause));
        // The back key pauses the match as the pause button does; the pause menu on top then takes the key.
        canvas.GameObject.AddComponent<BackKey>().button = pause;
        var companionBadge = UiBuilder.Panel("Companion Badge", canvas, new Vector2(64f, 64f), Health, 32f);
        Place(companionBadge.RectTransform, new Vector2(1f, 1f), new Vector2(-140f, -56f));
        UiBuilder.Label("Label", companionBadge.Transform, Vector2.Zero, "+", 40f).RectTransform.Stretch();
        companionBadge.RaycastTarget = false;
        companionBadge.GameObject.SetActive(false);
        m.companionButton = companionBadge.GameObject;
    }

    // Left middle: zoom, from wide at the bottom to close at the top.
    static void ZoomSlider(PlayerManager m, Transform canvas)
    {
        var zoom = UiBuilder.Slider("Zoom Slider", canvas, new Vector2(26f, 230f), 0f, 1f, 0f);
        zoom.Direction = SliderDirection.BottomToTop;
        zoom.HandleRect!.SizeDelta = new Vector2(14f, 40f);
        Place(zoom.RectTransform, new Vector2(0f, 0.5f), new Vector2(52f, 10f));
        zoom.OnValueChanged.AddListener(m, nameof(PlayerManager.ZoomingValue));
        var zoomLabel = UiBuilder.Label("Zoom Label", canvas, new Vector2(90f, 26f), "ZOOM", 18f, Color.White);
        Place(zoomLabel.RectTransform, new Vector2(0f, 0.5f), new Vector2(52f, -150f));
    }

    // Right: the power-up slider, open at the start; its tab opens and closes it.
    static void PowerSlider(PlayerManager m, Transform canvas)
    {
        var slide = UiBuilder.Panel("Power Slider", canvas, new Vector2(112f, 420f), Glass, 24f);
        Place(slide.RectTransform, new Vector2(1f, 0.5f), new Vector2(-16f, 10f), pivot: new Vector2(1f, 0.5f));
        var slideAnimator = slide.GameObject.AddComponent<Animator>();
        slideAnimator.RuntimeAnimatorController = SliderController();
        var drawer = slide.GameObject.AddComponent<PowerSlideDrawer>();
        drawer.openPosition = new Vector2(-16f, 10f);
        drawer.closedPosition = new Vector2(104f, 10f);
        m.PowerSlideAnim = slideAnimator;
        var tab = UiBuilder.Button("Power Slider Tab", slide.Transform, new Vector2(34f, 96f), "", Glass);
        Place(tab.RectTransform, new Vector2(0f, 0.5f), new Vector2(-20f, 0f));
        var tabArrow = UiBuilder.Icon("Arrow", tab.Transform, new Vector2(22f, 22f), UiSprites.Arrow(ArrowDirection.Left));
        tabArrow.Color = Color.White;
        tab.OnClick.AddListener(m, nameof(PlayerManager.PowerSliderButtonClickListener));

        var shield = PowerUp("Shield", slide.Transform, 150f, ShieldBlue, out m.InvisiableUIObject);
        var bubble = UiBuilder.Icon("Bubble", shield.Transform, new Vector2(34f, 34f), UiSprites.Circle());
        bubble.Color = Color.White.WithAlpha(0.55f);
        shield.OnClick.AddListener(m, nameof(PlayerManager.invisablePlayer));
        m.Shield = shield.GameObject;

        var ladderButton = PowerUp("Ladder", slide.Transform, 50f, Color.FromHex("#B7793E"), out m.Ladders);
        for (int side = -1; side <= 1; side += 2)
            Decoration("Rail", ladderButton.Transform, new Vector2(5f, 44f), new Vector2(side * 11f, 0f), Color.White);
        for (int rung = -1; rung <= 1; rung++)
            Decoration("Rung", ladderButton.Transform, new Vector2(22f, 4f), new Vector2(0f, rung * 12f), Color.White);
        ladderButton.OnClick.AddListener(m, nameof(PlayerManager.Laddercontroller));
        m.ladder = ladderButton.GameObject;

        var grenade = PowerUp("Grenade", slide.Transform, -50f, Color.FromHex("#3E7D3A"), out var grenadeCount);
        var grenadeBody = UiBuilder.Icon("Body", grenade.Transform, new Vector2(34f, 34f), UiSprites.Circle());
        grenadeBody.Color = Color.FromHex("#1F3D1D");
        grenadeBody.RectTransform.AnchoredPosition = new Vector2(0f, -4f);
        Decoration("Lever", grenade.Transform, new Vector2(16f, 8f), new Vector2(0f, 15f), Color.FromHex("#C9D1FF"));
        grenade.GameObject.AddComponent<VirtualButton>().ButtonName = "Throw Grenade";
        grenade.GameObject.AddComponent<GrenadeCounter>().label = grenadeCount;
        m.Grenade = grenade.GameObject;

        var hintPower = PowerUp("Hint", slide.Transform, -150f, HintGold, out m.hinttext);
        UiBuilder.Label("Mark", hintPower.Transform, new Vector2(40f, 48f), "?", 40f, Ink).RaycastTarget = false;
        hintPower.OnClick.AddListener(m, nameof(PlayerManager.Hints));

        var pointer = Attention(UiBuilder.Icon("Pointer", slide.Transform, new Vector2(40f, 40f), UiSprites.Arrow(ArrowDirection.Right)));
        pointer.Color = HintGold;
        Place(pointer.RectTransform, new Vector2(0f, 0.5f), new Vector2(-62f, 150f));
        pointer.GameObject.SetActive(false);
        m.Pointer = pointer.GameObject;
    }

    // Bottom left: pellets, the gauge with its falling pellet, the number and the clip count.
    static void PelletPanel(PlayerManager m, Transform canvas)
    {
        var ammo = UiBuilder.Panel("Pellets", canvas, new Vector2(360f, 104f), Glass, 22f);
        Place(ammo.RectTransform, new Vector2(0f, 0f), new Vector2(20f, 18f), pivot: Vector2.Zero);
        var pelletIcon = UiBuilder.Icon("Pellet Icon", ammo.Transform, new Vector2(56f, 56f), UiSprites.Pellet());
        Place(pelletIcon.RectTransform, new Vector2(0f, 0.5f), new Vector2(44f, 6f));
        var number = UiBuilder.Label("Pellet Number", ammo.Transform, new Vector2(120f, 56f), PlayerManager.Infinity, 50f);
        number.Alignment = TextAnchor.MiddleLeft;
        Place(number.RectTransform, new Vector2(0f, 0.5f), new Vector2(84f, 16f), pivot: new Vector2(0f, 0.5f));
        m.mybulletno = number;
        var gaugeBack = UiBuilder.Panel("Pellet Gauge", ammo.Transform, new Vector2(230f, 16f), Ink, 8f);
        Place(gaugeBack.RectTransform, new Vector2(0f, 0.5f), new Vector2(84f, -20f), pivot: new Vector2(0f, 0.5f));
        m.BulletsLeftImage = Fill("Gauge", gaugeBack.Transform, Pellets, fromRight: false, inset: 3f);
        // The copy sits on the gauge in a lighter blue and runs a little short, so the gauge's tip marks the next pellet.
        m.PallletDisplayImage = Fill("Gauge Copy", gaugeBack.Transform, Color.Lerp(Pellets, Color.White, 0.45f), fromRight: false, inset: 5f);
        var drop = UiBuilder.Icon("Falling Pellet", m.PallletDisplayImage.Transform, new Vector2(16f, 16f), UiSprites.Pellet(32));
        Place(drop.RectTransform, new Vector2(1f, 0.5f), new Vector2(-8f, 20f));
        drop.GameObject.AddComponent<Animator>().RuntimeAnimatorController = DropController();
        drop.GameObject.AddComponent<PelletDrop>();
        var clip = UiBuilder.Label("Pellets Remaining", ammo.Transform, new Vector2(230f, 20f), "", 15f, Color.FromHex("#C9D1FF"));
        clip.Alignment = TextAnchor.MiddleLeft;
        Place(clip.RectTransform, new Vector2(0f, 0.5f), new Vector2(84f, -40f), pivot: new Vector2(0f, 0.5f));
        m.BulletsRemaining = clip;
        var ammoHint = Attention(UiBuilder.Icon("Ammo", canvas, new Vector2(40f, 40f), UiSprites.Arrow(ArrowDirection.Down)));
        ammoHint.Color = HintGold;
        Place(ammoHint.RectTransform, new Vector2(0f, 0f), new Vector2(64f, 150f));
        ammoHint.GameObject.SetActive(false);
        m.Ammo = ammoHint.GameObject;
    }

    // Bottom middle: the one-line hint and the button that opens the hint panel; right of centre, so it clears
    // the pellet panel down to 4:3 windows.
    static void HintLine(PlayerManager m, Transform canvas)
    {
        var hintLine = UiBuilder.Panel("Hint Line", canvas, new Vector2(440f, 50f), Glass, 25f);
        Place(hintLine.RectTransform, new Vector2(0.5f, 0f), new Vector2(70f, 44f));
        // Empty and hidden until a pick-up has something to say: a standing objective here would be wrong in
        // every mode but elimination and hide (the entrance card states each mode's objective).
        var hintText = UiBuilder.Label("Hint Text", hintLine.Transform, Vector2.Zero, "", 24f);
        hintText.RectTransform.Stretch(8f);
        hintText.BestFit = true;
        hintText.MaxSize = 24f;
        hintLine.GameObject.SetActive(false);
        m.TotoutorialBg = hintLine.GameObject;
        m.tutorialText = hintText;
        var hintButton = UiBuilder.Button("Hint Button", canvas, new Vector2(50f, 50f), "?", HintGold);
        Place(hintButton.RectTransform, new Vector2(0.5f, 0f), new Vector2(330f, 44f));
        hintButton.OnClick.AddListener(m, nameof(PlayerManager.Hints));
        m.HintButton = hintButton.GameObject;
    }

    // Middle, hidden: the hint panel, and the count-down that follows a revive.
    static void HiddenPanels(PlayerManager m, Transform canvas)
    {
        var hintPanel = UiBuilder.Panel("Hint Panel", canvas, new Vector2(560f, 250f), Color.FromHex("#F4F1EA"), 28f);
        var star = UiBuilder.Icon("Star", hintPanel.Transform, new Vector2(60f, 60f), UiSprites.Star());
        star.RectTransform.AnchoredPosition = new Vector2(0f, 82f);
        var advice = UiBuilder.Label("Advice", hintPanel.Transform, new Vector2(500f, 90f),
            "Opponents hide behind cover. Circle round the crates and paint them from the side.", 25f, Ink);
        advice.RectTransform.AnchoredPosition = new Vector2(0f, 6f);
        var ok = UiBuilder.Button("Close", hintPanel.Transform, new Vector2(160f, 54f), "OK", Opponents);
        ok.RectTransform.AnchoredPosition = new Vector2(0f, -82f);
        ok.OnClick.AddListener(m, nameof(PlayerManager.TurnOfButton));
        hintPanel.GameObject.SetActive(false);
        m.HintPanel = hintPanel.GameObject;

        var countDown = UiBuilder.Panel("Save321", canvas, new Vector2(200f, 200f), Glass, 100f);
        countDown.Sprite = UiSprites.Circle(128);
        countDown.RaycastTarget = false;
        UiBuilder.Label("Count", countDown.Transform, Vector2.Zero, "3", 120f).RectTransform.Stretch();
        countDown.GameObject.SetActive(false);
        m.save321 = countDown.GameObject;
    }

    // Bottom right: the auto-fire switch, lit while auto fire is on.
    static void AutoFireSwitch(Transform canvas)
    {
        var autoFire = UiBuilder.Button(AutoFireButtonName, canvas, new Vector2(96f, 96f), "AUTO", Color.White);
        autoFire.GetComponent<Image>()!.Sprite = AutoFireSprite(false);
        Place(autoFire.RectTransform, new Vector2(1f, 0f), new Vector2(-70f, 70f));
        autoFire.OnClick.AddListener(static () => autoFireManager.Instance?.AutoFireButtonListener());
    }

    // Below the middle: the healing gauge, filling while the hero stands in a healer.
    static void HealingGauge(Transform canvas)
    {
        var waiting = UiBuilder.Panel(Healer.GaugePanelName, canvas, new Vector2(300f, 34f), Color.Clear);
        waiting.RaycastTarget = false;
        Place(waiting.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -150f));
        var healing = UiBuilder.Panel("Healing", waiting.Transform, new Vector2(300f, 34f), Glass, 17f);
        healing.RaycastTarget = false;
        Fill("Healing Fill", healing.Transform, Health, fromRight: false, inset: 4f).FillAmount = 0f;
        var healingLabel = UiBuilder.Label("Label", healing.Transform, Vector2.Zero, "HEALING", 18f, Color.White);
        healingLabel.RectTransform.Stretch();
        healing.GameObject.SetActive(false);
    }

    public const string AutoFireButtonName = "Auto Fire Button";

    /// <summary>The auto-fire switch's face: a green disc while on, a grey one while off.</summary>
    public static Texture2D AutoFireSprite(bool on)
    {
        const int size = 64;
        var colour = on ? Health : Color.FromHex("#6B7280");
        var texture = new Texture2D(size, size, on ? "auto fire on" : "auto fire off") { Repeat = false };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float r = dx * dx + dy * dy;
                texture.SetPixel(x, y, r > 1f ? Color.Clear : r > 0.8f ? Color.White : colour);
            }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>A round power-up button at height <paramref name="y"/> of the slider, pulsing for attention, with its count in a badge.</summary>
    static Button PowerUp(string name, Transform slider, float y, Color color, out Text count)
    {
        var button = UiBuilder.Button(name, slider, new Vector2(84f, 84f), "", color);
        button.GetComponent<Image>()!.CornerRadius = 42f;
        button.RectTransform.AnchoredPosition = new Vector2(4f, y);
        Attention(button.GetComponent<Image>()!);
        var badge = UiBuilder.Panel("Count Badge", button.Transform, new Vector2(34f, 34f), Badge, 17f);
        badge.RaycastTarget = false;
        Place(badge.RectTransform, new Vector2(1f, 1f), new Vector2(-6f, -6f));
        count = UiBuilder.Label("Count", badge.Transform, Vector2.Zero, "0", 19f);
        count.RectTransform.Stretch();
        count.RaycastTarget = false;
        return button;
    }

    static void Decoration(string name, Transform parent, Vector2 size, Vector2 position, Color color)
    {
        var piece = UiBuilder.Panel(name, parent, size, color, MathF.Min(size.X, size.Y) / 2f);
        piece.RaycastTarget = false;
        piece.RectTransform.AnchoredPosition = position;
    }

    static Image Counter(string name, Transform canvas, Vector2 position, string value, out Text label)
    {
        var panel = UiBuilder.Panel(name, canvas, new Vector2(180f, 46f), Glass, 16f);
        Place(panel.RectTransform, new Vector2(0.5f, 1f), position);
        label = UiBuilder.Label("Text", panel.Transform, Vector2.Zero, value, 24f);
        label.RectTransform.Stretch(4f);
        panel.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>A bar's fill over its background, inset by <paramref name="inset"/>, filling from the left or the right.</summary>
    static Image Fill(string name, Transform background, Color color, bool fromRight, float inset)
    {
        var fill = UiBuilder.Panel(name, background, Vector2.Zero, color);
        fill.RectTransform.Stretch(inset);
        fill.Sprite = UiSprites.White;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = fromRight ? 1 : 0;
        fill.RaycastTarget = false;
        return fill;
    }

    static Image Attention(Image image)
    {
        image.GameObject.AddComponent<Animator>().RuntimeAnimatorController = AttentionController();
        image.GameObject.AddComponent<AttentionPulse>();
        return image;
    }

    static AnimatorController AttentionController()
    {
        var controller = new AnimatorController("attention");
        controller.AddState("Pulse", new AnimationClip("Pulse", 1f, loop: true));
        return controller;
    }

    static AnimatorController SliderController()
    {
        var controller = new AnimatorController("power slider").AddBool("Animate", true);
        controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        return controller;
    }

    static AnimatorController DropController()
    {
        var controller = new AnimatorController("pellet drop").AddTrigger("drop");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var fall = controller.AddState("Drop", new AnimationClip("Drop", 0.45f));
        controller.AddAnyStateTransition(fall).WhenTriggered("drop").AllowTransitionToSelf();
        fall.AddTransition(idle).WithExitTime(1f);
        return controller;
    }

    static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2? pivot = null)
    {
        rect.SetAnchors(anchor, anchor);
        if (pivot is { } p) rect.Pivot = p;
        rect.AnchoredPosition = position;
    }
}
