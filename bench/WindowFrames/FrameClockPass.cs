using Chromabrawl.Engine;
using Chromabrawl.Engine.Raylib;

namespace Chromabrawl.Bench.WindowFrames;

/// <summary>Ticks a <see cref="FrameClock"/> as the last thing the host draws each frame, and on the last frame keeps a snapshot of what was drawn.</summary>
public sealed class FrameClockPass(FrameClock clock, int lastFrame) : IDrawPass
{
    int frames;

    public int Order => int.MaxValue;

    public SceneSnapshot? Snapshot { get; private set; }

    public void Draw(World world)
    {
        clock.Tick();
        if (++frames == lastFrame) Snapshot = SceneSnapshot.Take(world);
    }
}
