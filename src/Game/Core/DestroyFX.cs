using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>An effect that removes itself 2 s after it appears, or 1.5 s after the hero walks into it, whichever is first.</summary>
public sealed class DestroyFX : Component, ITriggerHandler
{
    public const float Lifetime = 2f;
    public const float AfterHeroEnters = 1.5f;

    protected override void Start() => Destroy(GameObject, Lifetime);

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) Destroy(GameObject, AfterHeroEnters);
    }
}
