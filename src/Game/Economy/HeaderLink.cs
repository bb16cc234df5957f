using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// The header as the screens use it: refresh it, fly a reward into it from an origin, or a payment out of it. Both do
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

    /// <summary>Flies coins out of the header to <paramref name="origin"/>: a payment.</summary>
    public static void FlyOut(GameObject? origin)
    {
        var header = Live<IHeader>.Current;
        if (header is null) return;
        if (origin.IsAlive()) header.setCoinOrigin(origin);
        header.dospawncoins(0);
    }
}
