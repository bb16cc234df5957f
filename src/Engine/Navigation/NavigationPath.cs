using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// A path as corner points from the start to the end; reusable, so finding a path allocates nothing once warm.
/// Each agent owns its own: a copied agent gets a copy, never its original's.
/// </summary>
[CopiedWithTemplate]
public sealed class NavigationPath
{
    internal readonly List<Vector3> corners = [];

    public IReadOnlyList<Vector3> Corners => corners;
    public NavigationPathStatus Status { get; internal set; } = NavigationPathStatus.Invalid;

    /// <summary>Length along the corners.</summary>
    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < corners.Count; i++) length += Vector3.Distance(corners[i - 1], corners[i]);
            return length;
        }
    }

    public void Clear()
    {
        corners.Clear();
        Status = NavigationPathStatus.Invalid;
    }
}
