using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Kit;

/// <summary>
/// Moves the player's capsule (the engine's <see cref="CharacterController"/> on the same object) every physics
/// step from the rig's <see cref="KitInput"/>: walking at <see cref="walkSpeed"/>, sprinting forward at
/// <see cref="sprintSpeed"/> while sprint is held, crouching (a shorter capsule, slower), jumping and falling under
/// gravity. Movement is relative to the yaw of <see cref="yawSource"/> (the camera; the player's own facing when
/// none), and the body turns to that yaw. Footsteps and landings make the kit's sounds.
/// </summary>
public class KitWalker : KitBehaviour
{
    public float walkSpeed = 4f;
    public float sprintSpeed = 6f;
    public float crouchSpeed = 1.5f;
    public float jumpSpeed = 5f;
    public float gravity = 20f;
    public float standingHeight = 2f;
    public float crouchHeight = 1.2f;
    /// <summary>Metres walked between two footstep sounds.</summary>
    public float strideLength = 1.6f;
    /// <summary>Falls faster than this (metres per second) land with a thud.</summary>
    public float landingSpeed = 4f;

    public Transform? yawSource;
    public AudioClip? footstepSound = KitSounds.Footstep;
    public AudioClip? landSound = KitSounds.Land;
    public AudioClip? jumpSound = KitSounds.Jump;

    public bool grounded;
    public bool moving;
    public bool crouched;
    /// <summary>Sprinting this step: on the ground, moving and holding sprint.</summary>
    public bool sprintActive;

    CharacterController? controller;
    KitInput? input;
    float verticalSpeed;
    float strideLeft;

    public CharacterController? Controller => controller;

    protected override void Awake()
    {
        controller = GetComponent<CharacterController>() ?? GameObject.AddComponent<CharacterController>();
        input = GetComponent<KitInput>();
    }

    protected override void Start()
    {
        if (controller.IsAlive())
        {
            controller.Height = standingHeight;
            controller.Center = new Vector3(0f, standingHeight / 2f, 0f);
        }
        strideLeft = strideLength;
    }

    protected override void FixedUpdate()
    {
        if (!controller.IsAlive()) return;
        float dt = Time.FixedDeltaTime;
        float x = input.IsAlive() ? input.moveX : 0f;
        float y = input.IsAlive() ? input.moveY : 0f;
        bool sprintHeld = input.IsAlive() && input.sprintHold;

        SetCrouched(input.IsAlive() && input.crouchHold && grounded);
        float yaw = YawDegrees();
        Transform.Rotation = MathX.Euler(0f, yaw, 0f);

        moving = x * x + y * y > 1e-4f;
        sprintActive = grounded && moving && sprintHeld && !crouched;
        float speed = crouched ? crouchSpeed : sprintActive ? sprintSpeed : walkSpeed;
        var direction = Transform.Right * x + Transform.Forward * y;
        if (direction.LengthSquared() > 1f) direction = Vector3.Normalize(direction);

        if (grounded && input.IsAlive() && input.jumpPress && !crouched)
        {
            verticalSpeed = jumpSpeed;
            PlayKitSound(jumpSound);
        }
        else if (grounded && verticalSpeed < 0f) verticalSpeed = -1f; // keeps the capsule pressed onto slopes and steps down
        verticalSpeed -= gravity * dt;

        float fallSpeed = -verticalSpeed;
        bool wasGrounded = grounded;
        var flags = controller.Move(direction * speed * dt + new Vector3(0f, verticalSpeed * dt, 0f));
        grounded = (flags & CollisionFlags.Below) != 0;
        if ((flags & CollisionFlags.Above) != 0 && verticalSpeed > 0f) verticalSpeed = 0f;
        if (grounded && !wasGrounded && fallSpeed > landingSpeed) PlayKitSound(landSound);
        if (grounded) verticalSpeed = MathF.Min(verticalSpeed, 0f);

        if (grounded && moving)
        {
            strideLeft -= speed * dt;
            if (strideLeft <= 0f)
            {
                strideLeft += strideLength;
                PlayKitSound(footstepSound);
            }
        }

        if (sprintActive) OnSprintStep();
    }

    /// <summary>Runs in every physics step in which the player sprints on the ground.</summary>
    protected virtual void OnSprintStep() { }

    float YawDegrees()
    {
        var forward = yawSource.IsAlive() ? yawSource.Forward : Transform.Forward;
        if (forward.X * forward.X + forward.Z * forward.Z < 1e-8f) return Transform.EulerAngles.Y;
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    void SetCrouched(bool wanted)
    {
        // Standing up needs head room.
        int others = Physics.DefaultRaycastLayers & ~(1 << GameObject.Layer);
        if (!wanted && crouched && Physics.Raycast(Transform.Position + new Vector3(0f, crouchHeight + 0.05f, 0f), Vector3.UnitY, standingHeight - crouchHeight, others))
            return;
        if (wanted == crouched) return;
        crouched = wanted;
        float height = crouched ? crouchHeight : standingHeight;
        controller!.Height = height;
        controller.Center = new Vector3(0f, height / 2f, 0f);
    }
}
