namespace Chromabrawl.Engine;

/// <summary>The running world's painter state: the colour the next decals are tinted with.</summary>
public sealed class PaintWorld : WorldSystem
{
    public Color NextColor { get; set; } = Color.White;

    public static PaintWorld Of(World world) => world.GetOrAddSystem<PaintWorld>();
}
