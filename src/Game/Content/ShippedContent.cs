using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content;

/// <summary>
/// Loads every data file of content/ at launch (input bindings, guns, heroes, levels with their templates, the gun shop, the bonus level), so
/// a broken one stops the game before any scene runs, with the file, entry and field named, rather than when
/// a match first needs it. The tables kept once per process, and the world's level content, are the ones
/// loaded here; the hero catalogue is read again by the registry that holds it.
/// Throws <see cref="ContentException"/> (a missing file too) or <see cref="InputBindingsException"/>.
/// </summary>
public static class ShippedContent
{
    public static void LoadAll(World world)
    {
        _ = GameInput.Bindings;
        _ = GunCatalogue.Default;
        CharacterInventoryLoader.LoadDefault();
        _ = LevelContent.Of(world).Inventory;
        _ = GunShopCatalogue.Default;
        _ = PathRewardTables.Default;
        _ = BonusLevelRewards.Default;
    }
}
