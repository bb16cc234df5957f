using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat;

/// <summary>The decal size attached to a picture of the decal picker; its scaler reads it from the picture it selects.</summary>
public sealed class DecalProperties : Component
{
    public float size = 2f;
}
