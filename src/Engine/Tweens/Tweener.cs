/*
 * Animates position, rotation and scale by keeping a list of running records and writing eased
 * values to their objects. Start fills a record and appends it; AfterUpdate then hands each live
 * one to Step, which waits out the delay, has Begin fix the end points once, and calls Apply to
 * blend between them. Ending a tween only sets its Done flag: a second pass in AfterUpdate takes
 * flagged records off the list and returns them to the pool.
 */
using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// Steps the running tweens once a frame after Update, on scaled time (stops while the time scale is 0) or on
/// unscaled time when asked. Start tweens through <see cref="Tween"/>. Tween records are pooled, so a running
/// tween allocates nothing per frame. A tween waits while its object is inactive, ends when the object is
/// destroyed, and lands exactly on its end value when it finishes. User-interface elements tween their anchored
/// position when moved in local space; everything else tweens the Transform.
/// </summary>
public sealed class Tweener : WorldSystem
{
    readonly List<Record> active = [];
    readonly Stack<Record> pool = new();

    public static Tweener Of(World world) => world.GetOrAddSystem<Tweener>();

    public int ActiveCount => active.Count;

    sealed class Record
    {
        public GameObject Target = null!;
        public TweenProperty Property;
        public TweenMethod Method;
        public TweenSettings Settings;
        /// <summary>
        /// Set in Start for From tweens and in Begin for the others; until then a pooled record
        /// still holds the values of its previous use.
        /// </summary>
        public Vector3 From, To;
        public float DelayLeft, Elapsed;
        public bool Started, Done;
    }

    internal void Start(GameObject target, TweenProperty property, TweenMethod method, TweenSettings settings)
    {
        var record = pool.Count > 0 ? pool.Pop() : new Record();
        record.Target = target;
        record.Property = property;
        record.Method = method;
        record.Settings = settings;
        record.DelayLeft = settings.Delay;
        record.Elapsed = 0f;
        record.Started = record.Done = false;
        if (method == TweenMethod.From)
        {
            // The object shows the start value from the moment the tween is asked for, delay or not.
            record.To = Read(record);
            // Axes that were not given fall back to the current value and so stay still: at (5, 2,
            // 0) with x = 1, the tween runs from (1, 2, 0) to (5, 2, 0).
            record.From = settings.Target(record.To);
            Write(record, record.From);
        }
        active.Add(record);
    }

    internal void Stop(GameObject target)
    {
        // Flags without removing, so the list keeps its shape if this is called during a pass. The
        // object stays at its last written value.
        foreach (var record in active)
            if (record.Target == target) record.Done = true;
    }

    internal int CountOf(GameObject target)
    {
        int count = 0;
        foreach (var record in active)
            if (record.Target == target && !record.Done) count++;
        return count;
    }

    protected internal override void AfterUpdate()
    {
        var time = World.Time;
        // Indexing with a fresh Count tolerates a Start during the pass, where foreach would
        // throw.
        for (int i = 0; i < active.Count; i++)
        {
            var record = active[i];
            if (record.Done) continue;
            if (!record.Target.IsAlive()) { record.Done = true; continue; }
            if (!record.Target.ActiveInHierarchy) continue;
            float delta = record.Settings.IgnoreTimeScale ? time.UnscaledDeltaTime : time.DeltaTime;
            Step(record, delta);
        }
        // Runs backwards because each gap is filled with the last record, which this pass has
        // already checked. The list order is therefore not stable.
        for (int i = active.Count - 1; i >= 0; i--)
        {
            var record = active[i];
            if (!record.Done) continue;
            active[i] = active[^1];
            active.RemoveAt(active.Count - 1);
            // Keeps the pool from holding on to the object.
            record.Target = null!;
            pool.Push(record);
        }
    }

    protected internal override void Shutdown() => active.Clear();

    static void Step(Record record, float delta)
    {
        if (record.DelayLeft > 0f)
        {
            record.DelayLeft -= delta;
            if (record.DelayLeft > 0f) return;
            // The overshoot counts as running time: with 0.01 s of delay left and a 0.016 s frame,
            // the tween begins 0.006 s in.
            delta = -record.DelayLeft;
            record.DelayLeft = 0f;
        }
        if (!record.Started) Begin(record);
        var settings = record.Settings;
        float duration = settings.Time;
        record.Elapsed += delta;
        // A zero duration finishes at once even for looping tweens, which also keeps the divisions
        // below from dividing by zero. With a positive duration, a looping tween runs until it is
        // stopped or its object is destroyed.
        if (duration <= 0f || settings.Loop == LoopType.None && record.Elapsed >= duration)
        {
            Apply(record, 1f);
            record.Done = true;
            return;
        }
        float progress = settings.Loop switch
        {
            LoopType.Loop => MathX.Repeat(record.Elapsed, duration) / duration,
            LoopType.PingPong => MathX.PingPong(record.Elapsed, duration) / duration,
            _ => record.Elapsed / duration,
        };
        Apply(record, progress);
    }

    static void Begin(Record record)
    {
        record.Started = true;
        // Start has already set both ends; reading again would take the displaced start value for
        // the current one.
        if (record.Method == TweenMethod.From) return;
        var current = Read(record);
        var settings = record.Settings;
        record.From = current;
        // Missing axes must leave the value unchanged, so they count as 1 when multiplying and 0
        // when adding. Scale (2, 2, 2) By y = 1.5 ends at (2, 3, 2).
        record.To = record.Method switch
        {
            TweenMethod.By when record.Property == TweenProperty.Scale => current * new Vector3(settings.X ?? settings.Position?.X ?? 1f, settings.Y ?? settings.Position?.Y ?? 1f, settings.Z ?? settings.Position?.Z ?? 1f),
            TweenMethod.By => current + settings.Target(Vector3.Zero),
            _ => settings.Target(current),
        };
        // From 350 to 10 degrees the target becomes 370, a turn of 20 instead of -340. By is left
        // out so that an amount of 360 still makes a full turn.
        if (record.Property == TweenProperty.Rotation && record.Method == TweenMethod.To)
        {
            // Turn the short way round on each axis.
            record.To = new Vector3(
                current.X + MathX.DeltaAngle(current.X, record.To.X),
                current.Y + MathX.DeltaAngle(current.Y, record.To.Y),
                current.Z + MathX.DeltaAngle(current.Z, record.To.Z));
        }
    }

    static void Apply(Record record, float progress)
    {
        float eased = Ease.Evaluate(record.Settings.Ease, progress);
        Write(record, record.From + (record.To - record.From) * eased);
    }

    /// <summary>
    /// Must use the same space and source as Write, or the object would jump on the first step.
    /// Scale is local whatever IsLocal says.
    /// </summary>
    static Vector3 Read(Record record)
    {
        var t = record.Target.Transform;
        bool local = record.Settings.IsLocal;
        switch (record.Property)
        {
            case TweenProperty.Position:
                if (local && record.Target.GetComponent<RectTransform>() is { } rect) return new Vector3(rect.AnchoredPosition, t.LocalPosition.Z);
                return local ? t.LocalPosition : t.Position;
            case TweenProperty.Rotation:
                return local ? t.LocalEulerAngles : t.EulerAngles;
            default:
                return t.LocalScale;
        }
    }

    static void Write(Record record, Vector3 value)
    {
        var t = record.Target.Transform;
        bool local = record.Settings.IsLocal;
        switch (record.Property)
        {
            case TweenProperty.Position:
                if (local && record.Target.GetComponent<RectTransform>() is { } rect)
                {
                    rect.AnchoredPosition = new Vector2(value.X, value.Y);
                    // Read only after AnchoredPosition is set, since that setter lays out the
                    // element and changes LocalPosition. Writing back an older X and Y would be
                    // adopted as a move and undo the step.
                    var lp = t.LocalPosition;
                    if (lp.Z != value.Z) t.LocalPosition = lp with { Z = value.Z };
                }
                else if (local) t.LocalPosition = value;
                else t.Position = value;
                break;
            case TweenProperty.Rotation:
                if (local) t.LocalEulerAngles = value; else t.EulerAngles = value;
                break;
            default:
                t.LocalScale = value;
                break;
        }
    }
}
