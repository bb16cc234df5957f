/*
 * Times ray tests against one sphere mesh, using a ray set that setup builds from a fixed seed so
 * that runs are comparable. One invocation casts the whole set and returns the hit count, which
 * keeps the casts from being optimised away.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Chromabrawl.Engine;

namespace Chromabrawl.Bench.Paint;

/// <summary>Rays at a sphere (about 760 triangles) from all around, through the mesh's bounding volume hierarchy.</summary>
[MemoryDiagnoser]
public class MeshRaycastBenchmark
{
    HeadlessHost host = null!;
    MeshRenderer sphere = null!;
    Ray[] rays = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var go = new GameObject("ball");
        go.Transform.Position = new Vector3(1f, 2f, 3f);
        sphere = go.AddComponent<MeshRenderer>();
        sphere.Mesh = Mesh.Primitive(PrimitiveShape.Sphere);
        var random = new SeededRandom(5);
        // The length has to match OperationsPerInvoke, because the reported time is the
        // invocation's time divided by that number.
        rays = new Ray[256];
        for (int i = 0; i < rays.Length; i++)
        {
            var from = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f)) * 5f + go.Transform.Position;
            // Aim points lie up to 0.6 from the centre on each axis, about 1.04 at a corner, which
            // mixes near misses with hits.
            var aim = go.Transform.Position + new Vector3(random.Range(-0.6f, 0.6f), random.Range(-0.6f, 0.6f), random.Range(-0.6f, 0.6f));
            rays[i] = new Ray(from, aim - from);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>256 rays, hits and misses mixed.</summary>
    [Benchmark(OperationsPerInvoke = 256)]
    public int RaycastSphere()
    {
        int hits = 0;
        foreach (var ray in rays)
            if (MeshRaycast.Raycast(sphere, ray, 100f, out _)) hits++;
        return hits;
    }
}
