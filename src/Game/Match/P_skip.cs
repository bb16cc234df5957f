using System.Collections;
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The skip menu of the entrance and the end cut-scenes. Its button appears 6 s after the menu opens in the very
/// first level (episode 1, level 1) and 4 s after it elsewhere, on unscaled time so that a paused lost match still
/// shows it, then pulses. In the entrance it skips to the start of play; at the end it leads on to the reward
/// dialog after a win and to the summary after a loss.
/// </summary>
public sealed class P_skip : Component
{
    public const float FirstLevelDelay = 6f;
    public const float Delay = 4f;

    public GameObject? SkipButton;

    protected override void OnEnable()
    {
        if (SkipButton.IsAlive()) SkipButton.SetActive(false);
        bool firstLevel = P_EpisodesConstants.getSelectedEpsiode() == 1 && P_EpisodesConstants.getSelectedLevel() <= 1;
        StartRoutine(ShowAfter(firstLevel ? FirstLevelDelay : Delay));
    }

    IEnumerator ShowAfter(float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        enableSkipButton();
    }

    public void enableSkipButton()
    {
        if (!SkipButton.IsAlive()) return;
        SkipButton.SetActive(true);
        Tween.Start(SkipButton, TweenProperty.Scale, TweenMethod.From, TweenSettings.Default with
        {
            X = 0.8f,
            Y = 0.8f,
            Z = 0f,
            Time = 0.6f,
            Delay = 0f,
            IgnoreTimeScale = true,
            Loop = LoopType.PingPong,
        });
    }

    public void onSkip()
    {
        var match = GameManager.instance;
        if (match is not null && match.state == GameManager.GameState.STARTCUTSCENE)
        {
            match.skipEntranceScene();
            SpecialAnalytics.UserPlayedScenarios("SkipButtonCLickedOnStartCutScene");
        }
        else if (LevelManager.instance is { } rules)
        {
            rules.skipCutScene();
            SpecialAnalytics.UserPlayedScenarios("SkipButtonCLickedOnGameEndCutScene");
        }
    }
}
