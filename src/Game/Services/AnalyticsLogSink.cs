using System.Text.Json;
using System.Text.Json.Serialization;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>
/// The desktop stand-in for both analytics services: each event is one JSON line appended to analytics.log
/// in the data directory, {"time": UTC ISO-8601, "kind", "name", "values"}. Nothing that identifies the
/// device or the player is written. A failing write is logged once and the event dropped; nothing in the
/// game waits for a send.
/// </summary>
public sealed class AnalyticsLogSink : AnalyticsRecordSink
{
    public const string FileName = "analytics.log";

    readonly Func<DateTime> utcNow;
    bool failureLogged;

    public AnalyticsLogSink(string dataDirectory, Func<DateTime>? utcNow = null)
    {
        FilePath = Path.Combine(dataDirectory, FileName);
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public string FilePath { get; }

    protected override void Write(AnalyticsRecord record)
    {
        var line = new Line(utcNow().ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture),
            record.Kind, record.Name, record.Values);
        try
        {
            File.AppendAllText(FilePath, JsonSerializer.Serialize(line) + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (failureLogged) return;
            failureLogged = true;
            Log.Warning($"Analytics events cannot be written to {FilePath} ({error.Message}); dropping them.");
        }
    }

    sealed record Line(
        [property: JsonPropertyName("time")] string Time,
        [property: JsonPropertyName("kind")] string Kind,
        [property: JsonPropertyName("name")] string Name,
        [property: JsonPropertyName("values")] IReadOnlyDictionary<string, object> Values);
}
