using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Kit;

/// <summary>
/// The kit's opponent registry, on the scene object "NPC Manager": every opponent registers itself in
/// <see cref="Npcs"/> when it starts and leaves at death. <see cref="FindClosestTarget"/> is the search an idle
/// opponent runs: the player (noticed at a shorter range while crouching, unless the searcher heard him) or the
/// closest opponent of a hostile faction within range. It changes only the searcher's target fields.
/// </summary>
public sealed class NPCRegistry : Component
{
    public const string ObjectName = "NPC Manager";

    public readonly List<KitNpc> Npcs = [];

    /// <summary>The registry of the running scene (the object named "NPC Manager"), or null.</summary>
    public static NPCRegistry? Find() => GameObject.Find(ObjectName)?.GetComponent<NPCRegistry>();

    public void Register(KitNpc npc)
    {
        if (!Npcs.Contains(npc)) Npcs.Add(npc);
    }

    public void Unregister(KitNpc npc) => Npcs.Remove(npc);

    /// <summary>Points <paramref name="searcher"/> at the player or the closest hostile opponent within <paramref name="range"/>.</summary>
    public void FindClosestTarget(KitNpc searcher, Vector3 position, float range, int faction)
    {
        KitNpc? closest = null;
        float closestDistance = float.PositiveInfinity;
        for (int i = Npcs.Count - 1; i >= 0; i--)
        {
            var other = Npcs[i];
            if (!other.IsAlive())
            {
                Npcs.RemoveAt(i);
                continue;
            }
            if (other == searcher || !other.IsActiveAndEnabled || !KitNpc.Hostile(faction, other.factionNum)) continue;
            float d = Vector3.Distance(position, other.Transform.Position);
            if (d < range && d < closestDistance)
            {
                closest = other;
                closestDistance = d;
            }
        }

        var player = searcher.playerTransform;
        if (faction != 1 && player.IsAlive() && player.GameObject.ActiveInHierarchy)
        {
            float playerRange = range;
            var walker = searcher.FPSWalker;
            if (!searcher.heardPlayer && walker.IsAlive() && walker.crouched) playerRange = range * searcher.sneakRangeMod;
            float d = Vector3.Distance(position, player.Position);
            if (d < playerRange && d <= closestDistance)
            {
                searcher.target = player;
                searcher.TargetAIComponent = null;
                searcher.targetEyeHeight = searcher.PlayerCapsuleHeight * 0.25f;
                return;
            }
        }

        if (closest is null || searcher.IsHunting) return;
        searcher.target = closest.Transform;
        searcher.TargetAIComponent = closest;
        searcher.targetEyeHeight = closest.eyeHeight;
        searcher.lastVisibleTargetPosition = closest.Transform.Position + closest.Transform.Up * closest.eyeHeight;
    }
}
