using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The save-me dialog, opened when the hero first falls below 10 hit points in a match: a time bar draining over
/// <see cref="maxTime"/> seconds of unscaled time (the match is paused behind it), a button asking for a rewarded
/// video and a close button. A watched video revives the hero and closes the dialog (the payment does that); closing,
/// or the bar running out, fails the level. Asking for a video stops the bar; with no ad controller the dialog
/// says "no video" and waits for the close button. It closes once, however often it is told to.
/// </summary>
public sealed class P_SaveMeDialogListener : Component
{
    public GameObject? SummaryMenu;
    public Image? TimeBar;
    public float maxTime = 3f;
    public float timeleft;

    /// <summary>Shown when a video was asked for and no ad controller could play one.</summary>
    public Text? noVideoNotice;

    /// <summary>The dialog has been opened since the last match start.</summary>
    public static bool isSaved
    {
        get => SaveMeOffer.isSaved;
        set => SaveMeOffer.isSaved = value;
    }

    bool videoAsked, closed;

    public bool VideoAsked => videoAsked;

    protected override void Start()
    {
        isSaved = true;
        timeleft = maxTime;
        if (noVideoNotice.IsAlive()) noVideoNotice.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (videoAsked || closed || timeleft <= 0f) return;
        timeleft -= Time.UnscaledDeltaTime;
        if (TimeBar.IsAlive()) TimeBar.FillAmount = maxTime > 0f ? MathF.Max(0f, timeleft) / maxTime : 0f;
        PlayerManager.PauseGame = true;
        // The dialog's animation ends with the bar: its last event closes the dialog.
        if (timeleft <= 0f) GetComponentInChildren<P_failMenuAnimatonListener>()?.AnimationListener();
    }

    public void closeButtonClicked()
    {
        if (closed) return;
        closed = true;
        SummaryOutcome.Win = false;
        LevelManager.instance?.dofail();
        Destroy(Transform.Root.GameObject);
    }

    public void videoAdButton()
    {
        if (closed) return;
        videoAsked = true;
        if (RewardedVideo.Request(P_InventoryScript.RewardedAdsState.SAVEME)) return;
        if (!noVideoNotice.IsAlive()) return;
        noVideoNotice.Value = RewardedVideo.NoVideoText;
        noVideoNotice.GameObject.SetActive(true);
    }
}
