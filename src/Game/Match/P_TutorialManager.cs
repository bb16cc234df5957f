/*
 * Leads the player through the training one step at a time by showing and hiding on-screen
 * objects. OnEnable clears the screen, registers the component as the live training and enters the
 * first aiming step; from then on changeState hides the pointer arrows, shows the step's message
 * and objects, and records the state. Objects that a step does not mention keep whatever earlier
 * steps left, so the order of steps matters. Leaving takes two stages: the end step clears the
 * shared training flag at once, and HideTutorial hands back the controls after HideDelay.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The training of the story's first level, switched on by the match start in TUTORIAL mode instead of the
/// ordinary controls. A state machine moved from outside: the auto-fire aim ray, pellets that miss, the hero's
/// joystick and sprint, and the three training targets' deaths call <see cref="changeState"/>. The usual run:
/// aim with auto fire, kill a target, fire by button, kill another, auto fire again, kill the last, walk 1.5 s,
/// sprint 1 s, end. While it runs <see cref="Toutorial"/> is true; 4 s after the end the controls and the
/// count-down (<see cref="Effect321"/>) come back and the match proper starts.
/// </summary>
public sealed class P_TutorialManager : Component, ITrainingTutorial
{
    /// <summary>
    /// The numbers leave the class as plain integers through currentState and the interface's
    /// state, so renumbering changes what readers see. walk and sprint have no case in changeState;
    /// walk is stored by the joystick step.
    /// </summary>
    public enum States
    {
        walk = 0, run = 1, fire = 2, aimforfire = 3, aimforshoot = 4, shoot = 5, aimforauto = 6,
        autofire = 7, keepautofire = 8, joystick = 9, sprint = 10, hud = 11, end = 12,
    }

    public const float HideDelay = 4f;

    public int currentState;
    /// <summary>
    /// Seconds gathered by IncreaseTime; the run step zeroes it, so the sprint is timed apart from
    /// the walk before it.
    /// </summary>
    public float time;
    public GameObject? Hurdles;
    public Vector3 hurldeposition;
    /// <summary>
    /// The placed copy of Hurdles; while it is alive, PlaceTargets makes no second one.
    /// </summary>
    public GameObject? HurdleHolder;
    public GameObject? firefinger, SwipeArrow, JoyStickIndicator, FireButton2Arrow, AutoFireButtonArrow, SprintIndicator, AutoFireIndicator;
    public GameObject? Manager;
    public Text? ManagerText;
    public GameObject? shootbutton, firebutton, Header, BonusLevelHeader, JoyStick, FireButton, FireButton2, RemainingPallets,
        AutoFireButton, Sprint, PauseButton, Effect321, Hud, BoxBase, Swipeer, AutoFireObject;
    public Transform? FpsMain;

    /// <summary>The object of the auto-fire component: off until the auto-fire steps.</summary>
    public GameObject? AF_Manager;

    public static P_TutorialManager? Instance => Live<P_TutorialManager>.Current;

    /// <summary>The training is running.</summary>
    public static bool Toutorial
    {
        // Kept in the current game state's record, not on the component, so it can be read without
        // an instance.
        get => GameState.Current.Record<TrainingFlags>().Toutorial;
        set => GameState.Current.Record<TrainingFlags>().Toutorial = value;
    }

    /// <summary>
    /// Implemented explicitly because the static property already takes this name; both read the
    /// same flag.
    /// </summary>
    bool ITrainingTutorial.Toutorial => Toutorial;
    int ITrainingTutorial.state => currentState;
    float ITrainingTutorial.time => time;

    public States CurrentState => (States)currentState;

    protected override void OnEnable()
    {
        // With the reference dropped, PlaceTargets puts down a new set in the step entered below.
        HurdleHolder = null;
        // A passing value: the changeState call below leaves the state at aimforauto (6).
        currentState = (int)States.aimforfire;
        GameConstants.AutoFire = true;
        Prefs.SetInt("AutoFire", 1);
        SetActive(AF_Manager, false);
        SetActive(AutoFireIndicator, true);
        // Registered under the class and under the interface, so a lookup by either type finds
        // this component.
        Live<P_TutorialManager>.Current = this;
        Live<ITrainingTutorial>.Current = this;
        Toutorial = true;
        // Must come before changeState: Swipeer is switched off here and the first step switches
        // it on again.
        foreach (var off in new[] { Swipeer, Header, BonusLevelHeader, PauseButton, FireButton, FireButton2, AutoFireButton, Sprint, SprintIndicator, JoyStick, JoyStickIndicator, BoxBase, Effect321 })
            SetActive(off, false);
        SetActive(RemainingPallets, true);
        SpecialAnalytics.UserPlayedScenarios("Training");
        changeState((int)States.aimforauto);
        PlayerManager.Instance?.ArrangeBullets();
        if (GameConstants.isFirstTime() == 1) SetActive(PauseButton, true);
    }

    public void IncreaseTime() => time += Time.DeltaTime;

    public void changeState(States target) => changeState((int)target);

    /// <summary>
    /// A number without a case, such as walk (0), hides the arrows but leaves the message and
    /// currentState as they were.
    /// </summary>
    public void changeState(int target)
    {
        // Runs ahead of the switch so that a step can show its own arrow again, as aimforauto does
        // with SwipeArrow through AimObjects.
        ResetTutorial();
        switch ((States)target)
        {
            case States.run:
                SetActive(JoyStickIndicator, false);
                time = 0f;
                ShowManager("Awesome. \n Use 'sprint' button to run faster");
                SetActive(Sprint, true);
                SetActive(SprintIndicator, true);
                currentState = target;
                break;
            case States.fire:
                ShowManager("Fire at the target and kill it");
                On(firefinger, FireButton, RemainingPallets, Hud);
                currentState = target;
                break;
            case States.aimforfire:
                ShowManager("Set aim towards the targets");
                PlaceTargets();
                On(Swipeer, SwipeArrow);
                SetActive(FireButton, false);
                On(RemainingPallets, Hud, AutoFireObject);
                currentState = target;
                break;
            case States.aimforshoot:
                ShowManager("Set aim towards the targets");
                AimObjects();
                currentState = target;
                break;
            case States.shoot:
                ShowManager("you can use this 'Fire' Button to hit on target");
                On(shootbutton, FireButton2Arrow, Hud);
                SetActive(AutoFireObject, false);
                currentState = target;
                break;
            case States.aimforauto:
                PlaceTargets();
                SetActive(Swipeer, true);
                ShowManager("Set aim towards the target");
                AimObjects();
                currentState = target;
                break;
            case States.autofire:
                ShowManager("Turn on 'AUTO-FIRE' to hit the target without firing");
                AutoFireObjects();
                currentState = target;
                break;
            case States.keepautofire:
                ShowManager("Keep aimming at target to kill it");
                SetActive(AutoFireButtonArrow, false);
                AutoFireObjects();
                currentState = target;
                break;
            case States.joystick:
                ShowManager("Thats great. \n drag 'joystick' to move around");
                SetActive(AutoFireButtonArrow, false);
                On(JoyStickIndicator, JoyStick);
                // Stores walk (0) rather than joystick (9), so readers see the walking step while
                // the message explains the joystick.
                currentState = (int)States.walk;
                break;
            case States.hud:
                SetActive(SprintIndicator, false);
                hideManger();
                SetActive(Header, true);
                SetActive(AutoFireButtonArrow, false);
                currentState = target;
                // Runs at once, so hud (11) has become end (12) when the outer call returns, and
                // the panel hidden above reappears with the closing message.
                changeState((int)States.end);
                break;
            case States.end:
                ShowManager("That was great. \nLets start the game now\n Good Luck");
                SetActive(Header, true);
                // Readers see the training as over while the closing message still shows,
                // HideDelay seconds before HideTutorial runs.
                Toutorial = false;
                // HideTutorial does not touch these two buttons, so with auto fire on they stay as
                // the earlier steps left them.
                if (!GameConstants.AutoFire) On(FireButton, FireButton2);
                Invoke(nameof(HideTutorial), HideDelay);
                currentState = target;
                break;
        }
    }

    void AimObjects()
    {
        foreach (var off in new[] { FireButton, FireButton2, shootbutton, firebutton }) SetActive(off, false);
        On(SwipeArrow, RemainingPallets, Hud, AutoFireObject);
    }

    /// <summary>
    /// AF_Manager, off since OnEnable, comes on here; a second call from keepautofire changes
    /// nothing already in place.
    /// </summary>
    void AutoFireObjects()
    {
        SetActive(AF_Manager, true);
        foreach (var off in new[] { FireButton, FireButton2, SwipeArrow }) SetActive(off, false);
        SetActive(RemainingPallets, true);
    }

    /// <summary>
    /// Both aimforfire and aimforauto call this, so a live set is kept; once it is destroyed, the
    /// next aiming step places another.
    /// </summary>
    void PlaceTargets()
    {
        if (HurdleHolder.IsAlive() || !Hurdles.IsAlive()) return;
        HurdleHolder = Instantiate(Hurdles, hurldeposition, Quaternion.Identity);
        HurdleHolder.SetActive(true);
    }

    public void ShowManager(string message)
    {
        if (ManagerText.IsAlive()) ManagerText.Value = message;
        if (!Manager.IsAlive()) return;
        // Off and on again, so a panel that is already showing is enabled afresh for each message.
        Manager.SetActive(false);
        Manager.SetActive(true);
    }

    public void hideManger() => SetActive(Manager, false);

    public void HideTutorial()
    {
        hideManger();
        On(AutoFireButton, Effect321, JoyStick, Sprint, PauseButton);
        PlayerManager.Instance?.ArrangeBullets();
    }

    public void ResetTutorial()
    {
        SetActive(SwipeArrow, false);
        SetActive(firefinger, false);
        SetActive(FireButton2Arrow, false);
    }

    static void On(params GameObject?[] targets)
    {
        foreach (var target in targets) SetActive(target, true);
    }

    /// <summary>
    /// Ignores missing or destroyed objects and skips those already in the wanted state, so steps
    /// may overlap without switching an object twice.
    /// </summary>
    static void SetActive(GameObject? target, bool on)
    {
        if (target.IsAlive() && target.ActiveSelf != on) target.SetActive(on);
    }
}
