namespace Chromabrawl.Engine;

/// <summary>
/// Numbers along 0..1, interpolated linearly between keys (the end values hold outside them). Immutable,
/// so effects and their copies may share one.
/// </summary>
public sealed class Curve
{
    readonly float[] times;
    readonly float[] values;

    public Curve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        times = sorted.Select(k => k.Time).ToArray();
        values = sorted.Select(k => k.Value).ToArray();
    }

    public static Curve Constant(float value) => new((0f, value));
    public static Curve Linear(float start, float end) => new((0f, start), (1f, end));

    public float Evaluate(float t)
    {
        if (t <= times[0]) return values[0];
        for (int i = 1; i < times.Length; i++)
            if (t <= times[i])
                return MathX.LerpUnclamped(values[i - 1], values[i], (t - times[i - 1]) / MathF.Max(times[i] - times[i - 1], 1e-6f));
        return values[^1];
    }
}
