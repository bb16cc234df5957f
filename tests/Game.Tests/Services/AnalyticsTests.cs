/*
 * Checks which analytics records the game sends and how the desktop sink writes them to disk. A
 * test calls the static senders or the manager, then reads the records back from the GameWorld by
 * kind, name and values. What must be reported once per install is remembered in Prefs under keys
 * built from the event, so repeats and changed arguments are the heart of the first tests. The
 * last two tests look at the log file instead: one builds a sink with a fixed clock, the other
 * starts a host with no sink chosen.
 */
using System.Text.Json;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Services;

public class AnalyticsTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Where keeps the order OfKind gives, so callers can compare the result as a sequence.
    /// </summary>
    AnalyticsRecord[] Custom(string name) => game.Analytics.OfKind("custom").Where(r => r.Name == name).ToArray();

    [Fact]
    public void A_level_start_is_reported_once_per_install()
    {
        // The last argument picks the outcome: 0 gives "start" and 2 gives "fail". The Prefs key
        // joins the outcome with the other arguments, so START, _1, 3 and HIDE become
        // START_13HIDE, and a second identical call finds the key set.
        SpecialAnalytics.levelAnalytics("_1", 3, "HIDE", 0);
        SpecialAnalytics.levelAnalytics("_1", 3, "HIDE", 0);
        SpecialAnalytics.levelAnalytics("_ARCADE", 4, "ARCADE", 2);
        // An outcome of 7 sends no progression record, so four calls leave two.
        SpecialAnalytics.levelAnalytics("_1", 3, "HIDE", 7);

        Assert.Equal(1, Prefs.GetInt("START_13HIDE"));
        Assert.Equal(1, Prefs.GetInt("FAIL_ARCADE4ARCADE"));
        var sent = game.Analytics.OfKind("progression");
        Assert.Equal(["start", "fail"], sent.Select(r => r.Name));
        // The level number is sent as the text "3"; a boxed int would not equal it.
        Assert.Equal(new object[] { "_1", "3", "HIDE" }, new[] { "progression1", "progression2", "progression3" }.Select(k => sent[0].Values[k]));
    }

    [Fact]
    public void A_journey_stage_is_reported_once_per_install_and_level()
    {
        // The selected level is part of the event name, and that whole name is also the Prefs key.
        // Moving to level 5 therefore makes a new key, and the same stage is reported again.
        P_EpisodesConstants.saveSelectedLevel(2);
        SpecialAnalytics.UserPlayedScenarios("Game Paused");
        SpecialAnalytics.UserPlayedScenarios("Game Paused");
        P_EpisodesConstants.saveSelectedLevel(5);
        SpecialAnalytics.UserPlayedScenarios("Game Paused");

        Assert.Equal(["USER PROGRESSION:LEVEL2:Game Paused", "USER PROGRESSION:LEVEL5:Game Paused"],
            game.Analytics.OfKind("design").Select(r => r.Name));
        Assert.Equal(1, Prefs.GetInt("USER PROGRESSION:LEVEL2:Game Paused"));
    }

    [Fact]
    public void Only_the_first_match_of_a_run_is_reported()
    {
        // The firstround flag lives on the component and not in Prefs, so an instance must exist
        // before the calls, and the limit holds for a run and not for an install.
        new GameObject("Services").AddComponent<SpecialAnalytics>();
        SpecialAnalytics.firstroundanalytics(1);
        SpecialAnalytics.firstroundanalytics(3);
        SpecialAnalytics.firstroundanalytics(1);
        SpecialAnalytics.firstroundanalytics(2);

        Assert.Equal(new object[] { "START", "LEFTFROMPAUSE" }, Custom("FIRST_MATCH").Select(r => r.Values["STATUS"]));
        Assert.False(SpecialAnalytics.instance!.firstround);
        Assert.Single(game.Analytics.OfKind("initialize"));
    }

    [Fact]
    public void Quitting_adds_the_whole_seconds_played_to_TimeSpend()
    {
        Prefs.SetInt("TimeSpend", 10);
        // Reading Instance makes sure the manager is there before time runs, as nothing else in
        // this test asks for it.
        _ = AnalyticsManager.Instance;
        // The fraction is dropped, not rounded: 10 saved + 65 played = 75, where rounding would
        // give 76. It also leaves 0.3 s of room for the frames to overshoot.
        game.Host.RunSeconds(65.7f);
        game.World.Quit();
        Assert.Equal(75, game.World.SavedState.GetInt("TimeSpend"));
    }

    [Fact]
    public void Ad_and_game_events_carry_their_documented_keys()
    {
        var manager = AnalyticsManager.Instance;
        string version = AnalyticsContext.Current.ApplicationVersion;
        manager.adsServed("AM-VIDEO");
        manager.AdsLoadStatus("LOCAL");
        manager.MatchesWon();
        manager.MoreGamesMore();
        manager.rateus();
        SpecialAnalytics.characterunlock("SLINGSHOT", 1);
        SpecialAnalytics.characterunlock("AK47", 0);
        SpecialAnalytics.menuEvents("Online Earning", "Claimed");
        SpecialAnalytics.Rewardedwatch("COIN");
        SpecialAnalytics.spinUsed("Simple");

        // The order counts as well as the content. GameStart has no call of its own above; it
        // arrives between AdsLoadStatus and MatchesWon, as an extra record from one of those
        // calls.
        var expected = new (string Name, string Key, object Value)[]
        {
            ("AdServed", $"Adtype (v_{version})", "AM-VIDEO"),
            ("AdsLoadStatus", $"state_{version}", "LOCAL"),
            ("GameStart", "State", "Started"),
            ("MatchesWon", "WinCount", "win"),
            ("AdOnGameEnd", "Status", "MoreGamesList"),
            ("CHARACTER_UNLOCK", "SUGGESTED", "SLINGSHOT"),
            ("CHARACTER_UNLOCK", "DIRECT", "AK47"),
            ("MENU_EVENTS", "Online Earning", "Claimed"),
            ("REWARDED_WATCH", "REWARD", "COIN"),
            ("SPIN", "SPIN_TYPE", "Simple"),
        };
        // Single throws when a record carries more than one value, so this also proves that each
        // event has just one key. RATEUS has none and is filtered out here, then checked by
        // itself.
        var sent = game.Analytics.OfKind("custom").Where(r => r.Values.Count > 0).Select(r => (r.Name, r.Values.Single().Key, r.Values.Single().Value));
        Assert.Equal(expected, sent);
        Assert.Empty(Assert.Single(Custom("RATEUS")).Values);
        // A spin is sent twice, as a custom event and as a resource record that names the wheel as
        // the sink.
        var spin = Assert.Single(game.Analytics.OfKind("resource"));
        Assert.Equal(("SPIN", "sink", "WHEEL", "Simple"), (spin.Name, spin.Values["flow"], spin.Values["itemType"], spin.Values["itemId"]));
    }

    [Fact]
    public void The_desktop_sink_appends_one_json_line_per_event()
    {
        // Each field of the moment has a different number, so swapped parts would show in the
        // written time.
        var moment = new DateTime(2030, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        var sink = new AnalyticsLogSink(game.Host.DataDirectory, () => moment);
        sink.CustomEvent("AutoFire", new Dictionary<string, object> { ["AutoFire"] = true });
        // The name holds path segments to show that it ends up only as text in the JSON; the file
        // count below would change if it steered where the log goes.
        sink.DesignEvent("USER PROGRESSION:LEVEL1:../../etc");

        var lines = File.ReadAllLines(Path.Combine(game.Host.DataDirectory, AnalyticsLogSink.FileName));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        var root = first.RootElement;
        // EnumerateObject follows the document, so this fixes the order of the properties too.
        Assert.Equal(["time", "kind", "name", "values"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(("2030-05-06T07:08:09.000Z", "custom", "AutoFire", true),
            (root.GetProperty("time").GetString(), root.GetProperty("kind").GetString(), root.GetProperty("name").GetString(), root.GetProperty("values").GetProperty("AutoFire").GetBoolean()));
        Assert.Equal("USER PROGRESSION:LEVEL1:../../etc", JsonDocument.Parse(lines[1]).RootElement.GetProperty("name").GetString());
        Assert.Single(Directory.GetFiles(game.Host.DataDirectory, "*", SearchOption.AllDirectories), f => f.EndsWith(AnalyticsLogSink.FileName));
    }

    [Fact]
    public void Without_a_chosen_sink_a_world_writes_to_analytics_log()
    {
        using var host = new HeadlessHost();
        AnalyticsManager.Instance.MatchesLoss();
        // The file is read while the host is still alive, so the event must reach the disk without
        // waiting for shutdown.
        var line = Assert.Single(File.ReadAllLines(Path.Combine(host.DataDirectory, AnalyticsLogSink.FileName)));
        Assert.Contains("\"MatchesLoss\"", line);
    }
}
