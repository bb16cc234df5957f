using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// Runs the user interface of a world: after Update it lays out every enabled canvas and routes the pointer
/// (down, up, click, drag, enter, exit, scroll) to the handlers under it; after LateUpdate it lays out again and
/// builds <see cref="DrawList"/>, the graphics to draw in order (canvases by sort order, then each tree in
/// hierarchy order, children over parents, later siblings over earlier ones).
/// The pointer hits the topmost raycast-target graphic under it (within any masks, in groups that block
/// raycasts); the event goes to the nearest object at or above that graphic with a handler for it, so an opaque
/// panel without handlers swallows clicks meant for what lies beneath. Inactive objects, objects being destroyed
/// and their children take no pointer events. While the cursor is locked (mouse look) the pointer is ignored.
/// </summary>
public sealed class UiSystem : WorldSystem
{
    const float DragThreshold = 5f;

    readonly List<Canvas> canvases = [];
    readonly List<Canvas> sorted = [];
    readonly List<UiDrawItem> items = [];
    readonly List<GameObject> hovered = [];
    readonly List<GameObject> nextHovered = [];
    readonly PointerEventData pointer = new();
    int canvasSerial;
    readonly Dictionary<Canvas, int> canvasOrder = [];
    readonly Comparison<Canvas> byDrawOrder;

    public UiSystem()
    {
        byDrawOrder = (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : canvasOrder[a].CompareTo(canvasOrder[b]);
    }

    /// <summary>Text metrics used by layout; the desktop host installs one backed by its font renderer.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>The graphics drawn this frame, in draw order.</summary>
    public IReadOnlyList<UiDrawItem> DrawList => items;

    public PointerEventData Pointer => pointer;

    public static UiSystem Of(World world) => world.GetOrAddSystem<UiSystem>();

    internal void AddCanvas(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvases.Add(canvas);
        canvasOrder[canvas] = canvasSerial++;
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        canvases.Remove(canvas);
        canvasOrder.Remove(canvas);
    }

    protected internal override void AfterUpdate()
    {
        Refresh();
        RoutePointer();
    }

    protected internal override void AfterLateUpdate() => Refresh();

    /// <summary>Lays out every canvas and rebuilds the draw list now (the frame loop does this twice a frame).</summary>
    public void Refresh()
    {
        items.Clear();
        sorted.Clear();
        foreach (var canvas in canvases)
            if (canvas.IsAlive() && canvas.IsActiveAndEnabled && canvas.IsRoot) sorted.Add(canvas);
        sorted.Sort(byDrawOrder);
        foreach (var canvas in sorted)
        {
            canvas.ApplyScale();
            var rect = canvas.RectTransform;
            rect.Apply(default);
            Visit(rect.Transform, rect, default, new State(1f, true, true, true, null));
        }
    }

    readonly record struct State(float Alpha, bool Interactable, bool BlocksRaycasts, bool Pointable, UiRect? Clip);

    // A node in four steps: what its groups and masks pass down, its controls, its graphics, its children.
    void Visit(Transform node, RectTransform rect, UiRect parentRect, State state)
    {
        var go = node.GameObject;
        if (!go.ActiveInHierarchy) return;
        if (rect.GetComponent<Canvas>() is not { IsRoot: true }) rect.Apply(parentRect);
        if (go.IsPendingDestroy) state = state with { Pointable = false };

        var components = go.components;
        var localRect = rect.Rect;
        var matrix = node.LocalToWorldMatrix;
        var corners = ScreenCorners(localRect, matrix);
        state = Narrow(components, corners, state);
        PrepareControls(components, localRect, state);
        AddGraphics(components, corners, matrix, state);
        VisitChildren(node, localRect, state);
    }

    /// <summary>Canvas groups fade and lock what is under them; masks clip it to their screen bounds.</summary>
    static State Narrow(List<Component> components, in Corners4 corners, State state)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup group && group.IsActiveAndEnabled)
                state = state with
                {
                    Alpha = state.Alpha * group.Alpha,
                    Interactable = state.Interactable && group.Interactable,
                    BlocksRaycasts = state.BlocksRaycasts && group.BlocksRaycasts,
                };
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is RectMask mask && mask.IsActiveAndEnabled)
            {
                var bounds = new UiDrawItem { Corners = corners }.Bounds;
                state = state with { Clip = state.Clip is { } outer ? outer.Intersect(bounds) : bounds };
            }
        }
        return state;
    }

    /// <summary>Selectables learn whether their groups allow interaction; texts lay out in the node's rectangle.</summary>
    void PrepareControls(List<Component> components, UiRect localRect, State state)
    {
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Selectable selectable:
                    selectable.groupsAllowInteraction = state.Interactable;
                    selectable.RefreshTint();
                    break;
                case Text text when text.IsActiveAndEnabled:
                    text.Layout(localRect.Width, localRect.Height, TextMeasurer);
                    break;
            }
        }
    }

    /// <summary>Every enabled graphic of the node that is not clipped away goes on the draw list.</summary>
    void AddGraphics(List<Component> components, in Corners4 corners, in Matrix4x4 matrix, State state)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || !graphic.IsActiveAndEnabled) continue;
            var item = new UiDrawItem
            {
                Graphic = graphic,
                Corners = corners,
                Scale = ScaleOf(matrix),
                Rotation = -MathF.Atan2(matrix.M12, matrix.M11) * MathX.Rad2Deg,
                Color = graphic.Color * graphic.StateTint * new Color(1f, 1f, 1f, state.Alpha),
                Clip = state.Clip,
                BlocksPointer = graphic.RaycastTarget && state.BlocksRaycasts && state.Pointable,
            };
            if (state.Clip is { } clip && !clip.Overlaps(item.Bounds)) continue;
            items.Add(item);
        }
    }

    void VisitChildren(Transform node, UiRect localRect, State state)
    {
        var children = node.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var childRect = child.GameObject.GetComponent<RectTransform>();
            if (childRect is null) continue;
            Visit(child, childRect, localRect, state);
        }
    }

    Corners4 ScreenCorners(UiRect localRect, in Matrix4x4 matrix)
    {
        int screenHeight = World.ScreenSize.Height;
        return new Corners4
        {
            A = UiLayout.ToScreen(Vector3.Transform(new Vector3(localRect.X, localRect.Y, 0f), matrix), screenHeight),
            B = UiLayout.ToScreen(Vector3.Transform(new Vector3(localRect.X, localRect.YMax, 0f), matrix), screenHeight),
            C = UiLayout.ToScreen(Vector3.Transform(new Vector3(localRect.XMax, localRect.YMax, 0f), matrix), screenHeight),
            D = UiLayout.ToScreen(Vector3.Transform(new Vector3(localRect.XMax, localRect.Y, 0f), matrix), screenHeight),
        };
    }

    static Vector2 ScaleOf(Matrix4x4 m) =>
        new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    /// <summary>The topmost pointer target under a window point (origin top left), or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.BlocksPointer) continue;
            if (item.Clip is { } clip && !clip.Contains(screenPoint)) continue;
            var graphic = item.Graphic;
            if (!graphic.IsAlive() || !graphic.IsActiveAndEnabled) continue;
            if (graphic.RectTransform.Rect.Contains(LocalPoint(graphic.Transform, screenPoint))) return graphic.GameObject;
        }
        return null;
    }

    Vector2 LocalPoint(Transform transform, Vector2 screenPoint)
    {
        var local = transform.InverseTransformPoint(UiLayout.ToWorld(screenPoint, World.ScreenSize.Height));
        return new Vector2(local.X, local.Y);
    }

    void RoutePointer()
    {
        var input = World.Input;
        if (input.CursorLocked)
        {
            CancelPointer();
            return;
        }
        var position = input.MousePosition;
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        var hit = Raycast(position);
        pointer.Hovered = hit;
        UpdateHover(hit);

        if (input.GetMouseButtonDown(MouseButton.Left))
        {
            pointer.PressPosition = position;
            pointer.Dragging = false;
            pointer.EligibleForClick = true;
            var down = FindHandler<IPointerDownHandler>(hit);
            pointer.ClickCandidate = FindHandler<IPointerClickHandler>(hit);
            pointer.PointerPress = down ?? pointer.ClickCandidate;
            pointer.PointerDrag = FindHandler<IDragHandler>(hit) ?? FindHandler<IBeginDragHandler>(hit);
            if (down is not null) Send<IPointerDownHandler>(down, static (h, e) => h.OnPointerDown(e));
        }

        if (input.GetMouseButton(MouseButton.Left) && Usable(pointer.PointerDrag))
        {
            var drag = pointer.PointerDrag!;
            if (!pointer.Dragging && Vector2.Distance(position, pointer.PressPosition) >= DragThreshold)
            {
                pointer.Dragging = true;
                Send<IBeginDragHandler>(drag, static (h, e) => h.OnBeginDrag(e));
                if (pointer.PointerPress is { } press && press != drag)
                {
                    // The drag takes the pointer over from the control pressed inside it (a button in a scroll view).
                    Send<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
                    pointer.EligibleForClick = false;
                    pointer.PointerPress = null;
                }
            }
            if (pointer.Dragging && pointer.Delta != Vector2.Zero) Send<IDragHandler>(drag, static (h, e) => h.OnDrag(e));
        }

        if (input.GetMouseButtonUp(MouseButton.Left))
        {
            if (pointer.PointerPress is { } press) Send<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
            var candidate = pointer.ClickCandidate;
            if (pointer.EligibleForClick && candidate is not null && FindHandler<IPointerClickHandler>(hit) == candidate)
                Send<IPointerClickHandler>(candidate, static (h, e) => h.OnPointerClick(e));
            if (pointer.Dragging && pointer.PointerDrag is { } drag) Send<IEndDragHandler>(drag, static (h, e) => h.OnEndDrag(e));
            ResetPress();
        }

        if (input.Scroll != 0f)
        {
            pointer.ScrollDelta = input.Scroll;
            if (FindHandler<IScrollHandler>(hit) is { } scroll) Send<IScrollHandler>(scroll, static (h, e) => h.OnScroll(e));
            pointer.ScrollDelta = 0f;
        }
    }

    void CancelPointer()
    {
        if (pointer.PointerPress is { } press) Send<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
        if (pointer.Dragging && pointer.PointerDrag is { } drag) Send<IEndDragHandler>(drag, static (h, e) => h.OnEndDrag(e));
        ResetPress();
        pointer.Hovered = null;
        UpdateHover(null);
    }

    void ResetPress()
    {
        pointer.PointerPress = null;
        pointer.PointerDrag = null;
        pointer.ClickCandidate = null;
        pointer.Dragging = false;
        pointer.EligibleForClick = false;
    }

    void UpdateHover(GameObject? hit)
    {
        nextHovered.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            nextHovered.Add(t.GameObject);
            if (t.GameObject.GetComponent<Canvas>() is { IsRoot: true }) break;
        }
        foreach (var go in hovered)
            if (!nextHovered.Contains(go) && go.IsAlive()) Send<IPointerExitHandler>(go, static (h, e) => h.OnPointerExit(e));
        foreach (var go in nextHovered)
            if (!hovered.Contains(go)) Send<IPointerEnterHandler>(go, static (h, e) => h.OnPointerEnter(e));
        hovered.Clear();
        hovered.AddRange(nextHovered);
    }

    /// <summary>The nearest object at or above <paramref name="start"/> with an enabled handler of type T.</summary>
    static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }

    /// <summary>Alive, active and not being destroyed, nor any parent of it.</summary>
    static bool Usable(GameObject? go)
    {
        if (!go.IsAlive() || !go.ActiveInHierarchy) return false;
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.IsPendingDestroy) return false;
        return true;
    }

    void Send<T>(GameObject target, Action<T, PointerEventData> call) where T : class
    {
        if (!Usable(target)) return;
        // Index loop: a handler may add or remove components while we walk.
        var components = target.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            try
            {
                call(handler, pointer);
            }
            catch (Exception error)
            {
                World.ReportError($"Pointer event of {components[i]} failed", error);
            }
            if (!target.IsAlive()) return;
        }
    }
}
