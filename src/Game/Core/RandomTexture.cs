using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// The pick behind the texture switchers of props and walls: the object's mesh takes its own copy of its material
/// with one texture of the list, drawn from a seed mixed with the object, so copies of one template differ.
/// </summary>
public static class RandomTexture
{
    public static void Give(GameObject target, Texture2D[] textures, uint seed)
    {
        if (textures.Length == 0 || target.GetComponent<MeshRenderer>() is not { } renderer) return;
        var random = new SeededRandom(seed ^ (uint)target.GetHashCode());
        renderer.Material = renderer.Material.Copy();
        renderer.Material.MainTexture = textures[random.Range(0, textures.Length)];
    }
}
