/*
 * Builds the loading screen on a canvas sorted above the other menu layers, and leaves the
 * movement of its bar to the LoadingBar component, which gets the fill image to work on.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>The loading screen template (<c>loadingMenu</c>): the backdrop, "LOADING" and a sweeping bar, over everything.</summary>
public static class LoadingScreen
{
    public const string TemplateName = "loadingMenu";

    public static GameObject CreateTemplate()
    {
        var canvas = MenuLook.ScreenTemplate(TemplateName, MenuLook.LoadingOrder);
        var root = canvas.Transform;
        MenuLook.Backdrop(root);
        var title = MenuLook.Label("Loading", root, new Vector2(600f, 80f), "LOADING", 60f, Color.White);
        MenuLook.Place(title.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f));
        var bar = MenuLook.Bar("Bar", root, new Vector2(480f, 24f), MenuLook.Gold);
        // Bar returns the fill, not the track around it, so the track is reached as its parent;
        // placing the fill itself would pull it out of the track.
        MenuLook.Place(bar.Transform.Parent!.GameObject.GetComponent<RectTransform>()!, new Vector2(0.5f, 0.5f), new Vector2(0f, -40f));
        root.GameObject.AddComponent<LoadingBar>().fill = bar;
        return root.GameObject;
    }
}
