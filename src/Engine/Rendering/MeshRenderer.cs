namespace Chromabrawl.Engine;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh Mesh { get; set; } = Mesh.Primitive(PrimitiveShape.Cube);
    public Material Material { get; set; } = DefaultMaterial;

    static readonly Material DefaultMaterial = new("Default", Color.White);

    protected internal override void OnEnable() => RenderWorld.Of(GameObject.World).renderers.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(GameObject.World).renderers.Remove(this);
}
