using Chromabrawl.Engine;

namespace Chromabrawl.Kit;

/// <summary>
/// Zoom of the view, on the camera object: the field of view eases toward <see cref="defaultFov"/>, and toward
/// <see cref="defaultFov"/> × <see cref="zoomFactor"/> while "Zoom" is held with a gun in hand
/// (<see cref="WeaponBehaviorComponent"/>); <see cref="zoomed"/> tells the rest of the rig (no grenade throws then).
/// </summary>
public class KitIronsights : Component
{
    public float defaultFov = 65f;
    public float zoomFactor = 0.6f;
    /// <summary>Degrees of field of view per second.</summary>
    public float zoomSpeed = 180f;
    public KitGun? WeaponBehaviorComponent;
    public KitInput? playerInput;
    public bool zoomed;

    Camera? view;

    protected override void Awake() => view = GetComponent<Camera>();

    protected override void Update()
    {
        if (!playerInput.IsAlive() && WeaponBehaviorComponent.IsAlive()) playerInput = WeaponBehaviorComponent.GetComponentInParent<KitInput>();
        zoomed = playerInput.IsAlive() && playerInput.zoomHold && WeaponBehaviorComponent.IsAlive() && WeaponBehaviorComponent.GameObject.ActiveInHierarchy;
        if (!view.IsAlive()) return;
        float wanted = zoomed ? defaultFov * zoomFactor : defaultFov;
        view.FieldOfView = MathX.MoveTowards(view.FieldOfView, wanted, zoomSpeed * Time.UnscaledDeltaTime);
    }
}
