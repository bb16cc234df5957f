using System.Numerics;

namespace Chromabrawl.Game.Seams;

/// <summary>
/// The entrance decoy's walker (<c>EnemyMover</c>): the match start writes the spot it walks to into the decoy
/// template before each copy, so every copy carries its own destination.
/// </summary>
public interface IDecoyWalker
{
    Vector3 destination { get; set; }
}
