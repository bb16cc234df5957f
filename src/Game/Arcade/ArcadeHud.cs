using Chromabrawl.Engine;

namespace Chromabrawl.Game.Arcade;

/// <summary>
/// The arcade's head-up display: fire and move buttons, the kill progress bar with the level numbers, the shield
/// gauge, the opponents' portrait with the current opponent's health and reload bars, the hero's portrait and
/// health bar, the finger that points at the fire button in the first match, and the loading cover.
/// </summary>
public sealed class ArcadeHud : Component
{
    const float LoadingCoverTime = 1f;
    const float ProgressStep = 0.01f;

    public GameObject? movebtn;
    public GameObject? firebtn;
    public Image? progressbar;
    public Text? currentlevel_txt;
    public Text? nextlevel_txt;
    public Image? UmbrellaCircle;
    public Image? enemyavtar;
    public Image? enemyhealth;
    public Image? enemybullets;

    /// <summary>The current opponent's health number and its holder, shown when the opponent is activated.</summary>
    public Text? enemyHealthText;
    public GameObject? enemyHealthObject;
    public Image? playeravtar;
    public Image? playerhealth;
    public GameObject? tutorialFinger;
    public GameObject? loadingPanel;

    protected override void Awake()
    {
        var manager = ArcadeManager.instance;
        if (manager is not null) manager.hudScript = this;
    }

    protected override void Start() => turnofLoading();

    /// <summary>Fire button: pressed (0) leans out and fires, released (any other value) goes back into cover.</summary>
    public void onFire(int phase)
    {
        var manager = ArcadeManager.instance;
        if (phase == 0)
        {
            if (tutorialFinger.IsAlive()) tutorialFinger.SetActive(false);
            manager?.dochangeArcadeState(ArcadeManager.ArcadeGameState.ACTION);
        }
        else
        {
            manager?.dochangeArcadeState(ArcadeManager.ArcadeGameState.USERINPUT);
        }
    }

    public void onMoveNext()
    {
        if (movebtn.IsAlive()) movebtn.SetActive(false);
        if (firebtn.IsAlive()) firebtn.SetActive(false);
        ArcadeManager.instance?.dochangeArcadeState(ArcadeManager.ArcadeGameState.MOVING);
    }

    public void onPausebtn()
    {
        Time.TimeScale = 0f;
        Screens.Open(Screens.Registry?.ArcadePauseMenu);
    }

    public void turnofLoading() => Invoke(nameof(turnOff), LoadingCoverTime);

    public void turnOff()
    {
        if (loadingPanel.IsAlive()) loadingPanel.SetActive(false);
    }

    public void fillTheProgressBar(float target) => StartRoutine(FillProgress(target));

    System.Collections.IEnumerator FillProgress(float target)
    {
        yield return Wait.NextFrame;
        var step = new WaitSeconds(ProgressStep);
        while (progressbar.IsAlive() && target > progressbar.FillAmount && progressbar.FillAmount < 1f)
        {
            progressbar.FillAmount += ProgressStep;
            yield return step;
        }
    }
}
