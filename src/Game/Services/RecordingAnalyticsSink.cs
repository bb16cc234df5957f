namespace Chromabrawl.Game.Services;

/// <summary>Keeps every analytics event in memory, for tests and the self-playing bot.</summary>
public sealed class RecordingAnalyticsSink : AnalyticsRecordSink
{
    readonly List<AnalyticsRecord> records = [];

    public IReadOnlyList<AnalyticsRecord> Records => records;

    public AnalyticsRecord[] OfKind(string kind) => records.Where(r => r.Kind == kind).ToArray();

    public void Clear() => records.Clear();

    protected override void Write(AnalyticsRecord record) => records.Add(record);
}
