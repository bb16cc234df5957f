/*
 * Create adds the P_SummaryMenuListener before building anything visible, because the later steps
 * fill its fields or bind buttons to its methods by name. StarsPage and DetailsPage both stretch a
 * page over the same card and leave it switched off, so the listener has to turn one on. The
 * backdrop, card and result line belong to neither page and stay up whichever is showing.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>
/// The match summary, two pages on one card. The stars page: three star slots (each pops by its legacy animation
/// "star0".."star2") and its next button. The details page: the result, the hero's picture, the coins, hit
/// points, pellets and bonus, and the buttons (HOME / NEXT after a win, RETRY / CHANGE HERO after a loss, or
/// only the hero selection for a first-time player).
/// </summary>
public static class SummaryMenuTemplate
{
    public const string Name = "SummaryMenu";
    /// <summary>
    /// Above the skip menu (25) and the versus screen (26), so the summary covers either if it is
    /// still open.
    /// </summary>
    public const int SortOrder = 30;

    public static GameObject Create()
    {
        var root = UiBuilder.CanvasTemplate(Name, SortOrder).GameObject;
        var summary = root.AddComponent<P_SummaryMenuListener>();
        summary.summaryCanvas = root;
        ScreenLook.FreePointer(root);
        ScreenLook.Backdrop(root.Transform);

        var card = UiBuilder.Panel("Card", root.Transform, new Vector2(760f, 540f), ScreenLook.Card, 36f);
        card.RectTransform.AnchoredPosition = new Vector2(0f, -10f);
        summary.winOrLoseText = ScreenLook.Line("Result", card.Transform, new Vector2(0f, 225f), new Vector2(700f, 60f), "", 46f, ScreenLook.Ink);

        StarsPage(card.Transform, summary);
        DetailsPage(card.Transform, summary);
        summary.coloredstar = UiSprites.Star(128);
        summary.homeSlice = UiSprites.Arrow(ArrowDirection.Left);
        summary.nextSlice = UiSprites.Arrow(ArrowDirection.Right);
        summary.restartSlice = UiSprites.Arrow(ArrowDirection.Up);
        summary.characterSelectionSlice = UiSprites.Heart();
        return root;
    }

    static void StarsPage(Transform card, P_SummaryMenuListener summary)
    {
        var page = UiBuilder.Stretched("Stars Page", card).GameObject;
        page.SetActive(false);
        summary.starsPanel = page;
        var stars = new Image?[3];
        for (int i = 0; i < 3; i++)
        {
            // The slots stand at x -170, 0 and 170; at 140 wide that leaves 30 between neighbours,
            // and the middle one sits 30 higher to form an arch.
            float x = (i - 1) * 170f;
            var slot = UiBuilder.Icon("Star " + (i + 1), page.Transform, new Vector2(140f, 140f), GreyStar);
            slot.RectTransform.AnchoredPosition = new Vector2(x, i == 1 ? 40f : 10f);
            var pop = slot.GameObject.AddComponent<LegacyAnimation>();
            pop.PlayAutomatically = false;
            // The delays are 0.35, 0.5 and 0.65 seconds, so clips started together pop from left
            // to right. Nothing plays by itself: a clip must be started by its name, "star0" to
            // "star2", so renaming one here breaks whoever plays it.
            pop.AddClip(StarPop("star" + i, 0.35f + 0.15f * i), "star" + i);
            stars[i] = slot;
        }
        summary.stars = stars;
        summary.nextButtonOnstarsPanel = ScreenLook.Button("Next", page.Transform, new Vector2(0f, -190f), new Vector2(260f, 76f), "NEXT", ScreenLook.Go,
            summary, nameof(P_SummaryMenuListener.nextButtonClicked)).GameObject;
    }

    /// <summary>An unearned star: the star's shape in grey.</summary>
    static readonly Lazy<Texture2D> Grey = new(() =>
    {
        // Built once on first use and shared by the three slots. Pixels are four bytes each: the
        // colour bytes become 190 and alpha is cut to 55 percent, so 255 turns into 140 while 0
        // stays 0 and the outline survives. The source texture is only read.
        var gold = UiSprites.Star(128);
        var grey = new Texture2D(gold.Width, gold.Height, "grey star");
        for (int i = 0; i < gold.Pixels.Length; i += 4)
        {
            grey.Pixels[i] = grey.Pixels[i + 1] = grey.Pixels[i + 2] = 190;
            grey.Pixels[i + 3] = (byte)(gold.Pixels[i + 3] * 0.55f);
        }
        grey.MarkChanged();
        return grey;
    });

    static Texture2D GreyStar => Grey.Value;

    /// <summary>A star grows from nothing to a little over its size and settles, after <paramref name="delay"/> seconds.</summary>
    static AnimationClip StarPop(string name, float delay)
    {
        var clip = new AnimationClip(name, delay + 0.45f);
        clip.Pose = (t, time) =>
        {
            // Before the delay k is 0 and the star has no size. It peaks at 1.2 when k is 0.7 and
            // ends at exactly 1. For "star1" (delay 0.5) that means nothing until 0.5 s, the peak
            // near 0.815 s and rest at 0.95 s, which is the clip's length; a shorter clip would
            // stop before the star settles.
            float k = MathX.Clamp01((time - delay) / 0.45f);
            float s = k < 0.7f ? k / 0.7f * 1.2f : 1.2f - (k - 0.7f) / 0.3f * 0.2f;
            t.LocalScale = new Vector3(s, s, 1f);
        };
        return clip;
    }

    static void DetailsPage(Transform card, P_SummaryMenuListener summary)
    {
        var page = UiBuilder.Stretched("Details Page", card).GameObject;
        page.SetActive(false);
        summary.SummaryPanel = page;

        var frame = UiBuilder.Panel("Hero Frame", page.Transform, new Vector2(200f, 260f), Color.White, 24f);
        frame.RectTransform.AnchoredPosition = new Vector2(-240f, 40f);
        summary.charAvtar = UiBuilder.Icon("Hero", frame.Transform, new Vector2(184f, 244f), UiSprites.White);

        // The index identifies a text, not its place on the page: 0 coins, 1 heading, 2
        // subheading, 3 hit points, 4 pellets, 5 bonus. Keep the numbers when moving rows about.
        var details = new Text?[6];
        details[1] = ScreenLook.Line("Heading", page.Transform, new Vector2(110f, 150f), new Vector2(420f, 40f), "YOUR MATCH", 28f, ScreenLook.Muted);
        // Fits between the bonus row, whose lower edge is at -111, and the buttons, whose upper
        // edge is at -157.
        details[2] = ScreenLook.Line("Subheading", page.Transform, new Vector2(110f, -131f), new Vector2(420f, 30f), "Rewards are added to your stock", 20f, ScreenLook.Muted);
        details[0] = Row(page.Transform, "Coins", 95f, "COINS", UiSprites.Coin());
        details[3] = Row(page.Transform, "Health", 35f, "HIT POINTS", UiSprites.Heart());
        details[4] = Row(page.Transform, "Pellets", -25f, "PELLETS", UiSprites.Pellet());
        details[5] = Row(page.Transform, "Bonus", -85f, "BONUS", UiSprites.Star());
        summary.summaryDetails = details;

        var home = ScreenLook.Button("Home Button", page.Transform, new Vector2(-150f, -195f), new Vector2(260f, 76f), "", ScreenLook.Sky, summary, nameof(P_SummaryMenuListener.homeButtonClicked));
        summary.homebutton = home.GameObject;
        (summary.homeButtonIcon, summary.homeButtonText) = Face(home);
        var next = ScreenLook.Button("Next Button", page.Transform, new Vector2(150f, -195f), new Vector2(260f, 76f), "", ScreenLook.Go, summary, nameof(P_SummaryMenuListener.summaryNextButtonClicked));
        // The object goes into nextbutton but its icon and caption go into the restart fields, so
        // one button serves both NEXT and RETRY.
        summary.nextbutton = next.GameObject;
        (summary.restartButtonIcon, summary.restartButtonText) = Face(next);
        var heroIcon = UiBuilder.Icon("Hero Icon", next.Transform, new Vector2(30f, 30f), UiSprites.Star());
        // Straddles the button's upper right corner, which lies at (130, 38).
        heroIcon.RectTransform.AnchoredPosition = new Vector2(122f, 34f);
        heroIcon.GameObject.SetActive(false);
        summary.charaterSelectionIcon = heroIcon;
        // Spans x -160 to 160 and so overlaps both buttons above; it can only be shown in their
        // place.
        summary.characterselectionbutton = ScreenLook.Button("Hero Button", page.Transform, new Vector2(0f, -195f), new Vector2(320f, 76f), "CHOOSE HERO", ScreenLook.Hot,
            summary, nameof(P_SummaryMenuListener.oncharacterselection)).GameObject;
    }

    static Text Row(Transform page, string name, float y, string caption, Texture2D sprite)
    {
        // Icon, caption and value fill the 420 width side by side: -197 to -159, -160 to 60, and
        // 60 to 200. Only the value is returned, since the caption stays fixed.
        var row = UiBuilder.Panel(name, page, new Vector2(420f, 52f), Color.White, 18f);
        row.RectTransform.AnchoredPosition = new Vector2(110f, y);
        row.RaycastTarget = false;
        var icon = UiBuilder.Icon("Icon", row.Transform, new Vector2(38f, 38f), sprite);
        icon.RectTransform.AnchoredPosition = new Vector2(-178f, 0f);
        var label = ScreenLook.Line("Caption", row.Transform, new Vector2(-50f, 0f), new Vector2(220f, 40f), caption, 24f, ScreenLook.Muted);
        label.Alignment = TextAnchor.MiddleLeft;
        var value = ScreenLook.Line("Value", row.Transform, new Vector2(130f, 0f), new Vector2(140f, 44f), "0", 32f, ScreenLook.Ink);
        value.Alignment = TextAnchor.MiddleRight;
        return value;
    }

    /// <summary>A button's icon at its left and its caption beside it.</summary>
    static (Image Icon, Text Text) Face(Button button)
    {
        // The caption keeps to the room right of the icon, shrinking to fit there ("CHANGE HERO" ran over the icon).
        var caption = button.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        // Stretching comes first because the size set next is relative to the button's edges. On a
        // 260 by 76 button the caption becomes 196 by 60 and runs from x -74 to 122, clear of the
        // icon, which ends at -83.
        caption.RectTransform.Stretch(8f);
        caption.RectTransform.SizeDelta = new Vector2(-64f, -16f);
        caption.RectTransform.AnchoredPosition = new Vector2(24f, 0f);
        caption.BestFit = true;
        // Best fit may shrink the caption down to 16 but not enlarge it past its built size.
        caption.MaxSize = caption.FontSize;
        caption.MinSize = 16f;
        var icon = UiBuilder.Icon("Icon", button.Transform, new Vector2(34f, 34f), UiSprites.White);
        icon.RectTransform.AnchoredPosition = new Vector2(-100f, 0f);
        return (icon, caption);
    }
}
