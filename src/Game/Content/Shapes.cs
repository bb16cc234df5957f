using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content;

/// <summary>
/// The primitive pieces that environments and arenas are built of: groups, boxes and cylinders standing on
/// a point, each a child of <c>parent</c> (or a root of the scene being built when it is null). Positions
/// are local to the parent; a box or cylinder is placed by the centre of its base, so "on the ground" is y 0.
/// Every piece is scenery (<see cref="GameLayers.Scenery"/>) and solid: boxes and floors carry a box collider,
/// cylinders a capsule, so shots, walkers and the walkable grid meet what the player sees. Only
/// <see cref="Lamp"/> draws without a collider.
/// </summary>
public static class Shapes
{
    const float FloorThickness = 0.5f;

    public static GameObject Group(Transform? parent, string name, Vector3 position, float yaw = 0f)
    {
        var group = parent is null ? new GameObject(name) : new GameObject(name, parent);
        group.Layer = GameLayers.Scenery;
        group.Transform.LocalPosition = position;
        group.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        return group;
    }

    /// <summary>A box of <paramref name="size"/> whose base centre is at <paramref name="position"/>.</summary>
    public static GameObject Box(Transform? parent, string name, Vector3 position, Vector3 size, Material material, float yaw = 0f, float pitch = 0f)
    {
        var box = Lamp(parent, name, position, size, material, yaw, pitch);
        // The unit collider scales with the object, like the unit cube it covers.
        box.AddComponent<BoxCollider>();
        return box;
    }

    /// <summary>A box drawn like <see cref="Box"/> but without a collider: lamps and light panels nobody touches.</summary>
    public static GameObject Lamp(Transform? parent, string name, Vector3 position, Vector3 size, Material material, float yaw = 0f, float pitch = 0f)
    {
        var box = Group(parent, name, position + new Vector3(0f, size.Y / 2f, 0f), yaw);
        if (pitch != 0f) box.Transform.LocalRotation = MathX.Euler(pitch, yaw, 0f);
        box.Transform.LocalScale = size;
        Draw(box, PrimitiveShape.Cube, material);
        return box;
    }

    /// <summary>An upright cylinder of <paramref name="diameter"/> and <paramref name="height"/> standing on <paramref name="position"/>.</summary>
    public static GameObject Cylinder(Transform? parent, string name, Vector3 position, float diameter, float height, Material material)
    {
        var cylinder = Group(parent, name, position + new Vector3(0f, height / 2f, 0f));
        // The primitive cylinder is 1 wide and 2 high.
        cylinder.Transform.LocalScale = new Vector3(diameter, height / 2f, diameter);
        Draw(cylinder, PrimitiveShape.Cylinder, material);
        // The default capsule (0.5 radius, 2 high) scales to the cylinder's size; only its ends are rounded.
        cylinder.AddComponent<CapsuleCollider>();
        return cylinder;
    }

    /// <summary>A flat ground of <paramref name="width"/> by <paramref name="depth"/> metres facing up at <paramref name="position"/>.</summary>
    public static GameObject Floor(Transform? parent, string name, Vector3 position, float width, float depth, Material material)
    {
        var floor = Group(parent, name, position);
        // The primitive plane is 10 x 10 m.
        floor.Transform.LocalScale = new Vector3(width / 10f, 1f, depth / 10f);
        Draw(floor, PrimitiveShape.Plane, material);
        // A slab under the plane, so nothing falls or shoots through a floor that has no thickness.
        var slab = floor.AddComponent<BoxCollider>();
        slab.Size = new Vector3(10f, FloorThickness, 10f);
        slab.Center = new Vector3(0f, -FloorThickness / 2f, 0f);
        return floor;
    }

    /// <summary>A hurdle across its local x axis: two posts on feet and a striped bar.</summary>
    public static GameObject Hurdle(Transform? parent, string name, Vector3 position, float yaw, Material material)
    {
        var hurdle = Group(parent, name, position, yaw);
        var t = hurdle.Transform;
        for (int side = -1; side <= 1; side += 2)
        {
            Box(t, side < 0 ? "Left Foot" : "Right Foot", new Vector3(side * 0.95f, 0f, 0f), new Vector3(0.1f, 0.06f, 0.7f), material);
            Box(t, side < 0 ? "Left Post" : "Right Post", new Vector3(side * 0.95f, 0f, 0f), new Vector3(0.08f, 0.9f, 0.08f), material);
        }
        Box(t, "Bar", new Vector3(0f, 0.72f, 0f), new Vector3(2f, 0.18f, 0.05f), material);
        return hurdle;
    }

    static void Draw(GameObject target, PrimitiveShape shape, Material material)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(shape);
        renderer.Material = material;
    }
}
