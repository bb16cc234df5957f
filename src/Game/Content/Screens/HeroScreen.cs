/*
 * Builds the hero screen in code and wires it to its P_CharacterSelectionListener. CreateTemplate
 * puts that component on the root first; the region builders then run in turn, each making its
 * part and storing the objects the component needs in its fields and arrays. The listener is
 * therefore the state they share. Positions in the arrays tie things together: a stat's index
 * selects its row, handler and slots, and a hero's index selects its model. Buttons reach the
 * listener by method name.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>
/// The hero screen template (<c>characterSelectionMenu</c>). Its root holds the turntable (a 3D disc in front of
/// the menu camera, turning slowly, carrying the twelve hero models, only the shown one switched on) and the
/// canvas, which leaves the middle clear so the turntable shows through. Top to bottom: the back arrow, the
/// title under the header; on the left the hero's name and gun and the three stats, each with its number, a bar
/// over a preview of the next step and the 50-coin upgrade button (named after the stat); the arrows either side
/// of the turntable; on the right the lock, the unlock button with the price, the cover of a hero not yet in
/// order, and the select button; the next button bottom right; the guide's line and pointers for the first visit.
/// </summary>
public static class HeroScreen
{
    public const string TemplateName = "characterSelectionMenu";

    /// <summary>Where the turntable stands in the menu scene, in front of its camera.</summary>
    public static readonly Vector3 TurntablePosition = Vector3.Zero;

    /// <summary>
    /// The order is a contract: the index also picks the handler in UpgradeMethod, the fields in
    /// StatRow's switch and the slots in hand, addMore, buyButtons and canBeAddedUptoFill. A fourth
    /// entry would fall into the speed cases, and Arrows would then overwrite its pointer in
    /// hand[3].
    /// </summary>
    static readonly (string Key, string Caption, Color Color)[] Stats =
    [
        ("health", "HEALTH", MenuLook.Pink), ("damage", "DAMAGE", MenuLook.Orange), ("speed", "SPEED", MenuLook.Blue),
    ];

    /// <summary>
    /// The root is a plain object, not the canvas, because the 3D turntable and the canvas stand
    /// side by side under it. The listener has to exist before the builders run, as they bind
    /// buttons to it and write into it.
    /// </summary>
    public static GameObject CreateTemplate(CharacterInventory heroes)
    {
        var root = GameObject.CreateTemplate(TemplateName);
        var s = root.AddComponent<P_CharacterSelectionListener>();
        Turntable(root.Transform, s, heroes);
        var canvas = UiBuilder.Canvas("Canvas", MenuLook.ScreenOrder, root.Transform);
        MenuLook.Fit(canvas);
        var ui = canvas.Transform;
        TopBar(ui, s);
        StatsPanel(ui, s);
        Arrows(ui, s);
        BuyPanel(ui, s);
        Guide(ui, s);
        return root;
    }

    static void Turntable(Transform root, P_CharacterSelectionListener s, CharacterInventory heroes)
    {
        var turntable = new GameObject("Player Base", root);
        turntable.Transform.LocalPosition = TurntablePosition;
        turntable.AddComponent<TurntableSpin>();
        s.playerBase = turntable;
        var disc = new GameObject("Disc", turntable.Transform);
        // The drop is half the 0.16 vertical scale, so with a mesh one unit tall the upper face
        // lies at the turntable's own height, 0. Change the two numbers together.
        disc.Transform.LocalPosition = new Vector3(0f, -0.08f, 0f);
        disc.Transform.LocalScale = new Vector3(1.7f, 0.16f, 1.7f);
        var renderer = disc.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Cylinder);
        renderer.Material = new Material("Turntable", MenuLook.CardLight);
        var rim = new GameObject("Rim", turntable.Transform);
        rim.Transform.LocalPosition = new Vector3(0f, -0.12f, 0f);
        rim.Transform.LocalScale = new Vector3(1.85f, 0.1f, 1.85f);
        var rimRenderer = rim.AddComponent<MeshRenderer>();
        rimRenderer.Mesh = Mesh.Primitive(PrimitiveShape.Cylinder);
        rimRenderer.Material = new Material("Turntable Rim", MenuLook.Gold);

        // The heroes get a parent of their own, so the BoxMove animation acts on them and leaves
        // the disc and rim alone, while the spin of the base still turns everything.
        var content = new GameObject("Content", turntable.Transform);
        MenuAnimations.AddLegacy(content, MenuAnimations.BoxMove);
        s.content = content;
        // Models keep the index their hero has in heroes.allcharacters, so one number serves both
        // arrays. An empty catalogue gives an empty array and a bare turntable.
        var models = new GameObject?[heroes.allcharacters.Length];
        for (int i = 0; i < models.Length; i++)
        {
            var model = HeroModels.ThirdPersonTemplate(heroes.allcharacters[i]);
            model.Transform.SetParent(content.Transform, false);
            // All models start switched off, so the turntable looks empty until one of
            // s.characters is activated.
            model.SetActive(false);
            models[i] = model;
        }
        s.characters = models;
    }

    static void TopBar(Transform ui, P_CharacterSelectionListener s)
    {
        var back = MenuLook.BackButton(ui, s, nameof(P_CharacterSelectionListener.backButtonClicked));
        s.backtbtn = back.GameObject;
        MenuLook.Title(ui, "HEROES");
    }

    static void StatsPanel(Transform ui, P_CharacterSelectionListener s)
    {
        var panel = MenuLook.Card("Stats", ui, new Vector2(370f, 470f), MenuLook.Deep.WithAlpha(0.92f));
        MenuLook.Place(panel.RectTransform, new Vector2(0f, 0.5f), new Vector2(40f, -20f), new Vector2(0f, 0.5f));
        var t = panel.Transform;
        var name = MenuLook.Label("Player Name", t, new Vector2(330f, 50f), "", 40f, Color.White, TextAnchor.MiddleLeft);
        MenuLook.Place(name.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -44f));
        s.playerName = name;
        var gun = MenuLook.Label("Weapon", t, new Vector2(330f, 30f), "", 24f, MenuLook.Gold, TextAnchor.MiddleLeft);
        MenuLook.Place(gun.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -84f));
        s.weaponText = gun;

        // Rows are 90 high and 105 apart, leaving 15 between them: their centres are at -150, -255
        // and -360. The last ends at -405, inside the card's 470.
        for (int i = 0; i < Stats.Length; i++) StatRow(t, s, i, -150f - i * 105f);
    }

    static void StatRow(Transform panel, P_CharacterSelectionListener s, int i, float y)
    {
        var (key, caption, color) = Stats[i];
        var row = UiBuilder.Element(caption, panel, new Vector2(330f, 90f));
        MenuLook.Place(row, new Vector2(0.5f, 1f), new Vector2(0f, y));
        var title = MenuLook.Label("Caption", row.Transform, new Vector2(160f, 30f), caption, 24f, MenuLook.Muted, TextAnchor.MiddleLeft);
        MenuLook.Place(title.RectTransform, new Vector2(0f, 1f), new Vector2(0f, -14f), new Vector2(0f, 0.5f));
        // With its pivot on the right edge at x = 238, the number ends flush with the 238-wide bar
        // below, however many digits it has.
        var value = MenuLook.Label(key, row.Transform, new Vector2(110f, 34f), "", 30f, Color.White, TextAnchor.MiddleRight);
        MenuLook.Place(value.RectTransform, new Vector2(0f, 1f), new Vector2(238f, -14f), new Vector2(1f, 0.5f));

        var track = UiBuilder.Panel("Bar", row.Transform, new Vector2(238f, 24f), MenuLook.Ink, 12f);
        MenuLook.Place(track.RectTransform, new Vector2(0f, 0f), new Vector2(0f, 24f), new Vector2(0f, 0.5f));
        // The preview comes first because later siblings are drawn on top: the solid fill hides it
        // up to the current value. With 0.5 filled and 0.6 previewed, the pale colour shows from
        // 0.5 to 0.6.
        var preview = Fill(track.Transform, "Can Be Added", color.WithAlpha(0.35f));
        var fill = Fill(track.Transform, "Fill", color);
        s.canBeAddedUptoFill[i] = preview;

        var upgrade = UiBuilder.Button(key, row.Transform, new Vector2(76f, 76f), "+", MenuLook.Green);
        MenuLook.Bind(upgrade, s, UpgradeMethod(i), upgrade.GameObject);
        MenuLook.Place(upgrade.RectTransform, new Vector2(1f, 0.5f), new Vector2(-38f, 0f));
        var label = upgrade.Transform.Find("Label")!.GetComponent<Text>()!;
        label.RectTransform.SizeDelta = new Vector2(-16f, -34f);
        label.RectTransform.AnchoredPosition = new Vector2(0f, 12f);
        var cost = MenuLook.IconCount("Cost", upgrade.Transform, UiSprites.Coin(), P_CharacterSelectionListener.UpgradePrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 20f, Color.White);
        // IconCount returns the number's label, so the row holding both coin and number is its
        // parent. Moving the label alone would leave the coin behind.
        MenuLook.Place(cost.Transform.Parent!.GameObject.GetComponent<RectTransform>()!, new Vector2(0.5f, 0f), new Vector2(8f, 16f));
        MenuAnimations.AddLegacy(upgrade.GameObject, MenuAnimations.AnimScale);
        s.addMore[i] = upgrade;
        s.buyButtons[i] = upgrade;

        // Points at the upgrade button from its left: it covers 81 to 135 from the row's right
        // edge, and the button takes the last 76. It stays hidden until hand[i] is activated.
        var pointer = UiBuilder.Icon("Hand", row.Transform, new Vector2(54f, 54f), UiSprites.Arrow(ArrowDirection.Right));
        pointer.Color = MenuLook.Gold;
        MenuLook.Place(pointer.RectTransform, new Vector2(1f, 0.5f), new Vector2(-108f, 0f));
        pointer.GameObject.AddComponent<Animator>().RuntimeAnimatorController = MenuAnimations.GlowController;
        pointer.GameObject.SetActive(false);
        s.hand[i] = pointer.GameObject;

        // The listener keeps these as separate fields per stat, so the index is translated here;
        // default stands for index 2.
        switch (i)
        {
            case 0: s.Health = value; s.healthFill = fill; break;
            case 1: s.Damage = value; s.damageFill = fill; break;
            default: s.Speed = value; s.speedFill = fill; break;
        }
    }

    /// <summary>
    /// Has to agree with the order of Stats, or a row's button would raise a different stat from
    /// the one it shows.
    /// </summary>
    static string UpgradeMethod(int i) => i switch
    {
        0 => nameof(P_CharacterSelectionListener.addHealth),
        1 => nameof(P_CharacterSelectionListener.addDamage),
        _ => nameof(P_CharacterSelectionListener.addSpeed),
    };

    /// <summary>
    /// Shows a value by cutting the image off at FillAmount, from 0 to 1, without resizing it.
    /// Stretch replaces the zero size with the track's less a margin of 3, so 238 by 24 becomes 232
    /// by 18.
    /// </summary>
    static Image Fill(Transform track, string name, Color color)
    {
        var fill = UiBuilder.Panel(name, track, Vector2.Zero, color);
        fill.RectTransform.Stretch(3f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>
    /// One parent, navigationBtns, lets both arrows and their pointer be hidden together. At -190
    /// and 190 the 80-wide arrows reach the edges of the 460-wide group and leave 300 clear for the
    /// hero.
    /// </summary>
    static void Arrows(Transform ui, P_CharacterSelectionListener s)
    {
        var navigation = UiBuilder.Element("Navigation", ui, new Vector2(460f, 120f));
        MenuLook.Place(navigation, new Vector2(0.5f, 0.5f), new Vector2(0f, -10f));
        s.navigationBtns = navigation.GameObject;
        s.leftArrow = Arrow(navigation.Transform, s, ArrowDirection.Left, nameof(P_CharacterSelectionListener.leftArrowClicked), -190f);
        s.rightArrow = Arrow(navigation.Transform, s, ArrowDirection.Right, nameof(P_CharacterSelectionListener.righArrowClicked), 190f);
        var pointer = UiBuilder.Icon("Hand", navigation.Transform, new Vector2(54f, 54f), UiSprites.Arrow(ArrowDirection.Down));
        pointer.Color = MenuLook.Gold;
        MenuLook.Place(pointer.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(190f, 86f));
        pointer.GameObject.AddComponent<Animator>().RuntimeAnimatorController = MenuAnimations.GlowController;
        pointer.GameObject.SetActive(false);
        // Slot 3 follows the three stat pointers, 0 to 2, in the same array.
        s.hand[3] = pointer.GameObject;
    }

    static Button Arrow(Transform parent, P_CharacterSelectionListener s, ArrowDirection direction, string method, float x)
    {
        var button = MenuLook.Button(direction.ToString(), parent, new Vector2(80f, 80f), "", MenuLook.CardLight, s, method);
        button.GetComponent<Image>()!.CornerRadius = 40f;
        MenuLook.Place(button.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(x, 0f));
        var icon = UiBuilder.Icon("Icon", button.Transform, new Vector2(46f, 46f), UiSprites.Arrow(direction));
        icon.Color = Color.White;
        return button;
    }

    /// <summary>
    /// The lock, the unlock and select buttons and the cover are all left active here. What the
    /// player sees depends on switching lockk, lockk2, selectButton and availableButton afterwards.
    /// </summary>
    static void BuyPanel(Transform ui, P_CharacterSelectionListener s)
    {
        var panel = UiBuilder.Element("Buy Panel", ui, new Vector2(320f, 360f));
        MenuLook.Place(panel, new Vector2(1f, 0.5f), new Vector2(-40f, -20f), new Vector2(1f, 0.5f));
        var t = panel.Transform;

        var padlock = UiBuilder.Icon("Lock", t, new Vector2(80f, 80f), UiSprites.Lock());
        padlock.Color = MenuLook.Gold;
        MenuLook.Place(padlock.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -50f));
        s.lockk = padlock.GameObject;

        var unlock = UiBuilder.Button("Unlock", t, new Vector2(300f, 96f), "", MenuLook.Green);
        // One click has two handlers: setcoinOrigin, which gets the button's object, is added
        // before unlockCharacterButton, which takes no argument.
        MenuLook.Bind(unlock, s, nameof(P_CharacterSelectionListener.setcoinOrigin), unlock.GameObject);
        MenuLook.Bind(unlock, s, nameof(P_CharacterSelectionListener.unlockCharacterButton));
        MenuLook.Place(unlock.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 20f));
        var priceTag = unlock.Transform.Find("Label")!.GetComponent<Text>()!;
        priceTag.MaxSize = 28f;
        s.priceTag = priceTag;
        s.lockk2 = unlock.GameObject;

        var select = MenuLook.Button("Select", t, new Vector2(280f, 84f), "SELECT", MenuLook.Orange, s, nameof(P_CharacterSelectionListener.selectButtonClicked));
        MenuLook.Place(select.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 50f));
        s.selectButton = select.GameObject;

        // Opaque, so the unlock button's price under it does not show through its line.
        var cover = MenuLook.Button("Available", t, new Vector2(320f, 360f), "", MenuLook.Deep, s, nameof(P_CharacterSelectionListener.availableButtonClicked));
        // Stretch replaces the size passed above, so the cover follows the panel's size. As the
        // panel's last child it lies over the unlock and select buttons and takes their clicks
        // while active.
        cover.RectTransform.Stretch();
        cover.GetComponent<Image>()!.CornerRadius = 22f;
        var coverLock = UiBuilder.Icon("Lock", cover.Transform, new Vector2(80f, 80f), UiSprites.Lock());
        coverLock.Color = MenuLook.Locked;
        coverLock.RaycastTarget = false;
        MenuLook.Place(coverLock.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -50f));
        var coverText = cover.Transform.Find("Label")!.GetComponent<Text>()!;
        coverText.Color = MenuLook.Muted;
        coverText.MaxSize = 30f;
        s.availableButton = cover.GameObject;
        s.availableButtonText = coverText;

        var next = MenuLook.Button("Next", ui, new Vector2(240f, 80f), "NEXT", MenuLook.Blue, s, nameof(P_CharacterSelectionListener.NextButtonCLickListener));
        MenuLook.Place(next.RectTransform, new Vector2(1f, 0f), new Vector2(-160f, 60f));
        next.GameObject.SetActive(false);
        s.EpisodeMenuButton = next.GameObject;
    }

    /// <summary>
    /// In a canvas of 1280 by 720 the card spans 360 to 1000 across, ending where the next button
    /// begins, and its top at 102 stays just under the stats card, which ends at 105. Moving or
    /// widening it makes them overlap. The card itself takes no clicks.
    /// </summary>
    static void Guide(Transform ui, P_CharacterSelectionListener s)
    {
        var guide = MenuLook.Card("Tutorial Manager", ui, new Vector2(640f, 84f), MenuLook.Gold, 24f);
        MenuLook.Place(guide.RectTransform, new Vector2(0.5f, 0f), new Vector2(40f, 60f));
        guide.RaycastTarget = false;
        var line = MenuLook.Label("Line", guide.Transform, new Vector2(600f, 64f), "", 28f, MenuLook.Ink);
        s.tutorialMangerText = line;
        guide.GameObject.SetActive(false);
        s.tutorialManager = guide.GameObject;
    }
}
