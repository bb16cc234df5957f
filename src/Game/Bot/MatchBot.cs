using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Bot;

/// <summary>
/// A self-playing player for story and arcade levels: an input source, not a cheat. Each frame it reads the screen and the
/// arena as a player would and drives a <see cref="ScriptedInput"/> (the world's input device): it presses the
/// buttons that lead on (skip, no thanks, collect, next, later to the rate-us question; on the save-me dialog the video, then close when there
/// is none), and in play it turns the view with the mouse to the nearest opponent it can see, holds fire once
/// the aim is on it (stepping side to side), walks the navigation surface towards opponents it cannot see, takes the flag, and walks
/// and sprints when the training asks. <see cref="Finished"/> turns true when a summary shows its details page (in an older match: the win panel's buttons, the lose panel or the king-of-the-arena result).
/// It lives across scene loads; create it with <see cref="Create"/>.
/// </summary>
public sealed class MatchBot : Component
{
    /// <summary>Pixels of mouse movement per degree of view turn (the "Mouse X" scale 0.1 times the view's 2.5).</summary>
    public const float PixelsPerDegree = 4f;
    public const float ShootRange = 28f;
    const int ClickPause = 12;
    const float StrafeSeconds = 1.2f;

    public ScriptedInput? input;

    /// <summary>A match has ended and its summary shows its details.</summary>
    public bool Finished { get; private set; }

    /// <summary>The summary's outcome as the bot saw it: true after a won match.</summary>
    public bool Won { get; private set; }

    readonly NavigationPath path = new();
    Vector3 pathGoal = new(float.NaN);
    int pathAge, clickWait;
    GameObject? aimed;
    Vector3 stuckAt;
    float stuckSince, unstickUntil;
    bool unstickLeft;

    public static MatchBot Create(World world, ScriptedInput input)
    {
        var go = new GameObject(nameof(MatchBot));
        world.Scenes.DontDestroyOnLoad(go);
        var bot = go.AddComponent<MatchBot>();
        bot.input = input;
        return bot;
    }

    protected override void Update()
    {
        if (input is null) return;
        input.Release(Key.W);
        input.Release(Key.LeftShift);
        input.Release(Key.A);
        input.Release(Key.D);
        input.Release(MouseButton.Left);
        if (clickWait > 0)
        {
            clickWait--;
            return;
        }
        if (PressOnButtons()) return;
        Play();
    }

    bool PressOnButtons()
    {
        if (ArcadeButtons() is { } pressed) return pressed;
        if (OlderButtons() is { } older) return older;
        var summary = GameObject.World.FindFirst<P_SummaryMenuListener>();
        if (summary is not null)
        {
            if (summary.SummaryPanel.IsAlive() && summary.SummaryPanel.ActiveInHierarchy)
            {
                Won = summary.winOrLoseText?.Value == "LEVEL COMPLETED";
                Finished = true;
                return true;
            }
            return Click(summary.nextButtonOnstarsPanel) || true;
        }
        if (GameObject.World.FindFirst<rateUsMenumanager>() is { } rateUs) return Click(Named(rateUs, "Later")) || true;
        if (GameObject.World.FindFirst<P_SaveMeDialogListener>() is { } saveMe)
        {
            var root = saveMe.Transform;
            bool noVideo = saveMe.noVideoNotice.IsAlive() && saveMe.noVideoNotice.GameObject.ActiveInHierarchy;
            return Click(root.Find(noVideo ? "Card/Close" : "Card/Watch Video")?.GameObject) || true;
        }
        if (GameObject.World.FindFirst<P_RewardDailogListener>() is { } reward)
        {
            if (reward.noThanks.IsAlive() && reward.noThanks.ActiveInHierarchy) return Click(reward.noThanks) || true;
            if (reward.fullclaimbtton.IsAlive() && reward.fullclaimbtton.GameObject.ActiveInHierarchy) return Click(reward.fullclaimbtton.GameObject) || true;
            if (reward.claimButton.IsAlive() && reward.claimButton.GameObject.ActiveInHierarchy) return Click(reward.claimButton.GameObject) || true;
            return true;
        }
        if (GameObject.World.FindFirst<P_skip>() is { SkipButton: { } skip } && skip.IsAlive() && skip.ActiveInHierarchy) return Click(skip);
        return false;
    }

    static GameObject? Named(Component root, string name)
    {
        foreach (var button in root.GetComponentsInChildren<Button>())
            if (button.Name == name) return button.GameObject;
        return null;
    }

    /// <summary>Points at the button and clicks it, as a player's mouse does; false when there is nothing to press.</summary>
    bool Click(GameObject? target)
    {
        var button = target.IsAlive() ? target.GetComponent<Button>() : null;
        if (button is null || !button.IsInteractable) return false;
        input!.MovePointer(button.RectTransform.ScreenRect.Center);
        input.Click(MouseButton.Left);
        clickWait = ClickPause;
        return true;
    }

    /// <summary>
    /// The older match's screens: NEXT on the versus screen; on the win panel the chest's claims, then no thanks, and
    /// the end once the summary's buttons show; the end at the lose panel and at the king-of-the-arena result;
    /// null outside them.
    /// </summary>
    bool? OlderButtons()
    {
        var world = GameObject.World;
        if (world.FindFirst<VSMenuPlayerManager>() is { NextButton: { } next } && next.IsAlive() && next.ActiveInHierarchy) return Click(next) || true;
        if (world.FindFirst<WinMenuManager>() is { } win)
        {
            if (win.CardsSystem.IsAlive() && win.CardsSystem.ActiveInHierarchy && win.CardsSystem.GetComponent<CardSystemPlayer>() is { } chest)
            {
                if (chest.ClaimOver.IsAlive() && chest.ClaimOver.ActiveInHierarchy) return Click(Named(chest, "No Thanks")) || true;
                return Click(chest.claimButton) || true;
            }
            if (win.next.IsAlive() && win.next.ActiveInHierarchy) End(won: true);
            return true;
        }
        if (world.FindFirst<LosePanel>() is not null) End(won: false);
        else if (world.FindFirst<KingOfAreena>() is { GameOver: true }) End(won: false);
        else return null;
        return true;
    }

    void End(bool won)
    {
        Won = won;
        Finished = true;
    }

    /// <summary>The arcade's screens: the intro's continue, later on the rate-us question, no thanks and claim on the result, close on the save-me dialog; null outside them.</summary>
    bool? ArcadeButtons()
    {
        var world = GameObject.World;
        if (world.FindFirst<ArcadeSummaryListiner>() is { } result)
        {
            // The rate-us question opens over a won result; it is answered first.
            if (world.FindFirst<rateUsMenumanager>() is { } rateUs) return Click(Named(rateUs, "Later")) || true;
            if (result.SummaryPanel.IsAlive() && result.SummaryPanel.ActiveInHierarchy)
            {
                Won = result.summarytitle?.Value == "LEVEL COMPLETED";
                Finished = true;
                return true;
            }
            if (result.DoubleCoinPanel.IsAlive() && result.DoubleCoinPanel.ActiveInHierarchy) return Click(Named(result, "No Thanks")) || true;
            return Click(result.claimbutton?.GameObject) || true;
        }
        if (world.FindFirst<ArcadeSaveMeListiner>() is { } saveMe) return Click(Named(saveMe, "Close")) || true;
        if (world.FindFirst<ArcadeIntroListiner>() is { } intro) return Click(intro.continueButton) || true;
        return null;
    }

    /// <summary>
    /// In the arcade: holds the fire button while the shield is open with some gauge left, or while the opponent has
    /// fired its rounds, is reloading with time to spare and none of its pellets is on the way; otherwise stays in cover.
    /// The hero moves on by itself once the opponent falls.
    /// </summary>
    void PlayArcade(ArcadeManager arcade)
    {
        if (arcade.state is not (ArcadeManager.ArcadeGameState.USERINPUT or ArcadeManager.ArcadeGameState.ACTION)) return;
        var fire = arcade.hudScript?.firebtn;
        if (!fire.IsAlive() || !fire.ActiveInHierarchy || !ArcadeFireIsSafe(arcade)) return;
        input!.MovePointer(fire.GetComponent<RectTransform>()!.ScreenRect.Center);
        input.Press(MouseButton.Left);
    }

    const float ShieldReserve = 0.2f;
    const float ReloadReserve = 0.6f;

    bool ArcadeFireIsSafe(ArcadeManager arcade)
    {
        var shield = arcade.playerUmbrella;
        if (shield is not null && shield.umbrellaState == PlayerUmbrella.UmbrellaState.DECREASE_UMBRELLA && shield.Fill > ShieldReserve) return true;
        var opponent = arcade.currentEnemy.IsAlive() ? arcade.currentEnemy.GetComponent<ArcadeEnemy>() : null;
        if (opponent is null || opponent.lifeStatus == ArcadeEnemy.LifeStatus.DEAD) return false;
        bool reloading = opponent.enemyState != ArcadeEnemy.ArcadePlayerState.ACTION && opponent.currentRound >= opponent.fireRate
            && opponent.temp < opponent.tempDelay - ReloadReserve;
        return reloading && GameObject.World.FindWithTag(ArcadeManager.BulletTag) is null;
    }

    void Play()
    {
        if (ArcadeManager.instance is { } arcade)
        {
            PlayArcade(arcade);
            return;
        }
        var match = GameManager.instance;
        var hero = FPSPlayer.instance;
        if (match is null || match.state != GameManager.GameState.BEGIN || hero is null || !hero.GameObject.ActiveInHierarchy) return;
        var view = Camera.Main;
        var look = view.IsAlive() ? view.GetComponent<Chromabrawl.Kit.KitCamera>() : null;
        if (look is null) return;

        if (P_TutorialManager.Instance is { } training && P_TutorialManager.Toutorial && Training(training)) return;

        var eye = view!.Transform.Position;
        if (NearestVisibleOpponent(eye, hero.Transform.Position) is { } target)
        {
            Aim(look, eye, target);
            if (CrosshairOnOpponent(view.Transform)) input!.Press(MouseButton.Left);
            // Side steps while fighting, as a player dodges the paint coming back.
            var step = (int)(Time.Now / StrafeSeconds) % 2 == 0 ? Key.A : Key.D;
            input!.Press(step);
            if (Vector3.Distance(hero.Transform.Position, target) > ShootRange) WalkTo(look, hero.Transform.Position, target);
            return;
        }
        var goal = NearestOpponent(hero.Transform.Position) ?? FlagPosition();
        if (goal is { } place) WalkTo(look, hero.Transform.Position, place);
    }

    bool Training(P_TutorialManager training)
    {
        var state = training.CurrentState;
        if (state is not (P_TutorialManager.States.walk or P_TutorialManager.States.run)) return false;
        // Walking and sprinting on the spot of the arena's open middle: a slow turn keeps the hero off the walls.
        input!.MoveMouseBy(new Vector2(3f, 0f));
        input.Press(Key.W);
        if (state == P_TutorialManager.States.run) input.Press(Key.LeftShift);
        return true;
    }

    void Aim(Chromabrawl.Kit.KitCamera look, Vector3 eye, Vector3 target)
    {
        float yaw = MathX.WrapDegrees(Heading(eye, target) - look.yaw);
        float pitch = Pitch(eye, target) - look.pitch;
        Turn(yaw, pitch, 45f);
    }

    // A turn reaches the view a frame after it is sent, so a turn is sent every other frame only: the view has
    // taken the last one before the next is measured, and a proportional turn then settles without overshooting.
    void Turn(float yaw, float pitch, float most)
    {
        if (Time.FrameCount % 2 != 0) return;
        input!.MoveMouseBy(new Vector2(Math.Clamp(yaw * 0.8f, -most, most), Math.Clamp(pitch * 0.8f, -most, most)) * PixelsPerDegree);
    }

    void WalkTo(Chromabrawl.Kit.KitCamera look, Vector3 from, Vector3 to)
    {
        var grid = NavigationSystem.Of(GameObject.World).Grid;
        Vector3 next = to;
        if (grid is not null)
        {
            if (pathAge-- <= 0 || Vector3.DistanceSquared(pathGoal, to) > 4f)
            {
                grid.FindPath(from, to, path);
                pathGoal = to;
                pathAge = 30;
            }
            foreach (var corner in path.Corners)
            {
                if (HorizontalDistance(corner, from) < 0.8f) continue;
                next = corner;
                break;
            }
        }
        float yaw = MathX.WrapDegrees(Heading(from, next) - look.yaw);
        Turn(yaw, 8f - look.pitch, 30f);
        if (MathF.Abs(yaw) < 35f) input!.Press(Key.W);
        Unstick(from);
    }

    /// <summary>The view's centre ray meets an opponent (or a training target) before anything else, past the hero.</summary>
    static bool CrosshairOnOpponent(Transform view)
    {
        int mask = ~(1 << GameLayers.Player | 1 << GameLayers.Protected);
        return Physics.Raycast(view.Position, view.Forward, out var hit, ShootRange * 1.5f, mask, QueryTriggerInteraction.Ignore)
            && hit.Collider.GameObject.CompareTag(PlayerManager.OpponentTag);
    }

    // Walking without getting anywhere (a corner of cover, a ramp's edge): side-step and hop for a moment.
    void Unstick(Vector3 at)
    {
        if (unstickUntil > Time.Now)
        {
            input!.Press(unstickLeft ? Key.A : Key.D);
            input.Tap(Key.Space);
            return;
        }
        if (HorizontalDistance(at, stuckAt) > 0.6f)
        {
            stuckAt = at;
            stuckSince = Time.Now;
            return;
        }
        if (Time.Now - stuckSince < 1.5f) return;
        unstickUntil = Time.Now + 1f;
        unstickLeft = !unstickLeft;
        stuckSince = Time.Now + 1f;
        pathAge = 0;
    }

    static float HorizontalDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    static float Heading(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;

    static float Pitch(Vector3 from, Vector3 to)
    {
        var d = to - from;
        return -MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * 180f / MathF.PI;
    }

    static Vector3 Centre(GameObject flesh)
    {
        var collider = flesh.GetComponent<Collider>();
        return collider is not null ? collider.Bounds.Center : flesh.Transform.Position + Vector3.UnitY;
    }

    // The opponent aimed at stays the target while it can be seen, so the aim does not hop between limbs.
    Vector3? NearestVisibleOpponent(Vector3 eye, Vector3 hero)
    {
        if (aimed.IsAlive() && aimed.ActiveInHierarchy && aimed.GetComponent<Collider>() is { Enabled: true }
            && !Physics.Linecast(eye, Centre(aimed), GameLayers.SceneryMask, QueryTriggerInteraction.Ignore))
            return Centre(aimed);
        aimed = null;
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (var flesh in GameObject.FindGameObjectsWithTag(PlayerManager.OpponentTag))
        {
            var collider = flesh.GetComponent<Collider>();
            if (collider is null || !collider.Enabled) continue;
            var centre = Centre(flesh);
            float distance = Vector3.Distance(hero, centre);
            if (distance >= bestDistance) continue;
            if (Physics.Linecast(eye, centre, GameLayers.SceneryMask, QueryTriggerInteraction.Ignore)) continue;
            best = centre;
            bestDistance = distance;
            aimed = flesh;
        }
        return best;
    }

    static Vector3? NearestOpponent(Vector3 hero)
    {
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (var flesh in GameObject.FindGameObjectsWithTag(PlayerManager.OpponentTag))
        {
            if (flesh.GetComponent<Collider>() is not { Enabled: true }) continue;
            var at = flesh.Transform.Position;
            float distance = Vector3.DistanceSquared(hero, at);
            if (distance < bestDistance)
            {
                best = at;
                bestDistance = distance;
            }
        }
        return best;
    }

    Vector3? FlagPosition() => GameObject.World.FindFirst<Flag>() is { } flag ? flag.Transform.Position : null;
}
