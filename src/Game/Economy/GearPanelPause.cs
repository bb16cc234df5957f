using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// On the in-match gear panel: showing it pauses the match (the panel's close button resumes it), brings it over
/// whatever the match added to the head-up display since it was built (the opponents' strip), and shows the
/// counts held in its tagged labels.
/// </summary>
public sealed class GearPanelPause : Component
{
    protected override void OnEnable()
    {
        PlayerManager.PauseGame = true;
        Transform.SetAsLastSibling();
        // Its own labels, found under it: a search of the world by tag does not see them while they wake.
        foreach (var label in GetComponentsInChildren<Text>(includeInactive: true))
        {
            int kind = Array.IndexOf(PlayerProfile.CountTags, label.GameObject.Tag);
            if (kind >= 0) label.Value = ((int)GearShop.Stock((GearKind)kind)).ToString();
        }
    }
}
