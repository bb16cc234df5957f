namespace Chromabrawl.Engine;

/// <summary>
/// A path reaches its destination (Complete), ends at the reachable cell nearest to a destination it cannot
/// reach (Partial), or does not exist because the start or the destination is not on the grid (Invalid).
/// </summary>
public enum NavigationPathStatus { Complete, Partial, Invalid }
