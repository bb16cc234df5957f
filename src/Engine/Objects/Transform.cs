/*
 * Stores each object's local pose as the source of truth and derives world values from it on
 * demand. Local setters call Invalidate, which marks the subtree stale, and world getters call
 * Refresh, which brings the ancestors up to date before computing. World setters convert through
 * the parent and then write the local value, so they end in the same invalidation. SetParent
 * relinks the tree together with the scene's root list, template registration and activation,
 * while AttachChildRaw and CopyPoseFrom write fields directly and leave that bookkeeping to their
 * caller.
 */
using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and the hierarchy itself
/// (parent, ordered children). World values are cached and recomputed only after a change above them.
/// </summary>
public sealed class Transform : Component
{
    internal readonly List<Transform> children = new(0);
    Transform? parent;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    /// <summary>
    /// Covers the three cached world fields below, which are valid only while this is false. A
    /// stale transform's descendants must be stale too, because Invalidate relies on that to stop
    /// early.
    /// </summary>
    bool dirty = true;
    Vector3 worldPosition;
    Quaternion worldRotation = Quaternion.Identity;
    Matrix4x4 localToWorld = Matrix4x4.Identity;

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Invalidate(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalised because CreateFromQuaternion in Refresh yields a pure rotation only from a
        // unit quaternion.
        set { localRotation = Quaternion.Normalize(value); Invalidate(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Invalidate(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(localRotation);
        set => LocalRotation = MathX.Euler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return worldPosition; }
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        // Quaternion products apply the right factor first, so world = parent * local, and solving
        // for local puts the parent's inverse on the left.
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.Euler(value);
    }

    /// <summary>World scale, exact only without rotated non-uniform parents.</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Matrix4x4 LocalToWorldMatrix
    {
        get { Refresh(); return localToWorld; }
    }

    /// <summary>
    /// A matrix without an inverse, such as one with a zero scale axis, gives identity, so
    /// InverseTransformPoint then returns its input unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathX.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocalMatrix);
    /// <summary>
    /// Only rotates, so length is kept; TransformVector also applies scale. With a uniform world
    /// scale of 2, a unit vector stays 1 long here and becomes 2 long there.
    /// </summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorldMatrix);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// Distances are world units in both spaces, since Self only rotates the offset. Under a parent
    /// scaled by 2, moving by 1 changes the local position by 0.5.
    /// </summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var delta = MathX.Euler(eulerDegrees);
        // Delta on the right turns about the object's own axes; on the left, in the other branch,
        // about the world's.
        if (relativeTo == Space.Self) LocalRotation = localRotation * delta;
        else Rotation = delta * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = MathX.AngleAxis(degrees, axis);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var direction = worldTarget - Position;
        // Within about a millionth of a unit there is no usable direction, so the rotation stays
        // as it was.
        if (direction.LengthSquared() > 1e-12f) Rotation = MathX.LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Finds a descendant by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Searches direct children only, one level per path part. The first match in sibling
            // order is taken, with no return to a later sibling of the same name if the rest of
            // the path fails.
            foreach (var child in current.children)
                if (child.GameObject.Name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Counts a transform as its own child, which is how SetParent also rejects parenting an object
    /// to itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    public int GetSiblingIndex()
    {
        if (parent is not null) return parent.children.IndexOf(this);
        return GameObject.scene?.roots.IndexOf(GameObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (parent is not null) Move(parent.children, this, index);
        else if (GameObject.scene is { } scene) Move(scene.roots, GameObject, index);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    static void Move<T>(List<T> list, T item, int index)
    {
        // Removing first means the index refers to the shortened list: moving A to 1 in A, B, C
        // gives B, A, C. The clamp then turns int.MaxValue into an append.
        list.Remove(item);
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent \"{Name}\" under its own descendant \"{newParent.Name}\".");
        var go = GameObject;
        Vector3 keepPosition = default, keepScale = default;
        Quaternion keepRotation = default;
        // Must be read before relinking, as these getters go through the old parent.
        if (worldPositionStays) { keepPosition = Position; keepRotation = Rotation; keepScale = LossyScale; }

        bool wasTemplate = go.isTemplate;
        if (parent is not null) parent.children.Remove(this);
        else go.scene?.RemoveRoot(go);

        parent = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            go.SetSceneRecursive(newParent.GameObject.scene, newParent.GameObject.isTemplate);
        }
        else if (go.scene is { } scene)
        {
            scene.AddRoot(go);
        }
        if (wasTemplate != go.isTemplate) go.World.RegisterTree(go, !go.isTemplate);

        if (worldPositionStays)
        {
            // The setters now convert through the new parent: world x 5 under an unrotated,
            // unscaled parent at x 3 is stored as local x 2.
            Position = keepPosition;
            Rotation = keepRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDivide(keepScale.X, parentScale.X), SafeDivide(keepScale.Y, parentScale.Y), SafeDivide(keepScale.Z, parentScale.Z));
        }
        else
        {
            Invalidate();
        }
        go.UpdateActivation();
    }

    /// <summary>
    /// Keeps the world scale as the local one where the parent's axis is nearly zero, instead of
    /// producing infinity or NaN.
    /// </summary>
    static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    internal void DetachFromHierarchy()
    {
        if (parent is not null) parent.children.Remove(this);
        else GameObject.scene?.RemoveRoot(GameObject);
        parent = null;
    }

    /// <summary>Copies local pose and places a copy under a parent without waking it (cloner only).</summary>
    internal void CopyPoseFrom(Transform source)
    {
        // Fields are written directly, so no children are visited; only this transform is marked
        // stale.
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        dirty = true;
    }

    internal void AttachChildRaw(Transform child)
    {
        child.parent = this;
        children.Add(child);
        child.dirty = true;
    }

    void Invalidate()
    {
        // Descendants of a stale transform are already stale, so repeated writes between reads
        // cost nothing further down.
        if (dirty) return;
        dirty = true;
        for (int i = 0; i < children.Count; i++) children[i].Invalidate();
    }

    void Refresh()
    {
        if (!dirty) return;
        // Vectors are rows here, so the leftmost factor applies first: scale, then rotate, then
        // translate.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
            worldPosition = localPosition;
        }
        else
        {
            // This getter refreshes the parent, which is what makes reading its worldRotation
            // field directly below valid; keep it first.
            var parentMatrix = parent.LocalToWorldMatrix;
            localToWorld = local * parentMatrix;
            worldRotation = Quaternion.Normalize(parent.worldRotation * localRotation);
            worldPosition = Vector3.Transform(localPosition, parentMatrix);
        }
        dirty = false;
    }
}
