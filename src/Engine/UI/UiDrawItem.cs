using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// One graphic to draw this frame, in draw order, with its geometry in window pixels (origin top left, +Y down).
/// <see cref="Corners"/> run lower left, upper left, upper right, lower right of the element's rectangle.
/// </summary>
public struct UiDrawItem
{
    public Graphic Graphic;
    public Corners4 Corners;

    /// <summary>Window pixels per canvas unit along the element's axes (its scale times the canvas scale).</summary>
    public Vector2 Scale;

    /// <summary>Clockwise on screen, in degrees.</summary>
    public float Rotation;

    /// <summary>The colour to draw: the graphic's colour, its state tint and the canvas groups' alpha.</summary>
    public Color Color;

    /// <summary>The clip rectangle in window pixels, when a mask above applies.</summary>
    public UiRect? Clip;

    internal bool BlocksPointer;

    /// <summary>Axis-aligned bounds of the corners.</summary>
    public readonly UiRect Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(Corners.A, Corners.B), Vector2.Min(Corners.C, Corners.D));
            var max = Vector2.Max(Vector2.Max(Corners.A, Corners.B), Vector2.Max(Corners.C, Corners.D));
            return UiRect.FromMinMax(min, max);
        }
    }
}

/// <summary>Four corner points, stored inline so a draw list allocates nothing per item.</summary>
public struct Corners4
{
    public Vector2 A, B, C, D;
}
