using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Opponents;

/// <summary>
/// Removes a dead opponent's body <see cref="bodyStayTime"/> seconds after it is first switched on (the damage component
/// switches it on at death and hands over its own stay time). <see cref="instantiateObject"/>, bound by authored data
/// to a death, drops one of <see cref="PowerupItem"/> where the body lies, except for the level's last opponent.
/// </summary>
public sealed class RemoveBody : Component
{
    public float startTime;
    public float bodyStayTime = 4f;
    public GameObject? GunPickup;
    /// <summary>How far above the body a dropped power-up appears, in metres.</summary>
    public const float DropHeight = 1f;

    public GameObject[] PowerupItem = [];

    SeededRandom random = new(0xD2_0Bu);

    protected override void Start() => startTime = Time.Now;

    protected override void FixedUpdate()
    {
        if (Time.Now <= startTime + bodyStayTime) return;
        if (GunPickup.IsAlive()) GunPickup.Transform.SetParent(null);
        Destroy(GameObject);
        Enabled = false;
    }

    /// <summary>One opponent fewer; while some are left, a power-up chosen at random appears 1 m above the body.</summary>
    public void instantiateObject()
    {
        if (PowerupItem.Length == 0) return;
        var rules = Live<IMatchRules>.Current;
        if (rules is null) return;
        rules.noOfEnemies--;
        if (rules.noOfEnemies <= 0) return;
        var item = PowerupItem[random.Range(0, PowerupItem.Length)];
        if (item.IsAlive()) Instantiate(item, Transform.Position + Vector3.UnitY * DropHeight, Transform.Rotation);
    }
}
