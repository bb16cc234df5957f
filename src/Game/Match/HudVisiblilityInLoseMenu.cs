using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>The lose menu's hold on the HUD: the HUD goes before the menu's first frame, the paint fade each time it opens.</summary>
public sealed class HudVisiblilityInLoseMenu : Component
{
    public GameObject? Hud, PaintFade;

    protected override void Start()
    {
        if (Hud.IsAlive()) Hud.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (PaintFade.IsAlive()) PaintFade.SetActive(false);
    }
}
