using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Kit;

/// <summary>
/// The joints of a figure built from primitives, found by name among the object's descendants ("Hips",
/// "Spine", "Head", "ArmL", "ArmR", "LegL", "LegR", "Gun"; see <see cref="RigBone"/>), with the pose each had
/// when found, so posers write rotations relative to that rest pose. A missing joint reads as null and is
/// skipped by posers. <see cref="PrimitiveCharacterBuilder"/> makes figures that carry every joint.
/// </summary>
public sealed class PrimitiveRig : Component
{
    public const int BoneCount = 8;

    Transform?[] bones = new Transform?[BoneCount];
    Vector3[] restPositions = new Vector3[BoneCount];
    Quaternion[] restRotations = new Quaternion[BoneCount];
    bool found;

    public Transform? this[RigBone bone]
    {
        get
        {
            EnsureFound();
            return bones[(int)bone];
        }
    }

    public Vector3 RestPosition(RigBone bone)
    {
        EnsureFound();
        return restPositions[(int)bone];
    }

    public Quaternion RestRotation(RigBone bone)
    {
        EnsureFound();
        return restRotations[(int)bone];
    }

    /// <summary>True when every joint was found.</summary>
    public bool IsComplete
    {
        get
        {
            EnsureFound();
            foreach (var bone in bones)
                if (!bone.IsAlive()) return false;
            return true;
        }
    }

    /// <summary>Looks the joints up again and takes their current local pose as the rest pose.</summary>
    public void FindBones()
    {
        found = true;
        for (int i = 0; i < BoneCount; i++)
        {
            var bone = FindDescendant(Transform, ((RigBone)i).ToString());
            bones[i] = bone;
            restPositions[i] = bone?.LocalPosition ?? Vector3.Zero;
            restRotations[i] = bone?.LocalRotation ?? Quaternion.Identity;
        }
    }

    protected override void Awake() => EnsureFound();

    void EnsureFound()
    {
        if (!found) FindBones();
    }

    static Transform? FindDescendant(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.GameObject.Name == name) return child;
            var deeper = FindDescendant(child, name);
            if (deeper is not null) return deeper;
        }
        return null;
    }
}
