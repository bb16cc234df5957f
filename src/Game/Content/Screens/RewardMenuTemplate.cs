/*
 * Builds the reward dialog's object tree and hands its parts to one listener component on the
 * root. Create makes the listener first, then the card, and each panel method both builds its face
 * and stores the widgets the listener needs in that listener's fields. Badges and panels all start
 * inactive, amounts read "0" and the title is empty, so a fresh copy shows no reward until other
 * code fills it in and activates a panel.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>
/// The reward dialog: a card with its title and three panels, one shown per face. Panel 0 the single amount
/// with its claim button; panel 1 the full reward (mission coins, 25 pellets, the bonus, each line the start
/// of its fly-in) with its claim button; panel 2 the bonus offer with "WATCH VIDEO" to double it and "NO THANKS".
/// Each panel's "playbtn" pulses its button once the dialog has settled.
/// </summary>
public static class RewardMenuTemplate
{
    public const string Name = "rewardMenu";
    /// <summary>
    /// Higher than the pause menu's 15 and lower than the save-me dialog's 35.
    /// </summary>
    public const int SortOrder = 30;

    public static GameObject Create()
    {
        var root = UiBuilder.CanvasTemplate(Name, SortOrder).GameObject;
        // Must exist before the panel methods run, since they write to its fields and bind their
        // buttons to it.
        var dialog = root.AddComponent<P_RewardDailogListener>();
        ScreenLook.FreePointer(root);
        ScreenLook.Backdrop(root.Transform);

        var card = UiBuilder.Panel("Card", root.Transform, new Vector2(620f, 470f), ScreenLook.Card, 34f);
        card.RectTransform.AnchoredPosition = new Vector2(0f, -30f);
        var ribbon = UiBuilder.Panel("Ribbon", card.Transform, new Vector2(520f, 74f), ScreenLook.Hot, 26f);
        ScreenLook.Place(ribbon.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, 0f));
        dialog.rewardtittle = UiBuilder.Label("Title", ribbon.Transform, Vector2.Zero, "", 36f);
        // Stretching fits the label to the ribbon, which is why it could be created with zero
        // size.
        dialog.rewardtittle.RectTransform.Stretch(6f);
        dialog.MissionCompelte = Badge(card.Transform, "Mission Complete", "MISSION COMPLETE!", ScreenLook.Go);
        dialog.freeCoins = Badge(card.Transform, "Free Coins", "LEVEL BONUS", ScreenLook.Sky);

        // The position in this list is the index by which a face is picked, so reordering the
        // calls changes which face an index shows.
        dialog.rewardPanel = [SingleAmount(card.Transform, dialog), FullReward(card.Transform, dialog), BonusOffer(card.Transform, dialog)];

        // Child of the card rather than of a panel, so its visibility does not depend on which
        // face is active. The card's lower edge is at -235 from its centre, so text centred at
        // -250 sits mostly below it.
        var notice = ScreenLook.Line("No Video", card.Transform, new Vector2(0f, -250f), new Vector2(500f, 36f), RewardedVideo.NoVideoText, 26f, ScreenLook.Red);
        dialog.noVideoNotice = notice;
        // These four sprites are only stored on the listener; no image built here reads them from
        // these fields.
        dialog.missionCompleteReward = UiSprites.Star();
        dialog.enimiesEliminated = UiSprites.Heart();
        dialog.collectPallets = UiSprites.Pellet();
        dialog.collectCoins = UiSprites.Coin();
        return root;
    }

    /// <summary>
    /// Builds a hidden label strip under the ribbon. Both badges share the same spot, so showing
    /// the two together would make them overlap.
    /// </summary>
    static GameObject Badge(Transform card, string name, string text, Color color)
    {
        var badge = UiBuilder.Panel(name, card, new Vector2(300f, 40f), color, 20f);
        ScreenLook.Place(badge.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -72f));
        badge.RaycastTarget = false;
        ScreenLook.Line("Label", badge.Transform, Vector2.Zero, new Vector2(290f, 36f), text, 22f, Color.White);
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    /// <summary>
    /// Makes the empty, inactive base of a face, with its own animator controller holding the
    /// "playbtn" bool, initially false. Code that sets the bool must use exactly that string.
    /// Callers add their widgets after the panel is switched off, so a face appears as a whole when
    /// it is activated.
    /// </summary>
    static GameObject Panel(Transform card, string name)
    {
        var panel = UiBuilder.Stretched(name, card).GameObject;
        var pulse = new AnimatorController(name + " pulse").AddBool("playbtn", false);
        pulse.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        panel.AddComponent<Animator>().RuntimeAnimatorController = pulse;
        panel.SetActive(false);
        return panel;
    }

    static GameObject SingleAmount(Transform card, P_RewardDailogListener dialog)
    {
        var panel = Panel(card, "Single Amount");
        // The coin is only the starting picture; the image is kept on the listener so it can be
        // swapped.
        dialog.icon = UiBuilder.Icon("Icon", panel.Transform, new Vector2(120f, 120f), UiSprites.Coin());
        dialog.icon.RectTransform.AnchoredPosition = new Vector2(0f, 40f);
        dialog.amount = ScreenLook.Line("Amount", panel.Transform, new Vector2(0f, -60f), new Vector2(300f, 70f), "0", 60f, ScreenLook.Ink);
        dialog.claimButton = ScreenLook.Button("Claim", panel.Transform, new Vector2(0f, -160f), new Vector2(260f, 76f), "CLAIM", ScreenLook.Go, dialog, nameof(P_RewardDailogListener.claimButtonClicked));
        return panel;
    }

    /// <summary>
    /// Stacks three rows 80 apart; at 64 high they leave gaps of 16. The last row ends at -112 and
    /// the claim button's top is at -132, so a fourth row would need a new layout. The out
    /// arguments write straight into the listener, so those members must stay fields, not
    /// properties.
    /// </summary>
    static GameObject FullReward(Transform card, P_RewardDailogListener dialog)
    {
        var panel = Panel(card, "Full Reward");
        dialog.missionCompletedReward = RewardLine(panel.Transform, "Mission", 80f, "MISSION", UiSprites.Coin(), out dialog.coinP);
        dialog.palletsRewards = RewardLine(panel.Transform, "Pellets", 0f, "PELLETS", UiSprites.Pellet(), out dialog.palletesP);
        dialog.bonusReward = RewardLine(panel.Transform, "Bonus", -80f, "BONUS", UiSprites.Coin(), out dialog.rewardp);
        dialog.fullclaimbtton = ScreenLook.Button("Claim All", panel.Transform, new Vector2(0f, -170f), new Vector2(300f, 76f), "COLLECT", ScreenLook.Go, dialog, nameof(P_RewardDailogListener.claimButtonPanel2));
        dialog.fullclaimbtton.GameObject.AddComponent<Animator>();
        return panel;
    }

    /// <summary>
    /// Returns the value text for the caller to store and passes the icon's object out as the
    /// fly-in origin. Across the 460-wide row, measured from its centre, the icon covers -214 to
    /// -166, the caption -160 to 40 and the value 60 to 220, so nothing overlaps.
    /// </summary>
    static Text RewardLine(Transform panel, string name, float y, string caption, Texture2D sprite, out GameObject? origin)
    {
        var row = UiBuilder.Panel(name, panel, new Vector2(460f, 64f), Color.White, 20f);
        row.RectTransform.AnchoredPosition = new Vector2(0f, y);
        row.RaycastTarget = false;
        var icon = UiBuilder.Icon("Icon", row.Transform, new Vector2(48f, 48f), sprite);
        icon.RectTransform.AnchoredPosition = new Vector2(-190f, 0f);
        origin = icon.GameObject;
        var label = ScreenLook.Line("Caption", row.Transform, new Vector2(-60f, 0f), new Vector2(200f, 44f), caption, 26f, ScreenLook.Muted);
        label.Alignment = TextAnchor.MiddleLeft;
        var value = ScreenLook.Line("Value", row.Transform, new Vector2(140f, 0f), new Vector2(160f, 50f), "0", 36f, ScreenLook.Ink);
        // Right alignment keeps the last digit at the same edge in all three rows, and longer
        // numbers grow to the left.
        value.Alignment = TextAnchor.MiddleRight;
        return value;
    }

    static GameObject BonusOffer(Transform card, P_RewardDailogListener dialog)
    {
        var panel = Panel(card, "Bonus Offer");
        var coin = UiBuilder.Icon("Icon", panel.Transform, new Vector2(110f, 110f), UiSprites.Coin());
        coin.RectTransform.AnchoredPosition = new Vector2(0f, 50f);
        dialog.amount2 = ScreenLook.Line("Amount", panel.Transform, new Vector2(0f, -40f), new Vector2(300f, 64f), "0", 56f, ScreenLook.Ink);
        var badge = UiBuilder.Panel("Free", panel.Transform, new Vector2(86f, 40f), ScreenLook.Red, 20f);
        // Overlaps the coin's upper right corner: the coin reaches 55 to the right and up to 105,
        // while the badge starts at 47 and 80.
        badge.RectTransform.AnchoredPosition = new Vector2(90f, 100f);
        badge.RaycastTarget = false;
        ScreenLook.Line("Label", badge.Transform, Vector2.Zero, new Vector2(80f, 36f), "FREE", 22f, Color.White);
        dialog.freeIcon = badge.GameObject;
        // The "x2" is only caption text; any doubling has to happen behind the handler. This
        // button and the next are stored as objects rather than button components, so the listener
        // can switch them on and off directly.
        dialog.watchAd = ScreenLook.Button("Watch Video", panel.Transform, new Vector2(0f, -125f), new Vector2(340f, 72f), "WATCH VIDEO  x2", ScreenLook.Sky, dialog, nameof(P_RewardDailogListener.watchAdsButtonClicked)).GameObject;
        // Spans -172 to -228, 11 below the video button and 7 above the card's lower edge, so
        // there is little room to enlarge either.
        dialog.noThanks = ScreenLook.Button("No Thanks", panel.Transform, new Vector2(0f, -200f), new Vector2(240f, 56f), "NO THANKS", ScreenLook.Muted, dialog, nameof(P_RewardDailogListener.noThanked)).GameObject;
        return panel;
    }
}
