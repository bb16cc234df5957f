using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>Keeps its object (a camera) looking at <see cref="Soldier"/>.</summary>
public sealed class lockCam : Component
{
    public GameObject? Soldier;

    protected override void Update()
    {
        if (Soldier.IsAlive()) Transform.LookAt(Soldier.Transform.Position);
    }
}
