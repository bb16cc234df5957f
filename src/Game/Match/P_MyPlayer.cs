using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>The hero card shown before play begins: the selected hero's full-length picture. Its template ends its own display.</summary>
public sealed class P_MyPlayer : Component
{
    public Image? myplayer;

    protected override void Start()
    {
        var heroes = P_InventoryScript.instance?.characterInventory;
        if (myplayer.IsAlive() && heroes is not null && heroes.allcharacters.Length > 0)
            myplayer.Sprite = heroes.SelectedCharacter().FullBody;
    }
}
