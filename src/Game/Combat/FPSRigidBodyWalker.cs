using Chromabrawl.Kit;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// The hero's walker: sprints at the hero's speed stat and walks 2 slower (never below 2). Sprinting on the
/// ground marks the hero as running and drives the training tutorial's sprint step. Sounds only while "Sound" is 1.
/// </summary>
public sealed class FPSRigidBodyWalker : KitWalker
{
    const float SprintStepSeconds = 1f;

    protected override bool MayPlaySound => SoundGates.KitPlays;

    protected override void Start()
    {
        sprintSpeed = P_CharacterConstants.getHealth(P_CharacterConstants.getSelectedPlayer() + "speed");
        walkSpeed = MathF.Max(sprintSpeed - 2f, 2f);
        base.Start();
    }

    protected override void OnSprintStep()
    {
        GameConstants.IsRunning = true;
        var tutorial = Live<ITrainingTutorial>.Current;
        if (tutorial is null || !tutorial.Toutorial || tutorial.state != ITrainingTutorial.Run) return;
        if (tutorial.time < SprintStepSeconds)
        {
            tutorial.IncreaseTime();
            return;
        }
        SpecialAnalytics.UserPlayedScenarios("Sprint Used");
        tutorial.changeState(ITrainingTutorial.Hud);
    }
}
