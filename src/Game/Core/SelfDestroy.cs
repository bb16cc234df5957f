using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// Removes its object <see cref="destroyTime"/> seconds after its first frame and tints <see cref="Mat"/> with a
/// random entry of <see cref="ColorArr"/> (left as it is when the list is empty).
/// </summary>
public sealed class SelfDestroy : Component
{
    public float destroyTime = 2f;
    public Material? Mat;
    public Color[] ColorArr = [];
    public uint seed = 0x5E1Fu;

    protected override void Start()
    {
        Destroy(GameObject, destroyTime);
        if (Mat is null || ColorArr.Length == 0) return;
        // Copies of one template share the seed; where each appears tells them apart.
        var at = Transform.Position;
        uint place = (uint)BitConverter.SingleToInt32Bits(at.X) * 73856093u ^ (uint)BitConverter.SingleToInt32Bits(at.Z) * 83492791u;
        var random = new SeededRandom(seed ^ place);
        Mat.Color = ColorArr[random.Range(0, ColorArr.Length)];
    }
}
