using Chromabrawl.Engine;

namespace Chromabrawl.Game;

/// <summary>Removes its object 2 s after it starts: decal and paint-effect copies clean up after themselves.</summary>
public sealed class CustomdecleDestroyer : Component
{
    public const float Lifetime = 2f;

    protected override void Start() => Destroy(GameObject, Lifetime);
}
