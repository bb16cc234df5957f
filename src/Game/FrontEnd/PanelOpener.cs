using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// Stands in for a panel that removes itself when closed: each time this object is switched on it opens a fresh
/// copy of <see cref="panel"/> (kept switched off as the original) and switches itself off again, so the menu
/// that shows it can show it again after it closed.
/// </summary>
public sealed class PanelOpener : Component
{
    public GameObject? panel;

    protected override void OnEnable()
    {
        Screens.Open(panel);
        GameObject.SetActive(false);
    }
}
