using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// A training target: each pellet hit takes a 3.5th of its starting hit points while it has more than 30 (100 ->
/// 71.43 -> 42.86 -> 14.29), and the next hit kills it: it falls ("Dead") and goes 1.3 s later. As it goes, the
/// targets left (itself not counted) move the training on: two left -> fire by button, one -> auto fire again,
/// none -> walk.
/// </summary>
public sealed class HurdleDamageListener : Component, ITrainingTarget
{
    public const string FleshTag = PlayerManager.OpponentTag;
    public const float RemoveDelay = 1.3f;

    public float HitPoints = 100f;
    public BoxCollider? mycollider;
    public Animator? anim;
    public Image? HealthBar;
    public float MaxHitPoints;

    // A falling target (its collider off) has none left for auto fire.
    int ITrainingTarget.HitPoints => mycollider is { Enabled: false } ? 0 : Math.Max(1, (int)MathF.Ceiling(HitPoints));

    protected override void OnEnable()
    {
        MaxHitPoints = HitPoints;
        if (HealthBar.IsAlive()) HealthBar.FillAmount = 0f;
    }

    public void ApplyDamage()
    {
        if (HitPoints > 30f)
        {
            anim?.SetTrigger("Attack");
            HitPoints -= MaxHitPoints / 3.5f;
            if (HealthBar.IsAlive()) HealthBar.FillAmount = 1f - HitPoints / 100f;
            P_TutorialManager.Instance?.hideManger();
            return;
        }
        if (mycollider is { Enabled: false }) return;
        var sound = soundController.instance;
        sound?.playsound(sound.getdieEffect(), 1f);
        if (mycollider.IsAlive()) mycollider.Enabled = false;
        anim?.SetTrigger("Dead");
        Invoke(nameof(destoryMe), RemoveDelay);
    }

    public void destoryMe() => Destroy(GameObject);

    protected override void OnDestroy()
    {
        if (GameObject.World.IsTearingDown) return;
        var training = P_TutorialManager.Instance;
        if (training is null) return;
        // The target going away is not one of those left.
        int left = 0;
        foreach (var flesh in GameObject.FindGameObjectsWithTag(FleshTag))
            if (flesh != GameObject && !flesh.IsPendingDestroy) left++;
        switch (left)
        {
            case 0:
                SpecialAnalytics.UserPlayedScenarios("JoyStick");
                training.changeState(P_TutorialManager.States.joystick);
                break;
            case 1:
                SpecialAnalytics.UserPlayedScenarios("Turned On Auto Fire");
                training.changeState(P_TutorialManager.States.aimforauto);
                break;
            case 2:
                SpecialAnalytics.UserPlayedScenarios("Shoot");
                training.changeState(P_TutorialManager.States.aimforshoot);
                break;
        }
    }
}
