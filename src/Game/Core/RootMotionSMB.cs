using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>On an animator state: its clip moves the object (root motion) while the state plays, and stops when it is left.</summary>
public sealed class RootMotionSMB : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) => animator.ApplyRootMotion = true;

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) => animator.ApplyRootMotion = false;
}
