using System.Collections;
using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Opponents;

/// <summary>
/// Scatters <see cref="numberOfPlacingSpots"/> empty markers ("Spot0", "Spot1", ...) round <see cref="Player"/>, each
/// 20 to 25 m off along x and z, where a ray straight down meets the "Floor" within 5 m; one attempt every 0.1 s.
/// A marker that finds no floor in <see cref="MaxTries"/> attempts is dropped, so a floorless scene cannot keep it
/// busy for ever. It disables itself when done. Nothing in the game reads <see cref="spotsList"/>.
/// </summary>
public sealed class AutoPatrolPoints : Component
{
    public const string FloorTag = "Floor";
    public const int MaxTries = 50;
    static readonly int[] Offsets = [20, 21, 22, 23, 24, 25, -25, -24, -23, -22, 21, -20];

    public List<GameObject> spotsList = [];
    public int numberOfPlacingSpots;
    public GameObject? go;
    public GameObject? emptyObject;
    public Transform? Player;
    public WaypointGroup? waypointGroup;
    public GameObject? Manger;
    public uint seed = 0xA77Du;

    SeededRandom random;
    readonly WaitSeconds retry = new(0.1f);

    protected override void Start()
    {
        random = new SeededRandom(seed);
        spotsList = [];
        StartRoutine(SpawnEnemyPatrolPoints(0.1f));
        if (Player.IsAlive()) Transform.Position = Player.Position;
    }

    public IEnumerator SpawnEnemyPatrolPoints(float wait)
    {
        yield return new WaitSeconds(wait);
        for (int i = 0; i < numberOfPlacingSpots; i++)
        {
            go = emptyObject.IsAlive() ? Instantiate(emptyObject, Transform) : new GameObject("Spot", Transform);
            go.Name = "Spot" + i;
            bool placed = false;
            for (int attempt = 0; attempt < MaxTries && !placed; attempt++)
            {
                yield return retry;
                placed = CorrectPosition();
            }
            if (placed) spotsList.Add(go);
            else Destroy(go);
        }
        Enabled = false;
    }

    /// <summary>Puts <see cref="go"/> at a random offset and tells whether "Floor" lies under it.</summary>
    public bool CorrectPosition()
    {
        if (!go.IsAlive()) return false;
        var local = Transform.LocalPosition;
        int x = random.Range(0, Offsets.Length), z = random.Range(0, Offsets.Length);
        go.Transform.Position = new Vector3(local.X + Offsets[x], local.Y, local.Z + Offsets[z]);
        return Physics.Raycast(go.Transform.Position, -Vector3.UnitY, out var hit, 5f) && hit.Collider.GameObject.CompareTag(FloorTag);
    }
}
