/*
 * Paints each hero's two portraits on the CPU by filling simple shapes straight into a texture's
 * pixel array. Both pictures share one drawing routine, DrawFigure; they differ only in the scale
 * and origin given to the Pen, so a change to the figure shows in both. Each shape passes a
 * bounding box and a signed distance function to Fill, which works out the coverage per pixel and
 * lets Blend mix the colour in. Shapes are laid back to front, so the order of the drawing calls
 * decides what covers what.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Heroes;

/// <summary>
/// Draws the heroes' pictures in code: a friendly cartoon figure in the hero's outfit, trim and skin
/// colours, with a hair style and chest badge chosen by the hero number so no two heroes look alike.
/// <see cref="FullBody"/> is the whole figure on a clear background; <see cref="Halfbody"/> the head and
/// shoulders on a badge of the trim colour. The same hero always gives the same pixels.
/// </summary>
public static class HeroPortraits
{
    public const int FullBodyWidth = 128, FullBodyHeight = 256, HalfbodySize = 128;

    /// <summary>
    /// Together these give 4 * 3 = 12 combinations before the pair repeats. The counts must match
    /// the cases in DrawFigure: a fifth hair style without its own case would draw no extra shape,
    /// and a fourth badge would fall into the default one.
    /// </summary>
    const int HairStyles = 4, Badges = 3;

    static readonly Color Ink = Color.FromHex("#1E1E28");
    /// <summary>
    /// Partly transparent, so the cheeks take on some of the skin colour beneath.
    /// </summary>
    static readonly Color Blush = Color.FromHex("#FF7A8A").WithAlpha(0.45f);
    static readonly Color Metal = Color.FromHex("#3B3F47");

    /// <summary>Gives a hero both pictures.</summary>
    public static void Paint(Character hero, int number)
    {
        // Both calls must get the same number, or the two pictures would show different hair and
        // badges.
        hero.FullBody = FullBody(hero, number);
        hero.Halfbody = Halfbody(hero, number);
    }

    public static Texture2D FullBody(Character hero, int number)
    {
        var texture = new Texture2D(FullBodyWidth, FullBodyHeight, hero.Name + " full body") { Repeat = false };
        // The figure is drawn in units: 1 across, 2 from the top of the hair (y 0) to below the feet (y 2).
        var pen = new Pen(texture, FullBodyWidth, FullBodyWidth / 2f, 0f);
        // The ground shadow goes first so that the shoes, which reach down to y 1.865, are painted
        // over it.
        pen.Ellipse(new Vector2(0f, 1.9f), new Vector2(0.3f, 0.05f), Color.Black.WithAlpha(0.25f));
        DrawFigure(pen, hero, number);
        // The pen writes directly into the pixel array, so the texture is told once, after the
        // last shape.
        texture.MarkChanged();
        return texture;
    }

    public static Texture2D Halfbody(Character hero, int number)
    {
        var texture = new Texture2D(HalfbodySize, HalfbodySize, hero.Name + " half body") { Repeat = false };
        texture.Fill(Color.Lerp(hero.AccentColor, Color.White, 0.65f));
        // The slice of the figure, in figure units, that fills the square. The scale becomes 128 /
        // 0.84, about 152 pixels per unit, and the origin about -3, so y 0.02 lands on the top
        // edge and y 0.86 on the bottom edge. Legs and shoes fall outside and are clipped by Fill.
        const float top = 0.02f, bottom = 0.86f;
        float scale = HalfbodySize / (bottom - top);
        DrawFigure(new Pen(texture, scale, HalfbodySize / 2f, -top * scale), hero, number);
        texture.MarkChanged();
        return texture;
    }

    static void DrawFigure(Pen pen, Character hero, int number)
    {
        var look = hero.Look;
        Color accent = hero.AccentColor, skin = hero.SkinColor;
        Color sleeve = Shade(look.Body, 0.85f);
        // The remainder picks the hair and the quotient the badge, so consecutive numbers change
        // the hair first: 7 gives hair 3 and badge 1. Math.Abs keeps negative numbers in range,
        // except int.MinValue, for which it throws.
        int hair = Math.Abs(number) % HairStyles, badge = Math.Abs(number) / HairStyles % Badges;

        // Side is -1 and then 1, mirroring each limb about x 0. Limbs come before the torso, which
        // hides their upper ends.
        for (int side = -1; side <= 1; side += 2)
        {
            pen.Capsule(new Vector2(side * 0.1f, 1.22f), new Vector2(side * 0.11f, 1.78f), 0.075f, look.Legs);
            pen.RoundRect(new Vector2(side * 0.12f, 1.82f), new Vector2(0.09f, 0.045f), 0.04f, accent);
            pen.Capsule(new Vector2(side * 0.24f, 0.72f), new Vector2(side * 0.33f, 1.08f), 0.06f, sleeve);
        }

        pen.RoundRect(new Vector2(0f, 0.93f), new Vector2(0.22f, 0.29f), 0.09f, look.Body);
        pen.RoundRect(new Vector2(0f, 1.14f), new Vector2(0.22f, 0.03f), 0.02f, Shade(look.Legs, 0.8f));
        switch (badge)
        {
            case 0:
                pen.Circle(new Vector2(0f, 0.88f), 0.075f, accent);
                pen.Circle(new Vector2(0f, 0.88f), 0.03f, Color.White);
                break;
            case 1:
                pen.RoundRect(new Vector2(0f, 0.86f), new Vector2(0.215f, 0.035f), 0.01f, accent);
                break;
            default:
                pen.Circle(new Vector2(0f, 0.88f), 0.06f, accent);
                for (int i = 0; i < 5; i++)
                {
                    // Five dots 72 degrees apart, turned by 0.4 radians. At distance 0.075 they
                    // overlap the 0.06 disc and stick out as points.
                    float angle = i * MathF.Tau / 5f + 0.4f;
                    pen.Circle(new Vector2(0f, 0.88f) + 0.075f * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), 0.022f, accent);
                }
                break;
        }

        // The paint blaster in the right hand, its hopper in the trim colour.
        pen.RoundRect(new Vector2(0.41f, 1.07f), new Vector2(0.09f, 0.03f), 0.02f, Metal);
        pen.Circle(new Vector2(0.38f, 1.02f), 0.035f, accent);
        // Hands follow the sleeves and the blaster, so they cover the cuffs and one hand overlaps
        // the grip.
        for (int side = -1; side <= 1; side += 2)
            pen.Circle(new Vector2(side * 0.34f, 1.11f), 0.055f, skin);

        pen.RoundRect(new Vector2(0f, 0.63f), new Vector2(0.06f, 0.05f), 0.02f, Shade(skin, 0.9f));
        // These pieces precede the head, whose disc hides their lower parts. Style 0 has no case
        // because its strip must lie over the face and is drawn further down.
        switch (hair)
        {
            case 1:
                pen.Circle(new Vector2(0f, 0.17f), 0.08f, accent);
                break;
            case 2:
                pen.Circle(new Vector2(-0.2f, 0.36f), 0.09f, accent);
                pen.Circle(new Vector2(0.2f, 0.36f), 0.09f, accent);
                break;
            case 3:
                pen.Capsule(new Vector2(0f, 0.2f), new Vector2(0f, 0.09f), 0.015f, Shade(accent, 0.8f));
                pen.Circle(new Vector2(0f, 0.07f), 0.04f, accent);
                break;
        }
        // The head is a disc of hair colour with a smaller, lowered face on top. That leaves hair
        // 0.1 thick at the crown and only 0.01 under the chin.
        pen.Circle(new Vector2(0f, 0.4f), 0.215f, accent);
        pen.Ellipse(new Vector2(0f, 0.445f), new Vector2(0.175f, 0.16f), skin);
        if (hair == 0) pen.RoundRect(new Vector2(0.06f, 0.27f), new Vector2(0.2f, 0.03f), 0.03f, Shade(accent, 0.85f));

        for (int side = -1; side <= 1; side += 2)
        {
            var eye = new Vector2(side * 0.068f, 0.43f);
            pen.Circle(eye, 0.042f, Color.White);
            // The offset is not multiplied by side, so both pupils look the same way instead of
            // mirroring each other.
            pen.Circle(eye + new Vector2(0.008f, 0.005f), 0.022f, Ink);
            pen.Circle(eye + new Vector2(0.016f, -0.004f), 0.007f, Color.White);
            pen.Circle(new Vector2(side * 0.12f, 0.5f), 0.03f, Blush);
        }
        // Only the part of the ring below y 0.47 + 0.35 * 0.07 = 0.4945 is kept, since y grows
        // downwards.
        pen.Smile(new Vector2(0f, 0.47f), 0.07f, 0.012f, Ink);
    }

    static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>Fills shapes given in figure units, antialiased from their signed distance, blended over the texture.</summary>
    readonly struct Pen(Texture2D texture, float scale, float originX, float originY)
    {
        public void Circle(Vector2 centre, float radius, Color color) =>
            Fill(centre - new Vector2(radius), centre + new Vector2(radius), color, p => Vector2.Distance(p, centre) - radius);

        /// <summary>
        /// The distance here is relative to the radii, not in figure units. The outline is still
        /// where it reaches zero, but with radii below 1 the soft edge is narrower than on the
        /// other shapes.
        /// </summary>
        public void Ellipse(Vector2 centre, Vector2 radii, Color color) =>
            Fill(centre - radii, centre + radii, color, p => ((p - centre) / radii).Length() - 1f);

        public void RoundRect(Vector2 centre, Vector2 half, float corner, Color color) =>
            Fill(centre - half, centre + half, color, p =>
            {
                // Measures from an inner box shrunk by the corner radius, then takes that radius
                // off again. At the centre of the torso q is (-0.13, -0.20), so the result is
                // -0.13 - 0.09 = -0.22, the distance to the nearest side. The corner must not
                // exceed the smaller half size.
                var q = Vector2.Abs(p - centre) - (half - new Vector2(corner));
                return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
            });

        public void Capsule(Vector2 a, Vector2 b, float radius, Color color) =>
            Fill(Vector2.Min(a, b) - new Vector2(radius), Vector2.Max(a, b) + new Vector2(radius), color, p =>
            {
                var ab = b - a;
                // Finds the nearest point on the segment; clamping gives the round ends. The two
                // ends must differ: equal ones yield NaN, and Fill then paints nothing.
                float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
                return Vector2.Distance(p, a + ab * t) - radius;
            });

        /// <summary>The lower part of a ring: a grin.</summary>
        public void Smile(Vector2 centre, float radius, float halfWidth, Color color) =>
            Fill(centre - new Vector2(radius + halfWidth), centre + new Vector2(radius + halfWidth), color, p =>
                MathF.Max(MathF.Abs(Vector2.Distance(p, centre) - radius) - halfWidth, centre.Y + radius * 0.35f - p.Y));

        void Fill(Vector2 min, Vector2 max, Color color, Func<Vector2, float> distance)
        {
            // The box is widened by a pixel for the soft edge and clipped to the texture. A shape
            // wholly outside leaves an empty range, so the loops do not run.
            int x0 = Math.Max(0, (int)MathF.Floor(originX + min.X * scale) - 1);
            int y0 = Math.Max(0, (int)MathF.Floor(originY + min.Y * scale) - 1);
            int x1 = Math.Min(texture.Width - 1, (int)MathF.Ceiling(originX + max.X * scale) + 1);
            int y1 = Math.Min(texture.Height - 1, (int)MathF.Ceiling(originY + max.Y * scale) + 1);
            var pixels = texture.Pixels;
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    var p = new Vector2((x + 0.5f - originX) / scale, (y + 0.5f - originY) / scale);
                    // Scaling turns the distance into pixels: a pixel centre on the outline gets
                    // coverage 0.5, and one half a pixel inside gets 1. The colour's own alpha
                    // then weakens it.
                    float coverage = Math.Clamp(0.5f - distance(p) * scale, 0f, 1f) * color.A;
                    if (coverage > 0f) Blend(pixels, (y * texture.Width + x) * 4, color, coverage);
                }
        }

        static void Blend(byte[] pixels, int i, Color color, float alpha)
        {
            // What remains visible of the old pixel. Colours are stored without alpha multiplied
            // in, so half coverage on a clear pixel keeps the full colour and stores alpha 128.
            float below = pixels[i + 3] / 255f * (1f - alpha);
            float outAlpha = alpha + below;
            pixels[i] = Channel(color.R, pixels[i], alpha, below, outAlpha);
            pixels[i + 1] = Channel(color.G, pixels[i + 1], alpha, below, outAlpha);
            pixels[i + 2] = Channel(color.B, pixels[i + 2], alpha, below, outAlpha);
            pixels[i + 3] = (byte)MathF.Round(outAlpha * 255f);
        }

        /// <summary>
        /// Dividing by outAlpha undoes the alpha weighting. It cannot be zero here, because Fill
        /// skips pixels without coverage.
        /// </summary>
        static byte Channel(float top, byte under, float alpha, float below, float outAlpha) =>
            (byte)MathF.Round(Math.Clamp((top * alpha + under / 255f * below) / outAlpha, 0f, 1f) * 255f);
    }
}
