using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Sandboxes;

/// <summary>
/// Fires the sandbox's paint balls from the camera it sits on. On Fire, the left mouse button or Space it casts
/// the camera's ray through the pointer, finds what the pointer is on and lobs a ball that lands there (its
/// speed allows for the drop). For its first <see cref="AutoFireSeconds"/> it also fires on its own every
/// <see cref="AutoFireInterval"/>, at the walker, the floor and the walls in turn, through the same screen-ray
/// path. Shots alternate between bouncing and sticking balls in random colours; balls come from a fixed pool,
/// the oldest reused when none is free.
/// </summary>
public sealed class SandboxLauncher : Component
{
    public int PoolSize = 24;
    public float BallSpeed = 30f;
    public float BallRadius = 0.15f;
    public float AutoFireSeconds = 4f;
    public float AutoFireInterval = 0.5f;
    public uint Seed = 12345;

    public Transform? Walker;
    public AudioSource? FireSound;
    public ScreenText? Readout;

    static readonly Color[] Palette =
    [
        Color.FromHex("#FF3B6B"), Color.FromHex("#FFB400"), Color.FromHex("#2EC4B6"), Color.FromHex("#3A86FF"),
        Color.FromHex("#8338EC"), Color.FromHex("#06D6A0"), Color.FromHex("#FF6D00"), Color.FromHex("#F72585"),
    ];

    SandboxBall[] pool = [];
    Camera? view;
    AudioClip? fireClip;
    SeededRandom random;
    float autoElapsed, autoTimer;
    int shownFired = -1, shownSplats = -1;

    public int Fired { get; private set; }
    public int Splats { get; private set; }
    public IReadOnlyList<SandboxBall> Balls => pool;

    protected override void Awake()
    {
        random = new SeededRandom(Seed);
        view = GetComponent<Camera>();
        fireClip = ClipSynth.Sweep("Ball Fire", 760f, 240f, 0.14f, Waveform.Triangle, Envelope.Percussive);
        var hitClip = ClipSynth.Noise("Ball Splat", 0.2f, 3, lowPassHz: 900f);
        var splats = new Texture2D[4];
        for (int i = 0; i < splats.Length; i++) splats[i] = ProceduralTextures.Splat(64, i + 1);
        pool = new SandboxBall[PoolSize];
        for (int i = 0; i < pool.Length; i++) pool[i] = MakeBall(i, splats, hitClip);
    }

    SandboxBall MakeBall(int index, Texture2D[] splats, AudioClip hitClip)
    {
        var go = new GameObject("Paint Ball " + index);
        go.Transform.LocalScale = new Vector3(BallRadius * 2f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Sphere);
        var material = new Material(go.Name, Color.White);
        renderer.Material = material;
        go.AddComponent<SphereCollider>();
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 0.2f;
        var sound = go.AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        sound.SpatialBlend = 1f;
        sound.MinDistance = 3f;
        sound.MaxDistance = 60f;

        var burst = new GameObject(go.Name + " Burst").AddComponent<ParticleEmitter>();
        burst.PlayOnAwake = false;
        burst.Looping = false;
        burst.RateOverTime = 0f;
        burst.SimulationSpace = SimulationSpace.World;
        burst.Shape = EmitterShape.Cone;
        burst.ConeAngle = 65f;
        burst.Radius = 0.05f;
        burst.StartSpeed = new FloatRange(2f, 5.5f);
        burst.StartLifetime = new FloatRange(0.35f, 0.8f);
        burst.StartSize = new FloatRange(0.08f, 0.2f);
        burst.GravityModifier = 1f;
        burst.SizeOverLifetime = Curve.Linear(1f, 0.3f);
        burst.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
        burst.MaxParticles = 64;
        burst.Seed = (uint)index + 1;

        var ball = go.AddComponent<SandboxBall>();
        ball.Body = body;
        ball.Material = material;
        ball.Sound = sound;
        ball.Burst = burst;
        ball.Splats = splats;
        ball.HitClip = hitClip;
        ball.Launcher = this;
        ball.Seed = Seed + (uint)index * 7919u;
        go.SetActive(false);
        return ball;
    }

    protected override void Update()
    {
        if (Input.GetButtonDown("Fire") || Input.GetMouseButtonDown(MouseButton.Left) || Input.GetKeyDown(Key.Space))
            FireAt(Input.MousePosition);

        if (autoElapsed < AutoFireSeconds)
        {
            autoElapsed += Time.DeltaTime;
            autoTimer += Time.DeltaTime;
            while (autoTimer >= AutoFireInterval)
            {
                autoTimer -= AutoFireInterval;
                AutoFire();
            }
        }
        ShowCounts();
    }

    /// <summary>Fires a ball at whatever lies under a screen pixel.</summary>
    public void FireAt(Vector2 pixel)
    {
        if (!view.IsAlive()) return;
        var ray = view.ScreenPointToRay(pixel);
        var aim = Physics.Raycast(ray.Origin, ray.Direction, out var hit, 200f) ? hit.Point : ray.Origin + ray.Direction * 40f;
        Launch(ray.Origin + ray.Direction * 0.5f, aim);
    }

    internal void NoteSplat() => Splats++;

    void AutoFire()
    {
        if (!view.IsAlive()) return;
        var target = (Fired % 3) switch
        {
            0 when Walker.IsAlive() => Walker.Position + new Vector3(0f, 1.1f, 0f) + Lead(Walker),
            1 => new Vector3(random.Range(-9f, 9f), 0f, random.Range(-9f, 9f)),
            _ => WallPoint(),
        };
        var pixel = view.WorldToScreenPoint(target);
        if (pixel.Z > 0f) FireAt(new Vector2(pixel.X, pixel.Y));
    }

    // Where the walker will be when a ball reaches it.
    Vector3 Lead(Transform walker)
    {
        var agent = walker.GameObject.GetComponent<NavigationAgent>();
        if (!agent.IsAlive()) return Vector3.Zero;
        float flight = Vector3.Distance(Transform.Position, walker.Position) / BallSpeed;
        return agent.Velocity * flight;
    }

    // A point on the inside face of one of the walls, between knee and head height.
    Vector3 WallPoint()
    {
        float inner = EngineSandboxScene.HalfSize - 0.3f;
        float along = random.Range(-inner + 1f, inner - 1f);
        float height = random.Range(0.5f, EngineSandboxScene.WallHeight - 0.3f);
        return random.Range(0, 4) switch
        {
            0 => new Vector3(along, height, inner),
            1 => new Vector3(along, height, -inner),
            2 => new Vector3(inner, height, along),
            _ => new Vector3(-inner, height, along),
        };
    }

    void Launch(Vector3 origin, Vector3 aim)
    {
        var ball = NextBall();
        var offset = aim - origin;
        float flight = MathF.Max(offset.Length() / BallSpeed, 0.02f);
        // Solving aim = origin + v t + g t^2 / 2 for v, so the ball drops onto the aim point.
        var velocity = offset / flight - Physics.Gravity * (flight * 0.5f);
        var color = Palette[random.Range(0, Palette.Length)];
        ball.Launch(origin, velocity, color, sticks: Fired % 2 == 1);
        Fired++;
        if (FireSound.IsAlive())
        {
            FireSound.Pitch = random.Range(0.9f, 1.1f);
            FireSound.PlayOneShot(fireClip, 0.7f);
        }
    }

    SandboxBall NextBall()
    {
        SandboxBall oldest = pool[0];
        foreach (var ball in pool)
        {
            if (!ball.GameObject.ActiveSelf) return ball;
            if (ball.Age > oldest.Age) oldest = ball;
        }
        return oldest;
    }

    // Only on a change: the text is a new string each time.
    void ShowCounts()
    {
        if (!Readout.IsAlive() || (shownFired == Fired && shownSplats == Splats)) return;
        shownFired = Fired;
        shownSplats = Splats;
        Readout.Text = $"Balls fired: {Fired}   Splats: {Splats}";
    }
}
