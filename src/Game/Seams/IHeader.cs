using Chromabrawl.Engine;

namespace Chromabrawl.Game.Seams;

/// <summary>
/// What the economy's screens need of the header bar on screen (<c>P_HeaderListener</c>): a refresh of its
/// counters and the fly-in burst of coins, pellets or a spin token between an origin and its counter. The live
/// one is <c>Live&lt;IHeader&gt;.Current</c>; with none on screen, callers skip the refresh and the flight.
/// </summary>
public interface IHeader
{
    const int COIN = 0, PALLET = 1, SPIN = 2;

    void updateHeader();

    /// <summary>The other end of the next flight: the world position of <paramref name="target"/>.</summary>
    void setCoinOrigin(GameObject target);

    /// <summary>Direction 1 flies into the header (a reward), any other value out of it (a payment).</summary>
    void dospawncoins(int direction, int target = COIN);
}
