using Chromabrawl.Engine;

namespace Chromabrawl.Game.Opponents;

/// <summary>One outfit of the arcade opponents: the HUD picture, the three textures and which accessories it wears.</summary>
public sealed class AllienInfo
{
    public string name = "";
    public Texture2D? fullBody, body, Clothes, Weapon;
    public bool HaveGlasses, HaveGloves, HaveHat, HaveCap, HaveShirts, HaveShort;
}
