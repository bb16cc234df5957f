using System.Collections;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>
/// The connectivity gate of the first scene: probes the connectivity page (<see cref="probeAddress"/>, a setting)
/// with one request behind the loading screen. No earlier than 2 s after the probe starts, a success reports
/// "INTERNET" "ON" and loads "Setup" additively (the persistent services and the ad configuration loader); a
/// failure, including a request that stalls past the fetcher's time-out, reports "OFF" and shows the pop-up, whose
/// buttons retry (<see cref="refresh"/>) or quit (<see cref="exitGame"/>).
/// </summary>
public sealed class InternetCheckListiner : Component
{
    public const string SetupScene = "Setup";

    public GameObject? InternetPopup;
    public GameObject? LoadingMenu;
    public TextRequest? www;
    public string probeAddress = "";

    protected override void Start()
    {
        if (string.IsNullOrEmpty(probeAddress)) probeAddress = Platform.Current.Services.ProbeAddress;
        Log.Info($"Device: {Environment.OSVersion.VersionString}, {Environment.ProcessorCount} cores.");
        Show(loading: true);
        StartRoutine(Check());
    }

    IEnumerator Check()
    {
        Show(loading: true);
        var request = Platform.Current.Fetcher.Get(probeAddress);
        www = request;
        yield return new WaitSeconds(2f);
        yield return new WaitUntil(() => request.IsDone);
        if (request.Succeeded)
        {
            Report("ON");
            GameObject.World.Scenes.LoadSceneInBackground(SetupScene, SceneLoadMode.Additive);
        }
        else
        {
            Log.Info($"No connection to the game's services: {request.Error}");
            Report("OFF");
            Show(loading: false);
        }
    }

    /// <summary>The pop-up's retry button.</summary>
    public void refresh()
    {
        Report("RETRY");
        Show(loading: true);
        StartRoutine(Check());
    }

    /// <summary>The pop-up's quit button.</summary>
    public void exitGame() => GameObject.World.RequestQuit();

    void Show(bool loading)
    {
        if (LoadingMenu.IsAlive()) LoadingMenu.SetActive(loading);
        if (InternetPopup.IsAlive()) InternetPopup.SetActive(!loading);
    }

    static void Report(string status) =>
        AnalyticsContext.Current.Custom.CustomEvent("INTERNET", new Dictionary<string, object> { ["STATUS"] = status });
}
