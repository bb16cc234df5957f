using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Sandboxes;

/// <summary>
/// The economy sandbox's menu: shows the balances and replaces itself with the screen a button names. The
/// scene's own copy (with <see cref="openAtStart"/> set, no label) only starts the sandbox.
/// </summary>
public sealed class EconomySandboxMenu : Component
{
    public Text? balances;
    public string? openAtStart;

    int shownCoins = -1, shownBullets = -1;

    protected override void Start()
    {
        if (openAtStart is not null) EconomySandboxScene.Start(openAtStart);
    }

    protected override void Update()
    {
        int coins = P_GameConstants.getCoins(), bullets = PlayerProfile.Getbullets();
        if (!balances.IsAlive() || (coins == shownCoins && bullets == shownBullets)) return;
        (shownCoins, shownBullets) = (coins, bullets);
        balances.Value = $"Coins {coins}   Pellets {bullets}";
    }

    public void BackToMenu()
    {
        var menu = P_InventoryScript.instance?.mainMenu;
        Destroy(Transform.Root.GameObject);
        if (menu.IsAlive()) Instantiate(menu);
    }

    public void Open(string key)
    {
        var template = EconomySandboxScene.TemplateOf(key);
        if (!template.IsAlive()) return;
        if (!EconomySandboxScene.IsOverlay(key)) Destroy(Transform.Root.GameObject);
        Instantiate(template);
    }
}
