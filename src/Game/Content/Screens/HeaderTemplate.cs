using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>
/// The header bar (tagged "HEADER") across the top of the screen: the coin counter (tagged "COIN") with its
/// add button on the left, the pellet counter (tagged "PALLET") with its hidden add button on the right, and the
/// fly-in effect holding the coin, pellet and spin icon templates and the marker the icons fly to.
/// </summary>
public static class HeaderTemplate
{
    public const string Name = "Header";
    public const int SortOrder = 40;

    public static GameObject Create()
    {
        var canvas = UiBuilder.CanvasTemplate(Name, SortOrder);
        var root = canvas.GameObject;
        root.Tag = P_HeaderListener.HeaderTag;
        var header = root.AddComponent<P_HeaderListener>();
        ScreenLook.FreePointer(root);

        var bar = UiBuilder.Panel("Bar", root.Transform, new Vector2(640f, 64f), ScreenLook.Glass, 30f);
        ScreenLook.Place(bar.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -44f));
        bar.RaycastTarget = false;

        var coinIcon = UiBuilder.Icon("Coin Counter", bar.Transform, new Vector2(46f, 46f), UiSprites.Coin());
        coinIcon.GameObject.Tag = CoinCollectFx.CoinTag;
        coinIcon.RectTransform.AnchoredPosition = new Vector2(-270f, 0f);
        header.coinsLabel = Counter("Coins", bar.Transform, -150f);
        var addCoins = ScreenLook.Button("Add Coins", bar.Transform, new Vector2(-40f, 0f), new Vector2(44f, 44f), "+", ScreenLook.Go, header, nameof(P_HeaderListener.addCoins));
        addCoins.GetComponent<Image>()!.CornerRadius = 22f;

        var pelletIcon = UiBuilder.Icon("Pellet Counter", bar.Transform, new Vector2(46f, 46f), UiSprites.Pellet());
        pelletIcon.GameObject.Tag = CoinCollectFx.PalletTag;
        pelletIcon.RectTransform.AnchoredPosition = new Vector2(50f, 0f);
        header.bulletsLabel = Counter("Pellets", bar.Transform, 170f);
        var addPellets = ScreenLook.Button("Add Pellets", bar.Transform, new Vector2(285f, 0f), new Vector2(44f, 44f), "+", ScreenLook.Go, header, nameof(P_HeaderListener.addBullets));
        header.addPallets = addPellets.GameObject;

        header.coinspwaner = Effect(root.Transform);
        return root;
    }

    /// <summary>
    /// Puts a copy of <paramref name="header"/> into a screen template's canvas, so every copy of the screen shows
    /// it: on top of the screen, or just under <paramref name="coveredBy"/> when given (an overlay of the screen
    /// that must also cover the header).
    /// </summary>
    public static void NestIn(GameObject screen, GameObject header, GameObject? coveredBy = null)
    {
        // Into the screen's canvas, so the dialogs opened over the screen cover the header too.
        var canvas = screen.GetComponent<Canvas>() ?? screen.GetComponentInChildren<Canvas>(includeInactive: true)!;
        var copy = EngineObject.Instantiate(header, canvas.Transform);
        copy.Name = Name;
        // Nested, its canvas is laid out as an element: it spans the screen so the bar keeps to the top edge.
        copy.GetComponent<RectTransform>()!.Stretch();
        // Nested, it also draws in its place among its siblings.
        if (coveredBy is not null) copy.Transform.SetSiblingIndex(coveredBy.Transform.GetSiblingIndex());
    }

    static Text Counter(string name, Transform bar, float x)
    {
        var label = UiBuilder.Label(name, bar, new Vector2(170f, 44f), "0", 30f);
        label.RectTransform.AnchoredPosition = new Vector2(x, 0f);
        label.Alignment = TextAnchor.MiddleLeft;
        label.RaycastTarget = false;
        return label;
    }

    static CoinCollectFx Effect(Transform canvas)
    {
        var go = UiBuilder.Stretched("Coin Spawner", canvas).GameObject;
        var fx = go.AddComponent<CoinCollectFx>();
        fx.destination = UiBuilder.Element("Destination", go.Transform, new Vector2(10f, 10f)).GameObject;
        fx.coin = Icon("Coin", UiSprites.Coin());
        fx.pallet = Icon("Pellet", UiSprites.Pellet());
        fx.spin = Icon("Spin", UiSprites.Star());
        var shine = UiBuilder.Panel("CoinFX", go.Transform, new Vector2(90f, 90f), ScreenLook.Gold.WithAlpha(0.35f), 45f);
        shine.RaycastTarget = false;
        ScreenLook.Place(shine.RectTransform, new Vector2(0.5f, 1f), new Vector2(-270f, -44f));
        fx.CoinFX = shine.GameObject;
        fx.Easetype = EaseType.EaseInOutQuad;
        fx.offsetOrigin = new Vector3(0f, 0f, 0f);
        return fx;
    }

    static GameObject Icon(string name, Texture2D sprite)
    {
        var icon = GameObject.CreateTemplate(name);
        icon.AddComponent<RectTransform>().SizeDelta = new Vector2(40f, 40f);
        var image = icon.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return icon;
    }
}
