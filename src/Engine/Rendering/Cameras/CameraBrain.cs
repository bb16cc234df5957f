using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// Drives the <see cref="Camera"/> on its object from the virtual cameras: each frame after LateUpdate it
/// picks the live one of highest priority and copies its placement and field of view. When that choice
/// changes it blends from where the camera was to the new one over <see cref="BlendTime"/> seconds, easing
/// in and out (a first choice, or a blend time of 0, cuts). With no live virtual camera the camera stays put.
/// </summary>
public sealed class CameraBrain : Component
{
    Vector3 fromPosition;
    Quaternion fromRotation;
    float fromFieldOfView;
    float blendElapsed;

    public float BlendTime { get; set; } = 2f;

    /// <summary>Blend and ease on unscaled time (runs on while the game is paused).</summary>
    public bool IgnoreTimeScale { get; set; }

    public VirtualCamera? ActiveVirtualCamera { get; private set; }
    public bool IsBlending { get; private set; }

    internal void Apply(IReadOnlyList<VirtualCamera> candidates)
    {
        VirtualCamera? best = null;
        foreach (var candidate in candidates)
            if (best is null || candidate.Priority > best.Priority || (candidate.Priority == best.Priority && candidate.ActivationOrder > best.ActivationOrder))
                best = candidate;
        if (best is null)
        {
            ActiveVirtualCamera = null;
            IsBlending = false;
            return;
        }

        var camera = GetComponent<Camera>();
        if (best != ActiveVirtualCamera)
        {
            IsBlending = ActiveVirtualCamera is not null && BlendTime > 0f;
            fromPosition = Transform.Position;
            fromRotation = Transform.Rotation;
            fromFieldOfView = camera?.FieldOfView ?? best.FieldOfView;
            blendElapsed = 0f;
            ActiveVirtualCamera = best;
        }

        var time = GameObject.World.Time;
        float dt = IgnoreTimeScale ? time.UnscaledDeltaTime : time.DeltaTime;
        best.UpdateState(dt, time.FrameCount);
        var position = best.StatePosition;
        var rotation = best.StateRotation;
        float fieldOfView = best.FieldOfView;
        if (IsBlending)
        {
            blendElapsed += dt;
            float t = MathX.Clamp01(blendElapsed / BlendTime);
            if (blendElapsed >= BlendTime - 1e-4f)
            {
                IsBlending = false;
            }
            else
            {
                float eased = t * t * (3f - 2f * t);
                position = Vector3.Lerp(fromPosition, position, eased);
                rotation = Quaternion.Slerp(fromRotation, rotation, eased);
                fieldOfView = MathX.Lerp(fromFieldOfView, fieldOfView, eased);
            }
        }
        Transform.SetPositionAndRotation(position, rotation);
        if (camera is not null) camera.FieldOfView = fieldOfView;
    }

    protected internal override void OnEnable() => CameraBrainSystem.Of(GameObject.World).brains.Add(this);
    protected internal override void OnDisable() => CameraBrainSystem.Of(GameObject.World).brains.Remove(this);
}
