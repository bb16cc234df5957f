using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// The older main-menu panel: the new-arrival panel once, the selected older hero's model and the more-games and
/// rate buttons; half a second after it opens the gun shop's pellet line is refreshed. The back key quits.
/// </summary>
public sealed class MainMenuPlayerManager : Component
{
    public GameObject?[] players = [];
    public GameObject? MoreGameButton;
    public GameObject? RateUsButton;
    public GameObject? NewArrivalPanel;
    public GunShop? GS_Manager;

    protected override void OnEnable()
    {
        if (GameConstants.ShowNewArrival() == 0)
        {
            Show(NewArrivalPanel, true);
            GameConstants.ShowenNewArrival();
        }
        Show(Player(), true);
        Show(MoreGameButton, true);
        Show(RateUsButton, true);
        Invoke(nameof(updateBullets), 0.5f);
    }

    protected override void OnDisable()
    {
        Show(Player(), false);
        Show(MoreGameButton, false);
    }

    protected override void Update()
    {
        if (Input.BackKeyDown) GameObject.World.RequestQuit();
    }

    public void updateBullets() => GS_Manager?.updatePallets();

    // The stored older hero, clamped into the models there are.
    GameObject? Player() => players.Length == 0 ? null : players[Math.Clamp(GameConstants.getSelectedPlayer(), 0, players.Length - 1)];

    static void Show(GameObject? item, bool on)
    {
        if (item.IsAlive()) item.SetActive(on);
    }
}
