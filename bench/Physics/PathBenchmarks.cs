using System.Numerics;
using BenchmarkDotNet.Attributes;
using Chromabrawl.Engine;

namespace Chromabrawl.Bench.Physics;

/// <summary>A* with string pulling corner to corner across a 100 x 100 cell grid: open, and with six staggered walls.</summary>
[MemoryDiagnoser]
public class PathBenchmarks
{
    HeadlessHost host = null!;
    NavigationGrid grid = null!;
    readonly NavigationPath path = new();

    [Params(0, 6)]
    public int Walls;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var floor = new GameObject("floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(50, 1, 50);
        // Walls across the floor, each leaving a gap at alternate ends, so the path zig-zags.
        for (int i = 0; i < Walls; i++)
        {
            var wall = new GameObject("wall" + i);
            float z = -20 + i * 8;
            wall.Transform.Position = new Vector3(i % 2 == 0 ? -4 : 4, 1, z);
            wall.AddComponent<BoxCollider>().Size = new Vector3(42, 2, 1);
        }
        grid = NavigationGrid.Bake(new NavigationBakeSettings { CellSize = 0.5f, AgentRadius = 0.5f });
        if (grid.Width != 100 || grid.Depth != 100) throw new InvalidOperationException($"Grid is {grid.Width} x {grid.Depth}.");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int FindPathAcross()
    {
        grid.FindPath(new Vector3(-23, 0, -23), new Vector3(23, 0, 23), path);
        return path.Corners.Count;
    }
}
