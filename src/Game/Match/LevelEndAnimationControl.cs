using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// On a hero model of the older end cut-scene: as the model appears its first child's animator plays a random
/// celebration, or after a loss (<see cref="GameConstants.LevelFail"/>) a random defeat, which also asks the
/// cut-scene camera for its fail effect. Switched off, it clears the loss mark for the next match.
/// </summary>
public sealed class LevelEndAnimationControl : Component
{
    public Animator? Anim;
    public AnimatorController?[] CelebrationAnimator = [];
    public AnimatorController?[] DefetedAnimator = [];

    protected override void Awake()
    {
        Anim = Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<Animator>() : null;
        if (GameConstants.LevelFail)
        {
            Play(DefetedAnimator);
            LevelWinCutSceneManage.instance?.ShowFailEffect();
        }
        else
        {
            Play(CelebrationAnimator);
        }
    }

    protected override void OnDisable() => GameConstants.LevelFail = false;

    void Play(AnimatorController?[] choices)
    {
        if (!Anim.IsAlive() || choices.Length == 0) return;
        Anim.RuntimeAnimatorController = choices[Platform.Of(GameObject.World).Random.Next(choices.Length)];
    }
}
