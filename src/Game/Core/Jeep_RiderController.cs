using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>The intro's jeep: it only carries its rider's animator, which the intro tells to shake hands.</summary>
public sealed class Jeep_RiderController : Component
{
    public Animator? Rideranimator;
}
