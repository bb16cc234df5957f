/*
 * Times three kinds of physics cast against one static arena that setup fills from a fixed seed.
 * Each benchmark call takes the next of 64 prepared origin and direction pairs, so the result
 * averages over many views rather than one lucky or costly ray. The counter behind that choice is
 * shared by the benchmark methods.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Chromabrawl.Engine;
using P = Chromabrawl.Engine.Physics;

namespace Chromabrawl.Bench.Physics;

/// <summary>Casts against an arena of 500 mixed colliders (boxes, spheres, capsules) on a 100 x 100 m floor.</summary>
[MemoryDiagnoser]
public class QueryBenchmarks
{
    HeadlessHost host = null!;
    readonly Vector3[] origins = new Vector3[64];
    readonly Vector3[] directions = new Vector3[64];
    readonly RaycastHit[] buffer = new RaycastHit[32];
    int next;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var random = new Random(7);
        // Gives -45 to 45, so prop centres stay at least 5 m inside the floor's edges at 50.
        float Coord() => (float)(random.NextDouble() * 90 - 45);
        var floor = new GameObject("floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(100, 1, 100);
        // 499 props and the floor make 500 colliders; i % 3 splits the props into 167 boxes, 166
        // spheres and 166 capsules.
        for (int i = 0; i < 499; i++)
        {
            var go = new GameObject("prop" + i);
            go.Transform.Position = new Vector3(Coord(), (float)random.NextDouble() * 3, Coord());
            go.Transform.EulerAngles = new Vector3(0, (float)random.NextDouble() * 360, 0);
            switch (i % 3)
            {
                case 0: go.AddComponent<BoxCollider>().Size = new Vector3(1 + (float)random.NextDouble() * 2, 2, 1); break;
                case 1: go.AddComponent<SphereCollider>().Radius = 0.5f; break;
                default: go.AddComponent<CapsuleCollider>(); break;
            }
        }
        for (int i = 0; i < origins.Length; i++)
        {
            origins[i] = new Vector3(Coord(), 1.2f, Coord());
            // The constant downward part keeps the vector from being zero, so Normalize has a
            // length to divide by.
            var d = new Vector3((float)random.NextDouble() - 0.5f, -0.05f, (float)random.NextDouble() - 0.5f);
            directions[i] = Vector3.Normalize(d);
        }
        host.RunFrames(1);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public bool Raycast()
    {
        // The mask wraps the index to 0..63, so call 64 reuses pair 0; it also stays in range once
        // the counter overflows to negative values. It must change with the array length.
        int i = next++ & 63;
        return P.Raycast(origins[i], directions[i], out _, 60f);
    }

    [Benchmark]
    public int SphereCastAll()
    {
        int i = next++ & 63;
        return P.SphereCastAll(origins[i], 0.3f, directions[i], 60f).Length;
    }

    [Benchmark]
    public int SphereCastNonAlloc()
    {
        int i = next++ & 63;
        // Reuses one 32-entry buffer, so no result array is needed per call, unlike SphereCastAll.
        return P.SphereCastNonAlloc(origins[i], 0.3f, directions[i], buffer, 60f);
    }
}
