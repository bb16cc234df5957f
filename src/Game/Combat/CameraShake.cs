using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// A short camera shake, started by <see cref="ShakeCamera"/> on the newest instance
/// (<see cref="myCameraShake"/>). The camera's local position when a shake starts is its rest position
/// (<see cref="startPos"/>); while the timer runs the camera sits at a random offset from it (a third as
/// far sideways as up and down, never along its view), and when the timer runs out it goes back to it.
/// A new shake during a shake keeps the first rest position. Between shakes the camera is left alone.
/// </summary>
public sealed class CameraShake : Component
{
    const float SidewaysShare = 0.3f;

    public static CameraShake? myCameraShake => Live<CameraShake>.Current;

    public float shakeTimer;
    public float shakeAmount;
    public Vector3 startPos;

    bool shaking;
    SeededRandom random = new(0x5A4Bu);

    protected override void Awake()
    {
        Live<CameraShake>.Current = this;
        startPos = Transform.LocalPosition;
    }

    /// <summary>Shakes with strength <paramref name="shakePwr"/> for <paramref name="shakeDur"/> seconds; a duration of 0 or less does nothing.</summary>
    public void ShakeCamera(float shakePwr, float shakeDur)
    {
        shakeAmount = shakePwr;
        shakeTimer = shakeDur;
        if (shakeDur <= 0f || shaking) return;
        startPos = Transform.LocalPosition;
        shaking = true;
    }

    protected override void Update()
    {
        if (!shaking) return;
        if (shakeTimer > 0f)
        {
            var r = InsideUnitCircle() * shakeAmount;
            Transform.LocalPosition = startPos + new Vector3(SidewaysShare * r.X, r.Y, 0f);
            shakeTimer -= Time.DeltaTime;
        }
        else
        {
            Rest();
        }
    }

    // Switched off mid-shake, the camera must not stay displaced.
    protected override void OnDisable()
    {
        if (shaking) Rest();
    }

    void Rest()
    {
        Transform.LocalPosition = startPos;
        shaking = false;
    }

    Vector2 InsideUnitCircle()
    {
        float radius = MathF.Sqrt(random.NextFloat());
        float angle = random.NextFloat() * MathF.Tau;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }
}
