namespace Chromabrawl.Engine;

/// <summary>A directional light shining along its object's forward axis.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    protected internal override void OnEnable() => RenderWorld.Of(GameObject.World).lights.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(GameObject.World).lights.Remove(this);
}
