using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>The mode screen's first showing: the mode buttons wait while <see cref="ModeIndicator"/> points the way.</summary>
public sealed class Mode1stTime : Component
{
    public GameObject? ModeIndicator;
    public Button?[] ModesButtons = [];

    protected override void Start()
    {
        if (GameConstants.ISModeFirstTime() != 0) return;
        foreach (var button in ModesButtons)
            if (button.IsAlive()) button.Interactable = false;
        if (ModeIndicator.IsAlive()) ModeIndicator.SetActive(true);
        GameConstants.SetISModeFirstTime();
    }
}
