/*
 * Checks the held count once at start, then grants the ladder on contact with the hero and
 * destroys itself, with or without a player manager.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat;

/// <summary>A ladder pick-up: one more ladder for the hero; it is not offered to a hero holding more than 9.</summary>
public sealed class ladderPowerUp : Component, ITriggerHandler
{
    public const int MaxHeld = 9;
    public const string Hint = "Use ladder to climb the wall";

    /// <summary>
    /// Set on first contact, so a repeated stay callback cannot grant a second ladder.
    /// </summary>
    bool taken;

    protected override void Start()
    {
        // With 9 held the pick-up stays; with 10 it goes.
        if (GameConstants.getLadders() > MaxHeld) Destroy(GameObject);
    }

    public void OnTriggerStay(Collider other)
    {
        if (taken || !other.GameObject.CompareTag(Tags.Player)) return;
        taken = true;
        var manager = PlayerManager.Instance;
        if (PickUpHints.FirstTime(PickUpHints.Ladder) && manager is not null)
        {
            manager.PowerSlideAnim?.SetBool("Animate", true);
            PickUpHints.Show(manager, Hint);
            PickUpHints.DrawAttention(manager.ladder);
        }
        GameConstants.setLadder();
        // Read after setLadder so the label shows the updated count.
        if (manager?.Ladders is { } count && count.IsAlive()) count.Value = GameConstants.getLadders().ToString();
        Destroy(GameObject);
    }
}
