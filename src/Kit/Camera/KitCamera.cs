using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Kit;

/// <summary>
/// The player's view, on the camera object. In third person (<see cref="thirdPersonActive"/>) it sits behind
/// the player's right shoulder at <see cref="distance"/>, pulled in when a sphere cast from the shoulder pivot meets
/// a wall; in first person it sits at the eyes. Mouse or look-stick motion turns its yaw (the walker turns the body
/// to follow) and pitch (clamped). "Toggle Camera" switches views over <see cref="switchTime"/> seconds, with
/// <see cref="tpSwitching"/> true meanwhile. Shots kick the pitch up and it recovers. While enabled it asks for
/// the cursor to be captured through the engine's cursor lock.
/// </summary>
public class KitCamera : Component
{
    public Transform? target;
    public GameObject? playerObj;
    /// <summary>The object whose children hold the rig's guns.</summary>
    public GameObject? weaponObj;

    public bool thirdPersonActive = true;
    public bool tpSwitching;
    public float switchTime = 0.3f;

    public float sensitivity = 2.5f;
    public float pitchMin = -60f;
    public float pitchMax = 70f;
    public float eyeHeight = 1.6f;
    public Vector3 shoulderOffset = new(0.9f, 0.35f, 0f);
    public float distance = 3.8f;
    public float collisionRadius = 0.25f;
    public int collisionMask = Physics.DefaultRaycastLayers;
    /// <summary>Degrees per second the shot kick settles back.</summary>
    public float kickRecovery = 12f;

    public float yaw;
    public float pitch;

    float kickPitch;
    float blend = 1f;
    KitInput? input;
    readonly RaycastHit[] hits = new RaycastHit[8];

    protected override void Awake()
    {
        if (GetComponent<CursorLock>() is null) GameObject.AddComponent<CursorLock>().Locked = true;
    }

    protected override void Start()
    {
        if (!target.IsAlive() && playerObj.IsAlive()) target = playerObj.Transform;
        if (target.IsAlive())
        {
            input = target.GetComponent<KitInput>();
            yaw = target.EulerAngles.Y;
            if (!playerObj.IsAlive()) playerObj = target.GameObject;
        }
        blend = thirdPersonActive ? 1f : 0f;
    }

    /// <summary>Pitches the view up by <paramref name="degrees"/>, settling back over the next moments.</summary>
    public void AddKick(float degrees) => kickPitch = MathF.Min(kickPitch + degrees, 10f);

    protected override void LateUpdate()
    {
        if (!target.IsAlive()) return;
        float dt = Time.DeltaTime;
        if (input.IsAlive())
        {
            yaw = MathX.WrapDegrees(yaw + input.lookX * sensitivity);
            pitch = Math.Clamp(pitch - input.lookY * sensitivity, pitchMin, pitchMax);
            if (input.toggleCameraPress && !tpSwitching)
            {
                thirdPersonActive = !thirdPersonActive;
                tpSwitching = true;
            }
        }
        kickPitch = MathF.Max(0f, kickPitch - kickRecovery * dt);
        float wanted = thirdPersonActive ? 1f : 0f;
        blend = MathX.MoveTowards(blend, wanted, dt / MathF.Max(switchTime, 1e-3f));
        if (tpSwitching && blend == wanted) tpSwitching = false;

        var rotation = MathX.Euler(pitch - kickPitch, yaw, 0f);
        var eye = target.Position + new Vector3(0f, eyeHeight, 0f);
        var pivot = eye + Vector3.Transform(shoulderOffset, MathX.Euler(0f, yaw, 0f)) * blend;
        var back = -Vector3.Transform(Vector3.UnitZ, rotation);
        float reach = distance * blend;
        if (reach > 0f)
        {
            int count = Physics.SphereCastNonAlloc(pivot, collisionRadius, back, hits, reach, collisionMask, QueryTriggerInteraction.Ignore);
            for (int i = 0; i < count; i++)
            {
                var hitTransform = hits[i].Collider.Transform;
                if (hitTransform == target || hitTransform.IsChildOf(target)) continue;
                reach = MathF.Min(reach, MathF.Max(0f, hits[i].Distance - 0.05f));
                break;
            }
        }
        Transform.SetPositionAndRotation(pivot + back * reach, rotation);
    }
}
