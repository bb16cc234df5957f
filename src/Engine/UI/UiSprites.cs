using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// Icons and panel shapes drawn in code, so screens need no image files: coin, pellet, star, heart, lock, arrows,
/// gear, circles and rounded panels. Each is rendered once per size (anti-aliased by supersampling) and shared.
/// White shapes (circle, rounded panel, arrows, lock, gear) take the image's tint; coin, pellet, star and heart
/// carry their own colours.
/// </summary>
public static class UiSprites
{
    static readonly Dictionary<(string, int, int, int), Texture2D> Cache = [];
    static readonly Color Gold = Color.FromHex("#F6C431");
    static readonly Color DeepGold = Color.FromHex("#C98A12");

    public static Texture2D White => Get("white", 4, 4, 0, static (_, _) => Color.White);

    public static Texture2D Circle(int size = 64) => Get("circle", size, size, 0, static (x, y) => x * x + y * y <= 1f ? Color.White : Color.Clear);

    /// <summary>A white panel with rounded corners (radius in pixels of the texture).</summary>
    public static Texture2D RoundedPanel(int width = 96, int height = 96, int radius = 24) =>
        Get("panel", width, height, radius, (x, y) =>
        {
            // Back to pixels: the shape function works in [-1, 1] on each axis.
            float px = (x + 1f) / 2f * width, py = (y + 1f) / 2f * height;
            float dx = MathF.Max(MathF.Max(radius - px, px - (width - radius)), 0f);
            float dy = MathF.Max(MathF.Max(radius - py, py - (height - radius)), 0f);
            return dx * dx + dy * dy <= radius * radius ? Color.White : Color.Clear;
        });

    public static Texture2D Coin(int size = 64) => Get("coin", size, size, 0, static (x, y) =>
    {
        float r = MathF.Sqrt(x * x + y * y);
        if (r > 1f) return Color.Clear;
        if (r > 0.86f || r > 0.62f && r < 0.7f) return DeepGold;
        // A raised bar in the middle, lit from the upper left.
        if (MathF.Abs(x) < 0.12f && MathF.Abs(y) < 0.42f) return DeepGold;
        return Color.Lerp(Gold, Color.White, MathX.Clamp01(0.35f - (x - y) * 0.3f));
    });

    public static Texture2D Pellet(int size = 64) => Get("pellet", size, size, 0, static (x, y) =>
    {
        float r2 = x * x + y * y;
        if (r2 > 1f) return Color.Clear;
        float light = MathX.Clamp01(1f - MathF.Sqrt((x + 0.35f) * (x + 0.35f) + (y - 0.35f) * (y - 0.35f)));
        return Color.Lerp(Color.FromHex("#1E9BE8"), Color.White, light * light * 0.8f);
    });

    public static Texture2D Star(int size = 64) => Get("star", size, size, 0, static (x, y) =>
        InsideStar(x, y) ? Color.Lerp(Gold, Color.White, MathX.Clamp01(y * 0.4f)) : Color.Clear);

    public static Texture2D Heart(int size = 64) => Get("heart", size, size, 0, static (x, y) =>
    {
        float hx = x * 1.2f, hy = y * 1.25f + 0.2f;
        float a = hx * hx + hy * hy - 1f;
        return a * a * a - hx * hx * hy * hy * hy <= 0f ? Color.FromHex("#E8344E") : Color.Clear;
    });

    public static Texture2D Lock(int size = 64) => Get("lock", size, size, 0, static (x, y) =>
    {
        bool body = MathF.Abs(x) <= 0.7f && y <= 0.1f && y >= -0.95f;
        float sy = y - 0.1f, ring = MathF.Sqrt(x * x + sy * sy);
        bool shackle = ring <= 0.55f && ring >= 0.33f && y >= 0.1f || MathF.Abs(x) >= 0.33f && MathF.Abs(x) <= 0.55f && y >= 0f && y <= 0.1f;
        bool keyhole = x * x + (y + 0.35f) * (y + 0.35f) <= 0.03f || MathF.Abs(x) < 0.06f && y < -0.35f && y > -0.7f;
        return (body && !keyhole) || shackle ? Color.White : Color.Clear;
    });

    public static Texture2D Arrow(ArrowDirection direction, int size = 64) => Get("arrow", size, size, (int)direction, (x, y) =>
    {
        // Drawn pointing right, then turned by swapping axes.
        (float u, float v) = direction switch
        {
            ArrowDirection.Right => (x, y),
            ArrowDirection.Left => (-x, y),
            ArrowDirection.Up => (y, x),
            _ => (-y, x),
        };
        bool head = u >= 0f && u <= 0.9f && MathF.Abs(v) <= (0.9f - u) * 0.9f;
        bool shaft = u >= -0.85f && u < 0.05f && MathF.Abs(v) <= 0.28f;
        return head || shaft ? Color.White : Color.Clear;
    });

    public static Texture2D Gear(int size = 64, int teeth = 8) => Get("gear", size, size, teeth, (x, y) =>
    {
        float r = MathF.Sqrt(x * x + y * y);
        float angle = MathF.Atan2(y, x);
        bool tooth = MathF.Cos(angle * teeth) > 0.2f;
        float outer = tooth ? 0.98f : 0.76f;
        return r <= outer && r >= 0.3f ? Color.White : Color.Clear;
    });

    static bool InsideStar(float x, float y)
    {
        // Five outer points at radius 1, five inner at 0.45, first point straight up.
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = MathF.PI / 2f + i * MathF.PI / 5f;
            float radius = i % 2 == 0 ? 1f : 0.45f;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 1f - 0.05f) * radius;
        }
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>
    /// A square picture of the caller's own, drawn once per kind and size from a shape function over [-1, 1]
    /// (+Y up) that gives the colour at a point; shared like the built-in ones. Kinds must be unique names.
    /// </summary>
    public static Texture2D Shape(string kind, int size, Func<float, float, Color> shade) => Get("shape:" + kind, size, size, 0, shade);

    static Texture2D Get(string kind, int width, int height, int variant, Func<float, float, Color> shade)
    {
        var key = (kind, width, height, variant);
        lock (Cache)
        {
            if (Cache.TryGetValue(key, out var cached)) return cached;
            var texture = Render(kind, width, height, shade);
            Cache[key] = texture;
            return texture;
        }
    }

    /// <summary>Samples the shape 3 x 3 times per pixel in [-1, 1] coordinates (+Y up) and averages by coverage.</summary>
    static Texture2D Render(string kind, int width, int height, Func<float, float, Color> shade)
    {
        const int Samples = 3;
        var texture = new Texture2D(width, height, "ui-" + kind) { Repeat = false };
        var pixels = texture.Pixels;
        for (int py = 0; py < height; py++)
        {
            for (int px = 0; px < width; px++)
            {
                float r = 0f, g = 0f, b = 0f, a = 0f;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        float x = (px + (sx + 0.5f) / Samples) / width * 2f - 1f;
                        float y = 1f - (py + (sy + 0.5f) / Samples) / height * 2f;
                        var c = shade(x, y);
                        r += c.R * c.A;
                        g += c.G * c.A;
                        b += c.B * c.A;
                        a += c.A;
                    }
                }
                int i = (py * width + px) * 4;
                var mixed = a > 0f ? new Color(r / a, g / a, b / a, a / (Samples * Samples)) : Color.Clear;
                pixels[i] = mixed.R8;
                pixels[i + 1] = mixed.G8;
                pixels[i + 2] = mixed.B8;
                pixels[i + 3] = mixed.A8;
            }
        }
        texture.MarkChanged();
        return texture;
    }
}
