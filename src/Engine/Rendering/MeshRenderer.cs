namespace Chromabrawl.Engine;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh Mesh { get; set; } = Mesh.Primitive(PrimitiveShape.Cube);
    public Material Material { get; set; } = DefaultMaterial;

    PaintLayer? paintLayer;
    Texture2D? paintTexture;

    /// <summary>
    /// Paint drawn over the material, addressed by the mesh's <see cref="Mesh.PaintUvs"/> (null: none), sampled
    /// from its full-size image (its mipmaps, if any, are not used). Set by the paint layer once something is
    /// painted; setting it by hand replaces (and drops) the layer.
    /// </summary>
    public Texture2D? PaintTexture
    {
        get => paintLayer?.Texture ?? paintTexture;
        set
        {
            paintLayer = null;
            paintTexture = value;
        }
    }

    /// <summary>The paint this renderer owns, or null before anything was painted on it.</summary>
    public PaintLayer? PaintLayer => paintLayer;

    /// <summary>The renderer's paint layer, made on first use (painting onto a texture already set, if any).</summary>
    public PaintLayer GetOrCreatePaintLayer() => paintLayer ??= paintTexture is { } existing ? new PaintLayer(existing) : new PaintLayer(this);

    public bool Visible { get; set; } = true;

    static readonly Material DefaultMaterial = new("Default", Color.White);

    protected internal override void OnEnable() => RenderWorld.Of(GameObject.World).renderers.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(GameObject.World).renderers.Remove(this);
}
