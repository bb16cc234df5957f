using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>
/// Ad and game analytics events, and the play-time total "TimeSpend" added at quit. Reach it through
/// <c>AnalyticsManager.Instance</c>, which finds or creates it (before any scene has loaded too) and keeps it
/// across scene loads.
/// </summary>
public sealed class AnalyticsManager : GenericSingletonClass<AnalyticsManager>
{
    static ICustomEventSink Sink => AnalyticsContext.Current.Custom;
    static string Version => AnalyticsContext.Current.ApplicationVersion;

    public void adsServed(string adcompany) => Send("AdServed", "Adtype (v_" + Version + ")", adcompany);

    public void AdsLoadStatus(string loc)
    {
        Send("AdsLoadStatus", "state_" + Version, loc);
        GameStartStatus();
    }

    public void GameStartStatus() => Send("GameStart", "State", "Started");

    public void characterUnlock(int characterId) => Send("characterUnlock", "Status", characterId);

    public void AutoFire(string itemName, bool status) => Send("AutoFire", itemName, status);

    public void MatchesWon() => Send("MatchesWon", "WinCount", "win");

    public void MatchesLoss() => Send("MatchesLoss", "LossCount", "loss");

    public void MoreGamesMore() => Send("AdOnGameEnd", "Status", "MoreGamesList");

    public void rateus() => Sink.CustomEvent("RATEUS", new Dictionary<string, object>());

    /// <summary>Adds the whole seconds of real time since start (fraction dropped) to "TimeSpend", saved.</summary>
    public void userTimeSpent()
    {
        Prefs.SetInt("TimeSpend", Prefs.GetInt("TimeSpend") + (int)Time.RealtimeSinceStartup);
        Prefs.Save();
    }

    protected override void OnApplicationQuit() => userTimeSpent();

    static void Send(string name, string key, object value) =>
        Sink.CustomEvent(name, new Dictionary<string, object> { [key] = value });
}
