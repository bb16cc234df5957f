using System.Collections;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// Types the story text of a level-start panel at 16 characters a second, then, 1 s later, starts the level
/// (when <see cref="StartSummaryPanel"/> is set) and reveals <see cref="ConitnueButton"/> (when set). Enabled while
/// the game is paused it shows the whole text and the button at once, so a screen opened at time scale 0 never
/// leaves the player without a way on. The full text is kept across being switched off mid-typing.
/// </summary>
public sealed class UI2DTextTypeWriter : Component
{
    public const float LetterDelay = 0.0625f;
    public const float RevealDelay = 1f;

    public Text? txt;
    public string story = "";
    public GameObject? StartSummaryPanel;
    public GameObject? ConitnueButton;
    public GameObject? Manger;

    bool typing;

    protected override void OnEnable()
    {
        txt = GetComponent<Text>();
        if (txt is null) return;
        if (ConitnueButton.IsAlive()) ConitnueButton.SetActive(false);
        story = txt.Value;
        if (Time.TimeScale == 0f)
        {
            if (ConitnueButton.IsAlive()) ConitnueButton.SetActive(true);
            return;
        }
        starter();
    }

    protected override void OnDisable()
    {
        if (typing && txt.IsAlive()) txt.Value = story;
        typing = false;
    }

    public void starter()
    {
        txt!.Value = "";
        typing = true;
        StartRoutine(nameof(PlayText));
    }

    IEnumerator PlayText()
    {
        foreach (char letter in story)
        {
            txt!.Value += letter;
            yield return new WaitSeconds(LetterDelay);
        }
        typing = false;
        if (StartSummaryPanel.IsAlive() && txt!.Value == story)
        {
            yield return new WaitSeconds(RevealDelay);
            ShowStartSummary();
        }
        if (ConitnueButton.IsAlive() && txt!.Value == story)
        {
            yield return new WaitSeconds(RevealDelay);
            ConitnueButton.SetActive(true);
        }
    }

    /// <summary>Starts the level through the level-start panel on the root of this label's tree.</summary>
    public void ShowStartSummary() => Transform.Root.GameObject.GetComponentInChildren<ILevelStartPanel>(includeInactive: true)?.StartLevel();
}
