namespace Chromabrawl.Engine;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh Mesh { get; set; } = Mesh.Primitive(PrimitiveShape.Cube);
    public Material Material { get; set; } = DefaultMaterial;

    /// <summary>Paint drawn over the material, addressed by the mesh's texture coordinates (null: none).</summary>
    public Texture2D? PaintTexture { get; set; }

    public bool Visible { get; set; } = true;

    static readonly Material DefaultMaterial = new("Default", Color.White);

    protected internal override void OnEnable() => RenderWorld.Of(GameObject.World).renderers.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(GameObject.World).renderers.Remove(this);
}
