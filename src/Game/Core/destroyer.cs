using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>Removes its object <see cref="time"/> seconds after its first frame.</summary>
// The authored name is all lower case.
#pragma warning disable CS8981
public sealed class destroyer : Component
#pragma warning restore CS8981
{
    public float time = 2f;

    protected override void Start() => Destroy(GameObject, time);
}
