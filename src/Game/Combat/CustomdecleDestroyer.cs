using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// Removes its object 2 s after it starts: decal and paint-effect copies clean up after themselves. A copy from a
/// <see cref="PelletPool"/> goes back to its pool instead, 2 s after each time it is handed out.
/// </summary>
public sealed class CustomdecleDestroyer : Component
{
    public const float Lifetime = 2f;

    bool begun;

    protected override void OnEnable()
    {
        if (begun) GetComponent<PooledEffect>()?.ReturnAfter(Lifetime);
    }

    protected override void Start()
    {
        begun = true;
        if (GetComponent<PooledEffect>() is { } pooled) pooled.ReturnAfter(Lifetime);
        else Destroy(GameObject, Lifetime);
    }
}
