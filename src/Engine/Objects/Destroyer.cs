/*
 * Schedule queues requests and Run carries them out: first the end-of-frame list, then the delayed
 * entries whose due time on the world clock has come.
 */
namespace Chromabrawl.Engine;

/// <summary>Destroys objects at the end of the frame, or once a delay in scaled seconds has passed.</summary>
internal sealed class Destroyer
{
    readonly World world;
    readonly List<EngineObject> endOfFrame = [];
    readonly List<(EngineObject Target, double DueAt)> delayed = [];

    public Destroyer(World world) => this.world = world;

    public void Schedule(EngineObject target, float delay)
    {
        if (delay <= 0f)
        {
            if (target.pendingDestroy) return;
            target.pendingDestroy = true;
            endOfFrame.Add(target);
        }
        else
        {
            delayed.Add((target, world.Time.TimePrecise + delay));
        }
    }

    public void Run()
    {
        // Count is read afresh at each step, so an object queued by another's DestroyNow goes in
        // this same run.
        for (int i = 0; i < endOfFrame.Count; i++) endOfFrame[i].DestroyNow();
        endOfFrame.Clear();
        if (delayed.Count == 0) return;
        double now = world.Time.TimePrecise;
        // Walks backward so that RemoveAt does not shift entries still to be visited.
        for (int i = delayed.Count - 1; i >= 0; i--)
        {
            if (delayed[i].DueAt > now) continue;
            var target = delayed[i].Target;
            delayed.RemoveAt(i);
            target.DestroyNow();
        }
    }
}
