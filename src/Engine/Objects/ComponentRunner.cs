/*
 * Drives the start and per-frame callbacks of components. A component is registered as it is
 * enabled and unregistered as it is disabled, which puts it in or takes it out of one list per
 * callback it needs. RunPendingStarts drains the start list, and the other passes skip a component
 * until that has happened. Every callback goes through Invoke, so an exception is reported to the
 * world and the pass carries on with the next component.
 */
namespace Chromabrawl.Engine;

/// <summary>
/// Keeps the enabled components that override a per-frame method in flat lists and calls them in order.
/// Removal leaves a hole that is compacted after the pass, so lists can change while they are walked;
/// components added during a pass are first called in the next one.
/// </summary>
internal sealed class ComponentRunner
{
    readonly World world;
    readonly SlotList starting = new(SlotKind.Start);
    readonly SlotList updating = new(SlotKind.Update);
    readonly SlotList fixedUpdating = new(SlotKind.Fixed);
    readonly SlotList lateUpdating = new(SlotKind.Late);

    public ComponentRunner(World world) => this.world = world;

    /// <summary>
    /// Includes holes left by removals until the next Update pass compacts the list.
    /// </summary>
    public int UpdateCount => updating.Count;

    public void Register(Component component)
    {
        if (component is Transform) return;
        var info = ComponentTypeInfo.Of(component.GetType());
        // A component disabled before its Start ran is queued again here when re-enabled; one
        // already started is not.
        if (!component.started) starting.Add(component);
        if (info.HasUpdate) updating.Add(component);
        if (info.HasFixedUpdate) fixedUpdating.Add(component);
        if (info.HasLateUpdate) lateUpdating.Add(component);
    }

    public void Unregister(Component component)
    {
        starting.Remove(component);
        updating.Remove(component);
        fixedUpdating.Remove(component);
        lateUpdating.Remove(component);
    }

    public void RunPendingStarts()
    {
        // Starts may enable more components; loop until none is waiting.
        while (starting.Count > 0)
        {
            // Components enabled by a Start land at or beyond this count and wait for the next
            // round of the outer loop.
            int count = starting.Count;
            for (int i = 0; i < count; i++)
            {
                var component = starting[i];
                if (component is null) continue;
                // RunStart sets started before calling Start, so a Start that throws is not
                // retried.
                starting.Remove(component);
                if (!component.started && component.IsActiveAndEnabled) Invoke(component, static c => c.RunStart(), "Start");
            }
            // Count includes holes, so without compacting here the outer loop would never end.
            starting.Compact();
        }
    }

    public void FixedUpdate() => Run(fixedUpdating, static c => c.FixedUpdate(), "FixedUpdate");
    public void Update() => Run(updating, static c => c.Update(), "Update");
    public void LateUpdate() => Run(lateUpdating, static c => c.LateUpdate(), "LateUpdate");

    void Run(SlotList list, Action<Component> call, string phase)
    {
        // A component switched off and on again mid-pass moves to the end, past this count, so it
        // is not called twice.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var component = list[i];
            if (component is null || !component.started) continue;
            Invoke(component, call, phase);
        }
        list.Compact();
    }

    void Invoke(Component component, Action<Component> call, string phase)
    {
        try
        {
            call(component);
        }
        catch (Exception error)
        {
            world.ReportError($"{phase} of {component} failed", error);
        }
    }

    enum SlotKind { Start, Update, Fixed, Late }

    /// <summary>A list whose members remember their index, for O(1) removal by leaving a hole.</summary>
    sealed class SlotList(SlotKind kind)
    {
        readonly List<Component?> items = [];
        int holes;

        public int Count => items.Count;
        public Component? this[int index] => items[index];

        /// <summary>
        /// Returns the component's own field by reference, so assigning to the result updates the
        /// component; -1 means not listed.
        /// </summary>
        ref int SlotOf(Component c)
        {
            switch (kind)
            {
                case SlotKind.Start: return ref c.startSlot;
                case SlotKind.Update: return ref c.updateSlot;
                case SlotKind.Fixed: return ref c.fixedSlot;
                default: return ref c.lateSlot;
            }
        }

        public void Add(Component c)
        {
            ref int slot = ref SlotOf(c);
            if (slot >= 0) return;
            slot = items.Count;
            items.Add(c);
        }

        public void Remove(Component c)
        {
            ref int slot = ref SlotOf(c);
            if (slot < 0) return;
            items[slot] = null;
            slot = -1;
            holes++;
        }

        /// <summary>
        /// Keeps call order while closing gaps: [A, hole, C] becomes [A, C], with C's slot going
        /// from 2 to 1.
        /// </summary>
        public void Compact()
        {
            if (holes == 0) return;
            int write = 0;
            for (int read = 0; read < items.Count; read++)
            {
                var c = items[read];
                if (c is null) continue;
                SlotOf(c) = write;
                items[write++] = c;
            }
            items.RemoveRange(write, items.Count - write);
            holes = 0;
        }
    }
}
