using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Match;

/// <summary>
/// The bonus level as an older match scene places it, in the arena of the stored level: the match's own timeline
/// stays off (no entrance, count-down, rules or opponents); the <see cref="BonusLevelManager"/> puts the hero at
/// the level's start and the chests (<see cref="Chest"/>) at its opponents' spots, shows the how-to page for
/// 5.5 s, then the clock at the top, the chests painted through and the coins collected, and at the end the
/// level-complete panel with the bonus totals. The hero's pellets fly in every paint colour, one at random a shot. Clock length, chest count and reward tables are
/// content/bonuslevel.json's.
/// </summary>
public static class BonusLevelRig
{
    public const string Name = "Bonus Level";
    public const int SortOrder = 18;
    /// <summary>The match HUD's line naming the mode's goal, which the bonus level has not.</summary>
    public const string HintLine = "Hint Line";

    public const string HowToText = "Paint the chests!\nEvery hit shakes out coins,\na chest painted through gives its pellets.";

    public static BonusLevelManager Build(World world, PlayerManager? hero)
    {
        var rewards = BonusLevelRewards.Default;
        var timeline = world.FindFirst<GameManager>(includeInactive: true);
        timeline?.GameObject.SetActive(false);
        var level = world.FindFirst<Level>(includeInactive: true);

        var holder = new GameObject(Name);
        holder.SetActive(false);
        var bonus = holder.AddComponent<BonusLevelManager>();
        bonus.time = rewards.Seconds;
        bonus.numberOfBoxes = rewards.Chests;
        bonus.FPSmain = timeline?.FPSMAIN;
        bonus.HudMenu = timeline?.HUD;
        bonus.BoxTemplate = Chest(rewards);
        if (level is not null)
        {
            bonus.PlayerPositions = [Spot("Hero Spot", level.playerPosition?.Transform)];
            bonus.BoxPositions = level.enemiesInLevel.Select(s => Spot("Chest Spot", s.IsAlive() ? s.Transform : null)).ToArray();
        }
        if (hero is not null)
        {
            bonus.BestScore = hero.Best;
            bonus.Eliminations = hero.Score;
            var hud = hero.Transform.Find(MatchHud.CanvasName);
            bonus.LevelsHeader = hud?.Find(HintLine)?.GameObject;
            bonus.AutoFireButton = hud?.Find(MatchHud.AutoFireButtonName)?.GameObject;
        }
        foreach (var gun in world.FindAll<WeaponBehavior>(includeInactive: true))
            foreach (var pellet in gun.Bullet)
                if (pellet.IsAlive()) PelletTemplates.AddMaterialShaker(pellet);
        Screen(bonus, timeline?.HUD);
        OlderEndPanels.Create(hero, null, bonus);
        holder.SetActive(true);
        return bonus;
    }

    static GameObject Spot(string name, Transform? from)
    {
        var spot = new GameObject(name);
        if (from is not null)
        {
            spot.Transform.Position = from.Position;
            spot.Transform.Rotation = from.Rotation;
        }
        return spot;
    }

    /// <summary>A chest on the shots' chest layer: a painted box with a lid that swings open while it is hit.</summary>
    public static GameObject Chest(BonusLevelRewards rewards)
    {
        var chest = GameObject.CreateTemplate("Chest");
        chest.Layer = GameLayers.Protected;
        var box = chest.AddComponent<BoxAI>();
        box.Coins = rewards.Coins;
        box.Pallets = rewards.Pellets;
        var collider = chest.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1.4f, 1.2f, 1f);
        collider.Center = new Vector3(0f, 0.6f, 0f);
        var wood = new Material("Chest Wood", Color.FromHex("#B7793E"));
        var band = new Material("Chest Band", Color.FromHex("#F6C431"));
        Shapes.Lamp(chest.Transform, "Body", Vector3.Zero, new Vector3(1.4f, 0.8f, 1f), wood);
        Shapes.Lamp(chest.Transform, "Band", new Vector3(0f, 0.3f, 0f), new Vector3(1.44f, 0.14f, 1.04f), band);

        var hinge = new GameObject("Lid Hinge", chest.Transform);
        hinge.Transform.LocalPosition = new Vector3(0f, 0.8f, -0.5f);
        Shapes.Lamp(hinge.Transform, "Lid", new Vector3(0f, 0f, 0.5f), new Vector3(1.4f, 0.3f, 1f), wood);
        Shapes.Lamp(hinge.Transform, "Lock", new Vector3(0f, -0.05f, 1f), new Vector3(0.2f, 0.25f, 0.06f), band);
        var lid = new AnimatorController("chest lid").AddBool("OpenChest", false);
        var shut = lid.AddState("Shut", new AnimationClip("Shut", 1f, loop: true) { Pose = static (t, _) => t.LocalRotation = Quaternion.Identity });
        var open = lid.AddState("Open", new AnimationClip("Open", 0.3f) { Pose = static (t, time) => t.LocalRotation = MathX.Euler(-70f * MathX.Clamp01(time / 0.3f), 0f, 0f) });
        shut.AddTransition(open).WhenTrue("OpenChest").WithDuration(0f);
        open.AddTransition(shut).WhenFalse("OpenChest").WithDuration(0f);
        hinge.AddComponent<Animator>().RuntimeAnimatorController = lid;
        return chest;
    }

    // The level's screen: the how-to page first, then the clock, the chest count, the coins and the painted share
    // of the chest last hit; a banner for a chest painted through, and the coin flying up from the chest count.
    // On the match HUD, so that they go with it when the end panel opens; the switch stays on a holder of its own
    // for the whole scene, as the bonus flag lasts until it goes.
    static void Screen(BonusLevelManager bonus, GameObject? hud)
    {
        var root = hud.IsAlive() ? hud.Transform : UiBuilder.Canvas(Name + " Screen", SortOrder).Transform;
        var checker = new GameObject(nameof(BonusLevelChecker)).AddComponent<BonusLevelChecker>();
        checker.Hud = hud;
        checker.PlayerLevels = root.Find(SenemySliderHud.ObjectName)?.GameObject;

        var header = MenuLook.Card("Bonus Header", root, new Vector2(360f, 50f), MenuLook.Purple, 24f);
        MenuLook.Place(header.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -34f));
        header.RaycastTarget = false;
        MenuLook.Caption(header.Transform, "Text", new Vector2(340f, 44f), Vector2.Zero, "BONUS LEVEL", 32f, Color.White);
        header.GameObject.SetActive(false);
        checker.BonusLevelHeader = header.GameObject;

        var tutorial = MenuLook.Card("How To", root, new Vector2(620f, 200f), MenuLook.Night.WithAlpha(0.85f), 28f);
        tutorial.RaycastTarget = false;
        tutorial.RectTransform.AnchoredPosition = new Vector2(0f, 60f);
        UiBuilder.Icon("Chest", tutorial.Transform, new Vector2(120f, 120f), EconomySprites.ClosedBox(128)).RectTransform.AnchoredPosition = new Vector2(-220f, 0f);
        var how = MenuLook.Caption(tutorial.Transform, "Text", new Vector2(420f, 170f), new Vector2(70f, 0f), HowToText, 28f, Color.White);
        how.Alignment = TextAnchor.MiddleLeft;
        tutorial.GameObject.SetActive(false);
        bonus.Tutorial = checker.Tutorial = tutorial.GameObject;

        var clock = MenuLook.Card("Clock", root, new Vector2(200f, 60f), ScreenLook.Glass, 26f);
        MenuLook.Place(clock.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -100f));
        clock.RaycastTarget = false;
        bonus.TimerText = MenuLook.Caption(clock.Transform, "Time", new Vector2(190f, 54f), Vector2.Zero, "", 40f, MenuLook.Gold);
        clock.GameObject.SetActive(false);
        bonus.TimerObject = clock.GameObject;

        var panel = MenuLook.Card("Player Panel", root, new Vector2(260f, 150f), ScreenLook.Glass, 22f);
        MenuLook.Place(panel.RectTransform, new Vector2(0f, 1f), new Vector2(230f, -235f));
        panel.RaycastTarget = false;
        bonus.TotalBoxesCollected = Count(panel.Transform, "Chests", EconomySprites.ClosedBox(64), 40f);
        bonus.CoinsCollectedText = Count(panel.Transform, "Coins", UiSprites.Coin(), -10f);
        bonus.CoinsCollectedText.Value = "0";
        bonus.PowerRemaing = MenuLook.Bar("Painted", panel.Transform, new Vector2(220f, 20f), MenuLook.Pink);
        bonus.PowerRemaing.Transform.Parent!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -52f);
        bonus.PowerRemaing.FillAmount = 0f;
        panel.GameObject.SetActive(false);
        bonus.PlayerPanel = checker.boxbase = panel.GameObject;
        bonus.SpawnCoinOrigion = bonus.CoinsCollectedText.Transform.Parent!.Find("Icon")?.GameObject;
        bonus.SpawnCoinTemplate = FlyingCoin();

        var painted = MenuLook.Card("Chest Painted", root, new Vector2(420f, 70f), MenuLook.Green, 30f);
        painted.RaycastTarget = false;
        painted.RectTransform.AnchoredPosition = new Vector2(0f, 150f);
        MenuLook.Caption(painted.Transform, "Text", new Vector2(400f, 60f), Vector2.Zero, "CHEST OPENED!", 38f, Color.White);
        painted.GameObject.SetActive(false);
        bonus.BoxPaintedUiEffect = painted.GameObject;
    }

    static Text Count(Transform panel, string name, Texture2D icon, float y)
    {
        var row = UiBuilder.Element(name, panel, new Vector2(220f, 44f));
        row.AnchoredPosition = new Vector2(0f, y);
        UiBuilder.Icon("Icon", row.Transform, new Vector2(40f, 40f), icon).RectTransform.AnchoredPosition = new Vector2(-80f, 0f);
        var value = MenuLook.Label("Value", row.Transform, new Vector2(140f, 40f), "", 34f, Color.White, TextAnchor.MiddleLeft);
        value.RectTransform.AnchoredPosition = new Vector2(20f, 0f);
        value.RaycastTarget = false;
        return value;
    }

    // A coin that rises from the coin count and fades as it goes.
    static GameObject FlyingCoin()
    {
        var coin = GameObject.CreateTemplate("Flying Coin");
        coin.AddComponent<RectTransform>().SizeDelta = new Vector2(36f, 36f);
        coin.AddComponent<Image>().Sprite = UiSprites.Coin();
        var rise = new AnimatorController("coin rise");
        rise.AddState("Rise", new AnimationClip("Rise", 0.5f) { Pose = static (t, time) => t.LocalPosition = new Vector3(0f, 120f * MathX.Clamp01(time / 0.5f), 0f) });
        coin.AddComponent<Animator>().RuntimeAnimatorController = rise;
        coin.AddComponent<destroyer>().time = 0.5f;
        return coin;
    }
}
