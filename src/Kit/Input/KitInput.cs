using Chromabrawl.Engine;

namespace Chromabrawl.Kit;

/// <summary>
/// Reads the rig's named inputs once a frame (content/input.json: keyboard, mouse, pad and the touch-controls
/// layer) into plain fields the other kit components read. <see cref="firePress"/> is a state, not a pulse:
/// set when fire goes down and cleared when it goes up, so another component (auto fire) may set or clear it
/// between presses and the value stays. Override <see cref="AfterInputRead"/> to act on the fresh values.
/// </summary>
public class KitInput : Component
{
    /// <summary>Stick pushes and trigger pulls at or below this count as rest.</summary>
    public float deadzone = 0.2f;
    public float triggerThreshold = 0.5f;

    public bool firePress, fireHold;
    public bool zoomHold, jumpPress, crouchHold, sprintHold, reloadPress, grenadeHold, pausePress;
    public bool selectNextPress, selectPreviousPress, toggleCameraPress;

    /// <summary>The gun picked by "Select Weapon 1" to "Select Weapon 9" (indices 0 to 8) or "Select Weapon 0" (index 9) this frame, else -1.</summary>
    public int selectWeaponPress = -1;

    /// <summary>Walking input: x to the right, y forward, each from -1 to 1.</summary>
    public float moveX, moveY;
    /// <summary>Look input this frame (mouse motion while the cursor is captured, else the look stick), degrees-ish units before sensitivity.</summary>
    public float lookX, lookY;

    bool fireWasHeld;

    static readonly string[] SelectWeaponButtons =
    [
        "Select Weapon 1", "Select Weapon 2", "Select Weapon 3", "Select Weapon 4", "Select Weapon 5",
        "Select Weapon 6", "Select Weapon 7", "Select Weapon 8", "Select Weapon 9", "Select Weapon 0",
    ];

    /// <summary>The joystick's push, from "Joystick Move X" and "Joystick Move Y" (the movement keys and the left stick feed them too).</summary>
    public float JoystickPush => MathF.Sqrt(moveX * moveX + moveY * moveY);

    protected override void Update()
    {
        ReadInputs();
        AfterInputRead();
    }

    /// <summary>Runs every frame right after the named inputs were read.</summary>
    protected virtual void AfterInputRead() { }

    void ReadInputs()
    {
        fireHold = Input.GetButton("Fire") || Input.GetAxisRaw("Xbox R Trigger") > triggerThreshold;
        if (fireHold != fireWasHeld) firePress = fireHold;
        fireWasHeld = fireHold;

        zoomHold = Input.GetButton("Zoom") || Input.GetAxisRaw("Xbox L Trigger") > triggerThreshold;
        jumpPress = Input.GetButtonDown("Jump");
        crouchHold = Input.GetButton("Crouch");
        sprintHold = Input.GetButton("Sprint");
        reloadPress = Input.GetButtonDown("Reload");
        grenadeHold = Input.GetButton("Throw Grenade");
        pausePress = Input.GetButtonDown("Pause");
        selectNextPress = Input.GetButtonDown("Select Next Weapon") || Input.GetAxisRaw("Mouse Scroll Wheel") > 0f;
        selectPreviousPress = Input.GetButtonDown("Select Previous Weapon") || Input.GetAxisRaw("Mouse Scroll Wheel") < 0f;
        toggleCameraPress = Input.GetButtonDown("Toggle Camera");
        selectWeaponPress = -1;
        for (int i = 0; i < SelectWeaponButtons.Length; i++)
            if (Input.GetButtonDown(SelectWeaponButtons[i])) { selectWeaponPress = i; break; }

        // A touch joystick may report on either pair of names.
        moveX = Strongest(Input.GetAxis("Joystick Move X"), Input.GetAxis("Horizontal"));
        moveY = Strongest(Input.GetAxis("Joystick Move Y"), Input.GetAxis("Vertical"));
        float push = MathF.Sqrt(moveX * moveX + moveY * moveY);
        if (push <= deadzone) moveX = moveY = 0f;
        else if (push > 1f) { moveX /= push; moveY /= push; }

        // The look stick and the touch layer's look pad report on "Joystick Look X"; the mouse turns the view only
        // while it is captured, so a freed pointer crossing the window leaves the view alone.
        lookX = Rest(Input.GetAxis("Joystick Look X"));
        lookY = Rest(Input.GetAxis("Joystick Look Y"));
        if (Input.CursorLocked)
        {
            lookX = Strongest(Input.GetAxis("Mouse X"), lookX);
            lookY = Strongest(Input.GetAxis("Mouse Y"), lookY);
        }
    }

    float Rest(float value) => MathF.Abs(value) <= deadzone ? 0f : value;

    static float Strongest(float a, float b) => MathF.Abs(a) >= MathF.Abs(b) ? a : b;
}
