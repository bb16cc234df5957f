using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// Builds a standing figure about 1.8 units tall from boxes, capsules and spheres, feet at the root's
/// origin, facing +Z: a root carrying a <see cref="PrimitiveRig"/>, joint transforms named as in
/// <see cref="RigBone"/> (empty pivots, so rotating a joint swings its limb about the shoulder or hip) and
/// mesh children under them. The gun sits in the right hand along the arm, so raising the arm forward aims
/// it. Each figure gets its own materials, so tinting one figure leaves the others alone. Under a template
/// parent the figure becomes part of that template.
/// </summary>
public static class PrimitiveCharacterBuilder
{
    public const float HipHeight = 0.95f;

    public static GameObject Build(string name, CharacterLook look, Transform? parent = null)
    {
        var root = parent is null ? new GameObject(name) : new GameObject(name, parent);
        var body = new Material(name + " Body", look.Body);
        var skin = new Material(name + " Skin", look.Skin);
        var legs = new Material(name + " Legs", look.Legs);
        var gun = new Material(name + " Gun", look.Gun);

        var hips = Joint("Hips", root.Transform, new Vector3(0f, HipHeight, 0f));
        Part("Pelvis", hips, PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.36f, 0.2f, 0.22f), legs);

        foreach (var (side, x) in new[] { ("L", -0.1f), ("R", 0.1f) })
        {
            var leg = Joint("Leg" + side, hips, new Vector3(x, -0.05f, 0f));
            Part("Thigh" + side, leg, PrimitiveShape.Capsule, new Vector3(0f, -0.42f, 0f), new Vector3(0.16f, 0.42f, 0.16f), legs);
            Part("Foot" + side, leg, PrimitiveShape.Cube, new Vector3(0f, -0.86f, 0.05f), new Vector3(0.14f, 0.08f, 0.24f), body);
        }

        var spine = Joint("Spine", hips, new Vector3(0f, 0.1f, 0f));
        Part("Torso", spine, PrimitiveShape.Cube, new Vector3(0f, 0.28f, 0f), new Vector3(0.44f, 0.5f, 0.26f), body);

        var head = Joint("Head", spine, new Vector3(0f, 0.58f, 0f));
        Part("Skull", head, PrimitiveShape.Sphere, new Vector3(0f, 0.16f, 0f), new Vector3(0.3f), skin);
        Part("Visor", head, PrimitiveShape.Cube, new Vector3(0f, 0.19f, 0.13f), new Vector3(0.22f, 0.07f, 0.06f), gun);

        Transform rightArm = null!;
        foreach (var (side, x) in new[] { ("L", -0.29f), ("R", 0.29f) })
        {
            var arm = Joint("Arm" + side, spine, new Vector3(x, 0.5f, 0f));
            Part("Sleeve" + side, arm, PrimitiveShape.Capsule, new Vector3(0f, -0.3f, 0f), new Vector3(0.13f, 0.3f, 0.13f), body);
            Part("Hand" + side, arm, PrimitiveShape.Sphere, new Vector3(0f, -0.62f, 0f), new Vector3(0.12f), skin);
            if (side == "R") rightArm = arm;
        }

        // The barrel (+Z of the gun joint) runs along the arm (-Y), so the gun points where the arm points.
        var gunJoint = Joint("Gun", rightArm, new Vector3(0f, -0.64f, 0.02f));
        gunJoint.LocalRotation = MathX.Euler(90f, 0f, 0f);
        Part("Stock", gunJoint, PrimitiveShape.Cube, new Vector3(0f, 0.02f, 0.08f), new Vector3(0.08f, 0.14f, 0.32f), gun);
        Part("Barrel", gunJoint, PrimitiveShape.Cylinder, new Vector3(0f, 0.04f, 0.32f), new Vector3(0.05f, 0.1f, 0.05f), gun)
            .LocalRotation = MathX.Euler(90f, 0f, 0f);
        Part("Hopper", gunJoint, PrimitiveShape.Sphere, new Vector3(0f, 0.13f, 0.06f), new Vector3(0.12f), body);

        root.AddComponent<PrimitiveRig>().FindBones();
        return root;
    }

    static Transform Joint(string name, Transform parent, Vector3 localPosition)
    {
        var joint = new GameObject(name, parent).Transform;
        joint.LocalPosition = localPosition;
        return joint;
    }

    static Transform Part(string name, Transform parent, PrimitiveShape shape, Vector3 localPosition, Vector3 scale, Material material)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(shape);
        renderer.Material = material;
        return part.Transform;
    }
}
