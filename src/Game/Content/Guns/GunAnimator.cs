using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Guns;

/// <summary>
/// The gun models' animator: "Idle" (held steady), "Fire" (one shot; its event <c>SpawnEffect</c> spawns the
/// pellet) and "Sprint" (lowered across the body), driven by the parameters the gun sets: the trigger "Fire", the
/// bool "Sprinting" and the trigger "Idle".
/// </summary>
public static class GunAnimator
{
    static readonly System.Numerics.Quaternion Lowered = MathX.Euler(25f, -35f, 10f);

    /// <summary>A controller whose shot lasts a little less than the gun's <paramref name="fireRate"/>.</summary>
    public static AnimatorController Create(float fireRate)
    {
        var controller = new AnimatorController("gun")
            .AddBool("Sprinting")
            .AddTrigger("Fire")
            .AddTrigger("Idle");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true) { Pose = Steady });
        var shot = new AnimationClip("Fire", MathF.Min(0.15f, fireRate * 0.8f)) { Pose = Steady };
        shot.AddEvent(0.001f, "SpawnEffect");
        var fire = controller.AddState("Fire", shot);
        var sprint = controller.AddState("Sprint", new AnimationClip("Sprint", 0.6f, loop: true) { Pose = (t, _) => t.LocalRotation = Lowered });

        controller.AddAnyStateTransition(fire).WhenTriggered("Fire").AllowTransitionToSelf();
        fire.AddTransition(idle).WithExitTime(1f);
        controller.AddAnyStateTransition(sprint).WhenTrue("Sprinting");
        sprint.AddTransition(idle).WhenTriggered("Idle");
        sprint.AddTransition(idle).WhenFalse("Sprinting");
        return controller;
    }

    static void Steady(Transform model, float time) => model.LocalRotation = System.Numerics.Quaternion.Identity;
}
