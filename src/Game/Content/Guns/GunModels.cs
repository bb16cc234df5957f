/*
 * Turns a gun look into a small tree of scene objects. Build finds the layout for the look's
 * shape, makes a scaled root and two materials, and lets the layout add its pieces through Part.
 * The layout hands back the tip position, where Build then places the muzzle. Layouts work in
 * unscaled model units with the grip near the origin, so the root's scale resizes the whole gun at
 * once. GunBuilder hangs the animator, muzzle flash and spawn point on the result.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Guns;

/// <summary>
/// The gun models, built from primitives: one layout per shape named in content/guns.json, pointing along +Z
/// from the grip, each with a muzzle point at its tip (and, for the spinner, the spinning blades that its
/// animation events show and hide). Parts carry no colliders, so shots and the camera pass through them.
/// </summary>
public static class GunModels
{
    /// <summary>A built model: its root, the muzzle at its tip and the optional spinner.</summary>
    public const string MuzzleName = "Muzzle";

    /// <summary>
    /// Spinner is null for each shape whose layout leaves it unset. Muzzle is a child of Root, so
    /// its LocalPosition is in unscaled model units.
    /// </summary>
    public readonly record struct Model(GameObject Root, Transform Muzzle, GameObject? Spinner);

    /// <summary>
    /// Adds the shape's parts under the model and returns the tip in the model's own units. The
    /// spinner goes by ref so that a layout without one can ignore it and leave the caller's null
    /// in place.
    /// </summary>
    delegate Vector3 Layout(Transform model, Material main, Material accent, ref GameObject? spinner);

    /// <summary>
    /// Keys are compared ordinally, so "Bow" does not find "bow". A new shape needs an entry here
    /// as well as its method, or Has reports false and Build throws.
    /// </summary>
    static readonly Dictionary<string, Layout> Layouts = new(StringComparer.Ordinal)
    {
        ["assault"] = Assault,
        ["fist"] = Fist,
        ["bow"] = Bow,
        ["slingshot"] = Slingshot,
        ["paintcan"] = PaintCan,
        ["twinpistols"] = TwinPistols,
        ["longrifle"] = LongRifle,
        ["spinner"] = Spinner,
        ["crossbow"] = Crossbow,
        ["flamethrower"] = Flamethrower,
        ["machinegun"] = MachineGun,
        ["bazooka"] = Bazooka,
        ["grenade"] = Grenade,
    };

    public static IEnumerable<string> Shapes => Layouts.Keys;

    /// <summary>
    /// Lets a caller test a shape name before Build, which throws for an unknown one.
    /// </summary>
    public static bool Has(string shape) => Layouts.ContainsKey(shape);

    public static Model Build(GunLook look, Transform parent, string name = "Model")
    {
        // The lookup comes before any object is created, so an unknown shape leaves nothing half
        // built under the parent.
        if (!Layouts.TryGetValue(look.Shape, out var layout)) throw new ArgumentException($"No gun shape is called \"{look.Shape}\".", nameof(look));
        var root = new GameObject(name, parent);
        // One factor for all three axes keeps the proportions, and child positions scale along
        // with the sizes.
        root.Transform.LocalScale = new Vector3(look.Scale);
        // One pair of materials is made per call and shared by the model's parts: changing one
        // recolours each part that uses it, but no other gun.
        var main = new Material(look.Shape + " body", look.Color);
        var accent = new Material(look.Shape + " accent", look.Accent);
        GameObject? spinner = null;
        var tip = layout(root.Transform, main, accent, ref spinner);
        var muzzle = new GameObject(MuzzleName, root.Transform).Transform;
        // The tip needs no scaling here because the root applies it: at scale 2 the assault tip at
        // 0.69 lies 1.38 ahead of the root. GunBuilder's spawn point hangs on the unscaled gun
        // instead, so it multiplies this same local position by the scale.
        muzzle.LocalPosition = tip;
        return new Model(root, muzzle, spinner);
    }

    /// <summary>
    /// Size is measured along the part's own axes before the turn by euler, in degrees, so a
    /// cylinder's length always goes in Y. The assault barrel's 0.36 becomes a Y scale of 0.18, and
    /// AlongZ then lays it forward. Leaving euler out means no turn.
    /// </summary>
    static Transform Part(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 size, Material material, Vector3 euler = default)
    {
        var part = new GameObject(name, parent);
        var t = part.Transform;
        t.LocalPosition = position;
        t.LocalRotation = MathX.Euler(euler);
        // Cylinders and capsules are two units tall: halve the length so sizes read as metres.
        t.LocalScale = shape is PrimitiveShape.Cylinder or PrimitiveShape.Capsule ? size with { Y = size.Y / 2f } : size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(shape);
        renderer.Material = material;
        return t;
    }

    /// <summary>
    /// A quarter turn about X lays a cylinder's Y axis along the gun's Z, as barrels need.
    /// </summary>
    static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    static Vector3 Assault(Transform m, Material main, Material accent, ref GameObject? spinner)
    {
        Part(m, "Receiver", PrimitiveShape.Cube, new(0f, 0.02f, 0.12f), new(0.07f, 0.1f, 0.42f), main);
        Part(m, "Barrel", PrimitiveShape.Cylinder, new(0f, 0.04f, 0.5f), new(0.03f, 0.36f, 0.03f), accent, AlongZ);
        Part(m, "Magazine", PrimitiveShape.Cube, new(0f, -0.09f, 0.18f), new(0.05f, 0.16f, 0.07f), accent, new(-20f, 0f, 0f));
        Part(m, "Stock", PrimitiveShape.Cube, new(0f, -0.01f, -0.2f), new(0.06f, 0.09f, 0.24f), main, new(8f, 0f, 0f));
        Part(m, "Grip", PrimitiveShape.Cube, new(0f, -0.07f, 0f), new(0.05f, 0.11f, 0.05f), accent, new(-15f, 0f, 0f));
        // The barrel is centred at 0.5 and 0.36 long, so it ends at 0.68; the tip sits 0.01 beyond
        // it at the same height. Moving or lengthening a barrel means updating the tip by hand,
        // here and in the other layouts.
        return new(0f, 0.04f, 0.69f);
    }

    static Vector3 Fist(Transform m, Material main, Material accent, ref GameObject? spinner)
    {
        Part(m, "Cuff", PrimitiveShape.Cylinder, new(0f, 0f, 0.02f), new(0.16f, 0.2f, 0.16f), main, AlongZ);
        Part(m, "Fist", PrimitiveShape.Sphere, new(0f, 0.01f, 0.2f), new(0.24f, 0.22f, 0.2f), accent);
        // Four knuckles spaced 0.05 apart, centred on the hand: x runs -0.075, -0.025, 0.025,
        // 0.075.
        for (int i = 0; i < 4; i++)
            Part(m, "Knuckle" + i, PrimitiveShape.Sphere, new(-0.075f + 0.05f * i, 0.06f, 0.29f), new(0.055f), accent);
        Part(m, "Thumb", PrimitiveShape.Capsule, new(0.11f, -0.02f, 0.22f), new(0.05f, 0.12f, 0.05f), accent, new(60f, 0f, 0f));
        return new(0f, 0.01f, 0.33f);
    }

    static Vector3 Bow(Transform m, Material main, Material accent, ref GameObject? spinner)
    {
        Part(m, "Grip", PrimitiveShape.Cube, new(0f, 0f, 0.15f), new(0.04f, 0.14f, 0.04f), main);
        Part(m, "Upper Limb", PrimitiveShape.Cube, new(0f, 0.2f, 0.1f), new(0.03f, 0.3f, 0.03f), main, new(-20f, 0f, 0f));
        Part(m, "Lower Limb", PrimitiveShape.Cube, new(0f, -0.2f, 0.1f), new(0.03f, 0.3f, 0.03f), main, new(20f, 0f, 0f));
        Part(m, "String", PrimitiveShape.Cube, new(0f, 0f, 0.02f), new(0.006f, 0.66f, 0.006f), accent);
        Part(m, "Arrow", PrimitiveShape.Cylinder, new(0f, 0f, 0.22f), new(0.012f, 0.44f, 0.012f), accent, AlongZ);
        // The arrow reaches from 0 to 0.44, so the tip lies just past its point.
        return new(0f, 0f, 0.45f);
    }

    static Vector3 Slingshot(Transform m, Material main, Material accent, ref GameObject? spinner)
    {
        Part(m, "Handle", PrimitiveShape.Cylinder, new(0f, -0.08f, 0.1f), new(0.035f, 0.18f, 0.035f), main);
        Part(m, "Left Prong", PrimitiveShape.Cylinder, new(-0.05f, 0.07f, 0.1f), new(0.03f, 0.14f, 0.03f), main, new(0f, 0f, 25f));
        Part(m, "Right Prong", PrimitiveShape.Cylinder, new(0.05f, 0.07f, 0.1f), new(0.03f, 0.14f, 0.03f), main, new(0f, 0f, -25f));
        Part(m, "Band", PrimitiveShape.Cube, new(0f, 0.13f, 0.06f), new(0.16f, 0.015f, 0.015f), accent, new(0f, 0f, 0f));
        Part(m, "Pouch", PrimitiveShape.Sphere, new(0f, 0.13f, 0.02f), new(0.04f), accent);
        // No part reaches this point: it floats ahead of the prongs at the height of the band and
        // pouch.
        return new(0f, 0.13f, 0.16f);
    }

    static Vector3 PaintCan(Transform m, Material main, Material accent, ref GameObject? spinner)
    {
        Part(m, "Can", PrimitiveShape.Cylinder, new(0f, 0f, 0.1f), new(0.13f, 0.26f, 0.13f), main);
        Part(m, "Lid", PrimitiveShape.Cylinder, new(0f, 0.14f, 0.1f), new(0.11f, 0.02f, 0.11f), accent);
        Part(m, "Nozzle", PrimitiveShape.Cube, new(0f, 0.17f, 0.13f), new(0.03f, 0.03f, 0.06f), accent);
        // Slightly wider than the can, 0.135 against 0.13, so the band shows outside the can's
        // surface instead of being buried in it.
        Part(m, "Label", PrimitiveShape.Cylinder, new(0f, -0.01f, 0.1f), new(0.135f, 0.08f, 0.135f), accent);
        return new(0f, 0.17f, 0.17f);
    }

    static Vector3 TwinPistols(Transform m, Material main, Material accent, ref GameObject? spinner)
    {
        foreach (float side in new[] { -0.12f, 0.12f })
        {
            // The sign of the side offset picks the part names, keeping the two pistols' parts
            // distinct under one root.
            string hand = side < 0f ? "Left" : "Right";
            Part(m, hand + " Slide", PrimitiveShape.Cube, new(side, 0.02f, 0.1f), new(0.045f, 0.06f, 0.2f), main);
            Part(m, hand + " Grip", PrimitiveShape.Cube, new(side, -0.06f, 0.02f), new(0.04f, 0.11f, 0.05f), accent, new(-15f, 0f, 0f));
            Part(m, hand + " Barrel", PrimitiveShape.Cylinder, new(side, 0.03f, 0.22f), new(0.02f, 0.05f, 0.02f), accent, AlongZ);
        }
        // A model has a single muzzle, so it goes on the pistol at positive x; the other has none.
        return new(0.12f, 0.03f, 0.25f);
    }

    static Vector3 LongRifle(Transform m, Material main, Material accent, ref GameObject? spinner)
    {
        Part(m, "Body", PrimitiveShape.Cube, new(0f, 0f, 0.1f), new(0.06f, 0.08f, 0.5f), main);
        Part(m, "Barrel", PrimitiveShape.Cylinder, new(0f, 0.02f, 0.7f), new(0.025f, 0.7f, 0.025f), accent, AlongZ);
        Part(m, "Scope", PrimitiveShape.Cylinder, new(0f, 0.09f, 0.12f), new(0.045f, 0.26f, 0.045f), accent, AlongZ);
        Part(m, "Stock", PrimitiveShape.Cube, new(0f, -0.03f, -0.26f), new(0.06f, 0.12f, 0.26f), main, new(6f, 0f, 0f));
        Part(m, "Grip", PrimitiveShape.Cube, new(0f, -0.07f, -0.02f), new(0.045f, 0.1f, 0.05f), main, new(-15f, 0f, 0f));
        // The barrel ends at 0.7 + 0.35 = 1.05, making this the tip farthest forward of the shapes
        // here.
        return new(0f, 0.02f, 1.06f);
    }

    static Vector3 Spinner(Transform m, Material main, Material accent, ref GameObject? spinner)
    {
        Part(m, "Handle", PrimitiveShape.Cube, new(0f, -0.05f, 0f), new(0.05f, 0.12f, 0.06f), main);
        Part(m, "Hub", PrimitiveShape.Cylinder, new(0f, 0.03f, 0.16f), new(0.08f, 0.26f, 0.08f), main, AlongZ);
        // The blades share a parent of their own, so turning or hiding that one object affects all
        // three and leaves the handle and hub alone.
        var blades = new GameObject("Spinner", m);
        blades.Transform.LocalPosition = new(0f, 0.03f, 0.3f);
        // Each blade is a bar through the centre, so turns of 0, 60 and 120 degrees give six
        // evenly spaced arms.
        for (int i = 0; i < 3; i++)
            Part(blades.Transform, "Blade" + i, PrimitiveShape.Cube, Vector3.Zero, new(0.34f, 0.03f, 0.015f), accent, new(0f, 0f, 60f * i));
        // Hands the blades out through Model.Spinner, from where GunBuilder passes them to the
        // effect manager.
        spinner = blades;
        return new(0f, 0.03f, 0.33f);
    }

    static Vector3 Crossbow(Transform m, Material main, Material accent, ref GameObject? spinner)
    {
        Part(m, "Stock", PrimitiveShape.Cube, new(0f, 0f, 0.1f), new(0.05f, 0.06f, 0.5f), main);
        Part(m, "Limbs", PrimitiveShape.Cube, new(0f, 0.02f, 0.3f), new(0.5f, 0.03f, 0.04f), accent);
        Part(m, "String", PrimitiveShape.Cube, new(0f, 0.03f, 0.2f), new(0.46f, 0.006f, 0.006f), accent);
        Part(m, "Bolt", PrimitiveShape.Cylinder, new(0f, 0.04f, 0.3f), new(0.014f, 0.3f, 0.014f), accent, AlongZ);
        Part(m, "Grip", PrimitiveShape.Cube, new(0f, -0.07f, 0f), new(0.045f, 0.11f, 0.05f), main, new(-15f, 0f, 0f));
        // Taken from the bolt, which ends at 0.45, since the stock and limbs stop short of it.
        return new(0f, 0.04f, 0.46f);
    }

    static Vector3 Flamethrower(Transform m, Material main, Material accent, ref GameObject? spinner)
    {
        Part(m, "Tank", PrimitiveShape.Capsule, new(0f, 0.05f, -0.15f), new(0.18f, 0.42f, 0.18f), main);
        Part(m, "Hose", PrimitiveShape.Cylinder, new(0f, 0.02f, 0.05f), new(0.03f, 0.22f, 0.03f), accent, new(80f, 0f, 0f));
        Part(m, "Nozzle", PrimitiveShape.Cylinder, new(0f, 0f, 0.34f), new(0.06f, 0.42f, 0.06f), accent, AlongZ);
        Part(m, "Flare", PrimitiveShape.Cylinder, new(0f, 0f, 0.56f), new(0.09f, 0.05f, 0.09f), main, AlongZ);
        Part(m, "Pilot", PrimitiveShape.Sphere, new(0f, -0.05f, 0.55f), new(0.03f), main);
        // Just past the flare, whose front face is at 0.585.
        return new(0f, 0f, 0.6f);
    }

    static Vector3 MachineGun(Transform m, Material main, Material accent, ref GameObject? spinner)
    {
        Part(m, "Body", PrimitiveShape.Cube, new(0f, 0.02f, 0.12f), new(0.09f, 0.11f, 0.46f), main);
        Part(m, "Barrel", PrimitiveShape.Cylinder, new(0f, 0.04f, 0.55f), new(0.035f, 0.42f, 0.035f), main, AlongZ);
        // Wider than the barrel and covering only z 0.36 to 0.54, so the barrel shows at both
        // ends.
        Part(m, "Barrel Jacket", PrimitiveShape.Cylinder, new(0f, 0.04f, 0.45f), new(0.055f, 0.18f, 0.055f), accent, AlongZ);
        // A quarter turn about Z points the drum's axis sideways: 0.07 is its width across the gun
        // and 0.2 its diameter.
        Part(m, "Drum", PrimitiveShape.Cylinder, new(0f, -0.1f, 0.16f), new(0.2f, 0.07f, 0.2f), accent, new(0f, 0f, 90f));
        Part(m, "Bipod Left", PrimitiveShape.Cylinder, new(-0.04f, -0.08f, 0.55f), new(0.015f, 0.18f, 0.015f), main, new(0f, 0f, 15f));
        Part(m, "Bipod Right", PrimitiveShape.Cylinder, new(0.04f, -0.08f, 0.55f), new(0.015f, 0.18f, 0.015f), main, new(0f, 0f, -15f));
        return new(0f, 0.04f, 0.77f);
    }

    static Vector3 Bazooka(Transform m, Material main, Material accent, ref GameObject? spinner)
    {
        // The tube runs from -0.35 to 0.65, so the back ring is centred on its rear end and the
        // mouth covers its front end.
        Part(m, "Tube", PrimitiveShape.Cylinder, new(0f, 0.06f, 0.15f), new(0.16f, 1.0f, 0.16f), main, AlongZ);
        Part(m, "Mouth", PrimitiveShape.Cylinder, new(0f, 0.06f, 0.66f), new(0.2f, 0.06f, 0.2f), accent, AlongZ);
        Part(m, "Back Ring", PrimitiveShape.Cylinder, new(0f, 0.06f, -0.35f), new(0.19f, 0.05f, 0.19f), accent, AlongZ);
        Part(m, "Sight", PrimitiveShape.Cube, new(-0.1f, 0.14f, 0.2f), new(0.03f, 0.06f, 0.08f), accent);
        Part(m, "Grip", PrimitiveShape.Cube, new(0f, -0.06f, 0.05f), new(0.045f, 0.12f, 0.05f), accent, new(-10f, 0f, 0f));
        return new(0f, 0.06f, 0.7f);
    }

    static Vector3 Grenade(Transform m, Material main, Material accent, ref GameObject? spinner)
    {
        Part(m, "Shell", PrimitiveShape.Sphere, new(0f, 0f, 0.05f), new(0.09f, 0.11f, 0.09f), main);
        Part(m, "Lever", PrimitiveShape.Cube, new(0.03f, 0.05f, 0.05f), new(0.015f, 0.07f, 0.025f), accent, new(0f, 0f, -20f));
        Part(m, "Ring", PrimitiveShape.Cylinder, new(-0.03f, 0.07f, 0.05f), new(0.035f, 0.006f, 0.035f), accent, new(0f, 0f, 90f));
        // With no barrel, the tip sits above the shell, whose top is at 0.055, rather than ahead
        // of it.
        return new(0f, 0.07f, 0.05f);
    }
}
