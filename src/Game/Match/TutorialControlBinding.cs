using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// Binds the older training's steps that its scene ties to the controls: moving (the joystick held) through the
/// walk step for <see cref="StepSeconds"/> of frames ends it, sprinting through the run step as long ends that (its pop-up giving way to the coach), and
/// the auto-fire button used while the training runs ends the training.
/// </summary>
public sealed class TutorialControlBinding : Component
{
    public const float StepSeconds = 1.5f;

    public TutorialManager? Training;
    public FPSRigidBodyWalker? Walker;
    /// <summary>The walk step's pop-up: the walk step counts once it shows.</summary>
    public GameObject? WalkPopUp;

    protected override void Update()
    {
        if (Training is null || !TutorialManager.TutorialMode) return;
        var input = InputControl.instance;
        bool moving = input is not null && input.JoystickPush > input.deadzone;
        if (!moving) return;
        if (Training.currentState == TutorialManager.States.walk && WalkPopUp.IsAlive() && WalkPopUp.ActiveSelf)
        {
            Training.IncreaseTime();
            if (Training.time > StepSeconds) Training.EndjoyStick();
        }
        else if (Training.currentState == TutorialManager.States.run && Walker is { sprintActive: true })
        {
            Training.IncreaseTime();
            if (Training.time <= StepSeconds) return;
            // The sprint pop-up gives way to the coach's next line.
            Training.TurnOfManager();
            Training.EndSprint();
        }
    }

    /// <summary>The auto-fire button's binding: the training ends once it is used.</summary>
    public void AutoFireUsed()
    {
        if (Training is not null && TutorialManager.TutorialMode) Training.EndTutorials();
    }
}
