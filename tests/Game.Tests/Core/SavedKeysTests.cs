/*
 * Pins down the saved-settings contract: key names, default values, how bad values are read, and
 * what survives a crash. The tests write through either the game's accessors or Prefs itself and
 * read through the other, so a renamed key or a changed default shows up. Some also inspect the
 * analytics records or the logged warnings.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Core;

public class SavedKeysTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each starts from its own
    /// world with no settings carried over.
    /// </summary>
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_fresh_install_reads_the_documented_defaults()
    {
        // Expected values are boxed and compared with Equals, so the type counts too: an accessor
        // returning 0 does not match 0f. The name only labels a failure.
        var table = new (string Name, Func<object> Read, object Expected)[]
        {
            ("Sound", () => GameConstants.Getsound(), 0),
            ("Music", () => GameConstants.getMusic(), 0),
            ("Vibration", () => GameConstants.GetVibrations(), 0),
            ("IsVibrationOn", () => GameConstants.IsVibrationOn(), false),
            ("AutoFire", () => GameConstants.IsAutoFireOn(), false),
            ("Senstivity", () => GameConstants.GetSenstivity(), 0f),
            ("FirstTime", () => GameConstants.isFirstTime(), 0),
            ("EnemiesEliminated", () => GameConstants.getMaxEleminated(), 3),
            ("Invisable", () => GameConstants.getInvisable(), 0),
            ("HaveUnlimitedPallets", () => GameConstants.GetUnlimitedPallets(), 1),
            ("COINS_KEY", () => P_GameConstants.getCoins(), 50),
            ("isMainOpened", () => P_GameConstants.firstTimeMainMenuOpened(), 0),
            ("selectedEpsiode", () => P_EpisodesConstants.getSelectedEpsiode(), 1),
            ("Levelnumber", () => P_EpisodesConstants.getSelectedLevel(), 1),
            ("epLastUnlockLevel1", () => P_EpisodesConstants.getLastUnlockLevel(1), 1),
            ("unlockedEpsiode", () => P_EpisodesConstants.getLastUnlockEpiosde(), 1),
            ("selectPlayer", () => P_CharacterConstants.getSelectedPlayer(), 0),
            ("charMenuOpened", () => P_CharacterConstants.isCharMenuOpened(), 0),
            ("3health", () => P_CharacterConstants.getHealth("3health"), 20f),
            ("0damage", () => P_CharacterConstants.getHealth("0damage"), 20f),
            ("11speed", () => P_CharacterConstants.getHealth("11speed"), 20f),
            ("Bullets", () => PlayerProfile.Getbullets(), 30),
            ("health", () => PlayerProfile.GetHealth(), 0f),
            ("Helmets", () => PlayerProfile.GetHelmets(), 0),
            ("Jacket", () => PlayerProfile.GetJacket(), 0),
        };
        // Collects every mismatch before asserting, so one run reports all wrong defaults
        // together.
        var wrong = table.Where(row => !row.Read().Equals(row.Expected)).Select(row => $"{row.Name} = {row.Read()}, expected {row.Expected}");
        Assert.Empty(wrong);
    }

    [Theory]
    [InlineData("unlock level 12 of episode 1", "ep112")]
    [InlineData("grenade hint shown", "ShowTutorial3")]
    [InlineData("variant 1 of gun 2", "Gun2Varient1")]
    [InlineData("seed hero 3", "3health")]
    [InlineData("stars of episode 2 level 5", "level_Stars25")]
    [InlineData("new arrival seen", "Show NewArrival")]
    [InlineData("gun 4 bought", "is4Purchased")]
    public void Composite_keys_join_text_and_numbers_without_separator(string write, string key)
    {
        // Attribute arguments must be constants, so each row passes a description and this switch
        // turns it into the call. Any text not listed falls to the purchase of gun 4.
        Action action = write switch
        {
            "unlock level 12 of episode 1" => () => P_EpisodesConstants.unlockLevel(1, 12),
            "grenade hint shown" => () => GameConstants.setTutorialPrefs(3, 1),
            "variant 1 of gun 2" => () => GameConstants.SetGunVarientUnlock(2, 1),
            "seed hero 3" => () => P_CharacterConstants.setPlayer(3),
            "stars of episode 2 level 5" => () => P_EpisodesConstants.saveLevelStars(2, 5, 3),
            "new arrival seen" => GameConstants.ShowenNewArrival,
            _ => () => GameConstants.PurchaseGun(4),
        };
        action();
        // Only the key's presence is checked: episode 1 and level 12 must join as "ep112", with
        // nothing between the numbers.
        Assert.True(Prefs.HasKey(key));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Unlocks_count_only_a_stored_1(int stored, bool unlocked)
    {
        // The keys stand for episode 3, level 7 of episode 3, and an item named by its bare
        // number. A stored 2 must count as locked in all three.
        Prefs.SetInt("ep3", stored);
        Prefs.SetInt("ep37", stored);
        Prefs.SetInt("5", stored);
        Assert.Equal(unlocked, P_EpisodesConstants.isEpisodeUnlocked(3));
        Assert.Equal(unlocked, P_EpisodesConstants.isLevelUnlocked(3, 7));
        Assert.Equal(unlocked, P_CharacterConstants.isItemUnlocked("5"));
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, true)]
    [InlineData(2, true, false)]
    public void Sound_plays_in_the_audio_service_when_not_0_and_in_the_kit_only_at_1(int sound, bool service, bool kit)
    {
        // A setting of 2 separates the two gates: the audio service plays for anything but 0, the
        // kit only for exactly 1.
        GameConstants.SetSound(sound);
        Assert.Equal(service, SoundGates.AudioServicePlays);
        Assert.Equal(kit, SoundGates.KitPlays);
    }

    [Theory]
    [InlineData("Invisable", 0, 0)]
    [InlineData("Invisable", 2, 1)]
    [InlineData("Ladders", 0, 0)]
    [InlineData("Ladders", 1, 0)]
    [InlineData("Hints", 0, 0)]
    [InlineData("Hints", 5, 4)]
    public void Power_up_deducts_stop_at_0(string key, int held, int after)
    {
        // Holding 2 leaves 1, while holding 0 must stay at 0 and not turn negative.
        Prefs.SetInt(key, held);
        Action deduct = key switch
        {
            "Invisable" => GameConstants.DeductInvsiable,
            "Ladders" => GameConstants.DeductLadders,
            _ => GameConstants.deductHints,
        };
        deduct();
        Assert.Equal(after, Prefs.GetInt(key));
    }

    [Fact]
    public void Adding_accessors_read_then_add_one()
    {
        // Two calls must give 2, which shows that the setter adds to the stored count and does not
        // just store 1.
        GameConstants.SetInvisable();
        GameConstants.SetInvisable();
        GameConstants.setLadder();
        GameConstants.SetLevelsPlayedRate();
        Assert.Equal((2, 1, 1), (GameConstants.getInvisable(), GameConstants.getLadders(), GameConstants.GetLevelsPlayedIosRate()));
    }

    [Fact]
    public void A_negative_coin_balance_is_stored_as_0_and_logged()
    {
        P_GameConstants.updateCoins(-30);
        // An unset balance reads as 50, so a 0 here proves that the clamped value was really
        // written.
        Assert.Equal(0, P_GameConstants.getCoins());
        Assert.True(game.LoggedWarning("-30"));
    }

    [Fact]
    public void Coin_and_best_count_changes_survive_a_crash_right_after()
    {
        // A unique directory keeps the saved files apart from other runs and lets a second world
        // open what the first one left.
        string directory = Path.Combine(Path.GetTempPath(), "chromabrawl-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var crashing = new GameWorld(directory))
            {
                P_GameConstants.updateCoins(175);
                GameConstants.SetMaxEleminated(9);
                // Sound is changed too, but only the coins and the best count are checked after
                // the restart.
                GameConstants.SetSound(1);
                crashing.Host.SimulateCrash();
            }
            // Declared inside the try, so this world is disposed before the finally block deletes
            // its directory.
            using var restarted = new GameWorld(directory);
            Assert.Equal(175, P_GameConstants.getCoins());
            Assert.Equal(9, GameConstants.getMaxEleminated());
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void Auto_fire_is_written_even_without_the_reward_dispatcher()
    {
        GameConstants.TurnOnAtuofire();
        Assert.True(GameConstants.IsAutoFireOn());
        // With no dispatcher present the setting is still saved, but nothing is reported.
        Assert.Empty(game.Analytics.Records);

        new GameObject("Services").AddComponent<PluginCallBacksManager>();
        GameConstants.TurnOfAtuofire();
        GameConstants.TurnOnAtuofire();
        Assert.True(GameConstants.IsAutoFireOn());
        // Only the two switches made after the dispatcher was added may appear, in call order:
        // off, then on.
        var reported = game.Analytics.OfKind("custom").Where(r => r.Name == "AutoFire").Select(r => r.Values["AutoFire"]);
        Assert.Equal(new object[] { false, true }, reported);
    }

    [Fact]
    public void Unlocking_a_legacy_hero_reports_it_then_writes_it()
    {
        GameConstants.unlcokCharacter(4);
        Assert.Equal(1, GameConstants.isCharacterPurchased(4));
        // Read before the hero is locked again, so the single record belongs to the unlock.
        var sent = Assert.Single(game.Analytics.Records);
        Assert.Equal(("characterUnlock", (object)4), (sent.Name, sent.Values["Status"]));
        GameConstants.lcokCharacter(4);
        Assert.Equal(0, GameConstants.isCharacterPurchased(4));
    }

    [Theory]
    [InlineData("COINS_KEY", 50)]
    [InlineData("Bullets", 30)]
    [InlineData("Helmets", 0)]
    [InlineData("Jacket", 0)]
    [InlineData("Invisable", 0)]
    [InlineData("Ladders", 0)]
    [InlineData("Hints", 0)]
    public void A_count_edited_below_zero_reads_as_its_default_with_a_warning_naming_it(string key, int expected)
    {
        // Maps each key to its accessor, since a delegate cannot be an attribute argument.
        var reads = new Dictionary<string, Func<int>>
        {
            ["COINS_KEY"] = P_GameConstants.getCoins,
            ["Bullets"] = PlayerProfile.Getbullets,
            ["Helmets"] = PlayerProfile.GetHelmets,
            ["Jacket"] = PlayerProfile.GetJacket,
            ["Invisable"] = GameConstants.getInvisable,
            ["Ladders"] = GameConstants.getLadders,
            ["Hints"] = GameConstants.Gethints,
        };
        // Written through Prefs, past the accessors' own checks. The fallback is the default and
        // not 0: -7 coins read as 50 and -7 bullets as 30.
        Prefs.SetInt(key, -7);

        Assert.Equal(expected, reads[key]());
        // The key is searched for with its quotes, so the warning must name it exactly.
        Assert.True(game.LoggedWarning($"\"{key}\""));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_stat_that_is_not_finite_reads_as_its_default(float stored)
    {
        // Written through Prefs to plant a value that is not finite. The two accessors then fall
        // back to different defaults, 20 for a hero stat and 0 for sensitivity.
        Prefs.SetFloat("3health", stored);
        Prefs.SetFloat("Senstivity", stored);

        Assert.Equal(20f, P_CharacterConstants.getHealth("3health"));
        Assert.Equal(0f, GameConstants.GetSenstivity());
    }
}
