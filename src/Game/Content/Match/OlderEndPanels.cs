using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Match;

/// <summary>
/// The older match's end panels as its scene places them, over the match: the level-complete panel (its chest
/// of cards showing the match bonuses, then the summary page whose bar fills before NEXT, RESTART and HOME show)
/// and the level-fail panel (title, kills and their coins, what the hero had left, a bar that fills before RESTART
/// and HOME show), with the fail sequence that opens it. In the bonus level the chest shows the coins and pellets the chests gave and the
/// summary has no RESTART. The buttons are the hero manager's: NEXT and HOME lead back to the older menu,
/// RESTART to the older match scene 2. The match's rules open the panels at its end
/// (<see cref="LevelManager.WinMenu"/>, <see cref="LevelManager.FailSequence"/>).
/// </summary>
public static class OlderEndPanels
{
    public const string Name = "Older End Panels";
    public const int SortOrder = 28;
    /// <summary>How long the lose page's bar fills before RESTART and HOME show.</summary>
    public const float LoseBarSeconds = 3f;

    /// <summary>
    /// Builds the panels and hands them to <paramref name="rules"/> when there are rules, and to
    /// <paramref name="bonusLevel"/> (its totals' labels and end panel) in the bonus level; returns the level-complete panel.
    /// </summary>
    public static WinMenuManager Create(PlayerManager? hero, LevelManager? rules, BonusLevelManager? bonusLevel = null)
    {
        var canvas = UiBuilder.Canvas(Name, SortOrder);
        var root = canvas.Transform;
        var hud = hero.IsAlive() ? hero.Transform.Find(MatchHud.CanvasName)?.GameObject : null;

        var win = WinPanel(root, hero, hud, bonusLevel);
        var fail = root.GameObject.AddComponent<DisableManager>();
        fail.FailPanel = LosePanel(root, hero, hud);
        LevelStart(root);
        if (rules.IsAlive())
        {
            rules.WinMenu = win.GameObject;
            rules.FailSequence = fail;
        }
        if (bonusLevel.IsAlive()) bonusLevel.WinMenu = win.GameObject;
        return win;
    }

    static WinMenuManager WinPanel(Transform root, PlayerManager? hero, GameObject? hud, BonusLevelManager? bonusLevel)
    {
        var panel = UiBuilder.Stretched("Win Menu", root).GameObject;
        panel.SetActive(false);
        ScreenLook.FreePointer(panel);
        MenuLook.Veil(panel.Transform, 0.55f);
        var win = panel.AddComponent<WinMenuManager>();
        win.player = hero?.player;
        win.Playerweapon = hero;
        win.Hud = hud;

        var title = MenuLook.Label("Title", panel.Transform, new Vector2(700f, 70f), bonusLevel is not null ? "BONUS LEVEL" : "LEVEL COMPLETE", 54f, MenuLook.Gold);
        MenuLook.Place(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -56f));
        title.RaycastTarget = false;
        var success = MenuLook.Card("Success", panel.Transform, new Vector2(260f, 40f), MenuLook.Green, 20f);
        MenuLook.Place(success.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -108f));
        success.RaycastTarget = false;
        MenuLook.Caption(success.Transform, "Text", new Vector2(250f, 36f), Vector2.Zero, "WELL DONE!", 26f, Color.White);
        MenuLook.Pulsing(success.GameObject).Enabled = true;
        win.SuccessEffect = success.GameObject;

        var summary = SummaryPage(panel.Transform, win, hero, bonusLevel);
        var chest = Chest(panel.Transform, win, bonusLevel);
        chest.WinMenusummary = summary;
        chest.clearanceReward = win.clearanceReward;
        win.CardsSystem = chest.GameObject;
        win.LevelCompleteSummaryMenu = summary;
        return win;
    }

    // The chest opens by itself and turns a card a tap; once every card is shown it offers the double coins by
    // video or NO THANKS, which leads to the summary page.
    static CardSystemPlayer Chest(Transform panel, WinMenuManager win, BonusLevelManager? bonusLevel)
    {
        var area = UiBuilder.Stretched("Card System", panel);
        var chest = area.GameObject.AddComponent<CardSystemPlayer>();

        RewardChest.ChestRegion(area.Transform, chest, new Vector2(-250f, 10f), 230f);

        var card = MenuLook.Card("Card", area.Transform, new Vector2(320f, 360f), MenuLook.CardColor, 26f);
        card.RectTransform.AnchoredPosition = new Vector2(220f, 20f);
        card.GameObject.SetActive(false);
        chest.Card = card.GameObject;
        if (bonusLevel is not null)
        {
            chest.Icons =
            [
                RewardChest.CardFace(card.Transform, "Coins Card", UiSprites.Coin(128), "COINS", out bonusLevel.CoinCardText),
                RewardChest.CardFace(card.Transform, "Pellets Card", UiSprites.Pellet(128), "PELLETS", out bonusLevel.PalletsCardText),
            ];
        }
        else
        {
            chest.Icons =
            [
                RewardChest.CardFace(card.Transform, "Mission Card", UiSprites.Star(128), "MISSION COMPLETE", out chest.MissionCompleteBonous),
                RewardChest.CardFace(card.Transform, "Eliminations Card", UiSprites.Heart(128), "ELIMINATIONS", out chest.OpponentEleminationBonous),
                RewardChest.CardFace(card.Transform, "Total Card", UiSprites.Coin(128), "TOTAL BONUS", out chest.TotalBonous),
            ];
            chest.totalKills = MenuLook.Caption(chest.Icons[1].Transform, "Kills", new Vector2(280f, 34f), new Vector2(0f, -150f), "", 24f, MenuLook.Muted);
        }

        // On the card, so that it shows only once the chest has opened.
        var claim = UiBuilder.Button("Claim Button", card.Transform, new Vector2(240f, 72f), "CLAIM", MenuLook.Green);
        claim.RectTransform.AnchoredPosition = new Vector2(0f, -240f);
        claim.OnClick.AddListener(chest, nameof(CardSystemPlayer.Claim));
        claim.GameObject.AddComponent<ClaimbuttonHandler>().Manager = chest;
        chest.claimButton = claim.GameObject;

        var over = MenuLook.Card("Claim Over", area.Transform, new Vector2(640f, 96f), MenuLook.Night.WithAlpha(0.85f), 24f);
        over.RectTransform.AnchoredPosition = new Vector2(0f, -220f);
        var twice = MenuLook.Button("Double Coins", over.Transform, new Vector2(280f, 70f), "", MenuLook.Orange, win, nameof(WinMenuManager.DoubleCoin));
        twice.RectTransform.AnchoredPosition = new Vector2(-150f, 0f);
        var caption = twice.GetComponentInChildren<Text>();
        if (caption is not null) caption.Value = "x2 BY VIDEO";
        win.bonousButton = twice.GameObject;
        if (bonusLevel is null) chest.RewardedWatchButtonAmount = MenuLook.Caption(over.Transform, "Double Amount", new Vector2(120f, 30f), new Vector2(-150f, 52f), "", 24f, MenuLook.Gold);
        var no = MenuLook.Button("No Thanks", over.Transform, new Vector2(220f, 70f), "NO THANKS", MenuLook.CardLight, chest, nameof(CardSystemPlayer.NoThanks));
        no.RectTransform.AnchoredPosition = new Vector2(180f, 0f);
        over.GameObject.SetActive(false);
        chest.ClaimOver = over.GameObject;
        return chest;
    }

    // The summary: the older hero beside the rows of the reward, then the bar and the buttons.
    static GameObject SummaryPage(Transform panel, WinMenuManager win, PlayerManager? hero, BonusLevelManager? bonusLevel)
    {
        var page = UiBuilder.Stretched("Level Complete Summary", panel).GameObject;
        var card = MenuLook.Card("Card", page.Transform, new Vector2(900f, 470f), MenuLook.Deep, 30f);
        card.RectTransform.AnchoredPosition = new Vector2(0f, -40f);

        var heroes = CharacterInventoryLoader.LoadDefault().allcharacters;
        win.characters = new GameObject?[heroes.Length];
        for (int i = 0; i < heroes.Length; i++)
        {
            var picture = UiBuilder.Icon("Player " + i, card.Transform, new Vector2(190f, 380f), HeroPortraits.FullBody(heroes[i], i));
            picture.RectTransform.AnchoredPosition = new Vector2(-320f, 20f);
            picture.RaycastTarget = false;
            picture.GameObject.SetActive(false);
            win.characters[i] = picture.GameObject;
        }

        if (bonusLevel is null) MatchRows(card.Transform, win);
        else BonusRows(card.Transform, win, bonusLevel);

        // The bar's caption sits on its track, so both go when the bar is full.
        var fill = MenuLook.Bar("Ad Bar", card.Transform, new Vector2(520f, 22f), MenuLook.Gold);
        var track = fill.Transform.Parent!;
        track.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(110f, -200f);
        MenuLook.Caption(track, "Caption", new Vector2(560f, 28f), new Vector2(0f, 30f), "Preparing your reward...", 22f, MenuLook.Muted);
        win.adfillAmount = fill;

        if (hero.IsAlive())
        {
            win.next = NavButton(card.Transform, "Next Button", "NEXT", MenuLook.Green, new Vector2(300f, -190f), hero, nameof(PlayerManager.next));
            win.Restart = NavButton(card.Transform, "Restart Button", "RESTART", MenuLook.Orange, new Vector2(100f, -190f), hero, nameof(PlayerManager.Restart));
            win.home = NavButton(card.Transform, "Home Button", "HOME", MenuLook.Blue, new Vector2(-100f, -190f), hero, nameof(PlayerManager.MainMenu));
        }
        page.SetActive(false);
        return page;
    }

    static void MatchRows(Transform card, WinMenuManager win)
    {
        win.noOfKillsText = Row(card, "KILLS", UiSprites.Heart(), 170f, false);
        win.PaintingReward = Row(card, "PAINTING", UiSprites.Coin(), 118f, false);
        win.clearanceReward = Row(card, "CLEARANCE", UiSprites.Star(), 66f, false);
        win.BulletsGiven = Row(card, "PELLETS", UiSprites.Pellet(), 14f, false);
        win.healthreward = Row(card, "HEALTH", UiSprites.Heart(), -38f, false);
        win.total = Row(card, "TOTAL", UiSprites.Coin(), -90f, true);
        win.Bonous = MenuLook.Caption(card, "Bonus", new Vector2(300f, 34f), new Vector2(260f, -130f), "", 26f, MenuLook.Orange);
    }

    // The bonus level's own totals, the coins and pellets the chests gave; its coin total is the label the win
    // panel pays from.
    static void BonusRows(Transform card, WinMenuManager win, BonusLevelManager bonusLevel)
    {
        bonusLevel.CoinSummaryText = Row(card, "COINS", UiSprites.Coin(), 130f, false);
        bonusLevel.PalletsSummaryText = Row(card, "PELLETS", UiSprites.Pellet(), 70f, false);
        win.total = bonusLevel.TotalSummaryText = Row(card, "TOTAL", UiSprites.Coin(), 0f, true);
    }

    static Text Row(Transform card, string caption, Texture2D icon, float y, bool strong)
    {
        var row = UiBuilder.Element(caption + " Row", card, new Vector2(520f, 46f));
        row.AnchoredPosition = new Vector2(110f, y);
        UiBuilder.Icon("Icon", row.Transform, new Vector2(34f, 34f), icon).RectTransform.AnchoredPosition = new Vector2(-230f, 0f);
        var name = MenuLook.Label("Caption", row.Transform, new Vector2(260f, 40f), caption, 28f, strong ? MenuLook.Gold : MenuLook.Muted, TextAnchor.MiddleLeft);
        name.RectTransform.AnchoredPosition = new Vector2(-70f, 0f);
        name.RaycastTarget = false;
        var value = MenuLook.Label("Value", row.Transform, new Vector2(180f, 40f), "", strong ? 34f : 30f, strong ? MenuLook.Gold : Color.White, TextAnchor.MiddleRight);
        value.RectTransform.AnchoredPosition = new Vector2(160f, 0f);
        value.RaycastTarget = false;
        return value;
    }

    static GameObject NavButton(Transform card, string name, string caption, Color color, Vector2 at, PlayerManager hero, string method)
    {
        var button = MenuLook.Button(name, card, new Vector2(180f, 66f), caption, color, hero, method);
        button.RectTransform.AnchoredPosition = at;
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    // The lose menu: its fail summary page (shown at once) over the stopped match.
    static GameObject LosePanel(Transform root, PlayerManager? hero, GameObject? hud)
    {
        var panel = UiBuilder.Stretched("Lose Menu", root).GameObject;
        panel.SetActive(false);
        ScreenLook.FreePointer(panel);
        var lose = panel.AddComponent<LosePanel>();
        lose.Player = lose.player = hero?.player;
        lose.Playerweapon = lose.MyPlayerManager = hero;
        lose.Hud = hud;
        panel.AddComponent<HudVisiblilityInLoseMenu>().Hud = hud;

        var page = UiBuilder.Stretched("Fail Panel", panel.Transform).GameObject;
        MenuLook.Veil(page.Transform, 0.6f);
        lose.FailPanel = page;
        var card = MenuLook.Card("Card", page.Transform, new Vector2(640f, 520f), MenuLook.Deep, 30f);
        lose.TitleText = MenuLook.Label("Title", card.Transform, new Vector2(560f, 70f), "", 52f, MenuLook.Red);
        lose.TitleText.RectTransform.AnchoredPosition = new Vector2(0f, 200f);
        lose.TitleText.RaycastTarget = false;

        var rows = new (string Caption, Texture2D Icon)[] { ("KILLS", UiSprites.Heart()), ("PAINTING", UiSprites.Coin()), ("BEST", UiSprites.Star()),
            ("HEALTH LEFT", UiSprites.Heart()), ("PELLETS LEFT", UiSprites.Pellet()), ("TOTAL", UiSprites.Coin()) };
        var values = new Text[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            values[i] = Row(card.Transform, rows[i].Caption, rows[i].Icon, 130f - i * 50f, i == rows.Length - 1);
            values[i].Transform.Parent!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 130f - i * 50f);
        }
        lose.noOfKillsText = values[0];
        lose.PaintingReward = values[1];
        lose.clearanceReward = values[2];
        lose.HealthRemaining = values[3];
        lose.BulletsRemainging = values[4];
        lose.total = values[5];

        var filler = page.AddComponent<LevelFailAdcontorlerFiller>();
        if (hero.IsAlive())
        {
            filler.restartbutton = NavButton(card.Transform, "Restart Button", "RESTART", MenuLook.Orange, new Vector2(-125f, -205f), hero, nameof(PlayerManager.Restart));
            filler.homeButton = NavButton(card.Transform, "Home Button", "HOME", MenuLook.Blue, new Vector2(125f, -205f), hero, nameof(PlayerManager.MainMenu));
        }
        AdFillBar(card.Transform, filler);
        return panel;
    }

    // The bar fills while the match stands paused behind it, then hands over to the buttons.
    static void AdFillBar(Transform card, LevelFailAdcontorlerFiller filler)
    {
        var fill = MenuLook.Bar("Ad Fill Bar", card, new Vector2(460f, 22f), MenuLook.Gold);
        var track = fill.Transform.Parent!;
        track.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -215f);
        MenuLook.Caption(track, "Caption", new Vector2(500f, 28f), new Vector2(0f, 30f), "Counting your paint...", 22f, MenuLook.Muted);
        filler.adfillbarBase = track.GameObject;

        var clip = new AnimationClip("Ad Fill", LoseBarSeconds) { Pose = (_, time) => fill.FillAmount = time / LoseBarSeconds };
        clip.AddEvent(LoseBarSeconds, nameof(LevelFailAdcontorlerFiller.ShowAD));
        var controller = new AnimatorController("Lose Ad Fill");
        controller.AddState(clip.Name, clip);
        var animator = filler.GameObject.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.RuntimeAnimatorController = controller;
    }

    // The level-start panel never stays on screen: it hides its banner and removes itself as the scene wakes.
    static void LevelStart(Transform root)
    {
        var holder = new GameObject("Level Start Summary");
        holder.Transform.SetParent(root, worldPositionStays: false);
        holder.SetActive(false);
        var banner = MenuLook.Caption(root, "Level Start Banner", new Vector2(600f, 80f), Vector2.Zero, "GET READY", 60f, MenuLook.Gold);
        holder.AddComponent<P_LevelStartSummaryMenu>().Manager = banner.GameObject;
        holder.SetActive(true);
    }
}
