/*
 * Runs one opponent through routines that work side by side: a firing cycle, posture changes and a
 * health countdown. ArcadeManager starts the cycle with ativatethisEnemy; the cycle requests
 * ACTION, _fire spawns the pellets, and the shot that reaches the limit requests IDLE while the
 * cycle is still timing the reload. Hits enter through OnCollisionEnter, which paints the body and
 * hands over to gotHit. These paths share lifeStatus, which gotHit sets to DEAD and the manager
 * sets to KILLER. A restart needs reactivateEnemy first and ativatethisEnemy second, because the
 * first stops the running routines.
 */
using System.Globalization;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Arcade;

/// <summary>
/// An arcade opponent at its spot. Once activated it runs firing cycles: it leans out and fires
/// <see cref="fireRate"/> pellets through its firing animation, then waits until the HUD's reload bar has filled
/// over 2 × <see cref="delay"/> seconds. Hero pellets (tagged "PLAYERBULLET") paint it and take
/// <see cref="damge"/> off its health; at zero it falls, and 2 s later the match moves on.
/// </summary>
public sealed class ArcadeEnemy : Component, IArcadeOpponent, ICollisionHandler
{
    public enum LifeStatus { STILL = 0, ACTIVATED = 1, DEAD = 2, KILLER = 3 }

    public enum ArcadePlayerState { OFF = 0, IDLE = 1, MOVING = 2, ACTION = 3, DEAD = 4 }

    public enum ArcadePlayerAnimState { COVER = 0, UNCOVER = 1, STILL = 2, CROACH = 3, FIRE = 4, RUN = 5, SAD = 6 }

    public const string PlayerBulletTag = "PLAYERBULLET";
    public const float DefaultHeroDamage = 20f;
    public const int DamageDivisor = 5;
    const float CycleStep = 0.01f;
    const float CountDownStep = 0.15f;
    const float DeathWait = 2f;
    /// <summary>
    /// These three are child positions under the opponent's root, so reordering the model's
    /// children changes which parts get painted.
    /// </summary>
    const int BodyChild = 1;
    const int ShirtChild = 8;
    const int ShortChild = 9;

    public LifeStatus lifeStatus;
    public ArcadePlayerState enemyState;
    public ArcadePlayerAnimState enemyAnimState = ArcadePlayerAnimState.STILL;
    public Text? HealthText;
    public Image? healthBar;
    public GameObject? HealthObject;
    public GameObject? FirePoint;
    public GameObject? FireEffect;
    public Animator? animator;
    public Image? bulletBar;
    public int currentRound;
    public int damge;
    public float temp;
    /// <summary>
    /// Length of the current cycle in seconds, fixed when the cycle begins; a change of delay takes
    /// effect in the next one.
    /// </summary>
    public float tempDelay;

    public readonly string stillBlend = ArcadePoses.StillBlend, turnBlend = ArcadePoses.TurnBlend, run = ArcadePoses.Run, fire = ArcadePoses.Fire,
        cover = ArcadePoses.Cover, still = ArcadePoses.Still;
    public const string DeadTrigger = "DEAD";

    public int Health { get; set; } = 5;
    public int maxHealth { get; set; } = 5;
    public float delay { get; set; } = 3f;
    public int fireRate { get; set; } = 5;

    /// <summary>The number the opponent's own display shows; it ticks down towards <see cref="Health"/>.</summary>
    public int shownHealth { get; private set; }

    /// <summary>
    /// The HUD must already be registered with the manager here, otherwise the bars stay null and
    /// the display code skips them.
    /// </summary>
    protected override void Awake()
    {
        var hud = ArcadeManager.instance?.hudScript;
        healthBar = hud?.enemyhealth;
        bulletBar = hud?.enemybullets;
        // The health number is the HUD's, beside the health bar.
        HealthText ??= hud?.enemyHealthText;
        HealthObject ??= hud?.enemyHealthObject;
        // The stat is read once, so a later change does not reach this opponent. The key joins the
        // hero number and the word: hero 2 reads "2damage".
        damge = DamageOf(Prefs.GetFloat(P_CharacterConstants.getSelectedPlayer() + "damage", DefaultHeroDamage));
        shownHealth = Health;
    }

    /// <summary>Health one hero pellet takes: the damage stat over five, never less than one, so every opponent can fall.</summary>
    public static int DamageOf(float heroDamage) => Math.Max(1, (int)heroDamage / DamageDivisor);

    /// <summary>
    /// Shows full readings before the first shot and starts a new firing cycle. It does not stop a
    /// cycle already running, so a repeated call needs reactivateEnemy before it.
    /// </summary>
    public void ativatethisEnemy()
    {
        if (healthBar.IsAlive()) healthBar.FillAmount = maxHealth > 0 ? Health / (float)maxHealth : 0f;
        UpdateHealth();
        StartRoutine(autoFiringSystem());
    }

    public void UpdateHealth()
    {
        if (HealthObject.IsAlive()) HealthObject.SetActive(true);
        // Jumps the shown number straight to Health, which also repairs a countdown that
        // reactivateEnemy cut short.
        ShowHealth(Health);
    }

    public void reactivateEnemy()
    {
        // This ends the firing cycle and any health countdown too. The IDLE request must follow
        // it, or its own routine would be stopped as well.
        StopAllRoutines();
        dochangeArcadePlayerState(ArcadePlayerState.IDLE);
    }

    /// <summary>
    /// A missing manager counts as a finished match, so the firing cycle ends when the manager is
    /// gone. A missing hero does not count as a dead one.
    /// </summary>
    static bool MatchOver(ArcadeManager? manager) =>
        manager is null
        || manager.state is ArcadeManager.ArcadeGameState.WIN or ArcadeManager.ArcadeGameState.LOST
        || manager.playerscript?.playerState == ArcadePlayer.ArcadePlayerState.DEAD;

    System.Collections.IEnumerator autoFiringSystem()
    {
        var step = new WaitSeconds(CycleStep);
        while (true)
        {
            // Waiting a frame at the top of the loop lets the IDLE request of reactivateEnemy act
            // before this cycle asks for ACTION.
            yield return Wait.NextFrame;
            if (lifeStatus == LifeStatus.DEAD || MatchOver(ArcadeManager.instance)) yield break;
            // This also replaces KILLER after a revive, which makes the opponent open to hits
            // again.
            lifeStatus = LifeStatus.ACTIVATED;
            dochangeArcadePlayerState(ArcadePlayerState.ACTION);
            if (bulletBar.IsAlive()) bulletBar.FillAmount = 0f;
            temp = 0f;
            // The reload time starts together with the shooting, not after it: with delay 3 the
            // whole cycle takes 6 s, counted in about 600 steps of 0.01.
            tempDelay = 2f * delay;
            // Neither life nor match state is checked inside this loop, so a death or loss takes
            // effect on the cycle at the check after it.
            while (temp < tempDelay)
            {
                yield return step;
                temp += CycleStep;
                if (bulletBar.IsAlive()) bulletBar.FillAmount = temp / tempDelay;
            }
            // Clearing the shot count here gives the next cycle its full fireRate; until then
            // _fire spawns nothing more once the limit is reached.
            currentRound = 0;
            if (lifeStatus == LifeStatus.DEAD || MatchOver(ArcadeManager.instance)) yield break;
            lifeStatus = LifeStatus.STILL;
        }
    }

    /// <summary>One shot of the firing animation, up to <see cref="fireRate"/> per cycle.</summary>
    public void _fire()
    {
        if (currentRound < fireRate && FireEffect.IsAlive() && FirePoint.IsAlive())
        {
            var pellet = FireEffect.GetComponent<ProjectileMoveScript>();
            // The mark is put on FireEffect itself, before the instantiate, and not on the new
            // pellet.
            if (pellet is not null) pellet.byEnemy = true;
            Instantiate(FireEffect, FirePoint.Transform.Position, FirePoint.Transform.Rotation);
            currentRound++;
        }
        // Checked after the count goes up, so with fireRate 5 the fifth shot itself sends the
        // opponent back to IDLE.
        if (currentRound >= fireRate) dochangeArcadePlayerState(ArcadePlayerState.IDLE);
    }

    public void dochangeArcadePlayerState(ArcadePlayerState target) => StartRoutine(changeArcadePlayerState(target));

    /// <summary>
    /// Applies a posture one frame after the request. Requests are not compared with enemyState, so
    /// a repeated one acts again; OFF and MOVING have no step and change nothing.
    /// </summary>
    System.Collections.IEnumerator changeArcadePlayerState(ArcadePlayerState target)
    {
        yield return Wait.NextFrame;
        switch (target)
        {
            case ArcadePlayerState.IDLE:
                changeAnimState(ArcadePlayerAnimState.STILL);
                enemyState = ArcadePlayerState.IDLE;
                break;
            case ArcadePlayerState.ACTION:
                enemyState = ArcadePlayerState.ACTION;
                changeAnimState(ArcadePlayerAnimState.FIRE);
                break;
            case ArcadePlayerState.DEAD:
                enemyState = ArcadePlayerState.DEAD;
                if (healthBar.IsAlive()) healthBar.FillAmount = 0f;
                // The fight is halted before the wait: the fire button goes, the hero is sent to
                // idle and the pellets in flight are removed, so the hero cannot be hit by them
                // during the 2 s.
                var manager = ArcadeManager.instance;
                manager?.playerUmbrella?.changeUmbrellaState(PlayerUmbrella.UmbrellaState.SAME);
                var sound = soundController.instance;
                sound?.playsound(sound.arcadeHit, 1f);
                if (manager?.hudScript?.firebtn is { } fireButton && fireButton.IsAlive()) fireButton.SetActive(false);
                manager?.playerscript?.dochangeArcadePlayerState(ArcadePlayer.ArcadePlayerState.IDLE);
                manager?.destoryAllBullets();
                changeAnimState(ArcadePlayerAnimState.SAD);
                yield return new WaitSeconds(DeathWait);
                // The manager is looked up again because it may have gone during the wait. The
                // match moves on from this call, so the routine must not be stopped before it.
                ArcadeManager.instance?.enemyKilled();
                break;
        }
    }

    public void changeAnimState(ArcadePlayerAnimState pose)
    {
        enemyAnimState = pose;
        if (!animator.IsAlive()) return;
        switch (pose)
        {
            case ArcadePlayerAnimState.FIRE:
                animator.SetBool(fire, true);
                break;
            case ArcadePlayerAnimState.RUN:
                animator.ResetTrigger(still);
                animator.SetTrigger(run);
                animator.SetFloat(stillBlend, 0f);
                break;
            case ArcadePlayerAnimState.SAD:
                animator.SetBool(fire, false);
                animator.SetTrigger(DeadTrigger);
                // Triggers left over from earlier poses are cleared so that they cannot pull the
                // model out of the death animation.
                animator.ResetTrigger(run);
                animator.ResetTrigger(cover);
                animator.ResetTrigger(still);
                animator.SetFloat(stillBlend, 1f);
                break;
            default:
                // COVER, UNCOVER, STILL and CROACH arrive here and are cast by number, so their
                // values must agree with those of ArcadePoses.Pose.
                ArcadePoses.Set(animator, (ArcadePoses.Pose)pose);
                break;
        }
    }

    /// <summary>
    /// A KILLER ignores pellets so that it cannot fall after it has beaten the hero. Painting comes
    /// before gotHit, so the killing pellet leaves its mark as well.
    /// </summary>
    public void OnCollisionEnter(Collision collision)
    {
        if (lifeStatus is LifeStatus.DEAD or LifeStatus.KILLER || !collision.GameObject.CompareTag(PlayerBulletTag)) return;
        var manager = ArcadeManager.instance;
        if (manager?.painterScript is { } painter)
        {
            var point = collision.GetContact(0).Point;
            var turn = ArcadePlayer.MainCamRotation(manager);
            Paint(painter, BodyChild, point, turn, 1f);
            Paint(painter, ShirtChild, point, turn, 0.5f);
            Paint(painter, ShortChild, point, turn, 0.5f);
        }
        if (GameConstants.IsVibrationOn()) P_VibrationManager.instance?.TriggerLightImpact();
        gotHit();
    }

    /// <summary>
    /// Skips a child the model does not have or that is switched off.
    /// </summary>
    void Paint(ArcadePainter painter, int child, System.Numerics.Vector3 point, System.Numerics.Quaternion turn, float size)
    {
        if (child >= Transform.ChildCount) return;
        var part = Transform.GetChild(child).GameObject;
        if (part.ActiveSelf) painter.doPaint(part, point, turn, size);
    }

    /// <summary>One hero pellet's damage: health down (the display counts down to it), or death when it cannot take another.</summary>
    public void gotHit()
    {
        if (lifeStatus is LifeStatus.DEAD or LifeStatus.KILLER) return;
        // A hit equal to the remaining health kills. With health 5 and damage 4, the first pellet
        // leaves 1 and the second kills; Health then stays at 1, and only the display goes to 0.
        if (damge < Health)
        {
            Health -= damge;
            StartRoutine(HealthCountDown(Health));
            return;
        }
        if (healthBar.IsAlive()) healthBar.FillAmount = 0f;
        ShowHealth(0);
        // Set at once rather than in the routine, which acts a frame later, so another pellet in
        // the meantime cannot start a second death.
        lifeStatus = LifeStatus.DEAD;
        dochangeArcadePlayerState(ArcadePlayerState.DEAD);
    }

    /// <summary>
    /// Lowers the shown number by one every 0.15 s: from 5 to a target of 1 it shows 4, 3, 2, 1.
    /// The bar does not count along but goes to the real health at the first tick. Quick hits can
    /// have several countdowns running on the same number.
    /// </summary>
    System.Collections.IEnumerator HealthCountDown(int target)
    {
        yield return Wait.NextFrame;
        var tick = new WaitSeconds(CountDownStep);
        while (shownHealth > target && shownHealth >= 2)
        {
            yield return tick;
            // gotHit has already shown 0 at death, and a countdown that went on would have to
            // leave that alone.
            if (lifeStatus == LifeStatus.DEAD) yield break;
            // The countdown stops at 1 at the lowest; zero is left to gotHit.
            if (shownHealth - 1 > 0) ShowHealth(shownHealth - 1);
            if (healthBar.IsAlive()) healthBar.FillAmount = maxHealth > 0 ? Health / (float)maxHealth : 0f;
        }
    }

    void ShowHealth(int value)
    {
        shownHealth = value;
        if (HealthText.IsAlive()) HealthText.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
