using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>
/// The hero card shown as play is about to begin: the selected hero's full-length picture under "YOUR HERO",
/// sliding in from the left; the card takes itself away after <see cref="ShowSeconds"/>.
/// </summary>
public static class HeroCardTemplate
{
    public const string Name = "MyPlayer";
    public const int SortOrder = 20;
    public const float ShowSeconds = 2.5f;

    public static GameObject Create()
    {
        var root = UiBuilder.CanvasTemplate(Name, SortOrder).GameObject;
        var card = UiBuilder.Panel("Card", root.Transform, new Vector2(260f, 360f), ScreenLook.Glass, 28f);
        ScreenLook.Place(card.RectTransform, new Vector2(0f, 0.5f), new Vector2(170f, 0f));
        card.RaycastTarget = false;
        ScreenLook.Line("Title", card.Transform, new Vector2(0f, 150f), new Vector2(240f, 40f), "YOUR HERO", 30f, ScreenLook.Gold);
        var picture = UiBuilder.Icon("Picture", card.Transform, new Vector2(220f, 280f), UiSprites.White);
        picture.RectTransform.AnchoredPosition = new Vector2(0f, -20f);
        root.AddComponent<P_MyPlayer>().myplayer = picture;
        var slide = card.GameObject.AddComponent<ZelkTween>();
        slide._tweenMethod = ZelkTween.TweenMethod.From;
        slide._destination = new Vector3(-300f, 0f, 0f);
        slide._time = 0.5f;
        slide._easeType = EaseType.EaseOutBack;
        root.AddComponent<destroyer>().time = ShowSeconds;
        return root;
    }
}
