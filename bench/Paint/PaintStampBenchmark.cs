/*
 * Times the projection of one splat texture onto two kinds of target, a scaled plane and a crate,
 * at each Size. Setup builds both targets and the texture once, so a benchmark call covers only
 * the projection, and repeated calls stamp the same spot.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Chromabrawl.Engine;

namespace Chromabrawl.Bench.Paint;

/// <summary>One decal projected onto a floor and onto a crate: the cost of a pellet's paint mark.</summary>
[MemoryDiagnoser]
public class PaintStampBenchmark
{
    HeadlessHost host = null!;
    GameObject floor = null!, crate = null!;
    Texture2D splat = null!;
    /// <summary>
    /// The up hint is Z because the view direction runs along Y, and a parallel up vector would
    /// leave the roll undefined.
    /// </summary>
    readonly Quaternion down = MathX.LookRotation(-Vector3.UnitY, Vector3.UnitZ);

    [Params(0.3f, 1f)]
    public float Size { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        floor = new GameObject("floor");
        floor.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        floor.AddComponent<MeshRenderer>().Mesh = Mesh.Primitive(PrimitiveShape.Plane);
        crate = new GameObject("crate");
        crate.Transform.Position = new Vector3(0f, 0f, 30f);
        crate.AddComponent<MeshRenderer>();
        splat = ProceduralTextures.Splat(128, 1);
        TexturePainter.SetNextColor(Color.Red);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public bool StampOnFloor() => TexturePainter.Project(splat, floor, new Vector3(1.3f, 2f, -2.7f), down, new PaintSize(Size));

    /// <summary>
    /// Starts at z = 27, three units short of the crate's centre at z = 30, and looks along +Z.
    /// </summary>
    [Benchmark]
    public bool StampOnCrate() => TexturePainter.Project(splat, crate, new Vector3(0.1f, 0.1f, 27f), Quaternion.Identity, new PaintSize(Size));
}
