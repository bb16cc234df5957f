using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// A menu panel's open and close animation, driven by the animator on the same object: it grows in when the
/// panel opens, and once the animator's bool "close" is set it shrinks away and fades (the screen destroys the
/// copy 1 to 1.5 s later). Unscaled time, so it also plays under a paused match.
/// </summary>
public sealed class ScreenMotion : Component
{
    public const string CloseFlag = "close";

    const float OpenTime = 0.25f, CloseTime = 0.3f;

    Animator? animator;
    CanvasGroup? group;
    float opened, closed;

    /// <summary>An animator controller with just the "close" flag, for panels built in code.</summary>
    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("screen").AddBool(CloseFlag, false);
        controller.AddState("Open", new AnimationClip("Open", 1f, loop: true));
        return controller;
    }

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        group = GetComponent<CanvasGroup>();
        Transform.LocalScale = Vector3.One * 0.85f;
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        bool closing = animator.IsAlive() && animator.GetBool(CloseFlag);
        if (closing) closed = MathF.Min(CloseTime, closed + dt);
        else opened = MathF.Min(OpenTime, opened + dt);
        float grow = Ease.Evaluate(EaseType.EaseOutBack, opened / OpenTime);
        float shrink = closed / CloseTime;
        Transform.LocalScale = Vector3.One * MathX.LerpUnclamped(0.85f, 1f, grow) * (1f - 0.3f * shrink);
        if (group.IsAlive()) group.Alpha = 1f - shrink;
    }
}
