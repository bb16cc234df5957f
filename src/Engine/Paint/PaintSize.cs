namespace Chromabrawl.Engine;

/// <summary>
/// How large a projected decal lands, in metres on the surface (width along the projector's right axis,
/// height along its up axis). The projection reaches <see cref="Depth"/> in front of and behind the hit.
/// </summary>
public readonly record struct PaintSize(float Width, float Height)
{
    /// <summary>Metres of a decal of size option 1.</summary>
    public const float UnitMetres = 0.25f;

    public PaintSize(float size) : this(size, size) { }

    /// <summary>The size option made from a float: <paramref name="scale"/> times <see cref="UnitMetres"/>, square.</summary>
    public static PaintSize FromScale(float scale) => new(scale * UnitMetres);

    public float Depth => 0.5f * MathF.Max(Width, Height);
}
