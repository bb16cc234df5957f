using Chromabrawl.Engine;

namespace Chromabrawl.Game.Arcade;

/// <summary>The HUD's fire button: a press calls <see cref="ArcadeHud.onFire"/> with 0, its release with 1.</summary>
public sealed class ArcadeFireButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public ArcadeHud? hud;

    public void OnPointerDown(PointerEventData eventData) => hud?.onFire(0);

    public void OnPointerUp(PointerEventData eventData) => hud?.onFire(1);
}
