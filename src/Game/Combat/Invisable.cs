/*
 * Tests the stored shield count once, at start; if the pick-up survives that, the hero's first
 * contact grants the shield, updates the HUD and destroys the object.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat;

/// <summary>A shield pick-up: one more shield for the hero; it is not offered to a hero holding more than 10.</summary>
public sealed class Invisable : Component, ITriggerHandler
{
    public const int MaxHeld = 10;
    public const string Hint = "Use Shield Now";

    bool taken;

    protected override void Start()
    {
        // Strictly above: at 10 held the pick-up stays and can still raise the count to 11.
        if (GameConstants.getInvisable() > MaxHeld) Destroy(GameObject);
    }

    public void OnTriggerStay(Collider other)
    {
        if (taken || !other.GameObject.CompareTag(Tags.Player)) return;
        // Set before granting, since the stay callback can repeat while the hero overlaps.
        taken = true;
        var manager = PlayerManager.Instance;
        if (PickUpHints.FirstTime(PickUpHints.Shield) && manager is not null)
        {
            manager.PowerSlideAnim?.SetBool("Animate", true);
            PickUpHints.Show(manager, Hint);
            if (manager.Pointer.IsAlive()) manager.Pointer.SetActive(true);
            PickUpHints.DrawAttention(manager.Shield);
        }
        // Runs even without a manager, and before the label reads the new count.
        GameConstants.SetInvisable();
        if (manager?.InvisiableUIObject is { } count && count.IsAlive())
        {
            count.Value = GameConstants.getInvisable().ToString();
            PickUpHints.DrawAttention(count.GameObject);
        }
        Destroy(GameObject);
    }
}
