namespace Chromabrawl.Engine;

/// <summary>The frame a virtual camera's follow offset is given in.</summary>
public enum FollowSpace
{
    /// <summary>World axes: the camera keeps its bearing however the target turns.</summary>
    World,

    /// <summary>Turned with the target's heading only (stays level when the target tilts).</summary>
    TargetYaw,

    /// <summary>Turned with the target's full rotation.</summary>
    Target,
}
