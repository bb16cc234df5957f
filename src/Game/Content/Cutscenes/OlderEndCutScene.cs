using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Game.Content.Screens;

namespace Chromabrawl.Game.Content.Cutscenes;

/// <summary>
/// The older match scenes' end cut-scene, built switched off beside the hero's start: its camera (a lens that can
/// shake) flies from the hero's holder to a point in front and to the right of the spot where the older selected
/// hero's cut-scene model stands, and circles it; the model walks two steps towards the camera and cheers, or
/// slumps after a loss. Letterbox bars come up from a canvas template the first time it plays. Its banners stand
/// apart on a canvas of their own, so the fail sequence can show them while the cut-scene itself is off:
/// "LEVEL FAILED" drops in and then shows its second line; in beat your best "WELL DONE!" (sparkles, a shake and,
/// 3 s on, "NEW RECORD") or "TRY AGAIN".
/// </summary>
public static class OlderEndCutScene
{
    public const string Name = "Level End Cut Scene";
    public const string BannersName = "Cut Scene Banners";
    public const string BarsName = "Cut Scene Bars";
    public const int BannersSortOrder = 19;

    /// <summary>The hero model's spot ahead of the start, and the camera's end point from there (right, up, ahead).</summary>
    static readonly Vector3 HeroAhead = new(0f, 0f, 1.5f);
    static readonly Vector3 CameraFromHero = new(3.5f, 2.6f, 4.5f);

    /// <summary>
    /// The cut-scene of the match scene being built, beside the hero's start and round its holder and HUD, joined
    /// to the scene's fail sequence (the older end panels' <see cref="DisableManager"/>) both ways; null (and
    /// nothing built) in a level without a hero.
    /// </summary>
    public static LevelWinCutSceneManage? Place()
    {
        var world = World.Current;
        var match = world.FindFirst<GameManager>(includeInactive: true);
        if (MatchHero.StartPoint() is not { } start || match is null) return null;
        var cut = Create(start, match.FPSMAIN, match.HUD, world.FindFirst<LevelManager>(includeInactive: true));
        if (world.FindFirst<DisableManager>(includeInactive: true) is { } sequence)
        {
            sequence.LevelEndCutScene = cut.GameObject;
            cut.DM_Manager = sequence;
        }
        return cut;
    }

    public static LevelWinCutSceneManage Create(Transform start, GameObject? fpsMain, GameObject? hud, LevelManager? manager)
    {
        var root = new GameObject(Name);
        root.SetActive(false);
        // The jingle's source comes first, so it is on by the time the cut-scene plays it.
        var jingle = root.AddComponent<AudioSource>();
        jingle.Clip = GameClips.Get(GameClips.HappyEffectNames[0]);
        jingle.PlayOnAwake = false;
        var cut = root.AddComponent<LevelWinCutSceneManage>();
        root.AddComponent<LoadCanvas>().Canvas = Bars();

        var facing = MathX.Euler(0f, start.EulerAngles.Y, 0f);
        var heroAt = start.Position + Vector3.Transform(HeroAhead, facing);
        cut.InstanitationPoint = Shapes.Group(root.Transform, "Instantiation Point", heroAt);
        var cameraAt = Shapes.Group(root.Transform, "Camera Position", heroAt + Vector3.Transform(CameraFromHero, facing)).Transform;
        cameraAt.LookAt(heroAt + Vector3.UnitY * 1.2f);
        cut.CameraPosition = cameraAt;

        cut.CutSceneCamera = CameraRig(root.Transform);
        cut.FpsMain = fpsMain;
        cut.UIHud = hud;
        cut.Manager = manager;
        cut.Players = Heroes();
        Banners(cut, heroAt);
        return cut;
    }

    static GameObject CameraRig(Transform root)
    {
        var rig = new GameObject("Cut Scene Camera", root);
        var lens = new GameObject("Lens", rig.Transform);
        var camera = lens.AddComponent<Camera>();
        camera.Depth = CutsceneCamera.Depth;
        camera.FarClip = GamePlayScene.ViewDistance;
        lens.AddComponent<CameraShake>();
        return rig;
    }

    /// <summary>One cut-scene model per hero, by the older hero number.</summary>
    static GameObject?[] Heroes()
    {
        var heroes = CharacterInventoryLoader.LoadDefault().allcharacters;
        AnimatorController[] celebrations = [WalkUpAndCheer(), Controller("Cheer")];
        AnimatorController[] defeats = [Controller("Slump"), Controller("Sad")];
        var models = new GameObject?[heroes.Length];
        for (int i = 0; i < heroes.Length; i++)
        {
            var holder = GameObject.CreateTemplate("Player " + i);
            var control = holder.AddComponent<LevelEndAnimationControl>();
            control.CelebrationAnimator = celebrations;
            control.DefetedAnimator = defeats;
            var model = HeroModels.GameOverTemplate(heroes[i]);
            model.Transform.SetParent(holder.Transform, false);
            model.AddComponent<CharaterSelectionEvent>();
            models[i] = holder;
        }
        return models;
    }

    /// <summary>Two steps towards the camera on the clip's own motion, stopped by its last event so the turn into the cheer does not slide.</summary>
    static AnimatorController WalkUpAndCheer()
    {
        var c = new AnimatorController("Walk Up And Cheer");
        var clip = new AnimationClip("Victory Walk", 1.2f) { RootVelocity = new Vector3(0f, 0f, 1.2f) };
        clip.AddEvent(1.2f, nameof(CharaterSelectionEvent.turnOfROt));
        var walk = c.AddState("Victory Walk", clip).AddBehaviour<RootMotionSMB>();
        var cheer = c.AddState("Cheer", 0.7f, loop: true);
        walk.AddTransition(cheer).WithExitTime(1f).WithDuration(0.2f);
        c.DefaultState = walk;
        return c;
    }

    static AnimatorController Controller(string state)
    {
        var c = new AnimatorController(state);
        c.AddState(state, state == "Cheer" ? 0.7f : 2f, loop: true);
        return c;
    }

    static GameObject Bars()
    {
        var canvas = UiBuilder.CanvasTemplate(BarsName, BannersSortOrder - 1);
        foreach (var (name, anchor) in new[] { ("Top Bar", 1f), ("Bottom Bar", 0f) })
        {
            var bar = UiBuilder.Panel(name, canvas.Transform, new Vector2(0f, 80f), Color.Black);
            bar.RectTransform.SetAnchors(new Vector2(0f, anchor), new Vector2(1f, anchor));
            bar.RectTransform.Pivot = new Vector2(0.5f, anchor);
            bar.RectTransform.AnchoredPosition = Vector2.Zero;
            bar.RaycastTarget = false;
        }
        return canvas.GameObject;
    }

    static void Banners(LevelWinCutSceneManage cut, Vector3 heroAt)
    {
        var canvas = UiBuilder.Canvas(BannersName, BannersSortOrder).Transform;
        cut.FailEffect = FailBanner(canvas);
        cut.WellDone = RecordBanner(canvas, heroAt);
        cut.TryAgain = TryAgainBanner(canvas);
    }

    static (GameObject Banner, Transform Band) Banner(Transform canvas, string name, string caption, Color color, float height = 130f)
    {
        var banner = UiBuilder.Stretched(name, canvas).GameObject;
        var band = UiBuilder.Panel("Band", banner.Transform, new Vector2(640f, height), ScreenLook.Glass, 36f);
        // Low on the screen: the camera looks at the hero's feet, so the hero fills the upper half.
        ScreenLook.Place(band.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 190f));
        band.RaycastTarget = false;
        var title = ScreenLook.Line("Title", band.Transform, new Vector2(0f, height / 2f - 60f), new Vector2(620f, 90f), caption, 72f, color);
        title.RaycastTarget = false;
        banner.SetActive(false);
        return (banner, band.Transform);
    }

    static GameObject FailBanner(Transform canvas)
    {
        var (banner, band) = Banner(canvas, "Fail Effect", "LEVEL FAILED", ScreenLook.Red, 170f);
        var second = ScreenLook.Line("Second Line", band, new Vector2(0f, -50f), new Vector2(600f, 40f), "The opponents win this round", 28f, Color.White);
        second.GameObject.SetActive(false);
        banner.AddComponent<EffectAnimationCallback>().Panel = second.GameObject;
        var drop = new AnimationClip("Drop In", 0.6f) { Pose = (t, time) => Scale(t.Find("Band"), 1.5f - 0.5f * Ease.Evaluate(EaseType.EaseOutBack, MathX.Clamp01(time / 0.6f))) };
        drop.AddEvent(0.6f, nameof(EffectAnimationCallback.CallBack));
        Animate(banner, drop);
        return banner;
    }

    static GameObject RecordBanner(Transform canvas, Vector3 heroAt)
    {
        var (banner, band) = Banner(canvas, "Well Done", "WELL DONE!", ScreenLook.Gold, 170f);
        var record = ScreenLook.Line("New Record", band, new Vector2(0f, -50f), new Vector2(600f, 44f), "NEW RECORD", 34f, ScreenLook.Go);
        var goal = banner.AddComponent<GoalFxManager>();
        goal.GoalFx1 = Pop(band.Find("Title")!.GameObject, GoalFxManager.FirstTrigger, hidden: false);
        goal.GoalFx2 = Pop(record.GameObject, GoalFxManager.SecondTrigger, hidden: true);

        var sparks = new GameObject("Record Sparks");
        sparks.Transform.Position = heroAt + Vector3.UnitY;
        var fx = banner.AddComponent<MyGoalFX>();
        fx.VFx = [Sparks(sparks.Transform, ScreenLook.Gold, 31), Sparks(sparks.Transform, ScreenLook.Go, 32)];

        var show = new AnimationClip("Show", 4.5f);
        show.AddEvent(0.05f, nameof(GoalFxManager.GOAL)).AddEvent(0.05f, nameof(MyGoalFX.PlayEffects))
            .AddEvent(0.1f, nameof(MyGoalFX.Shake)).AddEvent(4.5f, nameof(MyGoalFX.StopEffects));
        Animate(banner, show);
        return banner;
    }

    /// <summary>Its animation shakes as the record banner's does; with no shake of its own the event lands on <see cref="MyCameraShake"/>.</summary>
    static GameObject TryAgainBanner(Transform canvas)
    {
        var (banner, _) = Banner(canvas, "Try Again", "TRY AGAIN", ScreenLook.Hot);
        banner.AddComponent<MyCameraShake>();
        var show = new AnimationClip("Show", 0.6f) { Pose = (t, time) => Scale(t.Find("Band"), 0.6f + 0.4f * Ease.Evaluate(EaseType.EaseOutBack, MathX.Clamp01(time / 0.6f))) };
        show.AddEvent(0.1f, nameof(MyCameraShake.Shake));
        Animate(banner, show);
        return banner;
    }

    static void Animate(GameObject target, AnimationClip clip)
    {
        var c = new AnimatorController(target.Name);
        c.AddState(clip.Name, clip);
        target.AddComponent<Animator>().RuntimeAnimatorController = c;
    }

    /// <summary>A line that rests (shown, or shrunk to nothing) until its trigger pops it.</summary>
    static Animator Pop(GameObject line, string trigger, bool hidden)
    {
        var c = new AnimatorController(line.Name + " Pop").AddTrigger(trigger);
        var rest = c.AddState("Rest", new AnimationClip("Rest", 1f, loop: true) { Pose = (t, _) => Scale(t, hidden ? 0f : 1f) });
        var pop = c.AddState("Pop", new AnimationClip("Pop", 0.4f) { Pose = (t, time) => Scale(t, 1f + 0.25f * MathF.Sin(MathX.Clamp01(time / 0.4f) * MathF.PI)) });
        rest.AddTransition(pop).WhenTriggered(trigger);
        var animator = line.AddComponent<Animator>();
        animator.RuntimeAnimatorController = c;
        return animator;
    }

    static ParticleEmitter Sparks(Transform parent, Color color, uint seed)
    {
        var sparks = new GameObject("Sparks " + seed, parent).AddComponent<ParticleEmitter>();
        sparks.PlayOnAwake = false;
        sparks.Looping = true;
        sparks.Shape = EmitterShape.Sphere;
        sparks.Radius = 1.5f;
        sparks.RateOverTime = 40f;
        sparks.StartLifetime = new FloatRange(0.6f, 1.2f);
        sparks.StartSpeed = new FloatRange(0.5f, 2f);
        sparks.StartSize = new FloatRange(0.08f, 0.16f);
        sparks.StartColor = color;
        sparks.SimulationSpace = SimulationSpace.World;
        sparks.Seed = seed;
        return sparks;
    }

    static void Scale(Transform? t, float s)
    {
        if (t is not null) t.LocalScale = new Vector3(s, s, 1f);
    }
}
