/*
 * Builds the level chooser and hands its parts to P_LevelSelectionListener, which sits on a child
 * of the canvas. CreateTemplate makes that component first, then the common frame and the star
 * count, and lets Levels fill the scroll strip. Levels prepares the shared sprites once and calls
 * Level for each number, which stores the button, image, lock and stars in the component's arrays.
 * Numbers start at 1 in names and in StarsOf, but at 0 in the other arrays.
 */
using System.Globalization;
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>
/// The level screen template (<c>levelsMenu</c>), top to bottom: the back arrow, the header bar and the episode's
/// stars in a row, the title below them; a horizontal scroll view of the twelve level buttons (named "1" to
/// "12", each with its number, a lock and three stars; the last unlocked one is drawn in gold and larger) with
/// the skip-by-video button that the screen moves over the next locked level; and a hint line. The screen's component sits on the
/// child named "P_LevelSelectionListener", where the rewarded-video payer looks for it.
/// </summary>
public static class LevelScreen
{
    public const string TemplateName = "levelsMenu";
    const float ButtonWidth = 160f, ButtonGap = 34f;

    public static GameObject CreateTemplate()
    {
        var canvas = MenuLook.ScreenTemplate(TemplateName);
        var root = canvas.Transform;
        var holder = UiBuilder.Element(P_LevelSelectionListener.ObjectName, root, Vector2.Zero);
        var s = holder.GameObject.AddComponent<P_LevelSelectionListener>();
        MenuLook.ChooserFrame(root, s, nameof(P_LevelSelectionListener.backButtonClicked), "CHOOSE A LEVEL", "Win a level to open the next one, or skip it with a video");
        var stars = MenuLook.IconCount("Episode Stars", root, UiSprites.Star(), "0/36", 46f, MenuLook.Gold);
        MenuLook.Place(stars.Transform.Parent!.GameObject.GetComponent<RectTransform>()!, new Vector2(1f, 1f), new Vector2(-130f, -60f));
        s.noofstars = stars;
        Levels(root, s);
        return root.GameObject;
    }

    static void Levels(Transform root, P_LevelSelectionListener s)
    {
        // Each level takes 160 + 34 = 194, and two more gaps are added for the ends: twelve levels
        // give 2328 + 68 = 2396.
        var scroll = MenuLook.ChooserStrip("Levels", root, 400f, P_LevelSelectionListener.LevelCount * (ButtonWidth + ButtonGap) + ButtonGap * 2f);
        s.scrolRect = scroll;
        var content = scroll.Content!;
        MenuAnimations.AddLegacy(content.GameObject, MenuAnimations.LevelAnim);
        s.content = content.GameObject;

        var plain = MenuLook.Recolored(UiSprites.RoundedPanel((int)ButtonWidth, 200, 30), MenuLook.CardLight, "level button");
        // Larger than the plain 160 by 200 sprite by 24 and 28, so a button showing it needs its
        // size changed too if the picture is not to be squeezed.
        s.selected = MenuLook.Recolored(UiSprites.RoundedPanel(184, 228, 34), MenuLook.Orange, "last unlocked level");
        s.coloredStar = UiSprites.Star();
        var dimStar = MenuLook.Recolored(UiSprites.Star(), MenuLook.Locked, "star not won");
        for (int l = 1; l <= P_LevelSelectionListener.LevelCount; l++) Level(content.Transform, s, l, plain, dimStar);

        var skip = MenuLook.Button("Skip", content.Transform, new Vector2(136f, 58f), "SKIP", MenuLook.Pink, s, nameof(P_LevelSelectionListener.SkipLevelByRewardedAd_Listener));
        var play = UiBuilder.Icon("Video", skip.Transform, new Vector2(26f, 26f), UiSprites.Arrow(ArrowDirection.Right));
        MenuLook.Place(play.RectTransform, new Vector2(1f, 0.5f), new Vector2(-22f, 0f));
        var label = skip.Transform.Find("Label")!.GetComponent<RectTransform>()!;
        label.SizeDelta = new Vector2(-50f, -12f);
        label.AnchoredPosition = new Vector2(-14f, 0f);
        // Parked 500 to the left of the content's edge, away from the level buttons, until the
        // screen moves it. Being created after them, it is drawn over the level it is moved to.
        MenuLook.Place(skip.RectTransform, new Vector2(0f, 0.5f), new Vector2(-500f, 0f));
        s.RewardedUnlock = skip.GameObject;
    }

    static void Level(Transform content, P_LevelSelectionListener s, int l, Texture2D plain, Texture2D dimStar)
    {
        string name = l.ToString(CultureInfo.InvariantCulture);
        var image = UiBuilder.Panel(name, content, new Vector2(ButtonWidth, 200f), Color.White);
        image.Sprite = plain;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        MenuLook.Bind(button, s, nameof(P_LevelSelectionListener.levelBtnClicked), image.GameObject);
        // The first button's centre is at 51 + 80 = 131 and the twelfth's at 2265. The twelfth
        // ends at 2345, which leaves the same 51 at the end of the 2396-wide content as at its
        // start.
        MenuLook.Place(image.RectTransform, new Vector2(0f, 0.5f), new Vector2(ButtonGap * 1.5f + (l - 1) * (ButtonWidth + ButtonGap) + ButtonWidth / 2f, 20f));
        s.levels[l - 1] = image.GameObject;
        s.levelsimage[l - 1] = image;

        var number = MenuLook.Label("Number", image.Transform, new Vector2(130f, 100f), name, 72f, Color.White);
        MenuLook.Place(number.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 12f));

        var lockLayer = UiBuilder.Panel("Lock", image.Transform, new Vector2(ButtonWidth, 200f), MenuLook.Ink.WithAlpha(0.9f), 30f);
        // The dark layer takes no clicks itself, so it does not keep them from the button beneath,
        // and levelBtnClicked can be called for a locked level.
        lockLayer.RaycastTarget = false;
        var padlock = UiBuilder.Icon("Padlock", lockLayer.Transform, new Vector2(70f, 70f), UiSprites.Lock());
        padlock.RectTransform.AnchoredPosition = new Vector2(0f, 10f);
        s.locks[l - 1] = lockLayer.GameObject;

        // The stars are stored by writing into the array StarsOf returns, and it takes the level's
        // number from 1, not the l - 1 used above.
        var row = s.StarsOf(l);
        for (int i = 0; i < 3; i++)
        {
            var star = UiBuilder.Icon("Star " + (i + 1), image.Transform, new Vector2(40f, 40f), dimStar);
            // Gives x = -44, 0 and 44, with the middle star 8 lower, so the row curves along the
            // button's bottom edge.
            MenuLook.Place(star.RectTransform, new Vector2(0.5f, 0f), new Vector2((i - 1) * 44f, i == 1 ? -26f : -18f));
            star.GameObject.SetActive(false);
            row[i] = star.GameObject;
        }
    }
}
