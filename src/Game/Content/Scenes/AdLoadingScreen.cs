using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Scenes;

/// <summary>
/// The ad configuration loader with its loading screen, as the "Setup" scene places it: the game's title, a row of
/// paint drops swelling in turn, and the rotating loading text at the bottom.
/// </summary>
public static class AdLoadingScreen
{
    public static AdloadPlistJsonData Create()
    {
        var loader = new GameObject(nameof(AdloadPlistJsonData)).AddComponent<AdloadPlistJsonData>();
        loader.adControllerTemplate = AdControllerTemplate.Create();

        var canvas = UiBuilder.Canvas("Loading Canvas", sortOrder: 20, parent: loader.Transform);
        canvas.GameObject.AddComponent<CursorLock>().Locked = false;
        MenuLook.SoftBackdrop(canvas.Transform);
        MenuLook.SmallTitle(canvas.Transform);
        for (int i = 0; i < MenuLook.PaintColours.Length; i++)
        {
            var drop = UiBuilder.Icon("Drop " + i, canvas.Transform, new Vector2(70f, 70f), UiSprites.Circle(64));
            drop.Color = MenuLook.PaintColours[i];
            drop.RectTransform.AnchoredPosition = new Vector2((i - 2) * 110f, 0f);
            // The drops swell one after another, so the screen shows it is busy.
            Tween.ScaleTo(drop.GameObject, Tween.Args("x", 1.35f, "y", 1.35f, "time", 0.45f, "delay", i * 0.15f,
                "easetype", EaseType.EaseInOutSine, "looptype", LoopType.PingPong, "ignoretimescale", true));
        }
        var description = UiBuilder.Label("Description", canvas.Transform, new Vector2(900f, 56f), "Fetching data...", 34f, MenuLook.Muted);
        description.RectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        description.RectTransform.AnchoredPosition = new Vector2(0f, 110f);

        loader.loadingCanvas = canvas.GameObject;
        loader.description = description;
        canvas.GameObject.SetActive(false);
        return loader;
    }
}
