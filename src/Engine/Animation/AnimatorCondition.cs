namespace Chromabrawl.Engine;

/// <summary>One test of a transition on one parameter; every condition of a transition must hold.</summary>
public readonly record struct AnimatorCondition(AnimatorParameter Parameter, AnimatorConditionMode Mode, float Threshold);
