using Chromabrawl.Engine;

namespace Chromabrawl.Game.Arcade;

/// <summary>On an arcade hero's animator state: entering it pulls the hero's model back onto its root (<see cref="ArcadeManager.setPlayerTransform"/>).</summary>
public sealed class ResetPosRotSMB : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) => ArcadeManager.instance?.setPlayerTransform();
}
