namespace Chromabrawl.Game.Seams;

/// <summary>The opponent damage component (<c>CharacterDamage</c>) as the paint step sees it: the HUD shows this opponent.</summary>
public interface IOpponentAvatar
{
    /// <summary>Refreshes the opponent's portrait, name and health bars on the HUD.</summary>
    void UpdateAvatar();
}
