using Chromabrawl.Engine;

namespace Chromabrawl.Kit;

/// <summary>Breakable scenery: shots and grenade blasts take its hit points; at 0 its object is destroyed.</summary>
public sealed class KitBreakable : Component
{
    public float hitPoints = 30f;

    public void ApplyDamage(float damage)
    {
        if (hitPoints <= 0f) return;
        hitPoints -= damage;
        if (hitPoints <= 0f) Destroy(GameObject);
    }
}
