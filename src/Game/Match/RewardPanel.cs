using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// A reward panel's close button: it drops the fail panel's pending continue and the hero's power-up video
/// requests, then removes the whole panel.
/// </summary>
public sealed class RewardPanel : Component
{
    public void cancel()
    {
        LosePanel.Fail = false;
        PlayerManager.invisable = false;
        PlayerManager.Ladder = false;
        PlayerManager.hints = false;
        Destroy(Transform.Root.GameObject);
    }
}
