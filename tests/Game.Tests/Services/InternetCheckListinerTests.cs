/*
 * Drives the connectivity gate through scripted probe answers and stepped game time.
 * Fetcher.Answer decides how a probe ends and is set before Begin, so that the first probe finds
 * it; RunTo then steps frames to a moment counted from there. The tests read the outcome from the
 * INTERNET statuses in the analytics, from which of the pop-up and the loading menu is active, and
 * from the number of times the setup scene was loaded.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Services;

public class InternetCheckListinerTests : IDisposable
{
    readonly StartupGame game = new();

    public void Dispose() => game.Dispose();

    InternetCheckListiner Gate => game.World.FindFirst<InternetCheckListiner>()!;
    string[] Statuses => game.Custom("INTERNET", "STATUS");
    int SetupLoads => game.Loaded.Count(n => n == SetupScene.Name);

    [Fact]
    public void Online_the_gate_reports_on_once_and_loads_setup_once_no_earlier_than_2_s()
    {
        game.Fetcher.Answer = request => request.Succeed("reachable");
        game.Begin(GateScreens.SceneName);
        // The probe is answered at once, yet nothing is reported at 1.9 s: the gate holds the
        // result back until 2 s have passed.
        game.RunTo(1.9f);
        Assert.Empty(Statuses);
        Assert.True(Gate.LoadingMenu!.ActiveSelf);
        game.RunTo(2.3f);

        Assert.Equal(["ON"], Statuses);
        Assert.Equal(1, SetupLoads);
        Assert.False(Gate.InternetPopup!.ActiveSelf);
        Assert.True(Gate.LoadingMenu.ActiveSelf);
        Assert.NotNull(game.World.FindFirst<AdloadPlistJsonData>());
        Assert.Equal(Platform.Current.Services.ProbeAddress, game.Fetcher.Requests[0].Address);
    }

    [Fact]
    public void Offline_a_retry_while_still_offline_shows_the_pop_up_again()
    {
        game.Fetcher.Answer = request => request.Fail("no route");
        game.Begin(GateScreens.SceneName);
        game.RunTo(2.2f);
        Assert.True(Gate.InternetPopup!.ActiveSelf);
        Assert.False(Gate.LoadingMenu!.ActiveSelf);

        // Pressing the real button shows that the pop-up is wired to the retry, which also reports
        // RETRY.
        Gate.InternetPopup.Transform.Find("Box/Retry")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(Gate.LoadingMenu.ActiveSelf);
        // The retry starts at 2.2 s and has the same 2 s wait, so its result is in by 4.5 s.
        game.RunTo(4.5f);

        Assert.Equal(["OFF", "RETRY", "OFF"], Statuses);
        Assert.True(Gate.InternetPopup.ActiveSelf);
        Assert.Equal(0, SetupLoads);
    }

    [Fact]
    public void A_retry_after_the_network_returns_goes_on_to_setup()
    {
        game.Fetcher.Answer = request => request.Fail("no route");
        game.Begin(GateScreens.SceneName);
        game.RunTo(2.2f);
        // A new Answer serves the probes sent after it, so it must be in place before refresh asks
        // again.
        game.Fetcher.Answer = request => request.Succeed("reachable");
        Gate.refresh();
        game.RunTo(4.5f);

        Assert.Equal(["OFF", "RETRY", "ON"], Statuses);
        Assert.Equal(1, SetupLoads);
        Assert.False(Gate.InternetPopup!.ActiveSelf);
    }

    [Fact]
    public void A_probe_without_an_answer_keeps_the_loading_screen_until_it_fails()
    {
        // No Answer is set, so the request stays open until the test ends it by hand below. The
        // gate sets no shorter limit of its own within these 14 s.
        game.Begin(GateScreens.SceneName);
        game.RunTo(14f);
        Assert.Empty(Statuses);
        Assert.True(Gate.LoadingMenu!.ActiveSelf);
        game.Fetcher.Last.Fail("did not answer within 15 s");
        // The 2 s minimum is long past, so the failure shows within 0.2 s.
        game.RunTo(14.2f);
        Assert.Equal(["OFF"], Statuses);
        Assert.True(Gate.InternetPopup!.ActiveSelf);
    }

    [Fact]
    public void Quit_asks_the_host_to_end()
    {
        game.Begin(GateScreens.SceneName);
        Gate.exitGame();
        Assert.True(game.World.QuitRequested);
    }
}
