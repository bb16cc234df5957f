/*
 * Covers small components that react to a hook: an animation event, an animator state, a trigger
 * contact or the start of a scene object. Each test builds its objects by hand in a fresh game
 * world, then either runs the host clock past the moment of interest or calls the hook directly,
 * and reads the resulting state. Times are picked to fall between two events, so a hook that fires
 * early or late fails the test.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Core;

public class SharedHookTests : IDisposable
{
    readonly GameWorld game = new();

    /// <summary>
    /// Objects here are made without naming a world, so this one has to be current before a test
    /// body runs. xUnit builds a new instance of the class for every test, so no world is shared
    /// between them.
    /// </summary>
    public SharedHookTests() => game.World.MakeCurrent();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Animation_events_reach_the_panel_root_motion_and_life_panel_hooks_by_name()
    {
        // Events sit at 0.2, 0.4 and 0.6 s and name their methods by string, and the runs below
        // stop at 0.3, 0.5 and 0.7 s. Each stop therefore sees exactly one more hook fired than
        // the last.
        var clip = new AnimationClip("Hooks", 1f)
            .AddEvent(0.2f, nameof(EffectAnimationCallback.CallBack))
            .AddEvent(0.4f, nameof(CharaterSelectionEvent.turnOfROt))
            .AddEvent(0.6f, nameof(hideFailPanel.HideLifePanelNow));
        var controller = new AnimatorController("Hooks");
        controller.AddState("Play", clip);
        var animated = new GameObject("Animated");
        var panel = new GameObject("Panel");
        // Starts hidden because the first event has to switch it on; a panel already showing would
        // prove nothing.
        panel.SetActive(false);
        var life = new GameObject("Life Panel");
        animated.AddComponent<EffectAnimationCallback>().Panel = panel;
        animated.AddComponent<CharaterSelectionEvent>();
        animated.AddComponent<hideFailPanel>().LifePanel = life;
        var animator = animated.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        // Switched on here so that the second event has something to turn off.
        animator.ApplyRootMotion = true;

        game.Host.RunSeconds(0.3f);
        Assert.True(panel.ActiveSelf);
        Assert.True(animator.ApplyRootMotion);
        game.Host.RunSeconds(0.2f);
        Assert.False(animator.ApplyRootMotion);
        Assert.True(life.ActiveSelf);
        game.Host.RunSeconds(0.2f);
        Assert.False(life.ActiveSelf);
    }

    [Fact]
    public void A_root_motion_state_moves_its_object_only_while_it_plays()
    {
        var controller = new AnimatorController("Walker").AddTrigger("Go").AddTrigger("Stop");
        var idle = controller.AddState("Idle", 1f, loop: true);
        // Moves 2 units a second along z, so one second of play gives about 2 units. The range 1.5
        // to 2.1 checked below leaves room for time lost around the transition.
        var stride = new AnimationClip("Stride", 1f, loop: true) { RootVelocity = new Vector3(0f, 0f, 2f) };
        var walk = controller.AddState("Stride", stride).AddBehaviour<RootMotionSMB>();
        idle.AddTransition(walk).WhenTriggered("Go");
        walk.AddTransition(idle).WhenTriggered("Stop");
        var walker = new GameObject("Walker");
        var animator = walker.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;

        game.Host.RunSeconds(0.5f);
        Assert.False(animator.ApplyRootMotion);
        animator.SetTrigger("Go");
        game.Host.RunSeconds(1f);
        Assert.True(animator.ApplyRootMotion);
        Assert.InRange(walker.Transform.Position.Z, 1.5f, 2.1f);
        animator.SetTrigger("Stop");
        game.Host.RunSeconds(0.5f);
        Assert.False(animator.ApplyRootMotion);
        // Taken after the return to idle; the exact comparison half a second later fails on the
        // slightest leftover drift.
        float stoppedAt = walker.Transform.Position.Z;
        game.Host.RunSeconds(0.5f);
        Assert.Equal(stoppedAt, walker.Transform.Position.Z);
    }

    [Fact]
    public void An_edge_trigger_switches_on_its_climb_trigger_for_anything_entering()
    {
        var edge = new GameObject("Edge").AddComponent<BoxCollider>();
        edge.IsTrigger = true;
        edge.Enabled = false;
        var foot = new GameObject("Foot").AddComponent<EdgeClimbTriggerActivate>();
        foot.triggerToActivate = edge;

        // Calls the hook directly, without a physics step. The crate has no tag set, which shows
        // that the entering object need not be the hero.
        foot.OnTriggerEnter(new GameObject("Crate").AddComponent<BoxCollider>());

        Assert.True(edge.Enabled);
    }

    [Fact]
    public void A_canvas_loader_copies_its_template_once_as_it_starts()
    {
        var template = GameObject.CreateTemplate("Overlay");
        template.AddComponent<Canvas>();
        new GameObject("Loader").AddComponent<LoadCanvas>().Canvas = template;

        // Three frames, not one, so that a loader copying on every frame would leave several
        // clones and fail the single match.
        game.Host.RunFrames(3);

        Assert.Single(game.World.FindAll<Canvas>(), c => c.Name == "Overlay(Clone)");
    }

    [Fact]
    public void A_wall_takes_one_of_its_textures_on_a_material_of_its_own()
    {
        // Four walls start from this one material. If a wall wrote its texture into it, the null
        // check on its main texture would fail, and the other walls would change with it.
        var shared = new Material("Wall", Color.White);
        Texture2D[] textures = [ProceduralTextures.Checker(4, 1, Color.Red, Color.Red), ProceduralTextures.Checker(4, 1, Color.Blue, Color.Blue)];
        var walls = new MeshRenderer[4];
        for (int i = 0; i < walls.Length; i++)
        {
            var wall = new GameObject("Wall " + i);
            walls[i] = wall.AddComponent<MeshRenderer>();
            walls[i].Material = shared;
            wall.AddComponent<MaterialGetter>().wallmaterials = textures;
        }

        game.Host.RunFrames(2);

        Assert.Null(shared.MainTexture);
        Assert.All(walls, w => Assert.Contains(w.Material.MainTexture, textures));
        Assert.All(walls, w => Assert.NotSame(shared, w.Material));
    }
}
