using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>A line of text drawn over the scene at a position given as a fraction of the screen (0,0 top left).</summary>
public sealed class ScreenText : Component
{
    public string Text { get; set; } = "";
    public Vector2 Anchor { get; set; } = new(0.5f, 0.1f);

    /// <summary>Height of the letters as a fraction of the screen height.</summary>
    public float Size { get; set; } = 0.08f;
    public Color Color { get; set; } = Color.White;
    public bool Centered { get; set; } = true;

    protected internal override void OnEnable() => RenderWorld.Of(GameObject.World).texts.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(GameObject.World).texts.Remove(this);
}
