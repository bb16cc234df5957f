using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>Gives its mesh's material a random texture of <see cref="NewMaterials"/> before its first frame; idle with an empty list.</summary>
public sealed class TextureChanger : Component
{
    public Texture2D[] NewMaterials = [];
    public uint seed = 0x7C4Au;

    protected override void Start() => RandomTexture.Give(GameObject, NewMaterials, seed);
}
