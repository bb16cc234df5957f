using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// The hero catalogue, indexed by hero number (0 to 11), loaded by <see cref="CharacterInventoryLoader"/>.
/// Reach it as <c>P_InventoryScript.mInstance.characterInventory</c>. The selected hero is the entry at the
/// stored hero number; a hero model or gun finds its hero through its gun kind.
/// </summary>
public sealed class CharacterInventory
{
    public Character[] allcharacters = [];

    int? reportedBadNumber;

    /// <summary>The first hero whose gun kind is <paramref name="weapon"/>, or -1 when none has it.</summary>
    public int IndexOf(Character.Weapon weapon)
    {
        for (int i = 0; i < allcharacters.Length; i++)
            if (allcharacters[i].weapon == weapon) return i;
        return -1;
    }

    /// <summary>The hero a model or gun object stands for (by its <see cref="WeaponStateBase"/>), or -1.</summary>
    public int IndexOf(GameObject? model)
    {
        var marker = model.IsAlive() ? model.GetComponent<WeaponStateBase>() : null;
        return marker is null ? -1 : IndexOf(marker.myweapon);
    }

    /// <summary>
    /// The stored selected hero's number ("selectPlayer"). A number outside the catalogue (an old or edited
    /// save) means hero 0, which every player owns; the first time a bad number is met it is logged.
    /// </summary>
    public int SelectedHeroNumber()
    {
        int stored = P_CharacterConstants.getSelectedPlayer();
        if ((uint)stored < (uint)allcharacters.Length) return stored;
        if (stored != reportedBadNumber)
        {
            reportedBadNumber = stored;
            Log.Warning($"The stored hero number {stored} is outside 0 to {allcharacters.Length - 1}; hero 0 is used.");
        }
        return 0;
    }

    /// <summary>The selected hero's definition; see <see cref="SelectedHeroNumber"/>.</summary>
    public Character SelectedCharacter()
    {
        if (allcharacters.Length == 0) throw new InvalidOperationException("The hero catalogue is empty.");
        return allcharacters[SelectedHeroNumber()];
    }
}
