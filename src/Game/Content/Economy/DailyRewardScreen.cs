/*
 * Builds the daily-reward screen as a template and fills in the references of its two scripts:
 * dailyRewards gets the controls, the cards and the count-down, dailyRewardsUI the marks and
 * amounts. CreateTemplate adds both components first, because the region methods write into them.
 * StripRegion sizes the per-day arrays and then calls DayCard for each day, which stores its parts
 * at index day - 1. Marks, claim button and hand are built hidden, and the count-down is empty.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Economy;

/// <summary>
/// The daily-reward screen as a template (the registry's <c>dailyRewardMenu</c>), top to bottom as the player
/// sees it: the title with the back button, the strip of seven day cards (coins on odd days, pellets on even
/// days) that glides to the day on offer, and the count-down under it. Each card carries its claimed mark, its
/// locked mark and its amount; the claim button and the tutorial hand move onto the card of the day on offer.
/// </summary>
public static class DailyRewardScreen
{
    public const string TemplateName = "DailyRewards";

    /// <summary>
    /// Card positions and the strip's length are both worked out from these two, so a change here
    /// keeps them in step.
    /// </summary>
    const float CardWidth = 236f, CardGap = 20f;

    public static GameObject CreateTemplate()
    {
        var canvas = MenuLook.ScreenTemplate(TemplateName, MenuLook.ScreenOrder, MenuLook.Night);
        var screen = canvas.GameObject.AddComponent<dailyRewards>();
        var marks = canvas.GameObject.AddComponent<dailyRewardsUI>();

        TitleRegion(canvas.Transform, screen);
        StripRegion(canvas.Transform, screen, marks);
        CountDownRegion(canvas.Transform, screen);
        return canvas.GameObject;
    }

    static void TitleRegion(Transform parent, dailyRewards screen)
    {
        // TitleBar returns the back button it made, which is then bound to the screen by method
        // name.
        var back = MenuLook.TitleBar(parent, "DAILY REWARDS", new Vector2(0f, -108f));
        back.OnClick.AddListener(screen, nameof(dailyRewards.backButton));
        screen.backbutton = back.GameObject;
        var note = MenuLook.Caption(parent, "Note", new Vector2(900f, 34f), Vector2.Zero, "Come back every day: the rewards grow for seven days in a row.", 24f, MenuLook.Muted);
        MenuLook.Place(note.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -150f));
    }

    static void StripRegion(Transform parent, dailyRewards screen, dailyRewardsUI marks)
    {
        int days = dailyRewardsConstants.Days;
        var strip = UiBuilder.ScrollView("Days", parent, new Vector2(1180f, 420f), horizontal: true, MenuLook.CardColor);
        MenuLook.Place(strip.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -30f));
        // One gap before each card and one after the last: seven days give 7 x 256 + 20 = 1812
        // units, wider than the 1180 view, so the strip has room to scroll.
        strip.Content!.SizeDelta = new Vector2(days * (CardWidth + CardGap) + CardGap, 0f);
        screen.scrolRect = strip;

        // The arrays must have their full length before the loop, since DayCard only assigns into
        // them.
        screen.days = new Animator[days];
        screen.rewardImages = new GameObject[days];
        marks.claimImages = new GameObject[days];
        marks.notAvailableImages = new GameObject[days];
        marks.rewardAmount = new Text[days];
        // Days count from 1, as dailyRewardsConstants expects in PaysCoins and Amount, while the
        // arrays count from 0.
        for (int day = 1; day <= days; day++)
            DayCard(strip.Content.Transform, day, screen, marks);

        // There is one claim button for the whole strip, not one per card. It starts under the
        // strip's content, hidden and with no position of its own, and is placed when a day is on
        // offer.
        var claim = UiBuilder.Button("Claim Button", strip.Content.Transform, new Vector2(180f, 66f), "CLAIM", MenuLook.Green);
        claim.OnClick.AddListener(screen, nameof(dailyRewards.claim));
        claim.GameObject.SetActive(false);
        screen.claimButton = claim.GameObject;

        // As a child of the claim button the hand moves and hides with it, but it also has its own
        // switch, so the button can show without it. Its centre at 120 puts it 5 units to the
        // right of the button (90 + 5 + 25), with the arrow pointing back at it.
        var hand = UiBuilder.Icon("Tutorial Hand", claim.Transform, new Vector2(50f, 50f), UiSprites.Arrow(ArrowDirection.Left));
        hand.Color = MenuLook.Gold;
        hand.RectTransform.AnchoredPosition = new Vector2(120f, 0f);
        MenuLook.Pulsing(hand.GameObject, 0.2f).Enabled = true;
        hand.GameObject.SetActive(false);
        screen.handTutorial = hand.GameObject;
    }

    static void DayCard(Transform content, int day, dailyRewards screen, dailyRewardsUI marks)
    {
        // This one flag picks both the icon and the unit in the amount text, so the two cannot
        // disagree.
        bool coins = dailyRewardsConstants.PaysCoins(day);
        var card = UiBuilder.Panel("Day " + day, content, new Vector2(CardWidth, 360f), day == dailyRewardsConstants.Days ? MenuLook.Orange.WithAlpha(0.85f) : MenuLook.CardLight, 26f);
        // Anchored to the left edge of the content, so x is measured from the start of the strip.
        card.RectTransform.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        // Gives the card's centre: 20 + 118 = 138 for day 1, then 256 more per day, up to 1674 for
        // day 7. That card ends at 1792, leaving one gap before the strip's end at 1812.
        card.RectTransform.AnchoredPosition = new Vector2(CardGap + CardWidth / 2f + (day - 1) * (CardWidth + CardGap), 0f);
        // Only the animator is stored; unlike the tutorial hand's pulse, it is not switched on
        // here.
        screen.days[day - 1] = MenuLook.Pulsing(card.GameObject, 0.05f);

        MenuLook.Caption(card.Transform, "Day", new Vector2(CardWidth, 44f), new Vector2(0f, 140f), "DAY " + day, 34f, Color.White);
        var icon = UiBuilder.Icon("Reward Image", card.Transform, new Vector2(120f, 120f), coins ? UiSprites.Coin(128) : UiSprites.Pellet(128));
        icon.RectTransform.AnchoredPosition = new Vector2(0f, 40f);
        screen.rewardImages[day - 1] = icon.GameObject;

        // The position is read from the marks component, not written as a number, so the text
        // starts exactly where dailyRewardsUI has its resting place.
        var amount = MenuLook.Caption(card.Transform, "Amount", new Vector2(CardWidth, 40f), marks.restingAmount,
            dailyRewardsConstants.Amount(day) + (coins ? " COINS" : " PELLETS"), 28f, MenuLook.Gold);
        marks.rewardAmount[day - 1] = amount;

        var claimed = UiBuilder.Panel("Claimed", card.Transform, Vector2.Zero, MenuLook.Green.WithAlpha(0.55f), 26f);
        claimed.RectTransform.Stretch();
        // The mark covers the whole card, so it must not take pointer input meant for what lies
        // beneath; the locked mark does the same.
        claimed.RaycastTarget = false;
        MenuLook.Caption(claimed.Transform, "Label", new Vector2(CardWidth, 44f), new Vector2(0f, -150f), "CLAIMED", 30f, Color.White);
        var tick = UiBuilder.Icon("Star", claimed.Transform, new Vector2(64f, 64f), UiSprites.Star());
        tick.RectTransform.AnchoredPosition = new Vector2(0f, 40f);
        claimed.GameObject.SetActive(false);
        marks.claimImages[day - 1] = claimed.GameObject;

        var locked = UiBuilder.Panel("Locked", card.Transform, Vector2.Zero, MenuLook.Ink.WithAlpha(0.6f), 26f);
        locked.RectTransform.Stretch();
        locked.RaycastTarget = false;
        var padlock = UiBuilder.Icon("Lock", locked.Transform, new Vector2(56f, 56f), UiSprites.Lock());
        padlock.Color = MenuLook.Muted;
        padlock.RectTransform.AnchoredPosition = new Vector2(0f, -150f);
        // Both marks start off, so a fresh card shows neither state until the screen's scripts
        // choose one.
        locked.GameObject.SetActive(false);
        marks.notAvailableImages[day - 1] = locked.GameObject;
    }

    static void CountDownRegion(Transform parent, dailyRewards screen)
    {
        var countDown = UiBuilder.Label("Next Reward In", parent, new Vector2(700f, 50f), "", 34f, Color.White);
        // Anchored to the bottom edge, while the strip is anchored to the centre, so the space
        // between them changes with the height of the screen.
        MenuLook.Place(countDown.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 70f));
        countDown.RaycastTarget = false;
        screen.nextRewardIn = countDown;
    }
}
