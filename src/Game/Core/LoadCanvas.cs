using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>Makes a copy of its canvas template (<see cref="Canvas"/>) before its first frame.</summary>
public sealed class LoadCanvas : Component
{
    public GameObject? Canvas;

    protected override void Start()
    {
        if (Canvas.IsAlive()) Instantiate(Canvas);
    }
}
