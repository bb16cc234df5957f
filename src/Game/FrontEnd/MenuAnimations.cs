using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// The front end's animations, as shared clips and one controller: dialogs pop in and, when their animator bool
/// "close" goes true, shrink away (on unscaled time, so they also run in a paused match); the legacy clips the
/// screens play by name: "episodeslider" and "levelanim" fade a scroll content in on a first visit, "boxmove" drops the hero turntable in, "animscale" bounces an upgrade button.
/// </summary>
public static class MenuAnimations
{
    public const string Close = "close";
    public const string EpisodeSlider = "episodeslider";
    public const string LevelAnim = "levelanim";
    public const string BoxMove = "boxmove";
    public const string AnimScale = "animscale";

    public const string PlayButton = "playbtn";

    static readonly Lazy<AnimatorController> Dialog = new(BuildDialog);
    static readonly Lazy<AnimatorController> Pulse = new(BuildPulse);
    static readonly Lazy<AnimatorController> Glow = new(BuildGlow);

    /// <summary>A highlight that swells and shrinks for as long as its animator is switched on.</summary>
    public static AnimatorController GlowController => Glow.Value;

    /// <summary>The story button's controller: while "playbtn" is true the button swells and shrinks.</summary>
    public static AnimatorController PulseController => Pulse.Value;

    /// <summary>The controller of a dialog's panel: "Open" pops it in, "close" = true shrinks it.</summary>
    public static AnimatorController DialogController => Dialog.Value;

    /// <summary>A dialog animator on <paramref name="panel"/>, running on unscaled time.</summary>
    public static Animator AddDialogAnimator(GameObject panel)
    {
        var animator = panel.AddComponent<Animator>();
        animator.RuntimeAnimatorController = DialogController;
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        return animator;
    }

    /// <summary>A legacy animation holding one named clip, not played until asked.</summary>
    public static LegacyAnimation AddLegacy(GameObject target, string clip)
    {
        var animation = target.AddComponent<LegacyAnimation>();
        animation.PlayAutomatically = false;
        animation.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animation.AddClip(ClipNamed(clip));
        return animation;
    }

    static AnimationClip ClipNamed(string name) => name switch
    {
        EpisodeSlider or LevelAnim => new AnimationClip(name, 0.8f) { Pose = SlideIn },
        BoxMove => new AnimationClip(name, 0.5f) { Pose = DropIn },
        AnimScale => new AnimationClip(name, 0.4f) { Pose = Bounce },
        _ => throw new ArgumentException($"No menu clip is called \"{name}\".", nameof(name)),
    };

    // The content fades in; its place and size stay with the scroll view, which glides it meanwhile.
    static void SlideIn(Transform t, float time)
    {
        var group = t.GameObject.GetComponent<CanvasGroup>() ?? t.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = Ease.Evaluate(EaseType.EaseOutCubic, MathX.Clamp01(time / 0.8f));
    }

    static void DropIn(Transform t, float time)
    {
        float k = Ease.Evaluate(EaseType.EaseOutBounce, MathX.Clamp01(time / 0.5f));
        t.LocalPosition = t.LocalPosition with { Y = (1f - k) * 1.5f };
    }

    static void Bounce(Transform t, float time)
    {
        float k = MathF.Sin(MathX.Clamp01(time / 0.4f) * MathF.PI);
        float s = 1f + 0.18f * k;
        t.LocalScale = new Vector3(s, s, 1f);
    }

    static AnimatorController BuildDialog()
    {
        var controller = new AnimatorController("Dialog").AddBool(Close);
        var open = controller.AddState("Open", new AnimationClip("Open", 0.25f) { Pose = (t, time) => Scale(t, 0.85f + 0.15f * Ease.Evaluate(EaseType.EaseOutBack, MathX.Clamp01(time / 0.25f))) });
        var close = controller.AddState("Close", new AnimationClip("Close", 0.3f) { Pose = (t, time) => Scale(t, 1f - MathX.Clamp01(time / 0.3f)) });
        open.AddTransition(close).WhenTrue(Close).WithDuration(0f);
        return controller;
    }

    static AnimatorController BuildPulse()
    {
        var controller = new AnimatorController("Pulse").AddBool(PlayButton);
        var rest = controller.AddState("Rest", new AnimationClip("Rest", 1f, loop: true) { Pose = (t, _) => Scale(t, 1f) });
        var pulse = controller.AddState("Pulse", new AnimationClip("Pulse", 0.8f, loop: true)
        {
            Pose = (t, time) => Scale(t, 1f + 0.06f * MathF.Sin(time / 0.8f * MathF.Tau)),
        });
        rest.AddTransition(pulse).WhenTrue(PlayButton).WithDuration(0f);
        pulse.AddTransition(rest).WhenFalse(PlayButton).WithDuration(0f);
        return controller;
    }

    static AnimatorController BuildGlow()
    {
        var controller = new AnimatorController("Glow");
        controller.AddState("Glow", new AnimationClip("Glow", 1f, loop: true)
        {
            Pose = (t, time) => Scale(t, 1f + 0.04f * MathF.Sin(time * MathF.Tau)),
        });
        return controller;
    }

    static void Scale(Transform t, float s) => t.LocalScale = new Vector3(s, s, 1f);
}
