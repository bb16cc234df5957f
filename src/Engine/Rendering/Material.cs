namespace Chromabrawl.Engine;

/// <summary>
/// How a surface looks: a colour multiplied with an optional main texture. Materials are shared by
/// reference (copying a template keeps the same material); give a renderer its own to tint it alone.
/// </summary>
public sealed class Material
{
    public Material(string name, Color color, Texture2D? mainTexture = null)
    {
        Name = name;
        Color = color;
        MainTexture = mainTexture;
    }

    public string Name { get; set; }
    public Color Color { get; set; }
    public Texture2D? MainTexture { get; set; }

    /// <summary>How many times the main texture repeats across the mesh's texture coordinates.</summary>
    public System.Numerics.Vector2 TextureScale { get; set; } = System.Numerics.Vector2.One;

    /// <summary>Lit by the scene's light (false draws the colour flat, for glowing or UI-like things).</summary>
    public bool Lit { get; set; } = true;

    public Material Copy(string? name = null) => new(name ?? Name, Color, MainTexture) { TextureScale = TextureScale, Lit = Lit };
}
