using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// A solid or textured rectangle: a sprite (any <see cref="Texture2D"/>, e.g. from <see cref="UiSprites"/>) tinted
/// by <see cref="Graphic.Color"/>, or plain colour without one; optionally with rounded corners
/// (<see cref="CornerRadius"/> in canvas units, solid colour only), aspect kept, or filled by an amount
/// horizontally, vertically or radially (health bars, timers).
/// </summary>
public sealed class Image : Graphic
{
    public Texture2D? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;
    public bool PreserveAspect { get; set; }
    public float CornerRadius { get; set; }

    float fillAmount = 1f;

    /// <summary>The revealed fraction, 0 to 1.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = MathX.Clamp01(value); }

    /// <summary>The part of a rectangle the image covers: all of it, or the sprite's aspect fitted and centred.</summary>
    public UiRect DrawRect(UiRect rect)
    {
        if (!PreserveAspect || Sprite is null || rect.Width <= 0f || rect.Height <= 0f) return rect;
        float aspect = (float)Sprite.Width / Sprite.Height;
        float width = rect.Width, height = rect.Height;
        if (width / height > aspect) width = height * aspect;
        else height = width / aspect;
        return new UiRect(rect.X + (rect.Width - width) / 2f, rect.Y + (rect.Height - height) / 2f, width, height);
    }

    /// <summary>
    /// The filled region as a convex polygon in normalised image coordinates (0,0 lower left, 1,1 upper right),
    /// also its texture coordinates. Returns the number of points written (0 when nothing shows); 8 points suffice.
    /// </summary>
    public int FillPolygon(Span<Vector2> points)
    {
        float amount = Type == ImageType.Filled ? fillAmount : 1f;
        if (amount <= 0f) return 0;
        if (Type != ImageType.Filled || amount >= 1f) return Quad(points, 0f, 0f, 1f, 1f);
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                return FillOrigin == 1 ? Quad(points, 1f - amount, 0f, 1f, 1f) : Quad(points, 0f, 0f, amount, 1f);
            case FillMethod.Vertical:
                return FillOrigin == 1 ? Quad(points, 0f, 1f - amount, 1f, 1f) : Quad(points, 0f, 0f, 1f, amount);
            default:
                return Radial(points, amount);
        }
    }

    static int Quad(Span<Vector2> points, float x0, float y0, float x1, float y1)
    {
        points[0] = new Vector2(x0, y0);
        points[1] = new Vector2(x0, y1);
        points[2] = new Vector2(x1, y1);
        points[3] = new Vector2(x1, y0);
        return 4;
    }

    int Radial(Span<Vector2> points, float amount)
    {
        // Angles in radians, counter-clockwise from +X; the sweep runs from the origin side around the centre.
        float start = (FillOrigin & 3) switch { 0 => -MathF.PI / 2f, 1 => 0f, 2 => MathF.PI / 2f, _ => MathF.PI };
        float sweep = amount * MathF.Tau * (FillClockwise ? -1f : 1f);
        int count = 0;
        points[count++] = new Vector2(0.5f);
        points[count++] = OnSquare(start);
        // Corners lie at odd multiples of 45 degrees; add each one the sweep passes.
        float step = MathF.PI / 2f;
        float corner = FillClockwise
            ? MathF.Floor((start - MathF.PI / 4f) / step) * step + MathF.PI / 4f
            : MathF.Ceiling((start - MathF.PI / 4f) / step) * step + MathF.PI / 4f;
        if (MathF.Abs(corner - start) < 1e-5f) corner += FillClockwise ? -step : step;
        float end = start + sweep;
        while (FillClockwise ? corner > end : corner < end)
        {
            points[count++] = OnSquare(corner);
            corner += FillClockwise ? -step : step;
        }
        points[count++] = OnSquare(end);
        return count;
    }

    static Vector2 OnSquare(float angle)
    {
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float reach = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return new Vector2(0.5f) + direction * reach;
    }
}
