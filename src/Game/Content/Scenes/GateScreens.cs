/*
 * Builds one canvas that carries the connectivity gate and the two screens the gate switches
 * between. Create makes the canvas inactive, adds the gate, has LoadingMenu and Popup build their
 * parts under it and stores both in the gate, and only then activates it if asked. Popup takes the
 * gate as well, because its buttons call the gate's methods.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Scenes;

/// <summary>
/// The ad-services object of the first scene as a player sees it: the connectivity gate with its loading screen
/// ("Connecting...") and its no-connection pop-up (retry, quit). The splash builds it switched off and switches it
/// on when the services start; the "Gate" scene opens it on its own.
/// </summary>
public static class GateScreens
{
    public const string SceneName = "Gate";
    public const string ObjectName = "Ad Services";

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, _ => Create(active: true));

    public static GameObject Create(bool active)
    {
        var canvas = UiBuilder.Canvas(ObjectName, sortOrder: 5);
        // Kept off while the parts are put together, so the gate cannot start running with its two
        // screens still null.
        canvas.GameObject.SetActive(false);
        canvas.GameObject.AddComponent<CursorLock>().Locked = false;
        var gate = canvas.GameObject.AddComponent<InternetCheckListiner>();
        gate.LoadingMenu = LoadingMenu(canvas.Transform);
        // The gate has to exist by now, since the retry and quit buttons bind to its methods.
        gate.InternetPopup = Popup(canvas.Transform, gate);
        if (active) canvas.GameObject.SetActive(true);
        return canvas.GameObject;
    }

    static GameObject LoadingMenu(Transform parent)
    {
        var menu = UiBuilder.Stretched("LoadingMenu", parent);
        MenuLook.SoftBackdrop(menu.Transform);
        MenuLook.SmallTitle(menu.Transform);
        var status = UiBuilder.Label("Status", menu.Transform, new Vector2(900f, 50f), "Connecting...", 32f, MenuLook.Muted);
        // Anchored to the middle of the bottom edge, so the 110 below is counted up from there at
        // whatever screen height.
        status.RectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        status.RectTransform.AnchoredPosition = new Vector2(0f, 110f);
        return menu.GameObject;
    }

    static GameObject Popup(Transform parent, InternetCheckListiner gate)
    {
        var popup = UiBuilder.Stretched("InternetPopup", parent);
        MenuLook.SoftBackdrop(popup.Transform);
        var dim = UiBuilder.Panel("Dim", popup.Transform, Vector2.Zero, new Color(0f, 0f, 0f, 0.45f));
        // The zero size given above does not matter, because stretching makes the panel fill its
        // parent.
        dim.RectTransform.Stretch();

        var box = UiBuilder.Panel("Box", popup.Transform, new Vector2(680f, 380f), MenuLook.Paper, 32f);
        var title = UiBuilder.Label("Heading", box.Transform, new Vector2(620f, 70f), "No Internet Connection", 44f, MenuLook.Ink);
        title.RectTransform.AnchoredPosition = new Vector2(0f, 120f);
        var message = UiBuilder.Label("Message", box.Transform, new Vector2(600f, 100f),
            "The game could not reach its services. Check your connection and try again.", 28f, MenuLook.Deep);
        message.RectTransform.AnchoredPosition = new Vector2(0f, 25f);

        // With centres at -140 and 140 and a width of 240, the two buttons leave a gap of 40
        // between them.
        var retry = UiBuilder.Button("Retry", box.Transform, new Vector2(240f, 80f), "RETRY", MenuLook.Green, gate.refresh);
        retry.RectTransform.AnchoredPosition = new Vector2(-140f, -110f);
        var quit = UiBuilder.Button("Quit", box.Transform, new Vector2(240f, 80f), "QUIT", MenuLook.Pink, gate.exitGame);
        quit.RectTransform.AnchoredPosition = new Vector2(140f, -110f);
        // The loading screen is left on and this one off, so an activated gate opens on
        // "Connecting...".
        popup.GameObject.SetActive(false);
        return popup.GameObject;
    }
}
