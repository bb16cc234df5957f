using Chromabrawl.Engine;

namespace Chromabrawl.Game.Seams;

/// <summary>A pellet (<c>ProjectileMoveScript</c>) that carries the opponent the gun's camera ray marked, handed over when it spawns.</summary>
public interface IRayHitCarrier
{
    GameObject? rayHitObject { get; set; }
}
