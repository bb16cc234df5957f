/*
 * Drives iterator bodies as cooperative routines: Resume advances one until Park records a wait,
 * and RunPhase later asks IsDue which parked routines may go on. The three Run methods share that
 * path and differ only in the phase they pass. The Stop methods, a failure and a normal end go
 * through Finish, which marks the routine done but leaves it listed; RunPhase removes it after its
 * loop. So a body can start or stop routines while the list is being walked.
 */
using System.Collections;

namespace Chromabrawl.Engine;

/// <summary>
/// Runs routines (see <see cref="Wait"/> for what they may yield). A routine runs to its first yield when
/// started and then resumes in the phase its wait belongs to: fixed-step waits after each FixedUpdate,
/// frame, time and condition waits once per frame after Update, end-of-frame waits after drawing.
/// Routines stop when their component's object deactivates or is destroyed.
/// </summary>
public sealed class RoutineScheduler
{
    readonly World world;
    readonly List<Routine> running = [];
    bool needsCompaction;

    internal RoutineScheduler(World world) => this.world = world;

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator body, string? name)
    {
        var routine = new Routine(owner, body, name);
        if (!owner.IsAlive() || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine {name ?? body.GetType().Name} not started: {owner} is inactive or destroyed.");
            routine.IsDone = true;
            return routine;
        }
        // Listed before its first step, so a stop by owner or name made from inside that step
        // finds it. The body may also end here, and the caller then gets a handle that is already
        // done.
        running.Add(routine);
        Resume(routine);
        return routine;
    }

    internal void Stop(Routine? routine)
    {
        if (routine is null || routine.IsDone) return;
        Finish(routine);
    }

    internal void Stop(Component owner, string name)
    {
        foreach (var routine in running)
            if (!routine.IsDone && routine.Owner == owner && routine.Name == name) Finish(routine);
    }

    internal void StopAll(Component owner)
    {
        if (running.Count == 0) return;
        foreach (var routine in running)
            if (!routine.IsDone && routine.Owner == owner) Finish(routine);
    }

    internal void StopAll(GameObject owner)
    {
        if (running.Count == 0) return;
        foreach (var routine in running)
            if (!routine.IsDone && routine.Owner.GameObject == owner) Finish(routine);
    }

    internal void RunFixedStep() => RunPhase(Phase.Fixed);
    internal void RunFrame() => RunPhase(Phase.Frame);
    internal void RunEndOfFrame() => RunPhase(Phase.EndOfFrame);

    enum Phase { Fixed, Frame, EndOfFrame }

    void RunPhase(Phase phase)
    {
        // Routines started by a resumed body land past this count: they have already run their
        // first step and wait for a later pass.
        int count = running.Count;
        int frame = world.Time.FrameCount;
        for (int i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.IsDone || !IsDue(routine, phase, frame)) continue;
            Resume(routine);
        }
        if (needsCompaction)
        {
            running.RemoveAll(r => r.IsDone);
            needsCompaction = false;
        }
    }

    bool IsDue(Routine routine, Phase phase, int frame)
    {
        // These two waits ignore lastResumeFrame, so a fixed-step wait can resume several times in
        // one frame when several steps run.
        switch (routine.wait)
        {
            case RoutineWait.FixedStep: return phase == Phase.Fixed;
            case RoutineWait.EndOfFrame: return phase == Phase.EndOfFrame;
        }
        // A routine resumed earlier in this frame waits for the next one: started in Update of
        // frame 10 and yielding null, it goes on in frame 11, as would a wait of zero seconds.
        if (phase != Phase.Frame || routine.lastResumeFrame == frame) return false;
        return routine.wait switch
        {
            RoutineWait.NextFrame => true,
            RoutineWait.ScaledSeconds => world.Time.TimePrecise >= routine.wakeAt,
            RoutineWait.RealSeconds => world.Time.UnscaledTimePrecise >= routine.wakeAt,
            RoutineWait.Condition => routine.condition!() == routine.resumeWhen,
            RoutineWait.Routine => routine.awaited!.IsDone,
            RoutineWait.SceneLoad => routine.awaitedLoad!.IsDone,
            _ => true,
        };
    }

    void Resume(Routine routine)
    {
        routine.lastResumeFrame = world.Time.FrameCount;
        while (true)
        {
            bool moved;
            try
            {
                moved = routine.top.MoveNext();
            }
            catch (Exception error)
            {
                // The error ends the whole routine, callers included. It is marked done before the
                // report, so routines waiting on it can go on even if reporting throws.
                Finish(routine);
                world.ReportError($"Routine {routine.Name ?? routine.top.GetType().Name} on {routine.Owner} failed", error);
                return;
            }
            // The body may have stopped its own routine during MoveNext; parking it now would set
            // a wait on a finished routine.
            if (routine.IsDone) return;
            if (!moved)
            {
                // A finished nested body hands control back to the one that yielded it, in the
                // same frame; the routine ends when no caller is left.
                if (routine.callers is { Count: > 0 } callers)
                {
                    routine.top = callers.Pop();
                    continue;
                }
                Finish(routine);
                return;
            }
            if (Park(routine, routine.top.Current)) return;
        }
    }

    /// <summary>Records what the routine waits for; false when it should keep running now.</summary>
    bool Park(Routine routine, object? yielded)
    {
        switch (yielded)
        {
            case null:
                routine.wait = RoutineWait.NextFrame;
                return true;
            case WaitSeconds seconds:
                routine.wait = RoutineWait.ScaledSeconds;
                routine.wakeAt = world.Time.TimePrecise + seconds.Seconds;
                return true;
            case WaitRealSeconds real:
                routine.wait = RoutineWait.RealSeconds;
                routine.wakeAt = world.Time.UnscaledTimePrecise + real.Seconds;
                return true;
            case WaitEndOfFrame:
                routine.wait = RoutineWait.EndOfFrame;
                return true;
            case WaitFixedStep:
                routine.wait = RoutineWait.FixedStep;
                return true;
            case WaitUntil until:
                routine.wait = RoutineWait.Condition;
                routine.condition = until.Condition;
                // IsDue compares the condition's result with this flag, so WaitUntil and WaitWhile
                // share one wait kind.
                routine.resumeWhen = true;
                return true;
            case WaitWhile whileTrue:
                routine.wait = RoutineWait.Condition;
                routine.condition = whileTrue.Condition;
                routine.resumeWhen = false;
                return true;
            // The nested body runs at once as part of this routine, under its owner and name, so
            // stopping the routine stops both.
            case IEnumerator nested:
                (routine.callers ??= new Stack<IEnumerator>()).Push(routine.top);
                routine.top = nested;
                return false;
            case Routine other:
                if (other.IsDone) return false;
                routine.wait = RoutineWait.Routine;
                routine.awaited = other;
                return true;
            case SceneLoadOperation load:
                if (load.IsDone) return false;
                routine.wait = RoutineWait.SceneLoad;
                routine.awaitedLoad = load;
                return true;
            default:
                routine.wait = RoutineWait.NextFrame;
                return true;
        }
    }

    void Finish(Routine routine)
    {
        routine.IsDone = true;
        routine.condition = null;
        routine.awaited = null;
        needsCompaction = true;
    }

    internal void Clear()
    {
        // Handles can outlive the list, so mark them done: holders see the end, and a body running
        // right now is not parked when it returns.
        foreach (var routine in running) routine.IsDone = true;
        running.Clear();
    }
}
