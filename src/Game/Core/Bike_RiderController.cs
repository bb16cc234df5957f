/*
 * Update moves the bike in two legs and keeps no state of its own: the "ZigZag" and "Drift" flags
 * on RiderAnim say which leg is under way. RideTo moves one step per frame and reports arrival, on
 * which Set switches the flags on both animators.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>The intro's stunt bike: it rides to <see cref="StartZigZags"/>, zig-zags on to <see cref="startDriftPosition"/> and drifts there.</summary>
public sealed class Bike_RiderController : Component
{
    public Animator? RiderAnim;
    public Animator? Bikeanim;
    public Transform? StartZigZags;
    public Transform? startDriftPosition;
    public float speed = 10f;

    protected override void Update()
    {
        bool zigZag = Get("ZigZag"), drift = Get("Drift");
        if (!zigZag && !drift && StartZigZags is not null)
        {
            if (!RideTo(StartZigZags.Position)) Set("ZigZag", true);
        }
        else if ((zigZag || drift) && startDriftPosition is not null && Vector3.Distance(Transform.Position, startDriftPosition.Position) > 1f)
        {
            if (!RideTo(startDriftPosition.Position))
            {
                // From here on the bike is within 1 of the target, so Update's distance test stops
                // the ride.
                Set("ZigZag", false);
                Set("Drift", true);
            }
        }
    }

    // True while still riding; false once within 1 of the target.
    bool RideTo(Vector3 target)
    {
        if (Vector3.Distance(Transform.Position, target) <= 1f) return false;
        Transform.Position = SplashSceneManager.MoveTowards(Transform.Position, target, speed * Time.DeltaTime);
        // Aims at the target's position at the bike's own height, so it turns without tilting.
        Transform.LookAt(target with { Y = Transform.Position.Y });
        return Vector3.Distance(Transform.Position, target) > 1f;
    }

    /// <summary>
    /// Without a living rider animator both flags read false, so the second leg is not reached.
    /// </summary>
    bool Get(string name) => RiderAnim.IsAlive() && RiderAnim.GetBool(name);

    void Set(string name, bool on)
    {
        RiderAnim?.SetBool(name, on);
        Bikeanim?.SetBool(name, on);
    }
}
