namespace Chromabrawl.Engine;

/// <summary>Mouse motion an axis reads: sideways (right positive), up and down (up positive), or the wheel.</summary>
public enum MouseAxis { None, X, Y, Scroll }
