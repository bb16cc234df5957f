using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// A camera aid: before its first frame it looks along its forward direction for <see cref="DistanceToPlayer"/>
/// metres and switches off every piece tagged <see cref="HurdleTag"/> in the way, so nothing hides the hero.
/// </summary>
public sealed class ClearSight : Component
{
    public const string HurdleTag = "HURDLE";

    public float DistanceToPlayer = 50f;

    protected override void Start()
    {
        foreach (var hit in Physics.RaycastAll(Transform.Position, Transform.Forward, DistanceToPlayer))
        {
            var piece = hit.Collider?.GameObject;
            if (piece.IsAlive() && piece.CompareTag(HurdleTag)) piece.SetActive(false);
        }
    }
}
