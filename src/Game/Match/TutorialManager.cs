/*
 * Runs a scripted lesson as a forward chain of steps, in which a step shows the next control,
 * changes the coach's line and moves currentState on. OnEnable hides the controls and starts the
 * chain, which goes on through UseJoystick, EndjoyStick, EndSprint, EndSwipe, CountFire with
 * EndShoot1, showAutoFire, EndTutorials and HideManager. TutorialControlBinding measures walking
 * and running in the time field and calls the methods that end those steps, while Update ends the
 * aim step from the player's yaw. The step methods do not check that the one before them ran, so
 * the order rests on their callers.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The older in-match training: the joystick, the sprint button, aiming by swiping, firing with the first fire
/// button (12 presses) and the second (up to the 24th count; the 12th press counts twice), then auto fire, and
/// a closing line before the match's own controls come back. The hero's input drives the fire step through
/// <see cref="IFireTraining"/>; the auto-fire button calls <see cref="ShowHud"/>; the steps without a caller in
/// code (<see cref="EndjoyStick"/>, <see cref="EndSprint"/>, <see cref="EndTutorials"/>, ...) are bound to the
/// scene's controls. A changed line replays its bubble (the label's object is switched off and on).
/// </summary>
public sealed class TutorialManager : Component, IFireTraining
{
    /// <summary>
    /// The numbers leave this class as plain ints through IFireTraining.state, so changing them
    /// changes what its readers see. Play order is walk, run, aim, fire, which is not the numeric
    /// order.
    /// </summary>
    public enum States { walk = 0, run = 1, fire = 2, aim = 3 }

    public const float JoystickDelay = 5f;
    public const float HideDelay = 7f;
    public const int FirstButtonShots = 12;
    /// <summary>
    /// A value of fireCounter, not a number of presses: the 12th press lifts the counter from 11 to
    /// 13, so 11 more EndShoot1 calls reach 24.
    /// </summary>
    public const int AllShots = 24;

    public const string WelcomeLine = "Welcome to the DadizOvid Field! \n Lets Get Started.";
    public const string JoystickLine = "Drag joystick To move";
    public const string SprintLine = "Good Job!\n Use Sprint Button To Run";
    public const string SlideLine = "Good Job!\n Slide Here For Aiming";
    public const string ShootLine = "Lets Aim\n And Press Shoot";
    public const string FireAgainLine = "Good Job \n  Press Fire Again! ";
    public const string SecondButtonLine = "Good Job \n  aim and fire here ";
    public const string AutoFireLine = "Great \n  Turn On Auto Fire ";
    public const string EndLine = "That Was Amazing!\n Now Lets see How Good Are battle field \nGet ready! ";

    public GameObject? Manager, JoystickPopUp, SprintPopUp, ManagerPopUp, Joystick, Sprint, SwipeControl, Shoot, Effect321;
    public GameObject? ModeManager, SlidingHand, Player, Header, pauseButton, AutoFireObject, Fire2Pointer, AutoFirePointer;
    public GameObject? FireButton2, RemainingPallets, AutoFireButton;
    public Text? ManagerDialogue, JoysticText, SprintText;
    /// <summary>
    /// The player's yaw in degrees when the aim step began; Update takes a difference from it as a
    /// swipe.
    /// </summary>
    public float PlayerRotation;
    public int fireCounter;
    public States currentState;
    /// <summary>
    /// Seconds of movement counted in the walk or run step. The methods that end a step set it to
    /// 0, so the next one starts its own count.
    /// </summary>
    public float time;

    /// <summary>
    /// Kept in the current GameState's record, so the flag goes with that state and not with one
    /// component.
    /// </summary>
    sealed class Shared
    {
        public bool TutorialMode;
    }

    /// <summary>The older training is running.</summary>
    public static bool TutorialMode { get => GameState.Current.Record<Shared>().TutorialMode; set => GameState.Current.Record<Shared>().TutorialMode = value; }

    public static TutorialManager? instance => Live<TutorialManager>.Current;

    /// <summary>
    /// A static property and a field cannot implement interface properties by themselves, so these
    /// members forward to them.
    /// </summary>
    bool IFireTraining.TutorialMode => TutorialMode;
    int IFireTraining.state => (int)currentState;
    int IFireTraining.fireCounter => fireCounter;

    protected override void Awake()
    {
        AutoFireObject?.SetActive(false);
        Live<TutorialManager>.Current = this;
        Live<IFireTraining>.Current = this;
    }

    protected override void OnEnable()
    {
        foreach (var control in new[] { Header, pauseButton, Effect321, Joystick, Sprint, SwipeControl, Shoot, FireButton2, RemainingPallets, AutoFireButton })
            control?.SetActive(false);
        Manager?.SetActive(true);
        TutorialMode = true;
        Say(WelcomeLine);
        // currentState is walk by default during the welcome, but TutorialControlBinding counts no
        // movement until its walk pop-up is active.
        Invoke(nameof(UseJoystick), JoystickDelay);
    }

    protected override void Update()
    {
        // The comparison is exact, so the slightest turn ends the step. EndSwipe sets the state to
        // fire, which stops this check from passing again.
        if (currentState == States.aim && Player.IsAlive() && Player.Transform.EulerAngles.Y != PlayerRotation) EndSwipe();
    }

    public void UseJoystick()
    {
        TurnOfManager();
        JoystickPopUp?.SetActive(true);
        if (JoysticText is not null) JoysticText.Value = JoystickLine;
        Joystick?.SetActive(true);
        currentState = States.walk;
    }

    public void EndjoyStick()
    {
        TurnOfManager();
        if (SprintText is not null) SprintText.Value = SprintLine;
        SprintPopUp?.SetActive(true);
        Sprint?.SetActive(true);
        currentState = States.run;
        time = 0f;
    }

    /// <summary>
    /// The sprint pop-up is left to the caller, which runs TurnOfManager first; in the other order
    /// that call would hide the Manager object shown here.
    /// </summary>
    public void EndSprint()
    {
        Manager?.SetActive(true);
        Say(SlideLine);
        SlidingHand?.SetActive(true);
        SwipeControl?.SetActive(true);
        currentState = States.aim;
        time = 0f;
        // Without a live player Update cannot end the aim step, which leaves it to AimClicked or a
        // direct EndSwipe call.
        if (Player.IsAlive()) PlayerRotation = Player.Transform.EulerAngles.Y;
    }

    /// <summary>A tap on the aiming area: its image goes and the aim step ends.</summary>
    public void AimClicked(GameObject? area)
    {
        var image = area.IsAlive() ? area.GetComponent<Image>() : null;
        if (image is not null) image.Enabled = false;
        EndSwipe();
    }

    public void EndSwipe()
    {
        Manager?.SetActive(true);
        Say(ShootLine);
        SlidingHand?.SetActive(false);
        if (Shoot.IsAlive())
        {
            Shoot.SetActive(true);
            var animator = Shoot.GetComponent<Animator>();
            if (animator is not null) animator.Enabled = true;
        }
        RemainingPallets?.SetActive(true);
        currentState = States.fire;
        time = 0f;
    }

    /// <summary>
    /// Presses 1 to 11 just replay the line. On the 12th, EndShoot1 replaces that line, brings in
    /// the second button and counts once more before the first button goes.
    /// </summary>
    public void CountFire()
    {
        fireCounter++;
        Say(FireAgainLine);
        if (fireCounter != FirstButtonShots) return;
        EndShoot1();
        Shoot?.SetActive(false);
    }

    public void EndShoot1()
    {
        fireCounter++;
        FireButton2?.SetActive(true);
        Fire2Pointer?.SetActive(true);
        Say(SecondButtonLine);
        // An exact match: auto fire is offered on the call that brings the counter to 24, not
        // again as it climbs further.
        if (fireCounter != AllShots) return;
        showAutoFire();
        Shoot?.SetActive(true);
    }

    public void showAutoFire()
    {
        AutoFireButton?.SetActive(true);
        AutoFirePointer?.SetActive(true);
        AutoFireObject?.SetActive(true);
        Fire2Pointer?.SetActive(false);
        Say(AutoFireLine);
    }

    /// <summary>The auto-fire button was used while the training runs: the header comes back.</summary>
    public void ShowHud()
    {
        AutoFirePointer?.SetActive(false);
        if (Header.IsAlive())
        {
            Header.SetActive(true);
            var animator = Header.GetComponent<Animator>();
            if (animator is not null) animator.Enabled = true;
        }
        TurnOfManager();
    }

    public void EndTutorials()
    {
        // Cleared before the closing line, so TutorialControlBinding stops driving steps during
        // the 7 s until HideManager.
        TutorialMode = false;
        Manager?.SetActive(true);
        Say(EndLine);
        foreach (var holder in new[] { Shoot, Header })
        {
            var animator = holder.IsAlive() ? holder.GetComponent<Animator>() : null;
            if (animator is not null) animator.Enabled = false;
        }
        Invoke(nameof(HideManager), HideDelay);
    }

    public void HideManager()
    {
        TurnOfManager();
        foreach (var control in new[] { Effect321, Joystick, Sprint, pauseButton }) control?.SetActive(true);
        PlayerManager.Instance?.ArrangeBullets();
    }

    public void TurnOnManager()
    {
        // Aim and fire have no pop-up of their own and speak through the Manager object.
        var popUp = currentState switch
        {
            States.walk => JoystickPopUp,
            States.run => SprintPopUp,
            _ => Manager,
        };
        popUp?.SetActive(true);
    }

    public void IncreaseTime() => time += Time.DeltaTime;

    /// <summary>
    /// Closes all three bubbles, so a step need not know which one was open.
    /// </summary>
    public void TurnOfManager()
    {
        Manager?.SetActive(false);
        JoystickPopUp?.SetActive(false);
        SprintPopUp?.SetActive(false);
    }

    void Say(string line)
    {
        if (ManagerDialogue is null) return;
        // The text is set before the object is switched on again, so the replay shows the new
        // line.
        ManagerDialogue.Value = line;
        ManagerDialogue.GameObject.SetActive(false);
        ManagerDialogue.GameObject.SetActive(true);
    }
}
