using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>A flat picture at its object's position that always turns to face the camera drawing it.</summary>
public sealed class Billboard : Component
{
    public Texture2D? Texture { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height in metres.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    protected internal override void OnEnable() => ParticleSystemWorld.Of(GameObject.World).billboards.Add(this);
    protected internal override void OnDisable() => ParticleSystemWorld.Of(GameObject.World).billboards.Remove(this);
}
