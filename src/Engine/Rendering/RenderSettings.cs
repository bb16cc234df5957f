namespace Chromabrawl.Engine;

/// <summary>World-wide look: the ambient light added to every lit surface.</summary>
public sealed class RenderSettings
{
    public Color AmbientColor { get; set; } = new(0.35f, 0.35f, 0.4f);
}
