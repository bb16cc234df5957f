using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>Removes its object <see cref="timer"/> seconds after its first frame.</summary>
public sealed class DestroyMe : Component
{
    public float timer = 2f;

    protected override void Start() => Invoke(nameof(DestroyMeInTime), timer);

    public void DestroyMeInTime() => Destroy(GameObject);
}
