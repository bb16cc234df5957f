using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// The header as the economy's screens use it: refresh it, or fly a reward into it from an origin. Both do
/// nothing when no header is on screen (the payment itself never waits for the header).
/// </summary>
public static class HeaderLink
{
    public static void Refresh() => Live<IHeader>.Current?.updateHeader();

    /// <summary>Flies <paramref name="kind"/> (<see cref="IHeader.COIN"/>, PALLET or SPIN) from <paramref name="origin"/> into the header.</summary>
    public static void FlyIn(GameObject? origin, int kind)
    {
        var header = Live<IHeader>.Current;
        if (header is null) return;
        if (origin.IsAlive()) header.setCoinOrigin(origin);
        header.dospawncoins(1, kind);
    }
}
