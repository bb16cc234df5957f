/*
 * Runs the arcade hero as a small state machine on coroutines. A request through
 * dochangeArcadePlayerState or movetoPoint takes effect a frame later, when one coroutine sets the
 * collider, the pose and playerState for the new state. While the hero runs, a second coroutine
 * polls the navigation agent. Arrival and a harmful hit are not settled here: both are reported to
 * ArcadeManager as a change of the match state.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Arcade;

/// <summary>
/// The arcade hero: in cover (IDLE, it cannot be hit), leaning out and firing (ACTION, one pellet per "_fire" event
/// of its firing animation) or running to its next waypoint (MOVING, arrival checked every 0.5 s). Every opponent
/// pellet that touches it is tested: out of cover, with the shield closed and its opponent alive, it loses the match.
/// </summary>
public sealed class ArcadePlayer : Component, ICollisionHandler
{
    /// <summary>
    /// OFF is the value a new component starts with. The state coroutine has no case for it, so
    /// requesting OFF changes nothing.
    /// </summary>
    public enum ArcadePlayerState { OFF = 0, IDLE = 1, MOVING = 2, ACTION = 3, DEAD = 4, WIN = 5 }

    /// <summary>
    /// COVER to CROACH (0 to 3) must keep the numbers of ArcadePoses.Pose, because changeAnimState
    /// casts one to the other.
    /// </summary>
    public enum ArcadePlayerAnimState { COVER = 0, UNCOVER = 1, STILL = 2, CROACH = 3, FIRE = 4, RUN = 5, SAD = 6, HAPPY = 7 }

    const float RunStartWait = 0.8f;
    const float ArrivalCheckWait = 0.5f;
    const float HitDecalSize = 2f;

    public ArcadePlayerState playerState;
    public ArcadePlayerAnimState playerAnimState;
    public GameObject? FirePoint;
    public GameObject? FireEffect;
    public Transform? currentTarget;
    public GameObject? playerObject;
    public GameObject? enemyTarget;
    public Animator? animator;
    public CapsuleCollider? colider;
    public NavigationAgent? agent;
    public GameObject? PlayerWeapon;
    public Image? Healthbar;

    public readonly string stillBlend = ArcadePoses.StillBlend, turnBlend = ArcadePoses.TurnBlend, reactBlend = "REACTION_BLEND";
    public readonly string run = ArcadePoses.Run, fire = ArcadePoses.Fire, cover = ArcadePoses.Cover, still = ArcadePoses.Still, reaction = "REACTION";

    /// <summary>
    /// Handle of the arrival poll, kept so that entering IDLE can stop it; in other states the poll
    /// ends itself once playerState is no longer MOVING.
    /// </summary>
    Routine? arrival;

    public void dochangeArcadePlayerState(ArcadePlayerState target) => StartRoutine(changeArcadePlayerState(target));

    System.Collections.IEnumerator changeArcadePlayerState(ArcadePlayerState target)
    {
        // Code that requests a state still reads the old playerState until the next frame.
        yield return Wait.NextFrame;
        var manager = ArcadeManager.instance;
        switch (target)
        {
            case ArcadePlayerState.IDLE:
                // The bar is looked up on entering IDLE and kept, and DEAD later empties this same
                // reference.
                Healthbar = manager?.hudScript?.playerhealth;
                if (Healthbar.IsAlive()) Healthbar.FillAmount = 1f;
                Collider(false);
                StopRoutine(arrival);
                arrival = null;
                changeAnimState(ArcadePlayerAnimState.STILL);
                currentTarget = null;
                playerState = ArcadePlayerState.IDLE;
                break;
            case ArcadePlayerState.MOVING:
                // This comes before the collider is switched on, because from then on the hero can
                // be harmed.
                manager?.destoryAllBullets();
                Collider(true);
                playerState = ArcadePlayerState.MOVING;
                changeAnimState(ArcadePlayerAnimState.RUN);
                // The target is read only after this wait, so a newer one set meanwhile is used.
                // If IDLE has cleared it, no destination is set and the poll started below ends at
                // its first check. Arrival is thus reported 0.8 + 0.5 = 1.3 s after the run begins
                // at the earliest.
                yield return new WaitSeconds(RunStartWait);
                if (agent.IsAlive() && currentTarget.IsAlive()) agent.SetDestination(currentTarget.Position);
                arrival = StartRoutine(movementChecker());
                break;
            case ArcadePlayerState.ACTION:
                Collider(true);
                playerState = ArcadePlayerState.ACTION;
                changeAnimState(ArcadePlayerAnimState.FIRE);
                break;
            case ArcadePlayerState.DEAD:
                if (Healthbar.IsAlive()) Healthbar.FillAmount = 0f;
                Collider(false);
                changeAnimState(ArcadePlayerAnimState.SAD);
                playerState = ArcadePlayerState.DEAD;
                break;
            case ArcadePlayerState.WIN:
                Collider(false);
                changeAnimState(ArcadePlayerAnimState.HAPPY);
                playerState = ArcadePlayerState.WIN;
                break;
        }
    }

    System.Collections.IEnumerator movementChecker()
    {
        while (true)
        {
            yield return new WaitSeconds(ArrivalCheckWait);
            if (playerState != ArcadePlayerState.MOVING) yield break;
            // A pending path does not count as arrival, whatever the distance reads. A missing
            // agent does count, so the match is not left waiting for a hero that cannot move.
            if (!agent.IsAlive() || (!agent.PathPending && agent.RemainingDistance <= agent.StoppingDistance))
            {
                ArcadeManager.instance?.dochangeArcadeState(ArcadeManager.ArcadeGameState.ONPOSITION);
                yield break;
            }
        }
    }

    public void movetoPoint(Transform point)
    {
        // Stored before the request, since the state coroutine reads it later.
        currentTarget = point;
        dochangeArcadePlayerState(ArcadePlayerState.MOVING);
    }

    /// <summary>One shot: a hero pellet from the muzzle, flying at the current opponent.</summary>
    public void _fire()
    {
        // playerState is not tested: the firing animation's events alone decide when shots come.
        if (!FireEffect.IsAlive() || !FirePoint.IsAlive()) return;
        var sound = soundController.instance;
        sound?.playsound(ArcadeManager.instance?.currentCharacterInfo?.fireSound, 1f);
        var pellet = FireEffect.GetComponent<ProjectileMoveScript>();
        // The flag is written to FireEffect itself, so it has to be set before Instantiate for the
        // new pellet to start with it.
        if (pellet is not null) pellet.byEnemy = false;
        Instantiate(FireEffect, FirePoint.Transform.Position, FirePoint.Transform.Rotation);
    }

    public void changeAnimState(ArcadePlayerAnimState pose)
    {
        // Recorded even when there is no animator to show the pose.
        playerAnimState = pose;
        if (!animator.IsAlive()) return;
        switch (pose)
        {
            case ArcadePlayerAnimState.FIRE:
                animator.SetFloat(stillBlend, 0f);
                animator.SetBool(fire, true);
                break;
            case ArcadePlayerAnimState.RUN:
                animator.SetBool(fire, false);
                // A trigger stays set until a transition uses it, so a leftover STILL could
                // otherwise interrupt the run.
                animator.ResetTrigger(still);
                animator.SetTrigger(run);
                animator.SetFloat(stillBlend, 0f);
                break;
            case ArcadePlayerAnimState.SAD:
                animator.SetBool(fire, false);
                // SAD and HAPPY share one trigger; the blend value, 2 or 1, tells them apart and
                // is set before it.
                animator.SetFloat(reactBlend, 2f);
                animator.SetTrigger(reaction);
                break;
            case ArcadePlayerAnimState.HAPPY:
                animator.SetBool(fire, false);
                animator.SetFloat(reactBlend, 1f);
                animator.SetTrigger(reaction);
                break;
            case ArcadePlayerAnimState.COVER or ArcadePlayerAnimState.UNCOVER or ArcadePlayerAnimState.CROACH:
                ArcadePoses.Set(animator, (ArcadePoses.Pose)pose);
                break;
            default:
                // Any other value is the pose in cover.
                ArcadePoses.Set(animator, ArcadePoses.Pose.STILL);
                break;
        }
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(ArcadeManager.BulletTag)) return;
        var manager = ArcadeManager.instance;
        // Runs for harmless touches too, ahead of the harm test.
        manager?.destoryAllBullets();
        if (!IsHarmedBy(manager)) return;
        // The paint goes on the model's second child. With fewer than two children the mark is
        // skipped, but the match is still lost.
        if (manager?.painterScript is { } painter && playerObject.IsAlive() && playerObject.Transform.ChildCount > 1)
            painter.doPaint(playerObject.Transform.GetChild(1).GameObject, collision.GetContact(0).Point, MainCamRotation(manager), HitDecalSize);
        if (GameConstants.IsVibrationOn()) P_VibrationManager.instance?.TriggerLightImpact();
        manager?.dochangeArcadeState(ArcadeManager.ArcadeGameState.LOST);
    }

    /// <summary>Whether an opponent pellet touching the hero now costs the match.</summary>
    public bool IsHarmedBy(ArcadeManager? manager)
    {
        if (playerState == ArcadePlayerState.IDLE) return false;
        // With no living opponent, or one without ArcadeEnemy, this is null and the shield alone
        // decides.
        var opponent = manager?.currentEnemy.IsAlive() == true ? manager.currentEnemy!.GetComponent<ArcadeEnemy>() : null;
        if (opponent?.lifeStatus == ArcadeEnemy.LifeStatus.DEAD) return false;
        var shield = manager?.playerUmbrella;
        // No shield means no protection. In ACTION against a living opponent, SAME gives false,
        // while a state other than the two named gives true.
        return shield is null || shield.umbrellaState is not (PlayerUmbrella.UmbrellaState.DECREASE_UMBRELLA or PlayerUmbrella.UmbrellaState.SAME);
    }

    /// <summary>
    /// Gives doPaint the camera's view direction to project along. With the identity fallback
    /// forward is +Z, so a contact at z = 5 puts the projector at z = 4.4.
    /// </summary>
    internal static System.Numerics.Quaternion MainCamRotation(ArcadeManager manager) =>
        manager.cameraManager?.mainCam is { } cam && cam.IsAlive() ? cam.Transform.Rotation : System.Numerics.Quaternion.Identity;

    void Collider(bool on)
    {
        if (colider.IsAlive()) colider.Enabled = on;
    }
}
