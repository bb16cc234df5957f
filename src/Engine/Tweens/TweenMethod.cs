namespace Chromabrawl.Engine;

/// <summary>
/// How a tween reads its values: To goes from the current value to the given one; By goes from the current value
/// by the given amounts (added for position and rotation, multiplied for scale); From jumps to the given value at
/// once and goes back to the current one.
/// </summary>
public enum TweenMethod { To, By, From }
