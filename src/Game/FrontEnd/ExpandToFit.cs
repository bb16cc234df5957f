using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// Keeps a menu canvas at least its reference size on both sides: it scales by the width in windows narrower
/// than the reference's shape (4:3) and by the height in wider ones, so a screen laid out for 1280 x 720 never
/// overlaps itself and only gains room at its edges.
/// </summary>
public sealed class ExpandToFit : Component
{
    Canvas? canvas;

    protected override void Awake() => canvas = GetComponent<Canvas>();

    protected override void Update()
    {
        if (!canvas.IsAlive()) return;
        var screen = GameObject.World.ScreenSize;
        var reference = canvas.ReferenceResolution;
        bool narrower = screen.Width * reference.Y < screen.Height * reference.X;
        canvas.MatchWidthOrHeight = narrower ? 0f : 1f;
    }
}
