using Chromabrawl.Engine;
using Chromabrawl.Engine.Raylib;

namespace Chromabrawl.Bench.WindowFrames;

/// <summary>
/// Ticks a <see cref="FrameClock"/> as the last thing the host draws each frame, from the first frame <paramref name="ready"/>
/// allows (every frame when null). After <paramref name="frames"/> ticks it keeps a snapshot of what was drawn and
/// asks the world to quit; a scene that never gets ready is given up after <see cref="MaxWaitFrames"/> frames.
/// </summary>
public sealed class FrameClockPass(FrameClock clock, int frames, Func<bool>? ready = null) : IDrawPass
{
    public const int MaxWaitFrames = 20_000;
    int waited, ticks;

    public int Order => int.MaxValue;

    public SceneSnapshot? Snapshot { get; private set; }

    public void Draw(World world)
    {
        if (ticks == 0 && ready is not null && !ready())
        {
            if (++waited == MaxWaitFrames) world.RequestQuit();
            return;
        }
        clock.Tick();
        if (++ticks < frames) return;
        Snapshot = SceneSnapshot.Take(world);
        world.RequestQuit();
    }
}
