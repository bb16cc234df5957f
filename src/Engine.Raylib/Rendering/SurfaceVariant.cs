namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// What one build of the surface shader does: sample a main texture, sample paint, light (per vertex when the
/// mesh's faces are flat, since the light is then the same across each face), and which fog (0 off, 1 linear,
/// 2 exponential, 3 exponential squared).
/// </summary>
readonly record struct SurfaceVariant(bool MainTexture, bool Paint, bool Lit, bool FlatFaces, int FogMode)
{
    /// <summary>Lit once per vertex: a lit mesh whose faces are flat.</summary>
    public bool VertexLit => Lit && FlatFaces;

    /// <summary>A dense index over every variant, for a flat table of builds (flat faces matter only when lit).</summary>
    public int Index => (MainTexture ? 1 : 0) + (Paint ? 2 : 0) + (Lit ? 4 : 0) + FogMode * 8 + (VertexLit ? 32 : 0);

    public const int Count = 64;
}
