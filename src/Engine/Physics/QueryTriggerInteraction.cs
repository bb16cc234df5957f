namespace Chromabrawl.Engine;

/// <summary>Whether a query reports trigger colliders: as the world's setting says, never, or always.</summary>
public enum QueryTriggerInteraction { UseGlobal, Ignore, Collide }
