namespace Chromabrawl.Game;

/// <summary>The hero catalogue, indexed by hero number (0 to 11).</summary>
public sealed class CharacterInventory
{
    public Character[] allcharacters = [];
}
