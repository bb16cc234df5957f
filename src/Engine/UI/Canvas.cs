using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// The root of a user-interface tree drawn over the scene. With <see cref="CanvasScaleMode.ScaleWithScreenSize"/>
/// the reference resolution (1280 x 720) is scaled to the window: <see cref="MatchWidthOrHeight"/> 0 matches the
/// width, 1 the height, values between blend the two (in log space, so halving one side and doubling the other
/// cancel out). Canvases draw in ascending <see cref="SortOrder"/> (later ones on top, equal orders in the order
/// they were enabled). A canvas nested inside another canvas's tree is laid out as a plain element.
/// A canvas object's parents, if any, are expected to sit at the origin unscaled.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;
    public float MatchWidthOrHeight { get; set; } = 0.5f;
    public int SortOrder { get; set; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = GameObject.World.ScreenSize;
            if (ScaleMode == CanvasScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f) return 1f;
            float width = MathF.Log2(Math.Max(1, screen.Width) / ReferenceResolution.X);
            float height = MathF.Log2(Math.Max(1, screen.Height) / ReferenceResolution.Y);
            return MathF.Pow(2f, MathX.LerpUnclamped(width, height, MathX.Clamp01(MatchWidthOrHeight)));
        }
    }

    /// <summary>The canvas's size in canvas units (the window divided by the scale factor).</summary>
    public Vector2 Size
    {
        get
        {
            var screen = GameObject.World.ScreenSize;
            return new Vector2(screen.Width, screen.Height) / ScaleFactor;
        }
    }

    /// <summary>True when no other canvas sits above this one.</summary>
    public bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected internal override void Awake() => _ = RectTransform;

    protected internal override void OnEnable() => UiSystem.Of(GameObject.World).AddCanvas(this);

    protected internal override void OnDisable() => UiSystem.Of(GameObject.World).RemoveCanvas(this);

    /// <summary>Sizes the canvas rectangle to the window and scales its transform to window pixels.</summary>
    internal void ApplyScale()
    {
        float scale = ScaleFactor;
        RectTransform.SetCanvasLayout(Size);
        var t = Transform;
        var wanted = new Vector3(scale, scale, 1f);
        if (t.LocalScale != wanted) t.LocalScale = wanted;
        if (t.LocalRotation != Quaternion.Identity) t.LocalRotation = Quaternion.Identity;
    }
}
