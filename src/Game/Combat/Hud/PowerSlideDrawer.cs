using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat.Hud;

/// <summary>
/// The power-up slider's motion: follows the animator bool "Animate" (true is open), easing the panel between
/// its open and closed positions in unscaled time, so it also moves while the match is paused.
/// </summary>
public sealed class PowerSlideDrawer : Component
{
    public Vector2 openPosition;
    public Vector2 closedPosition;
    /// <summary>Fraction of the remaining way covered per second.</summary>
    public float sharpness = 12f;

    Animator? animator;
    RectTransform? rect;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        rect = GetComponent<RectTransform>();
        if (rect is not null) rect.AnchoredPosition = Target;
    }

    Vector2 Target => animator.IsAlive() && animator.GetBool("Animate") ? openPosition : closedPosition;

    protected override void Update()
    {
        if (rect is null) return;
        var now = rect.AnchoredPosition;
        var target = Target;
        if (now == target) return;
        float step = 1f - MathF.Exp(-sharpness * Time.UnscaledDeltaTime);
        var next = Vector2.Lerp(now, target, step);
        rect.AnchoredPosition = Vector2.Distance(next, target) < 0.5f ? target : next;
    }
}
