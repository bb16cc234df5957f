namespace Chromabrawl.Engine;

/// <summary>World-wide look: ambient light, fog and the sky drawn behind everything.</summary>
public sealed class RenderSettings
{
    public Color AmbientColor { get; set; } = new(0.35f, 0.35f, 0.4f);
    public Fog Fog { get; } = new();

    /// <summary>Drawn where a camera that clears to the sky sees nothing; null clears to the camera's colour.</summary>
    public Skybox? Skybox { get; set; }
}

public enum FogMode { Linear, Exponential, ExponentialSquared }

/// <summary>Distance fog blended over lit surfaces.</summary>
public sealed class Fog
{
    public bool Enabled { get; set; }
    public Color Color { get; set; } = new(0.5f, 0.5f, 0.5f);
    public FogMode Mode { get; set; } = FogMode.ExponentialSquared;
    public float Density { get; set; } = 0.01f;
    public float Start { get; set; }
    public float End { get; set; } = 300f;
}

/// <summary>
/// A sky of colours: a vertical gradient (top, horizon, bottom), or, when <see cref="Faces"/> is set, one
/// colour per cube face in the order +X, -X, +Y, -Y, +Z, -Z.
/// </summary>
public sealed class Skybox
{
    public Color Top { get; set; } = new(0.25f, 0.45f, 0.85f);
    public Color Horizon { get; set; } = new(0.75f, 0.85f, 0.95f);
    public Color Bottom { get; set; } = new(0.35f, 0.33f, 0.3f);
    public Color[]? Faces { get; set; }
}
