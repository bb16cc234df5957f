namespace Chromabrawl.Engine;

/// <summary>
/// A small deterministic generator (xorshift32 over a hashed seed) for procedural content and effects:
/// the same seed gives the same sequence on every machine, and drawing numbers allocates nothing.
/// </summary>
public struct SeededRandom
{
    uint state;

    public SeededRandom(uint seed) => state = Hash(seed) | 1u;

    /// <summary>The next number in [0, 1).</summary>
    public float NextFloat()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>An integer in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextFloat() * (max - min));

    /// <summary>Mixes the bits of a number (a stateless hash for lattices and seeds).</summary>
    public static uint Hash(uint x)
    {
        x ^= x >> 16;
        x *= 0x7feb352dU;
        x ^= x >> 15;
        x *= 0x846ca68bU;
        x ^= x >> 16;
        return x;
    }
}
