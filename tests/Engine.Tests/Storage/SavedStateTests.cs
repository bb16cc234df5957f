/*
 * Exercises SavedState, the key-value store kept in a current file, with the generation before it
 * under .previous and a save in progress under .tmp. Most tests put those files into a chosen
 * state, open a store, and check which generation was loaded, what was logged and what is left on
 * disk. The last two go through Prefs and HeadlessHost to cover a crash and a normal quit. The log
 * sink is registered globally, so the constructor adds it and Dispose removes it.
 */
using System.Text;

namespace Chromabrawl.Engine.Tests.Storage;

public class SavedStateTests : IDisposable
{
    readonly string directory = Path.Combine(Path.GetTempPath(), "chromabrawl-store-" + Guid.NewGuid().ToString("N"));
    readonly MemoryLogSink log = new();

    public SavedStateTests()
    {
        Directory.CreateDirectory(directory);
        Log.AddSink(log);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        Directory.Delete(directory, recursive: true);
    }

    string MainPath => Path.Combine(directory, SavedState.FileName);
    string PreviousPath => MainPath + ".previous";
    string TempPath => MainPath + ".tmp";
    /// <summary>
    /// The constructor does the loading, so each call sees only what is on disk at that moment, and
    /// load failures are thrown from here.
    /// </summary>
    SavedState Open() => new(MainPath);
    /// <summary>
    /// Unreadable files are renamed with this suffix, not deleted, so counting them shows how many
    /// were set aside.
    /// </summary>
    string[] AsideFiles() => Directory.GetFiles(directory, "*.corrupt-*");
    bool Logged(LogLevel level) => log.Lines.Any(l => l.Level == level);

    /// <summary>Two saves: the previous generation holds coins=1, the current coins=2 and gems=5.</summary>
    void WriteTwoGenerations()
    {
        var store = Open();
        store.SetInt("coins", 1);
        store.Save();
        store.SetInt("coins", 2);
        store.SetInt("gems", 5);
        store.Save();
    }

    [Fact]
    public void Each_type_reads_back_with_defaults_for_absent_keys_and_keys_of_another_type()
    {
        var store = Open();
        store.SetInt("level", 12);
        store.SetFloat("volume", 0.75f);
        store.SetString("name", "Zoë \"the\" brawler");

        Assert.Equal(12, store.GetInt("level"));
        Assert.Equal(0.75f, store.GetFloat("volume"));
        Assert.Equal("Zoë \"the\" brawler", store.GetString("name"));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(-1, store.GetInt("missing", -1));
        Assert.Equal(1.5f, store.GetFloat("missing", 1.5f));
        Assert.Equal("", store.GetString("missing"));
        Assert.Equal("none", store.GetString("missing", "none"));
        // No conversion takes place between types: level holds the int 12, yet reading it as a
        // float gives the supplied default.
        Assert.Equal(3f, store.GetFloat("level", 3f));
        Assert.Equal(7, store.GetInt("name", 7));

        store.SetFloat("level", 2.5f);  // a key holds one type at a time
        Assert.Equal(0, store.GetInt("level"));
        Assert.Equal(2.5f, store.GetFloat("level"));
        Assert.Throws<ArgumentNullException>(() => store.SetString("name", null!));
    }

    [Fact]
    public void HasKey_DeleteKey_and_DeleteAll_see_every_type()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetFloat("b", 2);
        store.SetString("c", "3");
        Assert.True(store.HasKey("a") && store.HasKey("b") && store.HasKey("c"));
        store.DeleteKey("b");
        Assert.False(store.HasKey("b"));
        // Deleting an absent key does nothing and must not throw.
        store.DeleteKey("never there");
        store.DeleteAll();
        Assert.False(store.HasKey("a") || store.HasKey("c"));
        store.Save();
        // Only a reopened store can show that the deletions reached the disk.
        Assert.False(Open().HasKey("a"));
    }

    [Fact]
    public void Saved_values_survive_a_reopen_exactly()
    {
        var store = Open();
        // The values sit at the edges where text storage tends to lose something: the lowest int,
        // the smallest normal float, a fraction with no exact decimal form, an empty string, and a
        // string with a newline and a null character.
        store.SetInt("min", int.MinValue);
        store.SetFloat("tiny", 1.17549435E-38f);
        store.SetFloat("third", 1f / 3f);
        store.SetString("empty", "");
        store.SetString("lines", "a\nb\u0000c");
        store.Save();

        var reopened = Open();
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(1.17549435E-38f, reopened.GetFloat("tiny"));
        Assert.Equal(1f / 3f, reopened.GetFloat("third"));
        // An empty string is a stored value and must not be mistaken for an absent key, which
        // GetString alone could not tell apart.
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal("a\nb\u0000c", reopened.GetString("lines"));
    }

    [Fact]
    public void A_missing_file_is_a_fresh_install()
    {
        var store = Open();
        Assert.False(store.HasKey("coins"));
        // A first start is normal, so it logs nothing, and opening alone creates no file.
        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFiles(directory));
    }

    [Fact]
    public void Saving_writes_atomically_and_keeps_the_previous_generation()
    {
        WriteTwoGenerations();
        Assert.False(File.Exists(TempPath));
        Assert.Equal(2, Open().GetInt("coins"));
        // The previous generation has the same layout as the current file, so it can be opened
        // directly as a store of its own.
        var previous = new SavedState(PreviousPath);
        Assert.Equal(1, previous.GetInt("coins"));
        Assert.False(previous.HasKey("gems"));

        // A save with nothing changed must not rotate the current file over the previous one.
        var store = Open();
        store.Save();
        Assert.Equal(1, new SavedState(PreviousPath).GetInt("coins"));
    }

    [Fact]
    public void Writes_wait_in_memory_until_Save()
    {
        var store = Open();
        store.SetInt("coins", 3);
        Assert.False(File.Exists(MainPath));
        Assert.False(Open().HasKey("coins"));
        store.Save();
        Assert.Equal(3, Open().GetInt("coins"));
    }

    /// <summary>
    /// Format 1 is the layout that loads. The rows cover bytes that are not JSON, JSON that holds
    /// no document, a format number below 1, and a right format with a value of the wrong type. All
    /// must count as corrupt.
    /// </summary>
    public static TheoryData<string, byte[]> Corruptions => new()
    {
        { "truncated", [] },  // filled in from the real file by the test
        { "empty", [] },
        { "garbage", Encoding.UTF8.GetBytes("not json at all {") },
        { "zeros", new byte[64] },
        { "null document", Encoding.UTF8.GetBytes("null") },
        { "unknown format", Encoding.UTF8.GetBytes("{\"Format\": 0, \"Ints\": {\"coins\": 1000}}") },
        { "wrong value type", Encoding.UTF8.GetBytes("{\"Format\": 1, \"Ints\": {\"coins\": \"many\"}}") },
    };

    [Theory]
    [MemberData(nameof(Corruptions))]
    public void A_corrupt_file_is_moved_aside_and_the_previous_generation_loaded(string corruption, byte[] content)
    {
        WriteTwoGenerations();
        var good = File.ReadAllBytes(MainPath);
        // Half of a real save looks like a write that was cut short, and its bytes are only known
        // once the file exists.
        if (corruption == "truncated") content = good[..(good.Length / 2)];
        File.WriteAllBytes(MainPath, content);

        var store = Open();

        // The older generation has coins at 1 and no gems, so these two checks prove where the
        // values came from.
        Assert.Equal(1, store.GetInt("coins"));
        Assert.False(store.HasKey("gems"));
        Assert.True(Logged(LogLevel.Error));
        var aside = Assert.Single(AsideFiles());
        Assert.StartsWith(SavedState.FileName + ".corrupt-", Path.GetFileName(aside));
        Assert.Equal(content, File.ReadAllBytes(aside));

        // The next save writes a new current file and leaves the previous generation alone.
        store.SetInt("stars", 4);
        store.Save();
        var reopened = Open();
        // The value 1 recovered from the previous generation and the new 4 are saved together.
        Assert.Equal((1, 4), (reopened.GetInt("coins"), reopened.GetInt("stars")));
        Assert.Equal(1, new SavedState(PreviousPath).GetInt("coins"));
        Assert.Single(AsideFiles());
    }

    [Fact]
    public void With_every_generation_corrupt_the_store_starts_empty_and_keeps_both_files_aside()
    {
        WriteTwoGenerations();
        File.WriteAllText(MainPath, "{ broken");
        File.WriteAllText(PreviousPath, "also { broken");

        var store = Open();

        Assert.False(store.HasKey("coins"));
        Assert.Equal(2, AsideFiles().Length);
        Assert.True(Logged(LogLevel.Error));
        // Saving after a double failure must not set further files aside or disturb the two
        // already kept.
        store.Save();
        Assert.Equal(2, AsideFiles().Length);
    }

    [Theory]
    [InlineData(SavedState.FileName)]
    [InlineData(SavedState.FileName + ".tmp")]
    public void A_file_of_a_newer_format_stops_the_load_and_is_left_as_it_is(string name)
    {
        WriteTwoGenerations();
        // For the temp row the current file has to be gone, since that is the state in which
        // loading turns to the temp file.
        if (name != SavedState.FileName) File.Delete(MainPath);
        // A later layout need not read as this one: only its format number is looked at.
        var newer = Encoding.UTF8.GetBytes("{\"Format\": 2, \"Ints\": [\"coins\", 1000]}");
        File.WriteAllBytes(Path.Combine(directory, name), newer);

        var error = Assert.Throws<SavedStateTooNewException>(Open);

        Assert.Contains("newer version", error.Message);
        Assert.Contains(name, error.Message);
        // Moving the file aside or falling back to the older generation would cost the user the
        // newer version's progress, so the load stops and every file stays as it was.
        Assert.Equal(newer, File.ReadAllBytes(Path.Combine(directory, name)));
        Assert.Empty(AsideFiles());
        Assert.Equal(1, new SavedState(PreviousPath).GetInt("coins"));
    }

    /// <summary>
    /// Even a directory at the .tmp or .previous path is refused on opening, though there is no
    /// saved state to read yet.
    /// </summary>
    [Theory]
    [InlineData(SavedState.FileName)]
    [InlineData(SavedState.FileName + ".tmp")]
    [InlineData(SavedState.FileName + ".previous")]
    public void A_directory_where_a_generation_goes_stops_the_load_before_a_save_could_fail(string name)
    {
        Directory.CreateDirectory(Path.Combine(directory, name));
        var error = Assert.Throws<DataDirectoryException>(Open);
        Assert.Contains(name + " is a directory", error.Message);
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    public void A_stored_decimal_that_is_not_finite_reads_as_the_default_with_one_warning(string stored)
    {
        File.WriteAllText(MainPath, $"{{\"Format\": 1, \"Floats\": {{\"health\": \"{stored}\", \"volume\": 0.5}}}}");
        var store = Open();

        // The two reads pass different defaults and each gets its own back, yet together they log
        // a single warning. The finite value beside the bad one still loads.
        Assert.Equal(250f, store.GetFloat("health", 250f));
        Assert.Equal(0f, store.GetFloat("health"));
        Assert.Equal(0.5f, store.GetFloat("volume"));
        var warning = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("\"health\"", warning.Message);
    }

    [Fact]
    public void A_count_below_zero_reads_as_the_default_with_one_warning_while_a_plain_number_keeps_its_sign()
    {
        File.WriteAllText(MainPath, "{\"Format\": 1, \"Ints\": {\"COINS_KEY\": -40, \"Hints\": 2, \"offset\": -3}}");
        var store = Open();

        // GetCount replaces the stored -40 with the default both times but warns once. GetInt has
        // no such rule, so offset keeps its -3.
        Assert.Equal((50, 50), (store.GetCount("COINS_KEY", 50), store.GetCount("COINS_KEY", 50)));
        Assert.Equal(2, store.GetCount("Hints"));
        Assert.Equal(7, store.GetCount("absent", 7));
        Assert.Equal(-3, store.GetInt("offset"));
        var warning = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("\"COINS_KEY\"", warning.Message);
    }

    [Fact]
    public void A_save_cut_off_between_its_renames_is_completed_from_the_flushed_temp_file()
    {
        WriteTwoGenerations();
        // What a crash right after "current -> previous" leaves: no current file, the new generation whole
        // in the temp file, the one before it as the previous generation.
        File.Move(MainPath, TempPath);

        var store = Open();

        // Coins at 2 and gems at 5 exist only in the newer generation, so the temp file was used
        // and not the previous one.
        Assert.Equal((2, 5), (store.GetInt("coins"), store.GetInt("gems")));
        Assert.True(File.Exists(MainPath));
        Assert.False(File.Exists(TempPath));
        Assert.Equal(1, new SavedState(PreviousPath).GetInt("coins"));
        Assert.Empty(AsideFiles());
    }

    [Fact]
    public void With_the_current_file_missing_and_no_usable_temp_file_the_previous_generation_is_loaded()
    {
        WriteTwoGenerations();
        File.Delete(MainPath);
        // This text stops in the middle of a key, so the temp file cannot be completed into a
        // current file and loading falls back one generation further.
        File.WriteAllText(TempPath, "{\"Format\": 1, \"Ints\": {\"co");  // cut off while being written

        var store = Open();

        Assert.Equal(1, store.GetInt("coins"));
        Assert.True(Logged(LogLevel.Warning));
        store.Save();
        Assert.Equal(1, Open().GetInt("coins"));
        // With no current file to rotate, the save must leave the previous generation untouched.
        Assert.Equal(1, new SavedState(PreviousPath).GetInt("coins"));
    }

    [Fact]
    public void Writes_after_the_last_Save_die_with_a_crashed_process()
    {
        var crashed = new HeadlessHost(directory);
        Prefs.SetInt("coins", 10);
        Prefs.Save();
        Prefs.SetInt("coins", 99);
        Prefs.SetString("hero", "Rex");
        crashed.RunFrames(5);
        // Has to come before Dispose, because disposing a running host writes pending values, as
        // the next test shows. Coins at 99 and the hero would otherwise reach the disk.
        crashed.SimulateCrash();
        crashed.Dispose();

        using var restarted = new HeadlessHost(directory);
        Assert.Equal(10, Prefs.GetInt("coins"));
        Assert.False(Prefs.HasKey("hero"));
        // The file on disk is a complete save, so the restart must not report corruption.
        Assert.False(Logged(LogLevel.Error));
    }

    [Fact]
    public void Writes_reach_disk_at_quit_including_those_made_while_the_scene_closes()
    {
        using (var first = new HeadlessHost(directory))
        {
            // Save is never called in this test; leaving the using block is what writes the
            // values.
            Prefs.SetFloat("volume", 0.25f);
            // The component sets its key during teardown, so the final write has to come after the
            // scene's objects are destroyed or closed would be lost.
            new GameObject("keeper").AddComponent<SavesOnDestroy>();
            first.RunFrames(1);
        }

        using var second = new HeadlessHost(directory);
        Assert.Equal(0.25f, Prefs.GetFloat("volume"));
        Assert.Equal("yes", Prefs.GetString("closed"));
        Assert.True(File.Exists(Path.Combine(directory, SavedState.FileName)));
    }

    sealed class SavesOnDestroy : Component
    {
        protected internal override void OnDestroy() => Prefs.SetString("closed", "yes");
    }
}
