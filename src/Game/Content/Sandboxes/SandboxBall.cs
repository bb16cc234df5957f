using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Sandboxes;

/// <summary>
/// One pooled paint ball of the sandbox. <see cref="Launch"/> sends it off in a colour; every hard hit stamps a
/// splat of that colour on what it hit (along the contact normal), bursts particles off the surface and plays
/// the hit sound. A bouncing ball keeps going until it has lived <see cref="BounceLife"/> seconds; a sticking
/// ball stops dead at its first hit (riding along on what it hit) and stays <see cref="StickLife"/> seconds.
/// Then it switches itself off until the launcher needs it again.
/// </summary>
public sealed class SandboxBall : Component, ICollisionHandler
{
    public float Bounciness = 0.6f;
    public float BounceLife = 4f;
    public float StickLife = 6f;

    /// <summary>Slower hits (rolling, settling) leave no mark.</summary>
    public float MarkSpeed = 3f;
    public int BurstCount = 24;

    public Rigidbody Body { get; internal set; } = null!;
    public Material Material { get; internal set; } = null!;
    public AudioSource Sound { get; internal set; } = null!;

    /// <summary>The ball's own burst effect, kept outside the ball so its particles outlive it.</summary>
    public ParticleEmitter Burst { get; internal set; } = null!;
    internal Texture2D[] Splats = [];
    internal AudioClip? HitClip;
    internal SandboxLauncher? Launcher;
    internal uint Seed = 1;

    SeededRandom random;
    bool seeded;
    float age;

    public Color Color { get; private set; }
    public bool Sticks { get; private set; }
    public bool Stuck { get; private set; }
    public int Hits { get; private set; }

    /// <summary>Seconds since the last launch.</summary>
    public float Age => age;

    public void Launch(Vector3 position, Vector3 velocity, Color color, bool sticks)
    {
        if (!seeded)
        {
            seeded = true;
            random = new SeededRandom(Seed);
        }
        if (Transform.Parent is not null) Transform.SetParent(null);
        // Placed before it wakes, so its body joins the physics where it starts; a ball still in flight is teleported below.
        Transform.Position = position;
        GameObject.SetActive(true);
        Color = color;
        Sticks = sticks;
        Stuck = false;
        Hits = 0;
        age = 0f;
        Material.Color = color;
        Burst.StartColor = color;
        Body.IsKinematic = false;
        Body.Bounciness = sticks ? 0f : Bounciness;
        Body.Position = position;
        Body.Velocity = velocity;
        Body.AngularVelocity = Vector3.Zero;
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        if (age > (Sticks ? StickLife : BounceLife) || Transform.Position.Y < -5f) GameObject.SetActive(false);
    }

    void ICollisionHandler.OnCollisionEnter(Collision collision)
    {
        if (Stuck || collision.ContactCount == 0) return;
        if (collision.RelativeVelocity.Length() < MarkSpeed) return;
        var contact = collision.GetContact(0);
        var target = collision.GameObject;
        Hits++;
        if (target.GetComponent<SandboxBall>() is null) Mark(target, contact.Point, contact.Normal);
        if (!Sticks) return;
        Stuck = true;
        Body.Velocity = Vector3.Zero;
        Body.IsKinematic = true;
        // Stuck to something that moves (the walker), it rides along.
        if (collision.Collider.GetComponent<NavigationAgent>() is not null) Transform.SetParent(collision.Transform);
    }

    void Mark(GameObject target, Vector3 point, Vector3 normal)
    {
        var splat = Splats[random.Range(0, Splats.Length)];
        float roll = random.Range(0f, 360f);
        var into = MathX.LookRotation(-normal, Vector3.UnitY) * MathX.AngleAxis(roll, Vector3.UnitZ);
        TexturePainter.SetNextColor(Color);
        bool painted = TexturePainter.Project(splat, target, point, into, new PaintSize(random.Range(1.1f, 1.9f)));
        if (painted) Launcher?.NoteSplat();

        Burst.Transform.Position = point + normal * 0.05f;
        Burst.Transform.Rotation = MathX.LookRotation(normal, Vector3.UnitY);
        Burst.Emit(BurstCount);
        Sound.Pitch = random.Range(0.85f, 1.15f);
        Sound.PlayOneShot(HitClip);
    }
}
