/*
 * Builds the arena chooser and fills the per-arena arrays of the P_EpisodeSelectionListener on its
 * root. CreateTemplate adds the listener and the common frame, Cards makes the scrolling strip,
 * and Card is called once per arena. Arenas count from 1 in names and captions but from 0 in the
 * arrays, so each store shifts the index. The arrays must already exist with enough room when Card
 * runs, as it only writes into them.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>
/// The episode screen template (<c>epsiodeMenu</c>), top to bottom: the back arrow beside the header bar and the
/// title below it; a horizontal scroll view of the five arena cards (buttons named "1" to "5"), each with its
/// number, stars ("n/36", or the stars needed while locked with a "NEED" badge), levels ("n/12") and a lock; and
/// a hint line at the bottom.
/// The newest open card glows (its animator is switched on by the screen).
/// </summary>
public static class EpisodeScreen
{
    public const string TemplateName = "epsiodeMenu";
    /// <summary>
    /// Each card takes a step of 330 + 30 = 360. With five arenas the left edges run from 30 to
    /// 1470, the last card ends at 1800, and the strip's width of 5 * 360 + 30 = 1830 leaves the
    /// same gap after it.
    /// </summary>
    const float CardWidth = 330f, CardGap = 30f;

    /// <summary>
    /// Emblem colours by arena, read at e - 1; there must be at least EpisodeCount entries or Card
    /// runs past the end.
    /// </summary>
    static readonly Color[] EpisodeColors =
    [
        Color.FromHex("#2EB85C"), Color.FromHex("#3FA9F5"), Color.FromHex("#FF7A3D"), Color.FromHex("#9B59F6"), Color.FromHex("#FF4F8B"),
    ];

    public static GameObject CreateTemplate()
    {
        var canvas = MenuLook.ScreenTemplate(TemplateName);
        var root = canvas.Transform;
        var s = root.GameObject.AddComponent<P_EpisodeSelectionListener>();
        MenuLook.ChooserFrame(root, s, nameof(P_EpisodeSelectionListener.backBtnClicked), "CHOOSE AN ARENA", "Win stars in an arena to open the next one");
        Cards(root, s);
        return root.GameObject;
    }

    /// <summary>
    /// Sizes the strip from the arena count, so another arena widens the scroll range by itself,
    /// though the colours and the listener's arrays must grow with it.
    /// </summary>
    static void Cards(Transform root, P_EpisodeSelectionListener s)
    {
        var scroll = MenuLook.ChooserStrip("Episodes", root, 430f, P_EpisodeSelectionListener.EpisodeCount * (CardWidth + CardGap) + CardGap);
        s.scrolRect = scroll;
        var content = scroll.Content!;
        // The animation goes on the content, the parent of the cards, rather than on the scroll
        // view around it.
        MenuAnimations.AddLegacy(content.GameObject, MenuAnimations.EpisodeSlider);
        s.content = content.GameObject;
        for (int e = 1; e <= P_EpisodeSelectionListener.EpisodeCount; e++) Card(content.Transform, s, e);
    }

    static void Card(Transform content, P_EpisodeSelectionListener s, int e)
    {
        var color = EpisodeColors[e - 1];
        // The object's name is the arena number, written the same way under any system language.
        var button = UiBuilder.Button(e.ToString(System.Globalization.CultureInfo.InvariantCulture), content, new Vector2(CardWidth, 400f), "", MenuLook.CardColor);
        button.GetComponent<Image>()!.CornerRadius = 28f;
        // The button's own caption is switched off because the card brings its own labels.
        button.Transform.Find("Label")!.GameObject.SetActive(false);
        // The pivot on the left edge makes the x offset the card's left side: arena 3 starts at 30
        // + 2 * 360 = 750.
        MenuLook.Place(button.RectTransform, new Vector2(0f, 0.5f), new Vector2(CardGap + (e - 1) * (CardWidth + CardGap), 0f), new Vector2(0f, 0.5f));
        // The click hands over the card's own object, so a single handler can tell the arenas
        // apart.
        MenuLook.Bind(button, s, nameof(P_EpisodeSelectionListener.episodebuttonClick), button.GameObject);
        var glow = button.GameObject.AddComponent<Animator>();
        glow.RuntimeAnimatorController = MenuAnimations.GlowController;
        // Unscaled time keeps the glow independent of the game's time scale.
        glow.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        s.episodes[e - 1] = button.GameObject;
        var t = button.Transform;

        var name = MenuLook.Label("Name", t, new Vector2(290f, 44f), "ARENA " + e, 34f, Color.White);
        MenuLook.Place(name.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -44f));
        var badge = UiBuilder.Panel("Emblem", t, new Vector2(150f, 150f), color);
        badge.Sprite = UiSprites.Circle(128);
        badge.RaycastTarget = false;
        MenuLook.Place(badge.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f));
        var number = MenuLook.Label("Number", badge.Transform, new Vector2(120f, 110f), e.ToString(System.Globalization.CultureInfo.InvariantCulture), 88f, Color.White);
        number.RectTransform.AnchoredPosition = Vector2.Zero;

        // Stretched over the whole card, the veil dims the name and emblem made before it. Stars,
        // "NEED" and levels are added afterwards and so stay bright on a locked card.
        var lockLayer = UiBuilder.Panel("Lock", t, Vector2.Zero, MenuLook.Ink.WithAlpha(0.62f), 28f);
        lockLayer.RectTransform.Stretch();
        // Without this the veil could take the pointer hits meant for the button under it.
        lockLayer.RaycastTarget = false;
        var padlock = UiBuilder.Icon("Padlock", lockLayer.Transform, new Vector2(90f, 90f), UiSprites.Lock());
        padlock.Color = Color.White;
        MenuLook.Place(padlock.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f));
        s.locks[e - 1] = lockLayer.GameObject;

        var starsRow = MenuLook.IconCount("Stars", t, UiSprites.Star(), "0/36", 40f, MenuLook.Gold);
        MenuLook.Place(starsRow.Transform.Parent!.GameObject.GetComponent<RectTransform>()!, new Vector2(0.5f, 0f), new Vector2(30f, 110f));
        s.texts[e - 1] = starsRow;
        // The first arena has no "NEED" label, so this array is one shorter in use and shifts by
        // two: arena 2 goes to index 0, arena 5 to index 3.
        if (e >= 2)
        {
            var need = MenuLook.Label("Need", t, new Vector2(90f, 34f), "NEED", 24f, MenuLook.Pink);
            MenuLook.Place(need.RectTransform, new Vector2(0.5f, 0f), new Vector2(-100f, 110f));
            need.GameObject.SetActive(false);
            s.requiredText[e - 2] = need.GameObject;
        }

        var progress = UiBuilder.Element("Progress", t, new Vector2(290f, 40f));
        MenuLook.Place(progress, new Vector2(0.5f, 0f), new Vector2(0f, 52f));
        var caption = MenuLook.Label("Levels Caption", progress.Transform, new Vector2(140f, 36f), "LEVELS", 24f, MenuLook.Muted, TextAnchor.MiddleRight);
        // Caption and count meet at the middle: one ends 8 left of it, the other starts 8 right of
        // it, so a longer count grows to the right without moving the caption.
        MenuLook.Place(caption.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(-8f, 0f), new Vector2(1f, 0.5f));
        var levels = MenuLook.Label("Levels", progress.Transform, new Vector2(120f, 36f), "1/12", 30f, Color.White, TextAnchor.MiddleLeft);
        MenuLook.Place(levels.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(8f, 0f), new Vector2(0f, 0.5f));
        s.levelsText[e - 1] = levels;
        // Stores the row holding both caption and count, so they can be hidden together, while
        // levelsText gives access to the count alone.
        s.progessText[e - 1] = progress.GameObject;
    }
}
