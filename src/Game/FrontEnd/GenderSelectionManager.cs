using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// The intro's gender question: it is passed at once (hidden as soon as it shows), moving the intro on to the title
/// board, and shows <see cref="SkipPanel"/>. <see cref="SelectGerder"/> stores an answer when a scene binds it.
/// </summary>
public sealed class GenderSelectionManager : Component
{
    public GameObject? SkipPanel;

    protected override void OnEnable()
    {
        GameObject.SetActive(false);
        Skip();
    }

    protected override void OnDisable()
    {
        if (SkipPanel.IsAlive()) SkipPanel.SetActive(true);
    }

    public void SelectGerder(int g)
    {
        GameConstants.SetSelectedGender(g);
        Skip();
        GameConstants.SetGendetselectionShown();
    }

    void Skip()
    {
        if (SplashSceneManager.Instance is { } intro) intro.CurrentState = SplashSceneManager.States.Into_1;
        if (SkipPanel.IsAlive()) SkipPanel.SetActive(true);
    }
}
