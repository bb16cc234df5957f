using Chromabrawl.Engine;

namespace Chromabrawl.Kit;

/// <summary>
/// A patrol route: the ordered points <see cref="wayPoints"/> an opponent walks. It only holds the points;
/// the opponent decides the order it visits them in. A group built in a template keeps its points in the copy.
/// </summary>
public sealed class WaypointGroup : Component
{
    public List<Transform> wayPoints = [];
}
