using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Match;

/// <summary>
/// The story match's flow objects as scene data places them, built once the hero stands in the scene: the
/// cut-scene generator (entrance scenes, level-end stage, effects, confetti) held by the level builder, the
/// "FPSMAIN" holder of the hero and its camera, the mode objects (the rules, two spare mode objects, the flag,
/// the endless respawn) behind the <see cref="ModeHandler"/>, the count-down with its hold panel, the survival
/// clock, the flag hint, the opponent strip on the HUD, the training rig, the entrance decoys coming in by the
/// gate, and the <see cref="GameManager"/> that runs the timeline.
/// </summary>
public static class MatchFlowRig
{
    public static GameManager Build(LevelGenerator generator, HeroRig hero, PlayerManager manager, GameObject? entranceView)
    {
        generator.cutGenerator = CutScenes();

        var fpsMain = new GameObject("FPSMAIN");
        fpsMain.Transform.Position = hero.Root.Transform.Position;
        hero.Root.Transform.SetParent(fpsMain.Transform, worldPositionStays: true);
        hero.Camera.Transform.SetParent(fpsMain.Transform, worldPositionStays: true);
        var hud = manager.Transform.Find(MatchHud.CanvasName)?.GameObject;
        // The hero waits switched off until play begins, so that it starts (and draws its gun) then.
        fpsMain.SetActive(false);

        var canvas = UiBuilder.Canvas("Match Flow", MatchHud.SortOrder + 1).Transform;
        var modes = new GameObject("ModeHandler").AddComponent<ModeHandler>();
        var rules = Rules(modes, hero, fpsMain, hud, canvas);
        modes.mode[1] = new GameObject("Mode 1");
        modes.mode[2] = new GameObject("Mode 2");
        modes.mode[ModeHandler.FlagEntry] = FlagRig(rules.GameObject, canvas);
        modes.mode[ModeHandler.EndlessEntry] = EndlessRig(rules.GameObject, hero);
        foreach (var entry in modes.mode) entry?.SetActive(false);

        if (hud is not null) OpponentStrip.Build(hud.Transform, rules);

        var gameObject = new GameObject(nameof(GameManager));
        gameObject.SetActive(false);
        var match = gameObject.AddComponent<GameManager>();
        match.FPSMAIN = fpsMain;
        match.HUD = hud;
        match.holdPanel = HoldPanel(canvas);
        match.Handler = new GameObject("Handler");
        match.Mover = OpponentContent.Of(hero.Root.World).Decoy;
        match.FakeEnemiesPositions = [new Vector3(-1.5f, 0f, -15.5f), new Vector3(0f, 0f, -16.2f), new Vector3(1.5f, 0f, -15.5f)];
        match.EntranceView = entranceView;
        match.third = CountDown.Build(canvas, modes);
        match.third.SetActive(false);
        match.TutorialHandler = TrainingRig.Build(canvas, hero, match.third);
        match.TutorialHandler.SetActive(false);
        gameObject.SetActive(true);
        return match;
    }

    static CutGenerator CutScenes()
    {
        var cuts = new GameObject(nameof(CutGenerator)).AddComponent<CutGenerator>();
        cuts.Entrance = EntranceScenes.Create();
        cuts.levelend = LevelEndSet.Create();
        cuts.winEffect = EndEffects.Win();
        cuts.lostEffect = EndEffects.Lost();
        cuts.confitti = EndEffects.ConfettiBurst();
        return cuts;
    }

    static LevelManager Rules(ModeHandler modes, HeroRig hero, GameObject fpsMain, GameObject? hud, Transform canvas)
    {
        var holder = new GameObject(nameof(LevelManager));
        holder.SetActive(false);
        var rules = holder.AddComponent<LevelManager>();
        rules.modeHandler = modes;
        rules.fpsmain = hero.Root;
        rules.fpsplayer = fpsMain;
        rules.hud = hud;
        // On the HUD, so that the clock goes with it when the end cut-scene begins and does not cover its banner.
        var clock = UiBuilder.Panel("Time Teller", hud?.Transform ?? canvas, new Vector2(220f, 64f), Screens.ScreenLook.Glass, 26f);
        Screens.ScreenLook.Place(clock.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -50f));
        clock.RaycastTarget = false;
        rules.TimeText = Screens.ScreenLook.Line("Time", clock.Transform, Vector2.Zero, new Vector2(200f, 56f), "", 40f, Color.White);
        clock.GameObject.SetActive(false);
        rules.TimeTeller = clock.GameObject;
        modes.mode[ModeHandler.RulesEntry] = holder;
        return rules;
    }

    static GameObject FlagRig(GameObject rules, Transform canvas)
    {
        var holder = new GameObject(nameof(FlagMode));
        var flag = holder.AddComponent<FlagMode>();
        flag.LevelManager = rules;
        flag.FlagObj = FlagTemplate.Create();
        var hint = UiBuilder.Panel("Flag Hint", canvas, new Vector2(320f, 64f), Screens.ScreenLook.Glass, 26f);
        Screens.ScreenLook.Place(hint.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -120f));
        hint.RaycastTarget = false;
        flag.FlagText = Screens.ScreenLook.Line("Text", hint.Transform, new Vector2(24f, 0f), new Vector2(220f, 56f), "", 34f, Screens.ScreenLook.Gold);
        var icon = UiBuilder.Panel("Flag Icon", hint.Transform, new Vector2(34f, 24f), Screens.ScreenLook.Red, 4f);
        icon.RectTransform.AnchoredPosition = new Vector2(-110f, 6f);
        icon.GameObject.SetActive(false);
        flag.FlagSprite = icon.GameObject;
        // While the hint asks for the flag, an arrow at the screen's edge points to where it stands.
        var arrow = UiBuilder.Icon("Flag Arrow", hint.Transform, new Vector2(64f, 64f), UiSprites.Arrow(ArrowDirection.Right));
        arrow.Color = Screens.ScreenLook.Gold;
        arrow.RaycastTarget = false;
        // Over the flag icon until its first frame moves it.
        arrow.RectTransform.AnchoredPosition = icon.RectTransform.AnchoredPosition;
        var pointer = hint.GameObject.AddComponent<TestDirectionArrow>();
        pointer.pointer = arrow.RectTransform;
        pointer.canvas = canvas.GameObject.GetComponent<Canvas>();
        pointer.Target = World.Current.FindFirst<Level>()?.flagPosition;
        hint.GameObject.SetActive(false);
        flag.ToutorialBg = hint.GameObject;
        return holder;
    }

    static GameObject EndlessRig(GameObject rules, HeroRig hero)
    {
        var holder = new GameObject(nameof(Endless));
        var endless = holder.AddComponent<Endless>();
        endless.LevelManager = rules;
        endless.FPSPlayer = hero.Root;
        rules.GetComponent<LevelManager>()!.EndlessObject = holder;
        return holder;
    }

    /// <summary>"GET READY" across the top while the count-down runs; it takes no clicks, so the hero may look round.</summary>
    static GameObject HoldPanel(Transform canvas)
    {
        var band = UiBuilder.Panel("Hold Panel", canvas, new Vector2(420f, 60f), Screens.ScreenLook.Glass, 26f);
        Screens.ScreenLook.Place(band.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -110f));
        band.RaycastTarget = false;
        Screens.ScreenLook.Line("Text", band.Transform, Vector2.Zero, new Vector2(400f, 52f), "GET READY", 36f, Screens.ScreenLook.Gold);
        band.GameObject.SetActive(false);
        return band.GameObject;
    }
}
