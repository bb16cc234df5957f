using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Arcade;

/// <summary>
/// The arcade's paint marks, shared by the hero, its shield and the opponents: each <see cref="doPaint"/> stamps one
/// white shape, picked at random from <see cref="RandomSprites"/>, into the struck object's paint.
/// </summary>
public sealed class ArcadePainter : Component
{
    // The projector stands this far back from the contact, along its own forward axis.
    const float ProjectorBack = 0.6f;

    public Texture2D[] RandomSprites = [];
    public Texture2D? Decal;
    public Color temp = Color.White;
    public uint seed = 0xA2C4u;

    SeededRandom random;

    protected override void Awake() => random = new SeededRandom(seed);

    public void doPaint(GameObject? target, Vector3 point, Quaternion rotation, float size)
    {
        if (!target.IsAlive() || RandomSprites.Length == 0) return;
        Decal = RandomSprites[random.Range(0, RandomSprites.Length)];
        temp = temp.WithAlpha(1f);
        TexturePainter.SetNextColor(temp);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        TexturePainter.Project(Decal, target, point - forward * ProjectorBack, rotation, PaintSize.FromScale(size));
    }
}
