namespace Chromabrawl.Engine;

/// <summary>Clips its element and everything below it to the element's rectangle, for drawing and for the pointer.</summary>
public sealed class RectMask : Component;
