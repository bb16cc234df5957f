using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// Textures made in code (the game ships no image files): checkers, stripes, tileable value noise,
/// gradients, a soft round dot for particles and seeded paint splats. The same arguments always give the
/// same pixels. Patterns that repeat (checker, stripes, noise) tile seamlessly.
/// </summary>
public static class ProceduralTextures
{
    public static Texture2D Checker(int size, int cells, Color a, Color b)
    {
        var texture = new Texture2D(size, size, "checker");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                Put(texture, x, y, ((x * cells / size) + (y * cells / size)) % 2 == 0 ? a : b);
        texture.Smooth = false;
        texture.MarkChanged();
        return texture;
    }

    /// <summary>Equal bands of two colours, across x (vertical bands) or across y (horizontal bands).</summary>
    public static Texture2D Stripes(int size, int stripes, Color a, Color b, bool vertical = true)
    {
        var texture = new Texture2D(size, size, "stripes");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                Put(texture, x, y, ((vertical ? x : y) * stripes * 2 / size) % 2 == 0 ? a : b);
        texture.MarkChanged();
        return texture;
    }

    /// <summary>
    /// Fractal value noise between two colours: <paramref name="octaves"/> layers, the first with
    /// <paramref name="cells"/> lattice cells across, each next one twice as fine and half as strong.
    /// </summary>
    public static Texture2D Noise(int size, int seed, Color low, Color high, int cells = 8, int octaves = 4)
    {
        if (cells < 1 || octaves < 1) throw new ArgumentOutOfRangeException(nameof(cells), "Noise needs at least one cell and one octave.");
        var texture = new Texture2D(size, size, "noise");
        float norm = 0f;
        for (int o = 0, amp = 1; o < octaves; o++, amp *= 2) norm += 1f / amp;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float value = 0f, amplitude = 1f;
                for (int o = 0; o < octaves; o++)
                {
                    int period = cells << o;
                    value += amplitude * ValueNoise((x + 0.5f) / size * period, (y + 0.5f) / size * period, period, (uint)seed + (uint)o * 7919u);
                    amplitude *= 0.5f;
                }
                Put(texture, x, y, Color.Lerp(low, high, value / norm));
            }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>A gradient from top to bottom (vertical) or left to right.</summary>
    public static Texture2D Gradient(int width, int height, Gradient gradient, bool vertical = true)
    {
        var texture = new Texture2D(width, height, "gradient") { Repeat = false };
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                Put(texture, x, y, gradient.Evaluate(vertical ? (y + 0.5f) / height : (x + 0.5f) / width));
        texture.MarkChanged();
        return texture;
    }

    /// <summary>A white disc whose alpha falls smoothly from the centre to the rim (particles, glows).</summary>
    public static Texture2D SoftDot(int size)
    {
        var texture = new Texture2D(size, size, "soft dot") { Repeat = false };
        float half = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt(Sq((x + 0.5f - half) / half) + Sq((y + 0.5f - half) / half));
                float a = MathX.Clamp01(1f - d);
                Put(texture, x, y, Color.White.WithAlpha(a * a * (3f - 2f * a)));
            }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>
    /// A white paint splat on transparency, seeded: a wobbly round blob, drips running out of it and a few
    /// loose droplets, with a soft one-pixel rim. Tint it when projecting. Fits inside the square.
    /// </summary>
    public static Texture2D Splat(int size, int seed)
    {
        var random = new SeededRandom((uint)seed);
        const int Harmonics = 5;
        Span<float> amplitude = stackalloc float[Harmonics];
        Span<float> phase = stackalloc float[Harmonics];
        for (int k = 0; k < Harmonics; k++)
        {
            amplitude[k] = random.Range(0.02f, 0.09f) / (1f + k * 0.4f);
            phase[k] = random.Range(0f, MathF.Tau);
        }
        float radius = random.Range(0.26f, 0.3f);

        int dripCount = random.Range(3, 7);
        Span<Vector2> dripEnd = stackalloc Vector2[dripCount];
        Span<float> dripWidth = stackalloc float[dripCount];
        for (int i = 0; i < dripCount; i++)
        {
            float angle = random.Range(0f, MathF.Tau);
            float length = random.Range(radius * 1.3f, 0.47f);
            dripEnd[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length;
            dripWidth[i] = random.Range(0.03f, 0.06f);
        }
        int dropCount = random.Range(2, 6);
        Span<Vector3> drops = stackalloc Vector3[dropCount];
        for (int i = 0; i < dropCount; i++)
        {
            float angle = random.Range(0f, MathF.Tau);
            float distance = random.Range(radius * 1.3f, 0.44f);
            drops[i] = new Vector3(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance, random.Range(0.015f, 0.035f));
        }

        var texture = new Texture2D(size, size, "splat " + seed) { Repeat = false };
        float pixel = 1f / size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) * pixel - 0.5f, (y + 0.5f) * pixel - 0.5f);
                float angle = MathF.Atan2(p.Y, p.X);
                float wobble = 1f;
                for (int k = 0; k < Harmonics; k++) wobble += amplitude[k] * MathF.Sin((k + 2) * angle + phase[k]);
                // Signed distance (negative inside), the smallest over all parts.
                float distance = p.Length() - radius * wobble;
                for (int i = 0; i < dripCount; i++)
                {
                    float along = MathX.Clamp01(Vector2.Dot(p, dripEnd[i]) / dripEnd[i].LengthSquared());
                    // Drips thin out, then end in a round bead.
                    float width = dripWidth[i] * (1f - 0.45f * along) + (along > 0.92f ? dripWidth[i] * 0.35f : 0f);
                    distance = MathF.Min(distance, Vector2.Distance(p, dripEnd[i] * along) - width);
                }
                for (int i = 0; i < dropCount; i++)
                    distance = MathF.Min(distance, Vector2.Distance(p, new Vector2(drops[i].X, drops[i].Y)) - drops[i].Z);
                Put(texture, x, y, Color.White.WithAlpha(MathX.Clamp01(0.5f - distance / pixel)));
            }
        texture.MarkChanged();
        return texture;
    }

    // Bilinear value noise with smooth interpolation on a lattice that wraps every `period` cells.
    static float ValueNoise(float x, float y, int period, uint seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float a = Lattice(x0, y0, period, seed), b = Lattice(x0 + 1, y0, period, seed);
        float c = Lattice(x0, y0 + 1, period, seed), d = Lattice(x0 + 1, y0 + 1, period, seed);
        return MathX.LerpUnclamped(MathX.LerpUnclamped(a, b, fx), MathX.LerpUnclamped(c, d, fx), fy);
    }

    static float Lattice(int x, int y, int period, uint seed)
    {
        uint wx = (uint)(((x % period) + period) % period), wy = (uint)(((y % period) + period) % period);
        return SeededRandom.Hash(wx * 73856093u ^ wy * 19349663u ^ SeededRandom.Hash(seed)) * (1f / uint.MaxValue);
    }

    static float Sq(float v) => v * v;

    static void Put(Texture2D texture, int x, int y, Color color)
    {
        int i = (y * texture.Width + x) * 4;
        var px = texture.Pixels;
        px[i] = color.R8;
        px[i + 1] = color.G8;
        px[i + 2] = color.B8;
        px[i + 3] = color.A8;
    }
}
