using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// The hero's input: the kit's named inputs, plus the tutorials' steps driven by them. Holding the joystick in
/// the training's walk step for 1.5 s of frames moves it to run; held fire counts the older tutorials' shots.
/// </summary>
public sealed class InputControl : KitInput
{
    const float WalkStepSeconds = 1.5f;
    const int FirstShootingShots = 12;
    const int AllShootingShots = 24;

    /// <summary>The running match's input, set when it starts.</summary>
    public static InputControl? instance => Live<InputControl>.Current;

    /// <summary>The joystick is being held during the training's walk step.</summary>
    public bool WalkStarted;

    public FPSPlayer? player;

    protected override void Start()
    {
        Live<InputControl>.Current = this;
        player = GetComponent<FPSPlayer>();
    }

    protected override void AfterInputRead()
    {
        JoystickStep();
        if (fireHold) FireStep();
    }

    void JoystickStep()
    {
        if (JoystickPush <= deadzone) return;
        var tutorial = Live<ITrainingTutorial>.Current;
        if (tutorial is null || !tutorial.Toutorial || tutorial.state != ITrainingTutorial.Walk) return;
        WalkStarted = true;
        tutorial.IncreaseTime();
        if (tutorial.time <= WalkStepSeconds) return;
        SpecialAnalytics.UserPlayedScenarios("Joystick Used");
        tutorial.changeState(ITrainingTutorial.Run);
        WalkStarted = false;
    }

    static void FireStep()
    {
        var guided = Live<IGuidedTutorial>.Current;
        if (guided is not null && guided.Toutorial) guided.showZoomSlider();
        var training = Live<IFireTraining>.Current;
        if (training is null || !training.TutorialMode || training.state != IFireTraining.Fire) return;
        if (training.fireCounter < FirstShootingShots) training.CountFire();
        else if (training.fireCounter < AllShootingShots) training.EndShoot1();
    }
}
