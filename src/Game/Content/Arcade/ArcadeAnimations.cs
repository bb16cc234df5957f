using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Arcade;

/// <summary>
/// The arcade's two animator controllers. The hero's: "Crouch" behind cover (on the trigger "STILL"), "Fire" while the
/// bool "FIRE" holds (a 0.3 s loop whose "_fire" event is one shot), "Run" (trigger "RUN"), and on "REACTION" the
/// fall ("REACTION_BLEND" 2) or the cheer (1). The opponent's: "Idle", "Fire" while "FIRE" holds (a 0.5 s loop, one
/// "_fire" each), "Dead" on "DEAD". Entering "Crouch" puts the hero's model back on its root (<see cref="ResetPosRotSMB"/>). State names give the figures their poses. "STILL" is taken only with "FIRE"
/// off and may restart its own state, so it never waits pending and pulls a later firing back into cover.
/// </summary>
public static class ArcadeAnimations
{
    public const float HeroShotPeriod = 0.3f;
    public const float OpponentShotPeriod = 0.5f;

    public static AnimatorController Hero()
    {
        var c = new AnimatorController("Arcade Hero")
            .AddFloat("STILL_BLEND").AddFloat("TURN_BLEND").AddFloat("REACTION_BLEND")
            .AddBool("FIRE").AddTrigger("RUN").AddTrigger("COVER").AddTrigger("STILL").AddTrigger("REACTION");
        var cover = c.AddState("Crouch", 1f, loop: true).AddBehaviour<ResetPosRotSMB>();
        var fireClip = new AnimationClip("Fire", HeroShotPeriod, loop: true).AddEvent(0.12f, "_fire");
        var fire = c.AddState("Fire", fireClip);
        var run = c.AddState("Run", 0.7f, loop: true);
        var dead = c.AddState("Death", 0.8f, loop: false);
        var cheer = c.AddState("Cheer", 0.7f, loop: true);
        c.DefaultState = cover;
        c.AddAnyStateTransition(dead).WhenTriggered("REACTION").WhenGreater("REACTION_BLEND", 1.5f).WithDuration(0.1f);
        c.AddAnyStateTransition(cheer).WhenTriggered("REACTION").WhenLess("REACTION_BLEND", 1.5f).WithDuration(0.2f);
        c.AddAnyStateTransition(run).WhenTriggered("RUN").WithDuration(0.15f);
        c.AddAnyStateTransition(fire).WhenTrue("FIRE").WithDuration(0.08f);
        c.AddAnyStateTransition(cover).WhenTriggered("STILL").WhenFalse("FIRE").AllowTransitionToSelf().WithDuration(0.12f);
        fire.AddTransition(cover).WhenFalse("FIRE").WithDuration(0.1f);
        return c;
    }

    public static AnimatorController Opponent()
    {
        var c = new AnimatorController("Arcade Opponent")
            .AddFloat("STILL_BLEND").AddFloat("TURN_BLEND")
            .AddBool("FIRE").AddTrigger("RUN").AddTrigger("COVER").AddTrigger("STILL").AddTrigger(ArcadeEnemy.DeadTrigger);
        var idle = c.AddState("Idle", 2f, loop: true);
        var fireClip = new AnimationClip("Fire", OpponentShotPeriod, loop: true).AddEvent(0.25f, "_fire");
        var fire = c.AddState("Fire", fireClip);
        var dead = c.AddState("Dead", 0.8f, loop: false);
        c.DefaultState = idle;
        c.AddAnyStateTransition(dead).WhenTriggered(ArcadeEnemy.DeadTrigger).WithDuration(0.05f);
        c.AddAnyStateTransition(fire).WhenTrue("FIRE").WithDuration(0.08f);
        fire.AddTransition(idle).WhenFalse("FIRE").WithDuration(0.1f);
        c.AddAnyStateTransition(idle).WhenTriggered("STILL").WhenFalse("FIRE").AllowTransitionToSelf().WithDuration(0.12f);
        return c;
    }
}
