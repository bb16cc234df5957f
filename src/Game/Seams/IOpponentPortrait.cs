using Chromabrawl.Engine;

namespace Chromabrawl.Game.Seams;

/// <summary>
/// The opponent damage component (<c>CharacterDamage</c>) as the opponent strip sees it: the opponent's portrait
/// sprite, and the strip's image it drains and marks as the opponent is hurt and falls.
/// </summary>
public interface IOpponentPortrait
{
    Texture2D? Enemyavatar { get; }
    Image? AvatarInventoryUI { get; set; }
}
