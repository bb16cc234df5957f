/*
 * Checks the start-up loader, which fetches a JSON document of ad settings, copies it into
 * AdConstants, creates the ad controller and then opens the first screen. If the fetch fails or
 * can't be read, the built-in copy is used at once; with no answer it is used at 11 s. The
 * settings are taken over once, whatever arrives later. Tests call Begin, make the last fetch
 * succeed or fail, and use RunTo to reach a time counted from the start, so their order sets the
 * scenario.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Services;

public class AdloadPlistJsonDataTests : IDisposable
{
    readonly StartupGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up afresh at each use and expected to exist, so it can be read only after Begin and
    /// while the loader lives.
    /// </summary>
    AdloadPlistJsonData Loader => game.World.FindFirst<AdloadPlistJsonData>()!;
    int Controllers => game.World.FindAll<AdController>().Length;

    [Fact]
    public void An_answer_at_3_s_is_parsed_once_the_controller_comes_at_4_5_s_and_the_first_screen_at_13_s()
    {
        game.Begin(SetupScene.Name);
        game.RunTo(3f);
        game.Fetcher.Last.Succeed("""{ "onRewarded": "10+20", "appLink": "com.example.game" }""");
        // Leaves the loader more than half a second to notice the answer, which is not required to
        // take effect at the moment it arrives.
        game.RunTo(3.6f);
        Assert.Equal("10+20", AdConstants.onRewardedValues);
        Assert.Equal("com.example.game", AdConstants.packageName);
        // The checks at 4.45 s and 4.55 s enclose the 4.5 s at which the controller is created.
        game.RunTo(4.45f);
        Assert.Equal(0, Controllers);
        game.RunTo(4.55f);
        Assert.Equal(1, Controllers);
        Assert.Equal(["ONLINE"], game.Custom("AdsLoadStatus", "state_" + AnalyticsContext.Current.ApplicationVersion));
        Assert.Single(game.Custom("GameStart", "State"));

        // In the same way 12.9 s and 13.3 s enclose the change of screen at 13 s.
        game.RunTo(12.9f);
        Assert.DoesNotContain(LevelGenerator.GamePlaySceneName, game.Loaded);
        game.RunTo(13.3f);
        Assert.Contains(LevelGenerator.GamePlaySceneName, game.Loaded);
        // The loader logs this line when it takes over settings, so one line means they were read
        // once.
        Assert.Equal(1, game.Logged("state: "));
        Assert.Equal(1, Controllers);
    }

    [Fact]
    public void A_failure_at_2_s_takes_the_built_in_copy_then_and_the_11th_tick_parses_nothing_more()
    {
        game.Begin(SetupScene.Name);
        game.RunTo(2f);
        game.Fetcher.Last.Fail("no route");
        // Runs past the 11 s fallback, which must not take over the settings a second time.
        game.RunTo(12.5f);
        Assert.Equal("LOCAL", Loader.adstate);
        // The built-in copy's list differs from the default in AdConstants, 9+12+8+10+20, so this
        // value shows that the copy was really read.
        Assert.Equal("9+10+11+20", AdConstants.onRewardedValues);
        Assert.Equal(1, game.Logged("state: "));
        Assert.Single(game.Custom("GameStart", "State"));
        Assert.Equal(1, Controllers);
        Assert.False(AdloadPlistJsonData.isInternetConnected);
    }

    [Fact]
    public void Without_an_answer_the_built_in_copy_comes_at_11_s_and_a_failure_at_12_s_changes_nothing()
    {
        game.Begin(SetupScene.Name);
        // 10.9 s and 11.2 s enclose the fallback at 11 s; until then there is no settings object
        // at all.
        game.RunTo(10.9f);
        Assert.Null(Loader.adsObject);
        game.RunTo(11.2f);
        Assert.NotNull(Loader.adsObject);
        game.RunTo(12f);
        // By now the built-in copy is in use, so this failure must leave the state, the single log
        // line and the single controller as they are.
        game.Fetcher.Last.Fail("too late");
        game.RunTo(12.9f);
        Assert.Equal("LOCAL", Loader.adstate);
        Assert.Equal(1, game.Logged("state: "));
        Assert.Equal(1, Controllers);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{ not json")]
    [InlineData("\"text\"")]
    public void An_empty_or_unreadable_answer_gives_the_built_in_copy(string answer)
    {
        game.Begin(SetupScene.Name);
        game.RunTo(1f);
        game.Fetcher.Last.Succeed(answer);
        game.RunTo(3f);
        Assert.Equal("LOCAL", Loader.adstate);
        Assert.Equal("9+10+11+20", AdConstants.onRewardedValues);
        Assert.Equal(1, game.Logged("state: "));
        // An answer did arrive, so the connection counts as up even though its text was useless;
        // only a failed fetch sets this to false.
        Assert.True(AdloadPlistJsonData.isInternetConnected);
    }

    [Theory]
    [InlineData("0", 0)]
    [InlineData("-3", 0)]
    [InlineData("x", 0)]
    [InlineData("", 0)]
    [InlineData("3", 3)]
    public void A_count_that_is_not_a_positive_whole_number_switches_its_placement_off(string count, int expected)
    {
        game.Begin(SetupScene.Name);
        // The last row sends mainmenucount as a bare number and the others send it in quotes,
        // because both forms must be accepted. For "3" the document holds "3" in quotes and then a
        // plain 3.
        game.Fetcher.Last.Succeed($$"""{ "gameovercount": "{{count}}", "mainmenucount": {{(count == "3" ? "3" : "\"2\"")}} }""");
        game.RunTo(1f);
        Assert.Equal(expected, AdConstants.gameovercount);
        Assert.Equal(count == "3" ? 3 : 2, AdConstants.mainmenucount);
    }

    /// <summary>
    /// Unreadable values give 0, 10 s, 1 for the banner. The more-games choice looks at the first
    /// character only: "23" gives 2, while "x1" and an empty text give 0, and a missing key leaves
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("""{ "adAfterPlay": "x", "TimetoDelayAdinSeconds": "soon", "shouldbanneradshowinmatch": "" }""", 0, 10f, 1, 1)]
    [InlineData("""{ "adAfterPlay": "1", "TimetoDelayAdinSeconds": "30", "shouldbanneradshowinmatch": "0", "onMoreGames": "23" }""", 1, 30f, 0, 2)]
    [InlineData("""{ "onMoreGames": "" }""", 0, 10f, 1, 0)]
    [InlineData("""{ "onMoreGames": "x1" }""", 0, 10f, 1, 0)]
    public void Switches_and_delays_fall_back_to_the_defaults_and_the_more_games_choice_is_its_first_digit(
        string answer, int adAfterPlay, float delay, int banner, int moreGames)
    {
        game.Begin(SetupScene.Name);
        game.Fetcher.Last.Succeed(answer);
        game.RunTo(1f);
        Assert.Equal((adAfterPlay, delay, banner, moreGames),
            (AdConstants.adAfterPlay, AdConstants.timeToDelayAds, AdConstants.shouldBannerShowInMatch, AdConstants.moreGamesPreferenceItem));
    }

    [Fact]
    public void A_document_without_a_key_keeps_its_default()
    {
        game.Begin(SetupScene.Name);
        game.Fetcher.Last.Succeed("""{ "appLink": "com.example.game" }""");
        game.RunTo(1f);
        // A readable document is used even if it lacks keys, and the gaps are not filled from the
        // built-in copy, whose list is 9+10+11+20.
        Assert.Equal("9+12+8+10+20", AdConstants.onRewardedValues);
    }

    [Fact]
    public void A_returning_player_gets_the_main_menu_and_the_loading_texts_rotate()
    {
        // Called before Begin, so the loader sees a returning player; without it the first screen
        // is the gameplay scene.
        GameConstants.firstTime();
        game.Begin(SetupScene.Name);
        var texts = new List<string>();
        for (int tick = 1; tick <= 8; tick++)
        {
            // Just after each whole second, so the text set on that tick is the one read.
            game.RunTo(tick + 0.05f);
            texts.Add(Loader.description!.Value);
        }
        // The text changes on ticks 2, 4, 6 and 8 and stays the same on the odd ones between.
        Assert.Equal(["Fetching data...", "loading arenas..", "loading arenas..", "hero's getting ready...", "hero's getting ready...",
            "loading guns & paints..", "loading guns & paints..", "starting game ....."], texts);
        game.RunTo(13.3f);
        // No answer was given here, so the built-in copy took over at 11 s and the menu still
        // opens on time.
        Assert.Equal(MenuScene.Name, game.Loaded[^1]);
    }
}
