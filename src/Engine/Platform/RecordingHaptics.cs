namespace Chromabrawl.Engine;

/// <summary>
/// Haptics that only remember what was played, oldest first: the stand-in where no rumble device exists,
/// and what tests read. Only the most recent <see cref="Capacity"/> kinds are kept, so a long session
/// without a pad does not grow without bound; <see cref="Total"/> counts every one.
/// </summary>
public sealed class RecordingHaptics(int capacity = 256) : IHaptics
{
    public int Capacity { get; } = capacity > 0 ? capacity : throw new ArgumentOutOfRangeException(nameof(capacity), "Keep at least one kind.");

    readonly List<HapticKind> played = new(Math.Min(capacity, 64));

    public IReadOnlyList<HapticKind> Played => played;

    public int Total { get; private set; }

    public void Play(HapticKind kind)
    {
        if (played.Count == Capacity) played.RemoveAt(0);
        played.Add(kind);
        Total++;
    }

    public void Clear()
    {
        played.Clear();
        Total = 0;
    }
}
