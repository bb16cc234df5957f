using Chromabrawl.Engine;

namespace Chromabrawl.Kit;

/// <summary>
/// The shape of a primitive-built figure as factors of the standard one (all 1): <see cref="Stature"/> scales
/// the whole body, <see cref="Girth"/> the width and depth of the trunk, <see cref="Shoulders"/> the chest's
/// width over the hips', <see cref="LegLength"/> and <see cref="TorsoLength"/> those parts' lengths,
/// <see cref="HeadSize"/> the head and <see cref="LimbThickness"/> arms, legs and hands. The gun is never scaled,
/// so every figure holds guns of the same size.
/// </summary>
public readonly record struct BodyProportions
{
    public static readonly BodyProportions Standard = new();

    public BodyProportions() { }

    public float Stature { get; init; } = 1f;
    public float Girth { get; init; } = 1f;
    public float Shoulders { get; init; } = 1f;
    public float LegLength { get; init; } = 1f;
    public float TorsoLength { get; init; } = 1f;
    public float HeadSize { get; init; } = 1f;
    public float LimbThickness { get; init; } = 1f;

    /// <summary>Height of the hip joint above the soles (0.95 for the standard figure).</summary>
    public float HipHeight => (0.84f * LegLength + 0.11f) * Stature;

    /// <summary>Height of the top of the head above the soles (about 1.94 for the standard figure).</summary>
    public float HeadTop => HipHeight + (0.1f + 0.5f * TorsoLength + 0.08f + 0.31f * HeadSize) * Stature;

    /// <summary>Throws when a factor is not a positive number (a default-constructed value has zeros).</summary>
    public void Validate()
    {
        Check(Stature, nameof(Stature));
        Check(Girth, nameof(Girth));
        Check(Shoulders, nameof(Shoulders));
        Check(LegLength, nameof(LegLength));
        Check(TorsoLength, nameof(TorsoLength));
        Check(HeadSize, nameof(HeadSize));
        Check(LimbThickness, nameof(LimbThickness));
    }

    static void Check(float factor, string name)
    {
        if (!(factor > 0f) || float.IsInfinity(factor))
            throw new ArgumentOutOfRangeException(name, factor, $"Body proportion {name} must be a positive number.");
    }
}
