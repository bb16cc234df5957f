using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>Takes its object away <see cref="Seconds"/> of game time after it first runs: screens that end their own display.</summary>
public sealed class TimedRemoval : Component
{
    public float Seconds = 2f;

    protected override void Start() => Destroy(GameObject, Seconds);
}
