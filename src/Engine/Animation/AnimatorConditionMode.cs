namespace Chromabrawl.Engine;

/// <summary>How a transition condition reads its parameter: If holds for a true bool or a set trigger.</summary>
public enum AnimatorConditionMode { If, IfNot, Equals, NotEqual, Greater, Less }
