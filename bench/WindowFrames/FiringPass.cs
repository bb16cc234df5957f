using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Engine.Raylib;

namespace Chromabrawl.Bench.WindowFrames;

/// <summary>
/// Keeps the sandbox firing: a tap of Space every <paramref name="interval"/> seconds of game time with the
/// pointer sweeping a Lissajous path over the arena, so balls land on the floor, the walls and the cover all
/// the while and splats pile up. Changes reach the world at its next frame, as a player's would.
/// </summary>
public sealed class FiringPass(ScriptedInput input, float interval) : IDrawPass
{
    float next;

    public int Order => int.MaxValue - 1;

    public void Draw(World world)
    {
        float now = world.Time.Time;
        var screen = world.ScreenSize;
        input.MovePointer(new Vector2(
            screen.Width * (0.5f + 0.42f * MathF.Sin(now * 0.9f)),
            screen.Height * (0.62f + 0.3f * MathF.Sin(now * 1.7f + 0.5f))));
        if (now < next) return;
        next = now + interval;
        input.Tap(Key.Space);
    }
}
