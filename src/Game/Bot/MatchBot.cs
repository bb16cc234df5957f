using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Bot;

/// <summary>
/// A self-playing player for story and arcade levels: an input source, not a cheat. Each frame it reads the screen and the
/// arena as a player would and drives a <see cref="ScriptedInput"/> (the world's input device): it presses the
/// buttons that lead on (skip, no thanks, collect, next, later to the rate-us question; on the save-me dialog the video, then close when there
/// is none). In play it turns the view with the mouse onto the torso of the nearest standing opponent that its paint could
/// reach and keeps the trigger down while the aim is on or close to it; meanwhile it moves with the keys whatever way
/// the view faces: behind cover when more than one opponent can see it, back from an opponent that comes close, up to
/// one that is far, side to side otherwise, and to a healer when its hit points run low. Out of sight of opponents it
/// holds its ground for a while where they are sent to hunt it, else walks the navigation surface towards them, and
/// takes the flag; it walks and sprints when the training asks; in the bonus level it walks to the chests and paints
/// them. <see cref="Finished"/> turns true when a summary shows its details page (in an older match: the win panel's
/// buttons, the lose panel or the king-of-the-arena result). It lives across scene loads; create it with <see cref="Create"/>.
/// </summary>
public sealed class MatchBot : Component
{
    /// <summary>Pixels of mouse movement per degree of view turn (the "Mouse X" scale 0.1 times the view's 2.5).</summary>
    public const float PixelsPerDegree = 4f;
    public const float ShootRange = 28f;
    const int ClickPause = 12;
    const float StrafeSeconds = 1.2f;
    /// <summary>Farther than this the hero walks up to the opponent it fights: the spray finds it better nearer.</summary>
    const float CloseIn = 15f;
    /// <summary>An opponent this close stands under the view: the hero steps off it rather than aim at it.</summary>
    const float TooClose = 2f;
    /// <summary>Closer than this an opponent is backed away from.</summary>
    const float KeepAway = 7f;
    /// <summary>Below this share of its hit points the hero makes for a healer.</summary>
    const float LowHealth = 0.5f;
    const float ProbeLength = 1.2f;
    const float CoverLookSeconds = 0.5f;
    /// <summary>Within this many degrees of the opponent a player keeps the trigger down: the spray finds it.</summary>
    const float SprayDegrees = 2.5f;
    /// <summary>Seen by this many opponents at once, the hero looks for cover.</summary>
    const int CrossFire = 2;
    const int CoverRings = 3, CoverDirections = 12;
    const float CoverStep = 1.5f, ExposureWeight = 4f;
    /// <summary>Where opponents' paint goes (a quarter of the hero's height), where the view looks from, and how far opponents notice.</summary>
    const float LegHeight = 0.45f, ViewHeight = 2.2f, SightRange = 30f;
    /// <summary>How long the hero holds its ground after the last opponent it saw, where opponents come hunting.</summary>
    const float HoldSeconds = 8f;
    /// <summary>Nearer than this to where it walks, the hero stands (inside a healer's zone).</summary>
    const float Arrived = 0.35f;
    /// <summary>A movement key is held when the direction lies this much (cosine) along it.</summary>
    const float KeyShare = 0.38f;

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
    float strafePhase, lastSighting, nextCoverLook;
    Vector3? coverSpot;
    readonly List<Vector3> opponents = [];

    /// <summary>A bot on <paramref name="input"/>; <paramref name="seed"/> sets the rhythm of its side steps, so runs of one level differ.</summary>
    public static MatchBot Create(World world, ScriptedInput input, uint seed = 0)
    {
        var go = new GameObject(nameof(MatchBot));
        world.Scenes.DontDestroyOnLoad(go);
        var bot = go.AddComponent<MatchBot>();
        bot.input = input;
        bot.strafePhase = new SeededRandom(seed).Range(0f, 2f * StrafeSeconds);
        return bot;
    }

    protected override void Update()
    {
        if (input is null) return;
        input.Release(Key.W);
        input.Release(Key.LeftShift);
        input.Release(Key.A);
        input.Release(Key.D);
        input.Release(Key.S);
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
        if (BonusLevelManager.Instance is { Ended: false } bonus)
        {
            PlayBonus(bonus);
            return;
        }
        var match = GameManager.instance;
        var hero = FPSPlayer.instance;
        if (match is null || match.state != GameManager.GameState.BEGIN || hero is null || !hero.GameObject.ActiveInHierarchy) return;
        var view = Camera.Main;
        var look = view.IsAlive() ? view.GetComponent<Chromabrawl.Kit.KitCamera>() : null;
        if (look is null) return;

        if (P_TutorialManager.Instance is { } training && P_TutorialManager.Toutorial && Training(training)) return;

        var at = hero.Transform.Position;
        var eye = view!.Transform.Position;
        // Low on paint-free health, a player makes for a healer and stands in it for its count.
        var healer = hero.hitPoints < hero.maximumHitPoints * LowHealth ? NearestHealer(at) : null;
        var target = NearestVisibleOpponent(eye, at);
        if (target is { } aim)
        {
            lastSighting = Time.Now;
            Aim(view.Transform, eye, aim);
            if (CrosshairOnOpponent(view.Transform) || OffAim(view.Transform, eye, aim) < SprayDegrees) input!.Press(MouseButton.Left);
        }
        // An opponent on top of the hero is out of the view's reach (it looks down over it): step off it first.
        if (NearestOpponent(at) is { } near && HorizontalDistance(at, near) < TooClose)
        {
            Move(look.yaw, at, healer is { } refuge ? Toward(at, refuge) : Away(at, near));
            return;
        }
        if (target is { } fought)
        {
            if (healer is { } heal) Move(look.yaw, at, Toward(at, heal));
            else if (Cover(at) is { } cover) Move(look.yaw, at, Toward(at, cover));
            else Move(look.yaw, at, Fighting(at, fought));
            return;
        }
        if (healer is { } spot)
        {
            if (HorizontalDistance(at, spot) >= Arrived) WalkTo(look, at, spot);
            return;
        }
        var opponent = NearestOpponent(at);
        // Where opponents are sent to hunt the hero, a player holds the ground it fought from and lets them come.
        if (opponent is { } coming && OpponentsCome && Time.Now - lastSighting < HoldSeconds)
        {
            Turn(MathX.DeltaAngle(look.yaw, Heading(at, coming)), 8f - look.pitch, 30f);
            return;
        }
        var goal = opponent ?? FlagPosition();
        if (goal is { } place) WalkTo(look, at, place);
    }

    /// <summary>In the bonus level: walks to the nearest chest until it is in view and near, and fires while the aim is on it.</summary>
    void PlayBonus(BonusLevelManager bonus)
    {
        var hero = FPSPlayer.instance;
        var view = Camera.Main;
        var look = view.IsAlive() ? view.GetComponent<Chromabrawl.Kit.KitCamera>() : null;
        if (hero is null || !hero.GameObject.ActiveInHierarchy || look is null) return;
        var at = hero.Transform.Position;
        GameObject? chest = null;
        foreach (var box in bonus.Boxes)
            if (box.IsAlive() && (chest is null || Vector3.DistanceSquared(at, box.Transform.Position) < Vector3.DistanceSquared(at, chest.Transform.Position))) chest = box;
        if (chest is null) return;
        var eye = view!.Transform.Position;
        var centre = chest.GetComponent<Collider>() is { } shape ? shape.Bounds.Center : chest.Transform.Position + Vector3.UnitY;
        Aim(view.Transform, eye, centre);
        bool inView = !Physics.Linecast(eye, centre, GameLayers.SceneryMask, QueryTriggerInteraction.Ignore);
        if (inView && Physics.Raycast(eye, view.Transform.Forward, out var hit, ShootRange * 1.5f, ~(1 << GameLayers.Player), QueryTriggerInteraction.Ignore)
            && hit.Collider.GameObject == chest)
            input!.Press(MouseButton.Left);
        if (!inView || HorizontalDistance(at, chest.Transform.Position) > ShootRange / 2f) WalkTo(look, at, chest.Transform.Position);
    }

    /// <summary>
    /// Under fire from more than one side a player steps behind something: every half second the points around the
    /// hero are weighed by how many opponents can see the hero's legs there (where their paint goes), and the
    /// nearest that more of them cannot see, from which one of them is still in sight, becomes the place to go.
    /// Null while the hero stands as well as it can.
    /// </summary>
    Vector3? Cover(Vector3 at)
    {
        if (Time.Now >= nextCoverLook)
        {
            nextCoverLook = Time.Now + CoverLookSeconds;
            coverSpot = null;
            opponents.Clear();
            foreach (var ai in GameObject.World.FindAll<AI>())
                if (ai.CharacterDamageComponent is { hitPoints: > 0f }) opponents.Add(ai.Transform.Position + Vector3.UnitY * ai.eyeHeight);
            int here = Exposure(at);
            if (here >= CrossFire)
            {
                var grid = NavigationSystem.Of(GameObject.World).Grid;
                float best = here * ExposureWeight;
                for (int ring = 1; ring <= CoverRings && grid is not null; ring++)
                    for (int i = 0; i < CoverDirections; i++)
                    {
                        float angle = (i + 0.5f * ring) * MathF.Tau / CoverDirections;
                        var spot = at + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * ring * CoverStep;
                        if (!grid.SamplePosition(spot, out spot, 0.3f) || !grid.IsStraightWalkable(at, spot)) continue;
                        int seen = Exposure(spot);
                        if (seen >= here || !SeesAny(spot)) continue;
                        float score = seen * ExposureWeight + ring * CoverStep;
                        if (score >= best) continue;
                        best = score;
                        coverSpot = spot;
                    }
            }
        }
        return coverSpot is { } spot2 && HorizontalDistance(at, spot2) >= Arrived ? spot2 : null;
    }

    int Exposure(Vector3 spot)
    {
        var legs = spot + Vector3.UnitY * LegHeight;
        int seen = 0;
        foreach (var eye in opponents)
            if (Vector3.DistanceSquared(eye, legs) < SightRange * SightRange && !Physics.Linecast(eye, legs, GameLayers.SceneryMask, QueryTriggerInteraction.Ignore)) seen++;
        return seen;
    }

    bool SeesAny(Vector3 spot)
    {
        var view = spot + Vector3.UnitY * ViewHeight;
        foreach (var eye in opponents)
            if (!Physics.Linecast(view, eye + Vector3.UnitY, GameLayers.SceneryMask, QueryTriggerInteraction.Ignore)) return true;
        return false;
    }

    /// <summary>
    /// Where to step while fighting: back off from an opponent that comes close (up close the view looks over it
    /// and the paint comes from everywhere), walk up to one out of reach, and otherwise step side to side.
    /// </summary>
    Vector3 Fighting(Vector3 at, Vector3 target)
    {
        var away = Flat(at - target);
        float distance = away.Length();
        if (distance < 1e-3f) return Vector3.Zero;
        away /= distance;
        if (distance > CloseIn) return Toward(at, target);
        var side = new Vector3(away.Z, 0f, -away.X) * ((int)((Time.Now + strafePhase) / StrafeSeconds) % 2 == 0 ? 1f : -1f);
        if (distance < KeepAway) return Vector3.Normalize(away * 2f + side);
        return side;
    }

    static Vector3 Away(Vector3 at, Vector3 from)
    {
        var away = Flat(at - from);
        return away.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(away);
    }

    /// <summary>The first step of the walk to <paramref name="to"/> along the navigation surface, as a flat direction.</summary>
    Vector3 Toward(Vector3 from, Vector3 to)
    {
        if (HorizontalDistance(from, to) < Arrived) return Vector3.Zero;
        var step = Flat(NextCorner(from, to) - from);
        return step.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(step);
    }

    /// <summary>
    /// Walks in <paramref name="direction"/> whatever way the view faces, with the movement keys as a player
    /// strafes while aiming; a direction that runs into a wall or off the walkable ground is turned aside.
    /// </summary>
    void Move(float yaw, Vector3 at, Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-6f) return;
        var grid = NavigationSystem.Of(GameObject.World).Grid;
        // Against a wall the hero may stand just off the walkable ground: the probes start from the nearest point on it.
        if (grid is not null && grid.SamplePosition(at, out var from, 1.5f) && !grid.IsStraightWalkable(from, from + direction * ProbeLength))
        {
            var free = Flat(from - at);
            foreach (float turn in Turns)
            {
                var turned = Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f));
                if (!grid.IsStraightWalkable(from, from + turned * ProbeLength)) continue;
                free = turned;
                break;
            }
            if (free.LengthSquared() < 1e-6f) return;
            direction = Vector3.Normalize(free);
        }
        float relative = (MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI - yaw) * MathF.PI / 180f;
        float forward = MathF.Cos(relative), right = MathF.Sin(relative);
        if (forward > KeyShare) input!.Press(Key.W);
        else if (forward < -KeyShare) input!.Press(Key.S);
        if (right > KeyShare) input!.Press(Key.D);
        else if (right < -KeyShare) input!.Press(Key.A);
        Unstick(at);
    }

    /// <summary>The running mode sends opponents one by one to hunt the hero (elimination and survival).</summary>
    static bool OpponentsCome => LevelGenerator.currentLEVEL is { mode: LevelBase.Mode.ELEMINATION or LevelBase.Mode.TIMER };

    static readonly float[] Turns = [45f, -45f, 90f, -90f, 135f, -135f];

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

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

    /// <summary>Turns the view by what the screen shows is left to turn: the view's own direction, the shot kick included.</summary>
    void Aim(Transform view, Vector3 eye, Vector3 target)
    {
        var forward = view.Forward;
        float yaw = MathX.DeltaAngle(MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI, Heading(eye, target));
        float pitch = Pitch(eye, target) + MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * 180f / MathF.PI;
        Turn(yaw, pitch, 45f);
    }

    /// <summary>Degrees between the view's centre ray and the line to <paramref name="target"/>.</summary>
    static float OffAim(Transform view, Vector3 eye, Vector3 target)
    {
        var toward = target - eye;
        if (toward.LengthSquared() < 1e-6f) return 0f;
        float cos = Vector3.Dot(Vector3.Normalize(view.Forward), Vector3.Normalize(toward));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI;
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
        var next = NextCorner(from, to);
        float yaw = MathX.DeltaAngle(look.yaw, Heading(from, next));
        Turn(yaw, 8f - look.pitch, 30f);
        if (MathF.Abs(yaw) < 35f) input!.Press(Key.W);
        Unstick(from);
    }

    /// <summary>The next corner of the path to <paramref name="to"/> that is not underfoot; the goal itself without a navigation surface.</summary>
    Vector3 NextCorner(Vector3 from, Vector3 to)
    {
        var grid = NavigationSystem.Of(GameObject.World).Grid;
        if (grid is null) return to;
        if (pathAge-- <= 0 || Vector3.DistanceSquared(pathGoal, to) > 4f)
        {
            grid.FindPath(from, to, path);
            pathGoal = to;
            pathAge = 30;
        }
        foreach (var corner in path.Corners)
            if (HorizontalDistance(corner, from) >= 0.8f) return corner;
        return to;
    }

    /// <summary>The view's centre ray meets an opponent (or a training target) before anything else, past the hero.</summary>
    static bool CrosshairOnOpponent(Transform view)
    {
        return Physics.Raycast(view.Position, view.Forward, out var hit, ShootRange * 1.5f, ShotMask, QueryTriggerInteraction.Ignore)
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

    /// <summary>
    /// The body part to aim at on the opponent (or training target) <paramref name="body"/>: its largest part that
    /// the view can see, the torso when it is in sight; null when none is in sight.
    /// </summary>
    static Vector3? AimPoint(GameObject body, Vector3 eye)
    {
        Vector3? best = null;
        float largest = -1f;
        foreach (var part in body.GetComponentsInChildren<Collider>())
        {
            if (!part.Enabled || part.IsTrigger || !part.GameObject.CompareTag(PlayerManager.OpponentTag)) continue;
            var bounds = part.Bounds;
            float size = bounds.Size.X * bounds.Size.Y * bounds.Size.Z;
            if (size <= largest || !InSight(eye, bounds.Center, body.Transform)) continue;
            best = bounds.Center;
            largest = size;
        }
        return best;
    }

    /// <summary>Nothing but the opponent itself stands between the view and <paramref name="point"/> on it: the paint would reach it.</summary>
    static bool InSight(Vector3 eye, Vector3 point, Transform body)
    {
        var toward = point - eye;
        float distance = toward.Length();
        if (distance < 1e-3f) return true;
        if (!Physics.Raycast(eye, toward / distance, out var hit, distance + 0.3f, ShotMask, QueryTriggerInteraction.Ignore)) return true;
        var struck = hit.Collider.Transform;
        return struck == body || struck.IsChildOf(body);
    }

    /// <summary>What the view's centre ray can meet: everything but the hero and its protection layer.</summary>
    const int ShotMask = ~(1 << GameLayers.Player | 1 << GameLayers.Protected);

    /// <summary>The whole opponent a part belongs to: the object with its hit points, or the part itself (a training target).</summary>
    static GameObject Body(GameObject flesh) => flesh.GetComponentInParent<CharacterDamage>() is { } damage ? damage.GameObject : flesh;

    // The opponent aimed at stays the target while any of it can be seen, so the aim does not hop between opponents.
    Vector3? NearestVisibleOpponent(Vector3 eye, Vector3 hero)
    {
        if (aimed.IsAlive() && aimed.ActiveInHierarchy && Standing(aimed) && HorizontalDistance(hero, aimed.Transform.Position) >= TooClose
            && AimPoint(aimed, eye) is { } kept) return kept;
        aimed = null;
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (var flesh in GameObject.FindGameObjectsWithTag(PlayerManager.OpponentTag))
        {
            if (!Standing(flesh)) continue;
            float distance = Vector3.Distance(hero, flesh.Transform.Position);
            if (distance >= bestDistance) continue;
            var body = Body(flesh);
            if (HorizontalDistance(hero, body.Transform.Position) < TooClose) continue;
            if (AimPoint(body, eye) is not { } point) continue;
            best = point;
            bestDistance = distance;
            aimed = body;
        }
        return best;
    }

    /// <summary>
    /// A part of an opponent still on its feet (or a training target): a body that fell keeps its parts for a moment,
    /// and a player does not waste paint on it.
    /// </summary>
    static bool Standing(GameObject flesh)
    {
        var damage = flesh.GetComponentInParent<CharacterDamage>();
        if (damage is not null) return damage.hitPoints > 0f;
        return flesh.GetComponent<Collider>() is { Enabled: true };
    }

    static Vector3? NearestOpponent(Vector3 hero)
    {
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (var flesh in GameObject.FindGameObjectsWithTag(PlayerManager.OpponentTag))
        {
            if (!Standing(flesh)) continue;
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

    Vector3? NearestHealer(Vector3 hero)
    {
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (var healer in GameObject.World.FindAll<Healer>())
        {
            var spot = healer.Transform.Position;
            float distance = Vector3.DistanceSquared(hero, spot);
            if (distance >= bestDistance) continue;
            best = spot;
            bestDistance = distance;
        }
        return best;
    }

    Vector3? FlagPosition() => GameObject.World.FindFirst<Flag>() is { } flag ? flag.Transform.Position : null;
}
