/*
 * Follows one rewarded video from the level screen to its reward: the skip button asks for it, the
 * overlay plays it, Close ends it and the next level opens. The menu, the ad controller and
 * simulated networks all run in one world, and the clicks go through the menu's own pointer
 * handling.
 */
using Chromabrawl.Engine;
using Chromabrawl.Game.Tests.FrontEnd;
using Microsoft.Extensions.Time.Testing;

namespace Chromabrawl.Game.Tests.Services;

/// <summary>A rewarded video asked for on a screen, watched in the overlay by pointer, and paid.</summary>
public class RewardedVideoRoadTests : IDisposable
{
    readonly MenuWorld menu = new();

    /// <summary>
    /// MenuWorld is given its ad networks here, before a test creates the controller that uses
    /// them.
    /// </summary>
    public RewardedVideoRoadTests() =>
        menu.World.AddSystem(new AdNetworks(StartupGame.Instant(), new FakeTimeProvider(), menu.World));

    public void Dispose() => menu.Dispose();

    [Fact]
    public void The_level_screen_skip_video_watched_to_the_end_opens_the_next_level()
    {
        P_EpisodesConstants.unlockEpisode(2);
        P_EpisodesConstants.saveSelectedEpisode(2);
        GameConstants.ShowEpisodeSelection = true;
        menu.OpenMenuScene();
        AdConstants.onRewardedValues = "9+10+11+20";
        EngineObject.Instantiate(AdControllerTemplate.Create());
        menu.Host.RunFrames(3);
        menu.Click(r => r.epsiodeMenu, "2");
        var levels = menu.Screen<P_LevelSelectionListener>(r => r.levelsMenu);

        menu.Click(levels.RewardedUnlock!);
        var overlay = menu.World.FindFirst<AdOverlay>()!;
        Assert.NotNull(overlay);
        // The game stands still behind the overlay, so the video has to run on unscaled time to
        // end at all.
        Assert.Equal(0f, Time.TimeScale);
        // The limit of 400 makes a video that never ends fail the test instead of hanging it.
        Assert.True(menu.Host.RunUntil(() => overlay.HasEnded, 400));
        menu.Click(MenuWorld.Find(overlay.Transform, "Close")!);

        Assert.False(overlay.IsAlive());
        Assert.Equal(1f, Time.TimeScale);
        // The reward opens level 2 of episode 2, the one after the only level open so far.
        Assert.True(P_EpisodesConstants.isLevelUnlocked(2, 2));
        Assert.Equal(P_InventoryScript.RewardedAdsState.NONE, menu.Registry.CurrentRewardedState);
        Assert.Equal(["SKIP_LEVEL"], menu.Game.Analytics.OfKind("custom").Where(r => r.Name == "REWARDED_WATCH").Select(r => (string)r.Values["REWARD"]));
    }
}
