using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>Gives its wall's material a random texture of <see cref="wallmaterials"/> before its first frame; idle with an empty list.</summary>
public sealed class MaterialGetter : Component
{
    public Texture2D[] wallmaterials = [];
    public uint seed = 0x3E91u;

    protected override void Start() => RandomTexture.Give(GameObject, wallmaterials, seed);
}
