/*
 * Each flight is stored with the origin named last, so tests can check both together.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Economy;

/// <summary>A header that records its refreshes and flights.</summary>
public sealed class RecordingHeader : IHeader
{
    public int Refreshes { get; private set; }
    public List<(int Direction, int Kind, string? Origin)> Flights { get; } = [];
    /// <summary>
    /// Null until setCoinOrigin runs, then kept for later flights.
    /// </summary>
    string? origin;

    public void updateHeader() => Refreshes++;
    public void setCoinOrigin(GameObject target) => origin = target.Name;
    public void dospawncoins(int direction, int target = IHeader.COIN) => Flights.Add((direction, target, origin));
}
