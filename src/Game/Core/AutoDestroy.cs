using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>Removes its object <see cref="time"/> seconds after it is enabled; with no time set, on the next frame.</summary>
public sealed class AutoDestroy : Component
{
    public float time;

    protected override void OnEnable() => Invoke(nameof(destoryme), time);

    public void destoryme() => Destroy(GameObject);
}
