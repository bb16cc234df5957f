/*
 * Checks how Instantiate copies object trees: which references move onto the copy, which stay
 * shared, where the copy is placed and when it wakes. BuildTemplate makes a sleeping template
 * whose Brain holds references both into its own tree and to an outside object. Most tests copy
 * that tree and compare the copy's fields with the originals by identity. Others cover live
 * objects, nested objects, single components, and objects moved into or out of a template.
 */
using System.Numerics;

namespace Chromabrawl.Engine.Tests.Objects;

public class TemplateCopyTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Lets a field hold a component through an interface type, so remapping has to go by the
    /// object held and not by the field's declared type.
    /// </summary>
    interface ITarget;

    /// <summary>A data asset: shared by every copy, never copied.</summary>
    sealed class Palette
    {
        public string Colour = "red";
    }

    /// <summary>
    /// The attribute makes this plain class part of the copy: each copied Brain gets its own
    /// Loadout with Muzzle remapped. Palette lacks it and is shared.
    /// </summary>
    [CopiedWithTemplate]
    sealed class Loadout
    {
        public Transform? Muzzle;
        public int Pellets;
    }

    /// <summary>Copies itself the way listener lists do: same calls, targets moved onto the copy.</summary>
    sealed class Listeners : ICloneRemappable
    {
        public readonly List<Component> Targets = [];

        /// <summary>
        /// Sends each target through the remapper in order: one inside the copied tree becomes its
        /// counterpart, one outside comes back unchanged. The source list is only read, so the
        /// template keeps its own targets.
        /// </summary>
        public object CloneRemapped(IObjectRemapper remapper)
        {
            var copy = new Listeners();
            foreach (var target in Targets) copy.Targets.Add(remapper.Remap(target));
            return copy;
        }
    }

    sealed class Button : Component
    {
        public Listeners OnClick = new();
    }

    sealed class Eye : Component, ITarget
    {
        public Brain? Owner;
        /// <summary>
        /// Counts calls, which shows whether a delegate reached the template's eye or the copy's.
        /// </summary>
        public int Blinks;
        public void Blink() => Blinks++;
    }

    /// <summary>
    /// Gathers the field shapes a copy has to handle: direct references, arrays, lists, delegates,
    /// nested data, and fields typed as object or as an interface.
    /// </summary>
    sealed class Brain : Component
    {
        public int Health = 10;
        /// <summary>
        /// Stays at -1 until Awake runs, so it shows both whether the component woke and what
        /// Health was at that moment.
        /// </summary>
        public int HealthSeenInAwake = -1;
        public GameObject? Self;
        public Transform? EyesTransform;
        public Eye? Eye;
        public GameObject? Outside;
        public Brain? Rival;
        public Palette? Palette;
        public Transform?[] Spots = [];
        public List<Component> Parts = [];
        public List<int> Scores = [];
        public Action? OnHit;
        /// <summary>
        /// The compiler stores a field-like event in a private field, so its handlers reach the
        /// copy only if private fields are copied too.
        /// </summary>
        public event Action? Fired;
        public Loadout Loadout = new();
        public object? Anything;
        public ITarget? Target;

        protected internal override void Awake() => HealthSeenInAwake = Health;
        public void Fire() => Fired?.Invoke();
    }

    /// <summary>A template "Opponent" with a child "Eyes", referencing both inside and outside the tree.</summary>
    (GameObject Template, Brain Brain, Eye Eye, GameObject Outside, Brain Rival, Palette Palette) BuildTemplate()
    {
        // The outside object is live in the scene, and nothing in the template's tree contains it.
        // References to it must therefore survive copying unchanged.
        var outside = new GameObject("Crowd");
        var rival = outside.AddComponent<Brain>();
        var palette = new Palette();

        var template = GameObject.CreateTemplate("Opponent");
        template.Tag = "Enemy";
        template.Layer = 9;
        var eyes = new GameObject("Eyes", template.Transform);
        eyes.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        var eye = eyes.AddComponent<Eye>();
        var brain = template.AddComponent<Brain>();
        eye.Owner = brain;
        brain.Self = template;
        brain.EyesTransform = eyes.Transform;
        brain.Eye = eye;
        brain.Outside = outside;
        brain.Rival = rival;
        brain.Palette = palette;
        // Mixes an inside, an outside and a null element, so each slot has to be handled by
        // itself.
        brain.Spots = [eyes.Transform, outside.Transform, null];
        brain.Parts = [eye, rival, brain];
        brain.Scores = [1, 2];
        brain.OnHit = eye.Blink;
        // OnHit now has two targets, one inside the tree and one outside, so a single delegate
        // must be partly remapped.
        brain.OnHit += rival.Fire;
        brain.Fired += eye.Blink;
        brain.Loadout = new Loadout { Muzzle = eyes.Transform, Pellets = 3 };
        brain.Anything = eye;
        brain.Target = eye;
        return (template, brain, eye, outside, rival, palette);
    }

    [Fact]
    public void A_copy_remaps_references_inside_its_tree_and_shares_those_outside()
    {
        var (template, brain, eye, outside, rival, palette) = BuildTemplate();

        var copy = EngineObject.Instantiate(template);
        var copyBrain = copy.GetComponent<Brain>()!;
        var copyEyes = copy.Transform.Find("Eyes")!;
        var copyEye = copyEyes.GetComponent<Eye>()!;

        Assert.Equal("Opponent(Clone)", copy.Name);
        Assert.Equal("Eyes", copyEyes.Name);
        Assert.Equal(("Enemy", 9), (copy.Tag, copy.Layer));
        Assert.NotSame(brain, copyBrain);
        Assert.NotSame(eye, copyEye);

        // References into the tree, including the child's link back to its parent's Brain, must
        // land on the copy's own objects.
        Assert.Same(copy, copyBrain.Self);
        Assert.Same(copyEyes, copyBrain.EyesTransform);
        Assert.Same(copyEye, copyBrain.Eye);
        Assert.Same(copyBrain, copyEye.Owner);
        Assert.Same(copyEye, copyBrain.Anything);
        Assert.Same(copyEye, copyBrain.Target);

        // Targets outside the tree and unmarked data stay the same instances.
        Assert.Same(outside, copyBrain.Outside);
        Assert.Same(rival, copyBrain.Rival);
        Assert.Same(palette, copyBrain.Palette);

        // The containers themselves are new, so editing one side leaves the other alone, while
        // their elements follow the same inside and outside rule.
        Assert.NotSame(brain.Spots, copyBrain.Spots);
        Assert.Equal([copyEyes, outside.Transform, null], copyBrain.Spots);
        Assert.NotSame(brain.Parts, copyBrain.Parts);
        Assert.Equal([copyEye, rival, copyBrain], copyBrain.Parts);
        Assert.NotSame(brain.Scores, copyBrain.Scores);
        Assert.Equal([1, 2], copyBrain.Scores);

        Assert.NotSame(brain.Loadout, copyBrain.Loadout);
        Assert.Same(copyEyes, copyBrain.Loadout.Muzzle);
        Assert.Equal(3, copyBrain.Loadout.Pellets);

        // The template itself is untouched.
        Assert.Same(eye, brain.Eye);
        // Remapping must write to the copy only, so the template's references still point into its
        // own tree.
        Assert.Same(eye.Transform, brain.Loadout.Muzzle);
        Assert.Equal([eye, rival, brain], brain.Parts);
    }

    [Fact]
    public void Delegates_aimed_at_the_template_tree_call_the_copy()
    {
        var (template, _, eye, _, rival, _) = BuildTemplate();
        int rivalFired = 0;
        // The rival is shared, so a handler added here is seen when the copy calls it.
        rival.Fired += () => rivalFired++;

        var copyBrain = EngineObject.Instantiate(template).GetComponent<Brain>()!;
        var copyEye = copyBrain.Eye!;

        // Calls the copy's Blink and the shared rival's Fire. The next line blinks the copy's eye
        // once more through the event, giving 2 blinks on the copy, 0 on the template and 1 rival
        // call.
        copyBrain.OnHit!();
        copyBrain.Fire();
        Assert.Equal(2, copyEye.Blinks);
        Assert.Equal(0, eye.Blinks);
        Assert.Equal(1, rivalFired);
    }

    [Fact]
    public void Copies_wake_in_the_active_scene_while_the_template_sleeps_outside_every_scene()
    {
        var (template, brain, eye, _, _, _) = BuildTemplate();
        // Differs from the initial 10, so reading 42 back from Awake proves that field values are
        // copied before the copy wakes.
        brain.Health = 42;

        var copy = EngineObject.Instantiate(template);

        Assert.True(copy.ActiveInHierarchy);
        Assert.False(copy.IsTemplate);
        Assert.Same(host.World.Scenes.ActiveScene, copy.Scene);
        Assert.Same(copy, GameObject.Find("Opponent(Clone)"));
        Assert.Equal(42, copy.GetComponent<Brain>()!.HealthSeenInAwake);

        Assert.True(template.IsTemplate);
        Assert.Null(template.Scene);
        Assert.False(template.ActiveInHierarchy);
        Assert.Equal(-1, brain.HealthSeenInAwake);
        Assert.Null(GameObject.Find("Opponent"));
        // Templates are left out even when inactive objects are asked for.
        Assert.DoesNotContain(brain, host.World.FindAll<Brain>(includeInactive: true));
        Assert.False(eye.IsActiveAndEnabled);
    }

    [Fact]
    public void A_template_changed_after_a_copy_gives_the_change_to_later_copies_only()
    {
        var (template, brain, _, _, _, _) = BuildTemplate();
        var first = EngineObject.Instantiate(template);

        // The changes cover a plain value, a list and the tree itself. The first copy must show
        // none of them and the second all three.
        brain.Health = 3;
        brain.Scores.Add(99);
        new GameObject("Hat", template.Transform);
        var second = EngineObject.Instantiate(template);

        Assert.Equal(10, first.GetComponent<Brain>()!.Health);
        Assert.Equal([1, 2], first.GetComponent<Brain>()!.Scores);
        Assert.Null(first.Transform.Find("Hat"));
        Assert.Equal(3, second.GetComponent<Brain>()!.Health);
        Assert.Equal([1, 2, 99], second.GetComponent<Brain>()!.Scores);
        Assert.NotNull(second.Transform.Find("Hat"));

        // Checks the other direction: a change to a copy's list does not reach the template.
        first.GetComponent<Brain>()!.Scores.Add(7);
        Assert.Equal([1, 2, 99], brain.Scores);
    }

    [Fact]
    public void A_copy_can_be_placed_under_a_parent_at_a_position_and_rotation()
    {
        var (template, _, _, _, _, _) = BuildTemplate();
        template.Transform.LocalPosition = new Vector3(0, 0, 2);
        var holder = new GameObject("Holder");
        holder.Transform.Position = new Vector3(5, 0, 0);

        var local = EngineObject.Instantiate(template, holder.Transform);
        Assert.Same(holder.Transform, local.Transform.Parent);
        // With only a parent given, the template's local position is kept: (0, 0, 2) under a
        // holder at (5, 0, 0) gives (5, 0, 2) in the world.
        Assert.Equal(new Vector3(5, 0, 2), local.Transform.Position);

        // Here the world position is kept instead, so the holder's offset of 5 does not show.
        var kept = EngineObject.Instantiate(template, holder.Transform, worldPositionStays: true);
        Assert.Equal(new Vector3(0, 0, 2), kept.Transform.Position);

        // The position and rotation are in world space even though a parent is passed.
        var placed = EngineObject.Instantiate(template, new Vector3(1, 2, 3), MathX.Euler(0, 90, 0), holder.Transform);
        Assert.Same(holder.Transform, placed.Transform.Parent);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), placed.Transform.Position) < 1e-4f);
        Assert.True(MathX.Angle(MathX.Euler(0, 90, 0), placed.Transform.Rotation) < 0.01f);
        // Eyes sits 1.5 above the root, and a turn about the vertical axis leaves height alone, so
        // y is 2 + 1.5 = 3.5. The tolerances allow for rounding in the rotation.
        Assert.True(Vector3.Distance(new Vector3(1, 3.5f, 3), placed.Transform.Find("Eyes")!.Position) < 1e-4f);
        Assert.True(placed.ActiveInHierarchy);
    }

    [Fact]
    public void Copying_a_component_returns_the_matching_component_of_the_copy()
    {
        var (_, _, eye, _, _, _) = BuildTemplate();
        // Copies the component's whole object, here Eyes without its parent Opponent, and returns
        // the Eye on the new object. Its name is the object's, with "(Clone)" added.
        var copyEye = EngineObject.Instantiate(eye);
        Assert.NotSame(eye, copyEye);
        Assert.Equal("Eyes(Clone)", copyEye.Name);
        Assert.Null(copyEye.Transform.Parent);
        Assert.Same(eye.Owner, copyEye.Owner);  // the brain sits outside the copied subtree
    }

    [Fact]
    public void A_copy_of_a_nested_object_appears_where_the_original_is()
    {
        var parent = new GameObject("Body");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = MathX.Euler(0, 90, 0);
        var hand = new GameObject("Hand", parent.Transform);
        hand.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The copy has no parent, so it must take the hand's world position and rotation. The
        // local values alone would put it at (0, 0, 1), away from the body at x = 10.
        var copy = EngineObject.Instantiate(hand);
        Assert.Null(copy.Transform.Parent);
        Assert.True(Vector3.Distance(hand.Transform.Position, copy.Transform.Position) < 1e-4f);
        Assert.True(MathX.Angle(hand.Transform.Rotation, copy.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void Inactive_parts_stay_asleep_in_the_copy()
    {
        var template = GameObject.CreateTemplate("Crate");
        var lid = new GameObject("Lid", template.Transform);
        lid.SetActive(false);
        var eye = lid.AddComponent<Eye>();

        var copy = EngineObject.Instantiate(template);
        var copyLid = copy.Transform.Find("Lid")!.GameObject;
        // The lid's own switch is copied as off, so it stays inactive although the copy's root is
        // active. Switching it on wakes the copied Eye but not the template's.
        Assert.False(copyLid.ActiveSelf);
        Assert.False(copyLid.ActiveInHierarchy);
        Assert.False(copyLid.GetComponent<Eye>()!.IsActiveAndEnabled);
        copyLid.SetActive(true);
        Assert.True(copyLid.GetComponent<Eye>()!.IsActiveAndEnabled);
        Assert.False(eye.IsActiveAndEnabled);
    }

    [Fact]
    public void A_copy_of_a_live_object_is_a_fresh_object_that_wakes_on_its_own()
    {
        var live = new GameObject("Live");
        var brain = live.AddComponent<Brain>();
        brain.Self = live;
        // Lets the original run a frame first, so the copy is taken from a component already in
        // use.
        host.RunFrames(1);

        var copy = EngineObject.Instantiate(live);
        var copyBrain = copy.GetComponent<Brain>()!;
        Assert.True(copyBrain.IsActiveAndEnabled);
        Assert.Same(copy, copyBrain.Self);
        // The copy must not depend on its source, so it has to outlive it.
        EngineObject.DestroyImmediate(live);
        Assert.True(copyBrain.IsAlive());
    }

    [Fact]
    public void Moving_an_object_into_a_template_puts_it_to_sleep_and_out_again_wakes_it()
    {
        var template = GameObject.CreateTemplate("Kit");
        var part = new GameObject("Part");
        var eye = part.AddComponent<Eye>();
        Assert.True(eye.IsActiveAndEnabled);

        // Reparenting alone turns the part into a template: it leaves its scene, its root list and
        // name lookup, and its components go inactive.
        part.Transform.SetParent(template.Transform);
        Assert.True(part.IsTemplate);
        Assert.Null(part.Scene);
        Assert.False(eye.IsActiveAndEnabled);
        Assert.Null(GameObject.Find("Part"));
        Assert.DoesNotContain(part, host.World.Scenes.ActiveScene.GetRootGameObjects());
        var copy = EngineObject.Instantiate(template);
        Assert.NotNull(copy.Transform.Find("Part"));
        // The copy holds a live "Part" of its own, which would otherwise compete with the original
        // in the Find("Part") check below.
        EngineObject.DestroyImmediate(copy);

        var stand = new GameObject("Stand");
        // Under a live parent the part joins that parent's scene and becomes active again without
        // further calls.
        part.Transform.SetParent(stand.Transform);
        Assert.False(part.IsTemplate);
        Assert.Same(stand.Scene, part.Scene);
        Assert.True(eye.IsActiveAndEnabled);
        Assert.Same(part, GameObject.Find("Part"));
        Assert.Equal(0, template.Transform.ChildCount);
    }

    [Fact]
    public void A_destroyed_object_cannot_be_copied()
    {
        var go = new GameObject("Gone");
        EngineObject.DestroyImmediate(go);
        Assert.Throws<ArgumentException>(() => EngineObject.Instantiate(go));
    }

    [Fact]
    public void Values_that_copy_themselves_are_given_the_copy_s_references()
    {
        var (template, _, eye, _, rival, _) = BuildTemplate();
        var button = template.AddComponent<Button>();
        // Listeners has no CopiedWithTemplate mark; it is copied through its own CloneRemapped,
        // which the checks below exercise with one inside and one outside target.
        button.OnClick.Targets.AddRange([eye, rival]);

        var copy = EngineObject.Instantiate(template);
        var copyButton = copy.GetComponent<Button>()!;

        Assert.NotSame(button.OnClick, copyButton.OnClick);
        Assert.Equal([copy.GetComponentInChildren<Eye>()!, rival], copyButton.OnClick.Targets);
        Assert.Equal([eye, rival], button.OnClick.Targets);
    }

    [Fact]
    public void A_copy_placed_under_a_template_becomes_a_sleeping_part_of_it()
    {
        var (part, _, _, _, _, _) = BuildTemplate();
        var kit = GameObject.CreateTemplate("Kit");

        // The parent decides the state: under a template the copy stays asleep, and its Awake does
        // not run, which leaves HealthSeenInAwake at -1.
        var copy = EngineObject.Instantiate(part, kit.Transform);

        Assert.True(copy.IsTemplate);
        Assert.Null(copy.Scene);
        Assert.False(copy.GetComponent<Brain>()!.IsActiveAndEnabled);
        Assert.Equal(-1, copy.GetComponent<Brain>()!.HealthSeenInAwake);
        Assert.Null(GameObject.Find("Opponent(Clone)"));
        var live = EngineObject.Instantiate(kit);
        // Copying the kit wakes the nested part as well. Only the root of a copy gets the
        // "(Clone)" suffix, so the part keeps the name it already had.
        Assert.True(live.Transform.Find("Opponent(Clone)")!.GetComponent<Brain>()!.IsActiveAndEnabled);
    }
}
