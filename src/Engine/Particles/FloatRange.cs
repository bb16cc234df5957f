namespace Chromabrawl.Engine;

/// <summary>A number picked uniformly between <see cref="Min"/> and <see cref="Max"/>; a plain float converts to a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }

    public static implicit operator FloatRange(float value) => new(value);

    internal float Pick(ref SeededRandom random) => Min == Max ? Min : random.Range(Min, Max);
}
