using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// The colours of one arena's props, as #RRGGBB: its crates, barrels, walls, ramps, cars and the landmark accent
/// (towers, blocks, canopies). Each arena picks its own, so two arenas of one environment still look apart.
/// </summary>
public readonly record struct ArenaPalette(string Crate, string Barrel, string Wall, string Ramp, string Car, string Accent)
{
    public Material Make(string part, string hex) => new(part, Color.FromHex(hex));
}
