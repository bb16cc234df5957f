/*
 * Checks how ZelkAdsManager reads a flat JSON document of strings, shows it through Fields, takes
 * edits through SetField and writes it with saveValues. What the editor shows can differ from what
 * it stores, so the tests look at the fields and the saved file separately. Each test has its own
 * temporary folder, deleted on Dispose.
 */
using System.Text.Json;
using Chromabrawl.Tools.AdConfigEditor;

namespace Chromabrawl.Tools.AdConfigEditor.Tests;

public sealed class ZelkAdsManagerTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("adconfig-editor").FullName;

    string Saved => Path.Combine(folder, "adconfig.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// No entries give an empty object, which the editor accepts. A repeated key would throw in
    /// ToDictionary.
    /// </summary>
    static string Document(params (string Key, string Value)[] entries) =>
        JsonSerializer.Serialize(entries.ToDictionary(e => e.Key, e => e.Value));

    /// <summary>
    /// Counts that are negative or not numbers show as 0, while a valid 3 stays 3. The two video
    /// keys show a fixed name whatever was stored, and appLink is shown unchanged.
    /// </summary>
    [Theory]
    [InlineData("gameovercount", "-2", "0")]
    [InlineData("gameovercount", "x", "0")]
    [InlineData("mainmenucount", "3", "3")]
    [InlineData("onplayingcount", "0", "0")]
    [InlineData("onMoreGames", "23", "2")]
    [InlineData("onMoreGames", "", "0")]
    [InlineData("vistaplay_skippable_video", "other", "video")]
    [InlineData("vistaplay_rewarded_video", "other", "rewardedVideo")]
    [InlineData("appLink", "com.example.game", "com.example.game")]
    public void A_read_document_fills_the_editable_fields_by_the_editor_rules(string key, string stored, string shown)
    {
        var editor = new ZelkAdsManager(Document((key, stored)), Saved);
        Assert.Equal(shown, editor.Fields[key]);
    }

    [Fact]
    public void Saving_keeps_the_counts_video_keys_and_extras_of_the_document_and_writes_the_edits()
    {
        // A stored -2 is shown as 0 by the rules above but must come back as -2, so saving cannot
        // simply write out Fields. onMainMenu is not in this document, so the edit also has to add
        // its key.
        var editor = new ZelkAdsManager(Document(("gameovercount", "-2"), ("vistaplay_rewarded_video", "rv"), ("Extras_key", "notes")), Saved);
        editor.SetField("onMainMenu", "2+1+21");
        editor.saveValues();

        var written = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Saved))!;
        Assert.Equal("-2", written["gameovercount"]);
        Assert.Equal("rv", written["vistaplay_rewarded_video"]);
        Assert.Equal("notes", written["Extras_key"]);
        Assert.Equal("2+1+21", written["onMainMenu"]);
    }

    [Fact]
    public void The_saved_layout_puts_each_key_on_its_own_line_and_stays_valid_with_commas_in_values()
    {
        // The commas inside the values would break a layout made by starting a new line at every
        // comma.
        var editor = new ZelkAdsManager(Document(("appLink", "a,b"), ("Extras_key", "x, y")), Saved);
        editor.saveValues();

        var lines = File.ReadAllLines(Saved);
        var keys = Chromabrawl.Game.Services.Ads.DocumentKeys.ToList();
        Assert.Equal(keys.Count, lines.Length);
        for (int i = 0; i < keys.Count; i++)
        {
            // The braces share lines with the first and last entries, which is why the line count
            // equals the key count. Keys absent from the input are written too, in DocumentKeys
            // order.
            Assert.StartsWith((i == 0 ? "{" : "") + $"\"{keys[i]}\":", lines[i]);
            Assert.EndsWith(i == keys.Count - 1 ? "\"}" : "\",", lines[i]);
        }
        var written = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Saved))!;
        Assert.Equal("a,b", written["appLink"]);
    }

    /// <summary>
    /// The first key is unknown. The other two are known, but saving keeps their stored values, so
    /// accepting an edit would silently lose it.
    /// </summary>
    [Theory]
    [InlineData("noSuchKey")]
    [InlineData("gameovercount")]
    [InlineData("Extras_key")]
    public void Edits_that_would_not_be_saved_are_refused(string key)
    {
        var editor = new ZelkAdsManager(Document(), Saved);
        Assert.Throws<EditorException>(() => editor.SetField(key, "1"));
    }

    /// <summary>
    /// The second text is valid JSON of the wrong shape. Assert.Throws wants the exact type, so a
    /// parser exception must not come through as it is.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    public void A_document_that_is_not_one_object_is_refused(string text) =>
        Assert.Throws<EditorException>(() => new ZelkAdsManager(text, Saved));
}
