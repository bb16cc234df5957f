using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Economy;

/// <summary>
/// The path-reward chest as a menu places it, top to bottom as the player sees it: the chest (closed, then open
/// and glowing), "opening..." while it waits, the card on show (coins first, then pellets) with its amount, the
/// claim button, "collect all", and once every card is shown the closing choices: collect, double by video,
/// no thanks. <see cref="Build"/> takes the reward tables and the chest's row; with <c>collectAll</c> the
/// "collect all" button rides on the card from the first card on (otherwise only the older map shows it).
/// </summary>
public static class RewardChest
{
    public static CardSystemPlayer Build(Transform parent, int[] coinsReward, int[] palletsReward, int pathRewardCounter, bool pathReward = false, bool collectAll = false)
    {
        var root = UiBuilder.Stretched("Card System", parent);
        root.GameObject.SetActive(false);
        var chest = root.GameObject.AddComponent<CardSystemPlayer>();
        chest.CoinsReward = coinsReward;
        chest.PalletsReward = palletsReward;
        chest.PathRewardCounter = pathRewardCounter;
        chest.pathReward = pathReward;

        ChestRegion(root.Transform, chest, new Vector2(-260f, 20f), 240f);
        CardRegion(root.Transform, chest);
        ClaimRegion(root.Transform, chest, collectAll);
        ClosingRegion(root.Transform, chest);
        return chest;
    }

    /// <summary>The chest that opens by itself, <paramref name="size"/> wide at <paramref name="at"/>, with "Opening..." under it.</summary>
    public static void ChestRegion(Transform parent, CardSystemPlayer chest, Vector2 at, float size)
    {
        var closed = UiBuilder.Icon("Closed Chest", parent, new Vector2(size, size), EconomySprites.ClosedBox(256));
        closed.RectTransform.AnchoredPosition = at;
        var animator = closed.GameObject.AddComponent<Animator>();
        var controller = new AnimatorController("chest").AddBool("open", false);
        controller.AddState("Shut", new AnimationClip("Shut", 1f, loop: true));
        animator.RuntimeAnimatorController = controller;
        chest.ClosedChest = closed.GameObject;

        var opened = UiBuilder.Icon("Opened Chest", closed.Transform, new Vector2(size, size), EconomySprites.OpenBox(256));
        MenuLook.Pulsing(opened.GameObject, 0.05f);
        opened.GameObject.SetActive(false);
        chest.OpenedChest = opened.GameObject;

        var tap = MenuLook.Caption(parent, "Tap Text", new Vector2(400f, 44f), new Vector2(at.X, -140f), "Opening...", 30f, MenuLook.Muted);
        chest.TapText = tap.GameObject;
    }

    static void CardRegion(Transform parent, CardSystemPlayer chest)
    {
        var card = UiBuilder.Panel("Card", parent, new Vector2(300f, 380f), MenuLook.CardLight, 26f);
        card.RectTransform.AnchoredPosition = new Vector2(220f, 40f);
        card.GameObject.SetActive(false);
        chest.Card = card.GameObject;

        chest.Icons =
        [
            CardFace(card.Transform, "Coins Card", UiSprites.Coin(128), "COINS", out chest.MissionCompleteBonous),
            CardFace(card.Transform, "Pellets Card", UiSprites.Pellet(128), "PELLETS", out chest.PalletsText),
        ];
    }

    /// <summary>One card's face: its picture, the amount it shows and what kind of reward it is; hidden until its turn.</summary>
    public static GameObject CardFace(Transform card, string name, Texture2D picture, string caption, out Text? amount)
    {
        var face = UiBuilder.Stretched(name, card);
        UiBuilder.Icon("Picture", face.Transform, new Vector2(150f, 150f), picture).RectTransform.AnchoredPosition = new Vector2(0f, 60f);
        amount = MenuLook.Caption(face.Transform, "Amount", new Vector2(280f, 56f), new Vector2(0f, -60f), "0", 48f, MenuLook.Gold);
        MenuLook.Caption(face.Transform, "Kind", new Vector2(280f, 40f), new Vector2(0f, -120f), caption, 30f, Color.White);
        face.GameObject.SetActive(false);
        return face.GameObject;
    }

    static void ClaimRegion(Transform parent, CardSystemPlayer chest, bool collectAll)
    {
        var claim = UiBuilder.Button("Claim Button", parent, new Vector2(240f, 72f), "CLAIM", MenuLook.Green);
        claim.RectTransform.AnchoredPosition = new Vector2(220f, -215f);
        claim.OnClick.AddListener(chest, nameof(CardSystemPlayer.Claim));
        claim.GameObject.AddComponent<ClaimbuttonHandler>().Manager = chest;
        chest.claimButton = claim.GameObject;

        // On the card it shows with the first card and stays hidden once pressed or once every card is out.
        var card = chest.Card!.GetComponent<RectTransform>()!;
        var all = UiBuilder.Button("Collect All", collectAll ? card.Transform : parent, new Vector2(240f, 60f), "COLLECT ALL", MenuLook.Blue);
        all.RectTransform.AnchoredPosition = new Vector2(-260f, -215f) - (collectAll ? card.AnchoredPosition : Vector2.Zero);
        all.OnClick.AddListener(chest, nameof(CardSystemPlayer.CollectAllClicked));
        all.GameObject.SetActive(collectAll);
        chest.CollectAllButton = all.GameObject;
    }

    static void ClosingRegion(Transform parent, CardSystemPlayer chest)
    {
        var over = UiBuilder.Panel("Claim Over", parent, new Vector2(900f, 96f), MenuLook.Night.WithAlpha(0.8f), 24f);
        over.RectTransform.AnchoredPosition = new Vector2(0f, -215f);
        var collect = UiBuilder.Button("Collect", over.Transform, new Vector2(250f, 70f), "COLLECT", MenuLook.Green);
        collect.RectTransform.AnchoredPosition = new Vector2(-300f, 0f);
        collect.OnClick.AddListener(chest, nameof(CardSystemPlayer.RewardNow));
        var twice = UiBuilder.Button("Double Reward", over.Transform, new Vector2(250f, 70f), "x2 BY VIDEO", MenuLook.Orange);
        twice.OnClick.AddListener(chest, nameof(CardSystemPlayer.DoubleReward));
        var no = UiBuilder.Button("No Thanks", over.Transform, new Vector2(250f, 70f), "NO THANKS", MenuLook.CardLight);
        no.RectTransform.AnchoredPosition = new Vector2(300f, 0f);
        no.OnClick.AddListener(chest, nameof(CardSystemPlayer.NoThanks));
        // Until the closing choices show, the back key does nothing rather than reach the menu under the chest.
        MenuLook.PressedByBackKey(chest.GameObject, no);
        over.GameObject.SetActive(false);
        chest.ClaimOver = over.GameObject;
    }
}
