using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// Auto fire, on the hero's view: while the setting "AutoFire" is on, in the physics steps of every third frame it
/// probes along its forward axis as far as the gun in use reaches, and when the probe rests on a live opponent
/// (a "Flesh" limb whose opponent has hit points left) or a training target with hits left, it presses fire and asks
/// the gun for a shot; on anything else it lets fire go. <see cref="AutoFireButtonListener"/> is the auto-fire
/// button: it flips the saved setting and shows the fire button that goes with it. It also moves the training
/// tutorial on when the aim first rests on a target and when the button is used.
/// </summary>
public sealed class autoFireManager : Component, IAutoFireSwitch
{
    public const string UsedEvent = "Auto Fire Used";
    const int AimForFire = 3, Fire = 2, AimForShoot = 4, Shoot = 5, AimForAuto = 6, AutoFire = 7, KeepAutoFire = 8;

    public RaycastHit hit;
    public Image? AutofireButton;
    public GameObject? Firebutton, FireButton2, MainFireButton;
    public Texture2D? AutoFireOn, AutoFireOf;
    /// <summary>The probe passes through the hero's own capsule.</summary>
    public int probeMask = Physics.DefaultRaycastLayers & ~(1 << GameLayers.Player);

    public static autoFireManager? Instance => Live<autoFireManager>.Current;

    protected override void OnEnable()
    {
        Live<autoFireManager>.Current = this;
        Live<IAutoFireSwitch>.Current = this;
        GameConstants.AutoFire = GameConstants.IsAutoFireOn();
        if (Live<ITrainingTutorial>.Current is { state: AimForFire }) return;
        ArrangeButtons();
    }

    void ArrangeButtons()
    {
        bool on = GameConstants.AutoFire;
        if (AutofireButton.IsAlive()) AutofireButton.Sprite = on ? AutoFireOn : AutoFireOf;
        if (FireButton2.IsAlive()) FireButton2.SetActive(false);
        if (MainFireButton.IsAlive()) MainFireButton.SetActive(!on);
        if (Firebutton.IsAlive()) Firebutton.SetActive(on);
    }

    /// <summary>The auto-fire button: flips the saved setting and the fire buttons.</summary>
    public void AutoFireButtonListener()
    {
        var tutorial = Live<ITrainingTutorial>.Current;
        if (tutorial is { state: AutoFire })
        {
            SpecialAnalytics.UserPlayedScenarios(UsedEvent);
            tutorial.changeState(KeepAutoFire);
        }
        if (TutorialManager.TutorialMode) TutorialManager.instance?.ShowHud();
        if (GameConstants.IsAutoFireOn()) GameConstants.TurnOfAtuofire();
        else GameConstants.TurnOnAtuofire();
        GameConstants.AutoFire = GameConstants.IsAutoFireOn();
        ArrangeButtons();
    }

    bool Probe()
    {
        var gun = PlayerManager.Instance?.CurrentWeapon;
        float range = gun.IsAlive() ? gun.range : 0f;
        return Physics.Raycast(Transform.Position, Transform.Forward, out hit, range, probeMask, QueryTriggerInteraction.Ignore);
    }

    protected override void FixedUpdate()
    {
        if (Live<ITrainingTutorial>.Current is { } tutorial && Probe() && hit.Collider.GameObject.CompareTag(Painter.FleshTag))
        {
            if (tutorial.state == AimForFire) tutorial.changeState(Fire);
            if (tutorial.state == AimForShoot) tutorial.changeState(Shoot);
            if (tutorial.state == AimForAuto) tutorial.changeState(KeepAutoFire);
        }
        if (Time.FrameCount % 3 != 0 || !GameConstants.AutoFire || PlayerManager.Instance is null) return;
        if (!Probe()) return;
        var struck = hit.Collider.GameObject;
        var input = InputControl.instance;
        if (struck.CompareTag(Painter.FleshTag))
        {
            if (!LiveTarget(struck)) return;
            if (input is not null) input.firePress = true;
            WeaponBehavior.instance?.AutoFire();
        }
        else if (input is not null) input.firePress = false;
    }

    static bool LiveTarget(GameObject struck)
    {
        var damage = struck.Transform.Root.GetComponent<CharacterDamage>();
        if (damage is not null) return damage.hitPoints > 0f && WeaponBehavior.instance is { } gun && gun.GameObject.ActiveInHierarchy;
        return struck.GetComponent<ITrainingTarget>() is { HitPoints: > 0 };
    }
}
