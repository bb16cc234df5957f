using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>Conversions between window pixels with +Y up (UI transforms) and the pointer's pixels with +Y down.</summary>
internal static class UiLayout
{
    public static UiRect ScreenBounds(ReadOnlySpan<Vector3> worldCorners, int screenHeight)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in worldCorners)
        {
            var p = new Vector2(c.X, screenHeight - c.Y);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return UiRect.FromMinMax(min, max);
    }

    public static Vector2 ToScreen(Vector3 world, int screenHeight) => new(world.X, screenHeight - world.Y);

    public static Vector3 ToWorld(Vector2 screen, int screenHeight) => new(screen.X, screenHeight - screen.Y, 0f);
}
