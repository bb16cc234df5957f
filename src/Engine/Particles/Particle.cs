using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>One live particle. Position and velocity are in the emitter's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;

    /// <summary>Size now: start size times the size-over-life curve.</summary>
    public float Size;

    /// <summary>Colour now: start colour times the colour-over-life gradient.</summary>
    public Color Color;

    /// <summary>Age as a share of the lifetime, 0 at birth and 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
