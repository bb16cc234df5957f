using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// Base of the shapes physics knows. A collider takes part in queries and contacts while it is enabled and
/// its object is active; it follows its object's transform (position, rotation and lossy scale). It belongs
/// to the nearest enabled <see cref="Rigidbody"/> on its object or a parent, if any. A trigger is passed through
/// by bodies and reports trigger contacts instead of solid ones.
/// </summary>
public abstract class Collider : Component
{
    bool isTrigger;
    internal PhysicsWorld? physics;
    internal long registration;
    internal int slot = -1, moverSlot = -1, proxy = -1;
    internal WorldShape shape;
    internal Matrix4x4 syncedMatrix;
    internal bool shapeDirty;
    Rigidbody? attachedBody;
    int attachedVersion = -1;

    public bool IsTrigger
    {
        get => isTrigger;
        set => isTrigger = value;
    }

    /// <summary>The rigidbody this collider moves with: the nearest enabled one on its object or above.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (physics is null || !physics.IsRegistered(this)) return FindBody();
            if (attachedVersion != physics.bodyVersion)
            {
                attachedBody = FindBody();
                attachedVersion = physics.bodyVersion;
            }
            return attachedBody;
        }
    }

    /// <summary>World-space axis-aligned bounds of the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            RefreshShape();
            return shape.Bounds;
        }
    }

    /// <summary>The point of this collider nearest to <paramref name="position"/> (the position itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        RefreshShape();
        float distance = ShapeMath.SegmentToShape(shape, position, position, out _, out var onCore);
        if (distance <= 0f) return position;
        if (shape.Kind == ShapeKind.Box) return onCore;
        return onCore + Vector3.Normalize(position - onCore) * shape.Radius;
    }

    void RefreshShape()
    {
        if (physics is not null && physics.IsRegistered(this)) physics.SyncCollider(this);
        else shape = ComputeShape();
    }

    Rigidbody? FindBody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var body = t.GameObject.GetComponent<Rigidbody>();
            if (body is not null && body.IsActiveAndEnabled) return body;
        }
        return null;
    }

    internal abstract WorldShape ComputeShape();

    /// <summary>Called by shape setters so the broad phase sees the new size.</summary>
    protected void ShapeChanged()
    {
        shapeDirty = true;
        physics?.SyncCollider(this);
    }

    protected internal override void OnEnable() => PhysicsWorld.Of(GameObject.World).Register(this);
    protected internal override void OnDisable() => physics?.Unregister(this);
    protected internal override void OnDestroy() => PhysicsWorld.Of(GameObject.World).ForgetIgnores(this);

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
