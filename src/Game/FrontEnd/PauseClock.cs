using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// In a match scene, turns the pause request (<see cref="PlayerManager.PauseGame"/>) into the time scale every
/// frame: 0 while a pause menu, the settings or a dialog holds it, 1 otherwise. A pause menu's continue button
/// only drops the request; the match runs again on the next frame through this rule.
/// </summary>
public sealed class PauseClock : Component
{
    protected override void Update() => Time.TimeScale = PlayerManager.PauseGame ? 0f : 1f;
}
