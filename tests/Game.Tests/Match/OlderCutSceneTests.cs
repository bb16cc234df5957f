/*
 * Checks the older end-of-level cut-scene and the fail sequence tied to it. Build wires both by
 * hand, with the cut-scene switched off, and returns the pieces as a Rig; a test then sets the
 * static match state, switches the scene on or calls an entry method, and runs the host past each
 * delay. A won level ends with SummaryOutcome.Win, while a lost one shows a banner and then the
 * fail panel. GameConstants, PlayerManager and SummaryOutcome carry the outcome between the
 * objects.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Match;

public class OlderCutSceneTests : IDisposable
{
    readonly GameWorld game = new();

    /// <summary>
    /// New objects are built without naming a world, so this one has to be current before a test
    /// creates its first.
    /// </summary>
    public OlderCutSceneTests() => game.World.MakeCurrent();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Switched off before components are added, so a test can fill their fields first and decide
    /// when they start.
    /// </summary>
    static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    sealed class Rig
    {
        public required LevelWinCutSceneManage Cut;
        public required GameObject Rig_, Hud, Camera, FailPanel;
        public required DisableManager Sequence;
    }

    /// <summary>A switched-off cut-scene with two hero models, its camera, target point and spawn point, and the fail sequence it leads to.</summary>
    Rig Build(params AnimatorController[] defeats)
    {
        var rig = new GameObject("FPSMAIN");
        rig.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var hud = new GameObject("HUD");
        var root = Hidden("Level End Cut Scene");
        var cut = root.AddComponent<LevelWinCutSceneManage>();
        cut.FpsMain = rig;
        cut.UIHud = hud;
        cut.CutSceneCamera = new GameObject("Cut Scene Camera");
        var target = new GameObject("Camera Position");
        // Seen from the spawn point this lies 10 along X and -4 along Z, so a circle through it
        // has a ground radius of about 10.77, the root of 116.
        target.Transform.Position = new Vector3(10f, 3f, 0f);
        target.Transform.EulerAngles = new Vector3(0f, 270f, 0f);
        cut.CameraPosition = target.Transform;
        cut.InstanitationPoint = new GameObject("Spawn");
        cut.InstanitationPoint.Transform.Position = new Vector3(0f, 0f, 4f);
        cut.Players = [Model("Hero 0", defeats), Model("Hero 1", defeats)];
        cut.Manager = Hidden("Level Manager").AddComponent<LevelManager>();
        cut.FailEffect = Hidden("Fail Effect");
        cut.WellDone = Hidden("Well Done");
        cut.TryAgain = Hidden("Try Again");
        var fail = Hidden("Fail Panel");
        var sequence = new GameObject("Fail Sequence").AddComponent<DisableManager>();
        sequence.FailPanel = fail;
        sequence.LevelEndCutScene = root;
        cut.DM_Manager = sequence;
        return new Rig { Cut = cut, Rig_ = rig, Hud = hud, Camera = cut.CutSceneCamera, FailPanel = fail, Sequence = sequence };
    }

    static GameObject Model(string name, AnimatorController[] defeats)
    {
        var model = GameObject.CreateTemplate(name);
        var control = model.AddComponent<LevelEndAnimationControl>();
        control.CelebrationAnimator = [Controller("Cheer")];
        // Build() passes an empty array, which falls back to one Slump controller; Build with
        // Slump and Sad passes both.
        control.DefetedAnimator = defeats.Length > 0 ? defeats : [Controller("Slump")];
        new GameObject("Figure", model.Transform).AddComponent<Animator>();
        return model;
    }

    static AnimatorController Controller(string state)
    {
        var controller = new AnimatorController(state);
        controller.AddState(state, 1f, loop: true);
        return controller;
    }

    [Fact]
    public void The_won_cut_scene_flies_to_its_point_circles_the_older_hero_and_leads_on_five_seconds_later()
    {
        GameConstants.PlayerSelected(1);
        var rig = Build();

        rig.Cut.GameObject.SetActive(true);

        Assert.False(rig.Rig_.ActiveSelf);
        Assert.False(rig.Hud.ActiveSelf);
        var hero = rig.Cut.InstantiatedPlayer!;
        Assert.StartsWith("Hero 1", hero.Name);
        Assert.Same(rig.Cut.Transform, hero.Transform.Parent);
        Assert.Equal(new Vector3(0f, 0f, 4f), hero.Transform.Position);
        // The camera point is turned to 270 degrees and the hero ends at 90, half a turn from it.
        Assert.Equal(90f, hero.Transform.EulerAngles.Y, 1);
        Assert.Equal("Cheer", hero.GetComponentInChildren<Animator>()!.RuntimeAnimatorController!.Name);

        game.Host.RunSeconds(2f);
        var halfway = rig.Camera.Transform.Position;
        Assert.False(rig.Cut.reached);
        Assert.InRange(halfway.X, 3f, 9.9f);
        // A dot product above 0.99 means the camera looks within about 8 degrees of the hero while
        // still flying.
        Assert.True(Vector3.Dot(rig.Camera.Transform.Forward, Vector3.Normalize(hero.Transform.Position - halfway)) > 0.99f);

        Assert.True(game.Host.RunUntil(() => rig.Cut.reached, 300));
        float radius = Vector3.Distance(rig.Camera.Transform.Position with { Y = 0f }, hero.Transform.Position with { Y = 0f });
        // 4.8 and then 0.3 seconds bracket the five-second delay counted from arrival: no win yet
        // at 4.8, a win at 5.1.
        game.Host.RunSeconds(4.8f);
        Assert.False(SummaryOutcome.Win);
        Assert.Equal(radius, Vector3.Distance(rig.Camera.Transform.Position with { Y = 0f }, hero.Transform.Position with { Y = 0f }), 2);
        game.Host.RunSeconds(0.3f);
        Assert.True(SummaryOutcome.Win);
        Assert.False(rig.FailPanel.ActiveSelf);
    }

    /// <summary>
    /// Mode 0 shows the plain fail effect. In mode 4 the kills are weighed against the stored
    /// record: 5 against 6 gives Try Again, 5 against 3 gives Well Done.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, "Fail Effect")]
    [InlineData(4, 6, 5, "Try Again")]
    [InlineData(4, 3, 5, "Well Done")]
    public void Declining_to_be_saved_shows_the_fail_banner_then_the_lose_panel(int mode, int record, int kills, string banner)
    {
        GameConstants.mode = mode;
        Prefs.SetInt("EnemiesEliminated", record);
        PlayerManager.KillCounter = kills;
        var rig = Build();
        var opponent = new GameObject("Opponent");
        var level = new GameObject("Level Manager").AddComponent<LevelManager>();
        // The empty slot checks that switching the opponents off copes with a null entry.
        level.enemiesInGame = [opponent, null];
        // Single throws unless exactly one banner is on, so this also proves that the other two
        // are off.
        GameObject Shown() => new[] { rig.Cut.FailEffect!, rig.Cut.WellDone!, rig.Cut.TryAgain! }.Single(b => b.ActiveSelf);

        // Set beforehand so that the clearing by DontBotherSavingMe shows; the pause returns when
        // the panel opens.
        PlayerManager.PauseGame = true;

        rig.Sequence.DontBotherSavingMe();

        Assert.True(GameConstants.LevelFail);
        Assert.False(PlayerManager.PauseGame);
        Assert.False(opponent.ActiveSelf);
        Assert.Equal(banner, Shown().Name);
        game.Host.RunSeconds(4.9f);
        Assert.False(rig.FailPanel.ActiveSelf);
        game.Host.RunSeconds(0.2f);
        Assert.True(rig.FailPanel.ActiveSelf);
        Assert.True(PlayerManager.PauseGame);
        Assert.False(rig.Cut.FailEffect!.ActiveSelf || rig.Cut.WellDone!.ActiveSelf || rig.Cut.TryAgain!.ActiveSelf);
    }

    [Fact]
    public void A_fail_effect_without_a_lost_level_does_nothing()
    {
        var rig = Build();
        rig.Cut.ShowFailEffect();
        // Six seconds outlast the five-second fail delay, so a panel opened by mistake would be
        // seen.
        game.Host.RunSeconds(6f);
        Assert.False(rig.Cut.FailEffect!.ActiveSelf);
        Assert.False(rig.FailPanel.ActiveSelf);
    }

    [Fact]
    public void A_lost_cut_scene_slumps_the_hero_asks_for_the_fail_effect_and_never_leads_on()
    {
        var rig = Build(Controller("Slump"), Controller("Sad"));
        GameConstants.LevelFail = true;

        rig.Cut.GameObject.SetActive(true);

        var control = rig.Cut.InstantiatedPlayer!.GetComponent<LevelEndAnimationControl>()!;
        Assert.Contains(control.Anim!.RuntimeAnimatorController!.Name, new[] { "Slump", "Sad" });
        Assert.True(rig.Cut.FailEffect!.ActiveSelf);
        // Long enough for the flight and the five seconds after which a won scene would have led
        // on.
        game.Host.RunSeconds(12f);
        Assert.True(rig.Cut.reached);
        Assert.True(rig.FailPanel.ActiveSelf);
        Assert.False(SummaryOutcome.Win);

        // Switching the scene off is what clears the lost state.
        rig.Cut.GameObject.SetActive(false);
        Assert.False(GameConstants.LevelFail);
    }

    [Fact]
    public void The_level_complete_binding_leads_on_three_seconds_later()
    {
        var rig = Build();
        rig.Cut.SowLevelComplet();
        game.Host.RunSeconds(2.9f);
        Assert.False(SummaryOutcome.Win);
        game.Host.RunSeconds(0.2f);
        Assert.True(SummaryOutcome.Win);
    }
}
