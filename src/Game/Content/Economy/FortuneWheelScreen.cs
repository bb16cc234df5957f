/*
 * Builds the object tree of the wheel screen and wires it to a FortuneWheelManager, which holds
 * the behaviour; nothing turns or pays out here. CreateTemplate puts that component on the canvas
 * root and passes it through the title, wheel and spin regions, which store the objects they make
 * in its fields and hook its methods to buttons by name. A sector's index ties its kind, amount,
 * icon, label and angle together. What must turn hangs under the Circle object; what must stay
 * still hangs outside it.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Economy;

/// <summary>
/// The fortune wheel screen as a template (the registry's <c>fortuneWheelMenu</c>), top to bottom as the player
/// sees it: the title with the back button and the screen's coin count; the wheel of twelve sectors (coins gold,
/// pellets blue, spins purple, each with its icon and amount) under a fixed pointer; beside it the spins in stock,
/// the spin button (or, while waiting, the count-down and the extra-spin video button).
/// Sector i sits (11 - i) x 30 degrees anticlockwise of the pointer, so it comes to rest under the pointer at the
/// wheel rotation -30 x (11 - i).
/// </summary>
public static class FortuneWheelScreen
{
    public const string TemplateName = "FortuneWheel";
    /// <summary>
    /// The wheel's diameter. The rim, studs, pointer, icons and labels take their distances from
    /// it, but the sizes of the hub, studs and icons are fixed numbers, so a new diameter may need
    /// those changed too.
    /// </summary>
    public const float WheelSize = 500f;

    /// <summary>The authored amounts of the twelve sectors, by index (kinds: <see cref="FortuneWheelManager.SectorKinds"/>).</summary>
    public static readonly int[] Amounts = [50, 100, 25, 50, 1, 150, 75, 75, 100, 2, 200, 300];

    static readonly Color CoinSector = Color.FromHex("#F39C12"), CoinSectorLight = Color.FromHex("#F6C431");
    static readonly Color PelletSector = Color.FromHex("#1E88C8"), PelletSectorLight = Color.FromHex("#3FA9F5");
    static readonly Color SpinSector = Color.FromHex("#8E44AD");

    /// <summary>
    /// Returns the canvas root. The manager has to be added before the regions run, because each of
    /// them writes into its fields.
    /// </summary>
    public static GameObject CreateTemplate()
    {
        var canvas = MenuLook.ScreenTemplate(TemplateName, MenuLook.ScreenOrder, MenuLook.Night);
        var panel = MenuLook.AnimatedPanel("Container", canvas.Transform, new Vector2(1240f, 690f), MenuLook.Night, out var animator);
        var wheel = canvas.GameObject.AddComponent<FortuneWheelManager>();
        wheel.container = animator;
        // The manager gets its own copy, so writing to its amounts leaves the shared Amounts array
        // as it is.
        wheel.rewardAmounts = (int[])Amounts.Clone();

        TitleRegion(panel.Transform, wheel);
        WheelRegion(panel.Transform, wheel);
        SpinRegion(panel.Transform, wheel);
        return canvas.GameObject;
    }

    static void TitleRegion(Transform parent, FortuneWheelManager wheel)
    {
        var back = MenuLook.TitleBar(parent, "LUCKY WHEEL", new Vector2(330f, -130f));
        back.OnClick.AddListener(wheel, nameof(FortuneWheelManager.backBtnClicked));
        // The field holds the button's game object, so the manager can show or hide the whole
        // button.
        wheel.backBtn = back.GameObject;

        var coins = UiBuilder.Panel("Coins", parent, new Vector2(220f, 64f), MenuLook.CardColor, 32f);
        MenuLook.Place(coins.RectTransform, new Vector2(1f, 1f), new Vector2(-140f, -52f));
        var coin = UiBuilder.Icon("Coin", coins.Transform, new Vector2(48f, 48f), UiSprites.Coin());
        coin.RectTransform.AnchoredPosition = new Vector2(-75f, 0f);
        var amount = MenuLook.Caption(coins.Transform, "Current Coins", new Vector2(140f, 50f), new Vector2(25f, 0f), "0", 32f, Color.White);
        wheel.CurrentCoinsText = amount;
    }

    static void WheelRegion(Transform parent, FortuneWheelManager wheel)
    {
        // The rim is the still parent of the wheel. It is 36 wider than the wheel, which leaves a
        // ring of 18 showing all round.
        var rim = UiBuilder.Icon("Rim", parent, new Vector2(WheelSize + 36f, WheelSize + 36f), UiSprites.Circle(256));
        rim.Color = MenuLook.Ink;
        MenuLook.Place(rim.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(-190f, -40f));

        // An element of its own, so that turning it carries the sectors and studs along while the
        // rim, hub and pointer keep still.
        var circle = UiBuilder.Element("Circle", rim.Transform, new Vector2(WheelSize, WheelSize));
        wheel.Circle = circle.GameObject;
        // The loops and arrays follow this count, but the angles use the literals 30, 15 and 11,
        // which fit twelve sectors only. Another count needs those and the Amounts array changed
        // with it.
        int sectors = FortuneWheelManager.Sectors;
        wheel.rewardImages = new Image[sectors];
        wheel.rewardLabels = new Text[sectors];
        wheel.rewardSprites = new Texture2D[sectors];
        for (int i = 0; i < sectors; i++) Sector(circle.Transform, wheel, i);

        // Studs on the rim between sectors, turning with the wheel.
        for (int i = 0; i < sectors; i++)
        {
            // The arm fills the circle and so shares its centre; turning the arm swings the stud
            // round the rim. Sectors are centred on multiples of 30 degrees, so the extra 15 puts
            // each stud on a border: arm 0 at 15 degrees, arm 1 at 45.
            var slot = UiBuilder.Stretched("Stud Arm " + i, circle.Transform);
            slot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (i * 30f + 15f) * MathX.Deg2Rad);
            var stud = UiBuilder.Icon("Stud", slot.Transform, new Vector2(16f, 16f), UiSprites.Circle());
            stud.Color = MenuLook.Paper;
            stud.RectTransform.AnchoredPosition = new Vector2(0f, WheelSize / 2f + 2f);
        }

        // A child of the rim and not of the circle, so the star stays upright during a spin. The
        // manager also gets the hub as its spawn position, which lies at the wheel's centre.
        var hub = UiBuilder.Icon("Hub", rim.Transform, new Vector2(96f, 96f), UiSprites.Circle(128));
        hub.Color = MenuLook.Paper;
        UiBuilder.Icon("Star", hub.Transform, new Vector2(60f, 60f), UiSprites.Star());
        wheel.spawnPosition = hub.GameObject;

        var pointer = UiBuilder.Icon("Pointer", rim.Transform, new Vector2(64f, 64f), UiSprites.Arrow(ArrowDirection.Down));
        pointer.Color = MenuLook.Red;
        // Its centre is 250 + 24 = 274 above the wheel's centre and it is 64 high, so it reaches
        // down to 242 and overlaps the sectors' outer edge by 8.
        pointer.RectTransform.AnchoredPosition = new Vector2(0f, WheelSize / 2f + 24f);

        var finger = UiBuilder.Icon("Tutorial Finger", parent, new Vector2(60f, 60f), UiSprites.Arrow(ArrowDirection.Right));
        finger.Color = MenuLook.Gold;
        MenuLook.Place(finger.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(185f, -150f));
        // The pulse is switched on before the object is hidden, so activating the finger is enough
        // to show it pulsing.
        MenuLook.Pulsing(finger.GameObject, 0.2f).Enabled = true;
        finger.GameObject.SetActive(false);
        wheel.tutrialFinger = finger.GameObject;
    }

    /// <summary>One sector: an arm from the centre turned to its place, holding the 30-degree wedge, the icon and the amount.</summary>
    static void Sector(Transform circle, FortuneWheelManager wheel, int index)
    {
        var kind = FortuneWheelManager.SectorKinds[index];
        // Index 11 gets 0 degrees, straight under the pointer, and index 9 gets (11 - 9) x 30 =
        // 60, so a wheel rotation of -60 brings sector 9 to the pointer. The stopping angle has to
        // follow the same formula, or the wheel shows a different prize.
        float place = (11 - index) * 30f;
        var arm = UiBuilder.Stretched("Sector " + index, circle);
        arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, place * MathX.Deg2Rad);

        var wedge = UiBuilder.Icon("Wedge", arm.Transform, Vector2.Zero, UiSprites.Circle(256));
        wedge.RectTransform.Stretch();
        wedge.Type = ImageType.Filled;
        wedge.FillMethod = FillMethod.Radial360;
        // Origin 2 starts the fill at the top, which the half-sector turn below relies on.
        wedge.FillOrigin = 2;
        wedge.FillClockwise = true;
        wedge.FillAmount = 1f / FortuneWheelManager.Sectors;
        // The fill runs clockwise from the top; turning it back half a sector centres it on the arm.
        wedge.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 15f * MathX.Deg2Rad);
        // Even and odd sectors differ in shade, so two neighbours of the same kind (coins or
        // pellets) stay distinct. This also holds where the ring closes, between 11 and 0.
        bool light = index % 2 == 0;
        wedge.Color = kind switch
        {
            WheelPrize.Coins => light ? CoinSectorLight : CoinSector,
            WheelPrize.Pellets => light ? PelletSectorLight : PelletSector,
            _ => SpinSector,
        };

        // The icon starts plain white and its label empty. The picture goes into rewardSprites at
        // the same index, so the three arrays must stay in step.
        var icon = UiBuilder.Icon("Reward Image", arm.Transform, new Vector2(58f, 58f), UiSprites.White);
        // The icon sits 180 from the centre and the label 115, so they do not overlap and both
        // clear the hub, whose radius is 48.
        icon.RectTransform.AnchoredPosition = new Vector2(0f, WheelSize * 0.36f);
        wheel.rewardImages[index] = icon;
        wheel.rewardSprites[index] = kind switch
        {
            WheelPrize.Coins => UiSprites.Coin(128),
            WheelPrize.Pellets => UiSprites.Pellet(128),
            _ => EconomySprites.SpinToken(),
        };
        var label = MenuLook.Caption(arm.Transform, "Reward Label", new Vector2(110f, 40f), new Vector2(0f, WheelSize * 0.23f), "", 30f, Color.White);
        wheel.rewardLabels[index] = label;
    }

    static void SpinRegion(Transform parent, FortuneWheelManager wheel)
    {
        var side = UiBuilder.Panel("Spin Panel", parent, new Vector2(440f, 440f), MenuLook.CardColor, 30f);
        MenuLook.Place(side.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(330f, -40f));

        var token = UiBuilder.Icon("Spin Icon", side.Transform, new Vector2(64f, 64f), EconomySprites.SpinToken());
        token.RectTransform.AnchoredPosition = new Vector2(0f, 160f);
        var spins = MenuLook.Caption(side.Transform, "Available Spins", new Vector2(420f, 50f), new Vector2(0f, 95f), "", 30f, MenuLook.Gold);
        spins.GameObject.Tag = "SPIN";
        wheel.availableSpins = spins;

        var next = MenuLook.Caption(side.Transform, "Next Spin Text", new Vector2(400f, 40f), new Vector2(0f, 35f), "NEXT FREE SPIN", 26f, MenuLook.Muted);
        wheel.nextSpinText = next.GameObject;

        // The button's own colour is white so that it does not tint the pill sprites, which carry
        // their colour themselves.
        var spin = UiBuilder.Button("Spin Button", side.Transform, new Vector2(320f, 96f), "", Color.White);
        spin.RectTransform.AnchoredPosition = new Vector2(0f, -50f);
        var spinImage = spin.GetComponent<Image>()!;
        spinImage.Sprite = EconomySprites.Pill(MenuLook.Green);
        // The manager holds both faces, green for a ready spin and the card colour for the wait,
        // so it can swap the sprite on this one button.
        wheel.spinAvailable = spinImage.Sprite;
        wheel.timeRemaining = EconomySprites.Pill(MenuLook.CardLight);
        // The button's built-in label doubles as the count-down text, so it is looked up by its
        // child name; if that name changes, the lookup returns null and building the template
        // fails here.
        var caption = spin.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        caption.FontSize = caption.MaxSize = 38f;
        wheel.remainingTime = caption;
        spin.OnClick.AddListener(wheel, nameof(FortuneWheelManager.TurnWheel));
        // TurnButton is the Button component and turnButton its game object; the two fields differ
        // only in the case of the first letter.
        wheel.TurnButton = spin;
        wheel.turnButton = spin.GameObject;
        wheel.spinBtn = MenuLook.Pulsing(spin.GameObject, 0.06f);

        var video = UiBuilder.Button("Video Button", side.Transform, new Vector2(320f, 80f), "WATCH VIDEO: +1 SPIN", MenuLook.Orange);
        video.RectTransform.AnchoredPosition = new Vector2(0f, -160f);
        video.OnClick.AddListener(wheel, nameof(FortuneWheelManager.videoAd));
        // Starts hidden; the manager keeps the reference, since it has to reach the object while
        // it is inactive.
        video.GameObject.SetActive(false);
        wheel.adsButton = video.GameObject;
    }
}
