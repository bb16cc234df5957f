namespace Chromabrawl.Engine.Raylib;

/// <summary>What one build of the surface shader does: sample a main texture, sample paint, light, and which fog (0 off, 1 linear, 2 exponential, 3 exponential squared).</summary>
readonly record struct SurfaceVariant(bool MainTexture, bool Paint, bool Lit, int FogMode)
{
    /// <summary>A dense index over every variant, for a flat table of builds.</summary>
    public int Index => (MainTexture ? 1 : 0) + (Paint ? 2 : 0) + (Lit ? 4 : 0) + FogMode * 8;

    public const int Count = 32;
}
