/*
 * Runs a fresh install from the splash to the first level in one go, with scripted answers and
 * stepped time, and checks what each stage leaves behind.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Services;

public class StartupRoadTests : IDisposable
{
    readonly StartupGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_fresh_install_goes_from_the_splash_through_the_gate_and_the_loader_to_the_first_level()
    {
        // The connectivity probe gets plain text, and every other address gets an empty JSON
        // object.
        game.Fetcher.Answer = request => request.Succeed(request.Address.EndsWith("connectivity", StringComparison.Ordinal) ? "ok" : "{}");
        game.Begin(SplashScene.Name);

        game.RunTo(6.9f);
        Assert.DoesNotContain(SetupScene.Name, game.Loaded);
        game.RunTo(7.3f);
        Assert.Contains(SetupScene.Name, game.Loaded);
        Assert.NotNull(soundController.instance);

        game.RunTo(20.2f);
        // Setup comes straight after the splash, so the gate loads no scene of its own.
        Assert.Equal([SplashScene.Name, SetupScene.Name], game.Loaded.Take(2));
        Assert.Contains(LevelGenerator.GamePlaySceneName, game.Loaded);
        Assert.Equal((1, 1), (P_EpisodesConstants.getSelectedEpsiode(), P_EpisodesConstants.getSelectedLevel()));
        Assert.NotNull(AdController.Find());
        Assert.NotNull(PluginCallBacksManager.Instance);
        // The one entry is the return reminder; no free spin reminder is set before quit.
        Assert.Single(game.Notifications.Pending);
        Assert.Equal(["ON"], game.Custom("INTERNET", "STATUS"));
        Assert.Equal(["ONLINE"], game.Custom("AdsLoadStatus", "state_" + AnalyticsContext.Current.ApplicationVersion));
    }
}
