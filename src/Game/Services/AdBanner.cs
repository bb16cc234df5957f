using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>A simulated network's banner: a strip along the bottom of the screen naming the network; kept across scene loads.</summary>
public static class AdBanner
{
    public static GameObject Create(string network)
    {
        var canvas = UiBuilder.Canvas("Ad Banner", sortOrder: 800);
        var strip = UiBuilder.Panel("Strip", canvas.Transform, new Vector2(728f, 90f), Color.FromHex("#1E2A55"), 10f);
        strip.RectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        strip.RectTransform.AnchoredPosition = new Vector2(0f, 50f);
        UiBuilder.Label("Label", strip.Transform, new Vector2(700f, 80f), $"{network} banner", 30f).RaycastTarget = false;
        canvas.GameObject.World.Scenes.DontDestroyOnLoad(canvas.GameObject);
        return canvas.GameObject;
    }
}
