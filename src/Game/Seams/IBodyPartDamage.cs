namespace Chromabrawl.Game.Seams;

/// <summary>
/// The kit's body-part damage component on an opponent's limb: it leads a pellet's alarm and the paint step's
/// portrait refresh to the opponent's behaviour. It also takes pellet hits as an <see cref="IPelletTarget"/>.
/// </summary>
public interface IBodyPartDamage
{
    /// <summary>The behaviour of the opponent this limb belongs to (null when it has none).</summary>
    IPelletAlarm? AIComponent { get; }
}
