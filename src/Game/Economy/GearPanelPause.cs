using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>On the in-match gear panel: showing it pauses the match (the panel's close button resumes it).</summary>
public sealed class GearPanelPause : Component
{
    protected override void OnEnable() => PlayerManager.PauseGame = true;
}
