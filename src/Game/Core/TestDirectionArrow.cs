using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// A screen-edge arrow: every frame while <see cref="Target"/> is set, <see cref="pointer"/> turns toward the
/// target's point on screen and sits at that point, held <see cref="borderSize"/> pixels inside the window's edges.
/// A target behind the camera projects mirrored, so its point is turned back through the screen's centre first;
/// the arrow then points the way the player has to turn instead of away from it.
/// </summary>
public sealed class TestDirectionArrow : Component
{
    public float borderSize = 100f;
    public RectTransform? pointer;
    public GameObject? Target;
    public Canvas? canvas;

    protected override void LateUpdate()
    {
        if (!Target.IsAlive() || !pointer.IsAlive() || Camera.Main is not { } view) return;
        var size = GameObject.World.ScreenSize;
        var screen = view.WorldToScreenPoint(Target.Transform.Position);
        // Window pixels with +Y up, as the canvas lays out.
        var point = new Vector2(screen.X, size.Height - screen.Y);
        if (screen.Z < 0f) point = new Vector2(size.Width, size.Height) - point;
        float scale = canvas.IsAlive() ? canvas.ScaleFactor : 1f;
        var from = pointer.CanvasPosition * scale;
        float angle = MathF.Atan2(point.Y - from.Y, point.X - from.X) * MathX.Rad2Deg;
        pointer.Transform.LocalRotation = MathX.Euler(0f, 0f, angle);
        var edge = new Vector2(MathF.Min(borderSize, size.Width / 2f), MathF.Min(borderSize, size.Height / 2f));
        var held = Vector2.Clamp(point, edge, new Vector2(size.Width, size.Height) - edge);
        pointer.CanvasPosition = held / scale;
    }
}
