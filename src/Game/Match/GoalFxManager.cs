using System.Collections;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// A two-step banner effect bound to an animation event: <see cref="GOAL"/> sets "GoalFx1" on the first animator
/// and, <see cref="DelayInFx"/> seconds later, "GoalFx2" on the second.
/// </summary>
public sealed class GoalFxManager : Component
{
    public const string FirstTrigger = "GoalFx1";
    public const string SecondTrigger = "GoalFx2";

    public Animator? GoalFx1;
    public Animator? GoalFx2;
    public float DelayInFx = 3f;
    public Routine? myCo;

    public void GOAL() => myCo = StartRoutine(Goal());

    IEnumerator Goal()
    {
        GoalFx1?.SetTrigger(FirstTrigger);
        yield return new WaitSeconds(DelayInFx);
        GoalFx2?.SetTrigger(SecondTrigger);
    }
}
