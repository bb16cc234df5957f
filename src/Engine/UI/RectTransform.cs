using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// The layout of a user-interface element, beside its object's Transform. Units are canvas units
/// (reference pixels), +Y up. The element's rectangle is placed in its parent's rectangle by anchors
/// (fractions of the parent, min and max), a pivot (fraction of its own size), an anchored position (the
/// pivot's offset from the anchor point) and a size delta (its size minus the anchors' span).
/// Layout writes the pivot's place into Transform.LocalPosition, so Transform positions read in window
/// pixels (+Y up) and the Transform's local scale and Z rotation scale and turn the element. Writing
/// Transform.LocalPosition (or re-parenting with the world position kept) is taken back into the anchored
/// position at the next layout, so both ways of moving an element work.
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), anchoredPosition, sizeDelta = new(100f, 100f);
    Vector3 appliedLocal;
    bool applied;

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; Relayout(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; Relayout(); } }
    public Vector2 Pivot { get => pivot; set { pivot = value; Relayout(); } }

    public Vector2 AnchoredPosition
    {
        get { AdoptTransformMove(ParentRect()); return anchoredPosition; }
        set { AdoptTransformMove(ParentRect()); anchoredPosition = value; Relayout(); }
    }

    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; Relayout(); } }

    /// <summary>The element's rectangle relative to its pivot, in its own units.</summary>
    public UiRect Rect => ComputeRect(ParentRect());

    /// <summary>The parent element's layout, or null for a root (a canvas, or an element outside any).</summary>
    public RectTransform? Parent => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
        Relayout();
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> canvas units on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2f * inset);
        Relayout();
    }

    /// <summary>Gives the element this size with its current anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parent = ParentRect();
        sizeDelta = size - (anchorMax - anchorMin) * parent.Size;
        Relayout();
    }

    /// <summary>Places the pivot at a point of the root canvas (canvas units, origin at its lower left).</summary>
    public Vector2 CanvasPosition
    {
        get
        {
            var root = RootCanvasTransform();
            EnsureLayoutChain();
            var world = Transform.Position;
            var local = root is null ? world : root.InverseTransformPoint(world);
            return new Vector2(local.X, local.Y);
        }
        set
        {
            var root = RootCanvasTransform();
            EnsureLayoutChain();
            var local = new Vector3(value, 0f);
            Transform.Position = root is null ? local : root.TransformPoint(local);
            AdoptTransformMove(ParentRect());
            Relayout();
        }
    }

    /// <summary>Re-parents the element; with <paramref name="keepScreenPosition"/> it stays where it is on screen.</summary>
    public void SetParent(Transform? parent, bool keepScreenPosition = true)
    {
        EnsureLayoutChain();
        parent?.GameObject.GetComponent<RectTransform>()?.EnsureLayoutChain();
        Transform.SetParent(parent, keepScreenPosition);
        AdoptTransformMove(ParentRect(), force: true);
        Relayout();
    }

    /// <summary>The four corners in window pixels (+Y up): lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        EnsureLayoutChain();
        var rect = Rect;
        var matrix = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(rect.X, rect.Y, 0f), matrix);
        corners[1] = Vector3.Transform(new Vector3(rect.X, rect.YMax, 0f), matrix);
        corners[2] = Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0f), matrix);
        corners[3] = Vector3.Transform(new Vector3(rect.XMax, rect.Y, 0f), matrix);
    }

    /// <summary>The element's bounds on screen in window pixels as the pointer reports them (origin top left, +Y down).</summary>
    public UiRect ScreenRect
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            return UiLayout.ScreenBounds(corners, GameObject.World.ScreenSize.Height);
        }
    }

    /// <summary>Turns a window point (origin top left, +Y down) into this element's local units (relative to its pivot).</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        EnsureLayoutChain();
        var world = new Vector3(screenPoint.X, GameObject.World.ScreenSize.Height - screenPoint.Y, 0f);
        var local = Transform.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => Rect.Contains(ScreenToLocal(screenPoint));

    internal UiRect ComputeRect(UiRect parentRect)
    {
        var span = (anchorMax - anchorMin) * parentRect.Size;
        var size = span + sizeDelta;
        return new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    Vector2 AnchorReference(UiRect parentRect)
    {
        var min = parentRect.PointAt(anchorMin);
        var max = parentRect.PointAt(anchorMax);
        return min + (max - min) * pivot;
    }

    /// <summary>Writes the pivot's place in the parent into the Transform, taking in any move made there first.</summary>
    internal void Apply(UiRect parentRect)
    {
        AdoptTransformMove(parentRect);
        var target = AnchorReference(parentRect) + anchoredPosition;
        var local = Transform.LocalPosition;
        var next = new Vector3(target, local.Z);
        if (next != local) Transform.LocalPosition = next;
        appliedLocal = next;
        applied = true;
    }

    void AdoptTransformMove(UiRect parentRect, bool force = false)
    {
        var local = Transform.LocalPosition;
        if (!force && (!applied || local == appliedLocal)) return;
        anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference(parentRect);
        appliedLocal = local;
        applied = true;
    }

    /// <summary>Set by a root canvas: its rectangle is the whole window in canvas units.</summary>
    internal void SetCanvasLayout(Vector2 size)
    {
        anchorMin = anchorMax = pivot = anchoredPosition = Vector2.Zero;
        sizeDelta = size;
    }

    internal UiRect ParentRect()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is not null && canvas.IsRoot) return default;
        var parent = Parent;
        return parent is null ? default : parent.Rect;
    }

    void Relayout()
    {
        if (GetComponent<Canvas>() is { IsRoot: true } canvas) canvas.ApplyScale();
        Apply(ParentRect());
    }

    /// <summary>Lays out every element from the root down to this one, for reads between frames.</summary>
    internal void EnsureLayoutChain()
    {
        var parent = Parent;
        if (parent is not null) parent.EnsureLayoutChain();
        Relayout();
    }

    Transform? RootCanvasTransform()
    {
        Transform? found = null;
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is not null) found = t;
        return found;
    }
}
