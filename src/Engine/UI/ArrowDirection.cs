namespace Chromabrawl.Engine;

/// <summary>Which way a procedural arrow icon points.</summary>
public enum ArrowDirection { Right, Left, Up, Down }
