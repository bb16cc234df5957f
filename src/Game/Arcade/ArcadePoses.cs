using Chromabrawl.Engine;

namespace Chromabrawl.Game.Arcade;

/// <summary>
/// The poses the arcade hero and the arcade opponent set alike on their animators (both models take the same
/// parameter names), numbered as both of their pose enumerations number them; each keeps only its own poses.
/// </summary>
public static class ArcadePoses
{
    public enum Pose { COVER = 0, UNCOVER = 1, STILL = 2, CROACH = 3 }

    public const string StillBlend = "STILL_BLEND", TurnBlend = "TURN_BLEND";
    public const string Run = "RUN", Fire = "FIRE", Cover = "COVER", Still = "STILL";

    public static void Set(Animator animator, Pose pose)
    {
        switch (pose)
        {
            case Pose.COVER:
                animator.SetFloat(TurnBlend, 1f);
                animator.SetTrigger(Cover);
                break;
            case Pose.UNCOVER:
                animator.SetFloat(TurnBlend, 2f);
                animator.SetTrigger(Cover);
                break;
            case Pose.CROACH:
                animator.ResetTrigger(Run);
                animator.ResetTrigger(Cover);
                animator.SetFloat(StillBlend, 2f);
                animator.SetTrigger(Still);
                animator.SetBool(Fire, false);
                break;
            default:
                animator.SetBool(Fire, false);
                animator.ResetTrigger(Run);
                animator.ResetTrigger(Cover);
                animator.SetFloat(StillBlend, 1f);
                animator.SetTrigger(Still);
                break;
        }
    }
}
