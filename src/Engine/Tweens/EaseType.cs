/*
 * Names the curves Ease.Evaluate computes; values follow position, so inserting or reordering
 * members changes what stored numbers mean.
 */
namespace Chromabrawl.Engine;

/// <summary>The ease curves of tweens, numbered as authored data stores them.</summary>
public enum EaseType
{
    EaseInQuad, EaseOutQuad, EaseInOutQuad,
    EaseInCubic, EaseOutCubic, EaseInOutCubic,
    EaseInQuart, EaseOutQuart, EaseInOutQuart,
    EaseInQuint, EaseOutQuint, EaseInOutQuint,
    EaseInSine, EaseOutSine, EaseInOutSine,
    EaseInExpo, EaseOutExpo, EaseInOutExpo,
    EaseInCirc, EaseOutCirc, EaseInOutCirc,
    /// <summary>
    /// Seven families of three precede it, so its number is 21.
    /// </summary>
    Linear,
    Spring,
    EaseInBounce, EaseOutBounce, EaseInOutBounce,
    EaseInBack, EaseOutBack, EaseInOutBack,
    EaseInElastic, EaseOutElastic, EaseInOutElastic,
    Punch,
}
