using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Chromabrawl.Game.Services;

namespace Chromabrawl.Tools.AdConfigEditor;

/// <summary>
/// The editor of the ad configuration document: it reads a document into editable text fields, one per
/// document key (<see cref="AssignAdsKeys"/>), writes the edited values back into the project's copy
/// (<see cref="saveValues"/>) and mails that file (<see cref="message"/>). The saved layout is the one the
/// built-in copy keeps: the document's compact JSON with a line break after every comma between keys. Not part of the game: the game
/// reads the document, it never edits it.
/// </summary>
public sealed class ZelkAdsManager
{
    public const string zelkAdVersion = "Ad configuration document, 36 keys";
    public const string emailSubject = "Ads Json";
    public const string gameBitbubketId = "f_zelk_ads";
    public const string MailBody = "Please find the attach json file for my game: ";
    public const string ProductName = "Chromabrawl";

    // The third network's two video keys: the editor always shows the placements the game uses.
    static readonly Dictionary<string, string> FixedVideoKeys = new()
    {
        [nameof(Ads.vistaplay_skippable_video)] = "video",
        [nameof(Ads.vistaplay_rewarded_video)] = "rewardedVideo",
    };

    static readonly HashSet<string> Counts =
    [
        nameof(Ads.mainmenucount), nameof(Ads.gameovercount), nameof(Ads.pausemenucount),
        nameof(Ads.onbecomeactivecount), nameof(Ads.onplayingcount),
    ];

    static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly OrderedDictionary<string, string> fields = [];

    readonly Action<string> log;

    public ZelkAdsManager(string androidJsonfile, string androidPath, Action<string>? log = null)
    {
        this.androidJsonfile = androidJsonfile;
        this.androidPath = androidPath;
        this.log = log ?? (_ => { });
        loadValues();
    }

    /// <summary>The document last read.</summary>
    public Ads adsObject { get; private set; } = new();

    /// <summary>The document the editor reads (the built-in copy unless another is given).</summary>
    public string androidJsonfile { get; }

    /// <summary>The file <see cref="saveValues"/> writes.</summary>
    public string androidPath { get; }

    /// <summary>The text last written.</summary>
    public string json { get; private set; } = "";

    /// <summary>The editable values, one per document key, in the document's order.</summary>
    public IReadOnlyDictionary<string, string> Fields => fields;

    /// <summary>Keys whose edits are not written back: the saved document keeps the value it was read with.</summary>
    public static bool IsKeptFromDocument(string key) =>
        Counts.Contains(key) || FixedVideoKeys.ContainsKey(key) || key == nameof(Ads.Extras_key);

    /// <summary>Reads <see cref="androidJsonfile"/> again; a text that is not one JSON object is an error.</summary>
    public void loadValues()
    {
        adsObject = Ads.Parse(androidJsonfile, out var problem)
            ?? throw new EditorException($"The ad configuration document is {problem}.");
        AssignAdsKeys();
    }

    /// <summary>Copies the document into the editable fields.</summary>
    public void AssignAdsKeys()
    {
        var defaults = new Ads();
        foreach (var key in Ads.DocumentKeys)
        {
            var value = adsObject.Get(key);
            fields[key] = key switch
            {
                _ when FixedVideoKeys.TryGetValue(key, out var placement) => placement,
                _ when Counts.Contains(key) => CountText(value),
                nameof(Ads.onMoreGames) => value.Length > 0 ? value[..1] : "0",
                nameof(Ads.Extras_key) => defaults.Extras_key,
                _ => value,
            };
        }
    }

    /// <summary>Sets one editable field; a key that is not the document's, or whose edit would not be saved, is refused.</summary>
    public void SetField(string key, string value)
    {
        if (!fields.ContainsKey(key))
            throw new EditorException($"\"{key}\" is not a key of the ad configuration document. Keys: {string.Join(", ", fields.Keys)}.");
        if (IsKeptFromDocument(key))
            throw new EditorException($"\"{key}\" is not saved by the editor: the document keeps the value it has. Edit the file itself to change it.");
        fields[key] = value;
    }

    /// <summary>Copies the editable fields back into the document that was read.</summary>
    public void AssignAdsKeysToJson()
    {
        foreach (var (key, value) in fields)
            if (!IsKeptFromDocument(key)) adsObject.Set(key, value);
    }

    /// <summary>Writes the edited document to <see cref="androidPath"/>, replacing the file; answers the text written.</summary>
    public string saveValues()
    {
        AssignAdsKeysToJson();
        var members = Ads.DocumentKeys.Select(key => JsonSerializer.Serialize(key, Compact) + ":" + JsonSerializer.Serialize(adsObject.Get(key), Compact));
        log("{" + string.Join(",", members) + "}");
        // A break after each comma between keys only: one inside a value would leave a raw line break in a
        // JSON string, which no reader accepts.
        json = "{" + string.Join("," + Environment.NewLine, members) + "}";
        WriteReplacing(androidPath, json);
        return json;
    }

    /// <summary>Mails the file at <see cref="androidPath"/> to the receiver of <paramref name="settings"/>.</summary>
    public Task message(MailSettings settings, IJsonMailer mailer, CancellationToken cancel = default) =>
        mailer.SendAsync(settings, emailSubject, MailBody + ProductName, androidPath, cancel);

    static string CountText(string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int count) && count > 0
            ? count.ToString(CultureInfo.InvariantCulture)
            : "0";

    // Through a temporary file beside the target, so an interrupted write never leaves half a document.
    static void WriteReplacing(string path, string text)
    {
        var full = Path.GetFullPath(path);
        var temporary = full + ".tmp";
        File.WriteAllText(temporary, text);
        File.Move(temporary, full, overwrite: true);
    }
}
