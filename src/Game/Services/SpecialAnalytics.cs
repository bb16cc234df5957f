using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>
/// Progression and player-journey analytics, several of them once per install (the key of each sent event
/// is saved as 1). The operations are static, so they work before the persistent object of the start-up
/// scenes exists; that object, when created, starts the game-analytics service and resets the run state.
/// </summary>
public sealed class SpecialAnalytics : Component
{
    public static SpecialAnalytics? instance => Live<SpecialAnalytics>.Current;

    static AnalyticsContext Context => AnalyticsContext.Current;

    /// <summary>Won matches since the last rate-us offer.</summary>
    public int winNo
    {
        get => Context.WinNo;
        set => Context.WinNo = value;
    }

    /// <summary>The first match of this run has not ended yet.</summary>
    public bool firstround
    {
        get => Context.FirstRound;
        set => Context.FirstRound = value;
    }

    protected override void Awake()
    {
        firstround = true;
        winNo = 0;
        Live<SpecialAnalytics>.Current = this;
        GameObject.World.Scenes.DontDestroyOnLoad(GameObject);
        Context.Game.Initialize();
    }

    /// <summary>Progression event, once per install per word, episode, level and mode; state 0 start, 1 complete, 2 fail.</summary>
    public static void levelAnalytics(string episode, int level, string mode, int state)
    {
        (string word, ProgressionStatus status) = state switch
        {
            0 => ("START", ProgressionStatus.Start),
            1 => ("COMPLETE", ProgressionStatus.Complete),
            2 => ("FAIL", ProgressionStatus.Fail),
            _ => ("", default),
        };
        if (word.Length == 0) return;
        if (!MarkOnce(word + episode + level + mode)) return;
        Context.Game.ProgressionEvent(status, episode, level.ToString(System.Globalization.CultureInfo.InvariantCulture), mode);
    }

    public static void characterunlock(string i, int status) =>
        Custom("CHARACTER_UNLOCK", status == 1 ? "SUGGESTED" : "DIRECT", i);

    /// <summary>The first match of a run: 1 started, 2 ended, 3 given up from pause; ignored once it has ended.</summary>
    public static void firstroundanalytics(int i)
    {
        var context = Context;
        if (!context.FirstRound) return;
        switch (i)
        {
            case 1:
                Custom("FIRST_MATCH", "STATUS", "START");
                break;
            case 2:
                Custom("FIRST_MATCH", "STATUS", "COMPLETE");
                context.FirstRound = false;
                break;
            case 3:
                Custom("FIRST_MATCH", "STATUS", "LEFTFROMPAUSE");
                context.FirstRound = false;
                break;
        }
    }

    public static void spinUsed(string type)
    {
        Context.Game.ResourceEvent(ResourceFlowType.Sink, "SPIN", 1, "WHEEL", type);
        Custom("SPIN", "SPIN_TYPE", type);
    }

    public static void Rewardedwatch(string type) => Custom("REWARDED_WATCH", "REWARD", type);

    public static void menuEvents(string menu, string type) => Custom("MENU_EVENTS", menu, type);

    /// <summary>Design event "USER PROGRESSION:LEVEL" + selected level + ":" + stage, once per install.</summary>
    public static void UserPlayedScenarios(string stage)
    {
        string name = "USER PROGRESSION:LEVEL" + P_EpisodesConstants.getSelectedLevel() + ":" + stage;
        if (MarkOnce(name)) Context.Game.DesignEvent(name);
    }

    /// <summary>True the first time a key is seen on this install; the key is then saved as 1.</summary>
    static bool MarkOnce(string key)
    {
        if (Prefs.GetInt(key) != 0) return false;
        Prefs.SetInt(key, 1);
        Prefs.Save();
        return true;
    }

    static void Custom(string name, string key, object value) =>
        Context.Custom.CustomEvent(name, new Dictionary<string, object> { [key] = value });
}
