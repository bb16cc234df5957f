namespace Chromabrawl.Engine;

/// <summary>
/// Code attached to an animator state: told when the animator enters the state, on every step it spends
/// there, and when it leaves. Each animator gets its own instances (made from the state's factory when the
/// controller is bound), so a behaviour may keep per-character fields. Enter runs when a transition to the
/// state starts; exit when the transition away from it ends.
/// </summary>
[CopiedWithTemplate]
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) { }
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo) { }
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) { }
}
