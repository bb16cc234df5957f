using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Kit;

/// <summary>
/// Builds a standing figure from boxes, capsules and spheres, about 1.9 units tall in the standard
/// <see cref="BodyProportions"/>, feet at the root's origin, facing +Z: a root carrying a <see cref="PrimitiveRig"/>, joint transforms named as in
/// <see cref="RigBone"/> (empty pivots, so rotating a joint swings its limb about the shoulder or hip) and
/// mesh children under them. A plain paint blaster sits in the right hand along the arm, so raising the arm
/// forward aims it; its joint "Gun" is the socket where another gun look can take its place. Each figure gets its own materials, so tinting one figure leaves the others alone. Under a template
/// parent the figure becomes part of that template.
/// </summary>
public static class PrimitiveCharacterBuilder
{
    public static GameObject Build(string name, CharacterLook look, Transform? parent = null) =>
        Build(name, look, BodyProportions.Standard, parent);

    /// <summary>
    /// A figure of the given <paramref name="body"/> shape; the joints keep their names whatever the shape.
    /// Without <paramref name="plainGun"/> the "Gun" socket is left empty for a gun look of the caller's.
    /// </summary>
    public static GameObject Build(string name, CharacterLook look, BodyProportions body, Transform? parent = null, bool plainGun = true)
    {
        body.Validate();
        float s = body.Stature, girth = body.Girth, limb = body.LimbThickness, head = body.HeadSize;
        float leg = 0.84f * body.LegLength, torso = 0.5f * body.TorsoLength;
        var root = parent is null ? new GameObject(name) : new GameObject(name, parent);
        var bodyMaterial = new Material(name + " Body", look.Body);
        var skin = new Material(name + " Skin", look.Skin);
        var legs = new Material(name + " Legs", look.Legs);
        var gun = new Material(name + " Gun", look.Gun);

        var hips = Joint("Hips", root.Transform, new Vector3(0f, body.HipHeight, 0f));
        Part("Pelvis", hips, PrimitiveShape.Cube, Vector3.Zero, s * new Vector3(0.36f * girth, 0.2f, 0.22f * girth), legs);

        foreach (var (side, x) in new[] { ("L", -0.1f), ("R", 0.1f) })
        {
            var joint = Joint("Leg" + side, hips, s * new Vector3(x * girth, -0.05f, 0f));
            Part("Thigh" + side, joint, PrimitiveShape.Capsule, s * new Vector3(0f, -leg / 2f, 0f), s * new Vector3(0.16f * limb, leg / 2f, 0.16f * limb), legs);
            Part("Foot" + side, joint, PrimitiveShape.Cube, s * new Vector3(0f, -leg - 0.02f, 0.05f), s * new Vector3(0.14f * limb, 0.08f, 0.24f), bodyMaterial);
        }

        var spine = Joint("Spine", hips, s * new Vector3(0f, 0.1f, 0f));
        float chest = 0.44f * girth * body.Shoulders;
        Part("Torso", spine, PrimitiveShape.Cube, s * new Vector3(0f, torso / 2f + 0.03f, 0f), s * new Vector3(chest, torso, 0.26f * girth), bodyMaterial);

        var headJoint = Joint("Head", spine, s * new Vector3(0f, torso + 0.08f, 0f));
        Part("Skull", headJoint, PrimitiveShape.Sphere, s * new Vector3(0f, 0.16f * head, 0f), s * new Vector3(0.3f * head), skin);
        Part("Visor", headJoint, PrimitiveShape.Cube, s * head * new Vector3(0f, 0.19f, 0.13f), s * head * new Vector3(0.22f, 0.07f, 0.06f), gun);

        Transform rightArm = null!;
        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            var arm = Joint("Arm" + side, spine, s * new Vector3(x * (chest / 2f + 0.07f * limb), torso, 0f));
            Part("Sleeve" + side, arm, PrimitiveShape.Capsule, s * new Vector3(0f, -0.3f, 0f), s * new Vector3(0.13f * limb, 0.3f, 0.13f * limb), bodyMaterial);
            Part("Hand" + side, arm, PrimitiveShape.Sphere, s * new Vector3(0f, -0.62f, 0f), s * new Vector3(0.12f * limb), skin);
            if (side == "R") rightArm = arm;
        }

        // The barrel (+Z of the gun joint) runs along the arm (-Y), so the gun points where the arm points.
        var gunJoint = Joint("Gun", rightArm, s * new Vector3(0f, -0.64f, 0.02f));
        gunJoint.LocalRotation = MathX.Euler(90f, 0f, 0f);
        if (plainGun) PlainGun(gunJoint, gun, bodyMaterial);

        root.AddComponent<PrimitiveRig>().FindBones();
        return root;
    }

    static void PlainGun(Transform gunJoint, Material gun, Material bodyMaterial)
    {
        Part("Stock", gunJoint, PrimitiveShape.Cube, new Vector3(0f, 0.02f, 0.08f), new Vector3(0.08f, 0.14f, 0.32f), gun);
        Part("Barrel", gunJoint, PrimitiveShape.Cylinder, new Vector3(0f, 0.04f, 0.32f), new Vector3(0.05f, 0.1f, 0.05f), gun)
            .LocalRotation = MathX.Euler(90f, 0f, 0f);
        Part("Hopper", gunJoint, PrimitiveShape.Sphere, new Vector3(0f, 0.13f, 0.06f), new Vector3(0.12f), bodyMaterial);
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
