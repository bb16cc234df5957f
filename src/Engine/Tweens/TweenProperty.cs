namespace Chromabrawl.Engine;

/// <summary>What a tween animates: position, rotation (Euler degrees) or local scale.</summary>
public enum TweenProperty { Position, Rotation, Scale }
