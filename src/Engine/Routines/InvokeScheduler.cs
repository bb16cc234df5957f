/*
 * Binds a method name to a delegate when a call is scheduled, then polls the waiting entries in
 * Run and fires those whose due time has passed. Cancelling, a dead owner or a spent one-shot only
 * flags an entry through Drop; the list itself shrinks at the end of Run or in Clear. That lets a
 * call schedule or cancel others while Run is walking the list.
 */
namespace Chromabrawl.Engine;

/// <summary>
/// Delayed and repeated calls by method name, on scaled time (they wait while time scale is 0). A call due
/// now runs in the frame after it was scheduled at the earliest; a repeating call keeps its cadence from its
/// first due time, catching up at most a few calls in a long frame.
/// </summary>
public sealed class InvokeScheduler
{
    const int MaxCatchUpCalls = 8;

    readonly World world;
    readonly List<Entry> entries = [];
    bool needsCompaction;

    sealed class Entry
    {
        public required Component Owner;
        public required string Name;
        public required Action Call;
        public double DueAt;
        public float Rate;
        public int ScheduledFrame;
        public bool Cancelled;
    }

    internal InvokeScheduler(World world) => this.world = world;

    internal void Schedule(Component owner, string name, float delay, float repeatRate)
    {
        if (!owner.IsAlive()) return;
        // Binding happens here, so an unknown name fails at scheduling; when the binder logs
        // instead of throwing, nothing is queued.
        var call = MethodBinder.BindAction(owner, name);
        if (call is null) return;
        entries.Add(new Entry
        {
            Owner = owner,
            Name = name,
            Call = call,
            DueAt = world.Time.TimePrecise + Math.Max(0f, delay),
            Rate = repeatRate,
            ScheduledFrame = world.Time.FrameCount,
        });
    }

    internal void Cancel(Component owner, string name)
    {
        foreach (var entry in entries)
            if (entry.Owner == owner && entry.Name == name) Drop(entry);
    }

    internal void CancelAll(Component owner)
    {
        if (entries.Count == 0) return;
        foreach (var entry in entries)
            if (entry.Owner == owner) Drop(entry);
    }

    internal bool IsInvoking(Component owner, string? name)
    {
        foreach (var entry in entries)
            if (!entry.Cancelled && entry.Owner == owner && (name is null || entry.Name == name)) return true;
        return false;
    }

    internal void Run()
    {
        // Calls may append entries during the loop; the count taken first leaves those for a later
        // Run.
        int count = entries.Count;
        int frame = world.Time.FrameCount;
        double now = world.Time.TimePrecise;
        for (int i = 0; i < count; i++)
        {
            var entry = entries[i];
            if (entry.Cancelled || entry.ScheduledFrame == frame || now < entry.DueAt) continue;
            if (!entry.Owner.IsAlive())
            {
                Drop(entry);
                continue;
            }
            int calls = 0;
            do
            {
                // Advance or drop before calling, so the entry is already settled if the method
                // throws, cancels itself or schedules its own name again.
                if (entry.Rate <= 0f) Drop(entry);
                else entry.DueAt += entry.Rate;
                try
                {
                    entry.Call();
                }
                catch (Exception error)
                {
                    world.ReportError($"Delayed call {entry.Name} on {entry.Owner} failed", error);
                }
            }
            while (!entry.Cancelled && now >= entry.DueAt && ++calls < MaxCatchUpCalls);
            // Still behind after eight calls: skip the backlog. With a rate of 0.25, due at 1.0
            // and now 4.0, the calls move DueAt to 3.0, and it restarts at 4.25.
            if (!entry.Cancelled && now >= entry.DueAt) entry.DueAt = now + entry.Rate;
        }
        if (needsCompaction)
        {
            entries.RemoveAll(e => e.Cancelled);
            needsCompaction = false;
        }
    }

    void Drop(Entry entry)
    {
        entry.Cancelled = true;
        needsCompaction = true;
    }

    internal void Clear() => entries.Clear();
}
