namespace Chromabrawl.Engine;

/// <summary>
/// Colours along 0..1, blended linearly between keys (before the first and after the last key the end
/// colours hold). Immutable, so effects and their copies may share one.
/// </summary>
public sealed class Gradient
{
    readonly float[] times;
    readonly Color[] colors;

    public Gradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        times = sorted.Select(k => k.Time).ToArray();
        colors = sorted.Select(k => k.Color).ToArray();
    }

    public static Gradient Constant(Color color) => new((0f, color));
    public static Gradient Between(Color start, Color end) => new((0f, start), (1f, end));

    public int KeyCount => times.Length;

    public Color Evaluate(float t)
    {
        if (t <= times[0]) return colors[0];
        for (int i = 1; i < times.Length; i++)
            if (t <= times[i])
                return Color.Lerp(colors[i - 1], colors[i], (t - times[i - 1]) / MathF.Max(times[i] - times[i - 1], 1e-6f));
        return colors[^1];
    }
}
