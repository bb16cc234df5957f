namespace Chromabrawl.Engine;

/// <summary>A small seeded generator (xorshift) so synthesised noise is the same on every machine and runtime.</summary>
internal struct SynthRandom
{
    uint state;

    public SynthRandom(int seed) => state = (uint)seed * 2654435761u ^ 0x9E3779B9u | 1u;

    /// <summary>A value in [-1, 1).</summary>
    public float NextSigned()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / (1 << 24)) - 1f;
    }
}
