using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content;

/// <summary>
/// The five pick-ups as authored objects: a trigger zone (1.4 m across, 2 m high, on layer 2 so neither shots nor
/// the walkable grid take it for scenery) with its component and a small bright model floating at waist height:
/// a green cross (healer), a blue bubble (shield), a brown ladder, a box of blue pellets (ammunition) and a dark
/// grenade. <see cref="Place"/> builds one under a parent (a level template's); <see cref="Template"/> makes one
/// as a template for opponents to drop.
/// </summary>
public static class PickUps
{
    public enum Kind { Healer, Shield, Ladder, Ammo, Grenade }

    public const int Layer = 2;

    static Material Look(Kind kind) => new(kind + " Pick-up", Color.FromHex(kind switch
    {
        Kind.Healer => "#2ECC71",
        Kind.Shield => "#39C6F4",
        Kind.Ladder => "#B7793E",
        Kind.Ammo => "#1E9BE8",
        _ => "#2D3436",
    }))
    { Lit = false };

    public static GameObject Place(Kind kind, Transform parent, Vector3 position) => Build(kind, new GameObject(kind + " Pick-up", parent), position);

    public static GameObject Template(Kind kind)
    {
        var drop = Build(kind, GameObject.CreateTemplate(kind + " Pick-up"), Vector3.Zero);
        DropMarks(drop.Transform);
        return drop;
    }

    /// <summary>
    /// Where an opponent drops a pick-up, a splat of paint lands on the ground under it and a gold halo hangs over it
    /// for a moment; the halo goes sooner once the hero comes within 2 m of it.
    /// </summary>
    static void DropMarks(Transform drop)
    {
        var splashLook = new Material("Drop Splash", PelletTemplates.PaintColours[0]) { Lit = false };
        var splash = Shapes.Lamp(drop, "Drop Splash", new Vector3(0f, 0.01f - RemoveBody.DropHeight, 0f), new Vector3(1.3f, 0.02f, 1.3f), splashLook);
        splash.GetComponent<MeshRenderer>()!.Mesh = Mesh.Primitive(PrimitiveShape.Cylinder);
        splash.Layer = Layer;
        var paint = splash.AddComponent<SelfDestroy>();
        paint.Mat = splashLook;
        paint.ColorArr = PelletTemplates.PaintColours;

        var flash = new GameObject("Drop Flash", drop) { Layer = Layer };
        var reach = flash.AddComponent<BoxCollider>();
        reach.IsTrigger = true;
        reach.Size = new Vector3(4f, 2f, 4f);
        reach.Center = new Vector3(0f, 1f, 0f);
        var halo = Shapes.Lamp(flash.Transform, "Halo", new Vector3(0f, 1.3f, 0f), new Vector3(0.8f, 0.03f, 0.8f), new Material("Drop Flash", Color.FromHex("#FFE066")) { Lit = false });
        halo.GetComponent<MeshRenderer>()!.Mesh = Mesh.Primitive(PrimitiveShape.Cylinder);
        halo.Layer = Layer;
        flash.AddComponent<DestroyFX>();
    }

    static GameObject Build(Kind kind, GameObject zone, Vector3 position)
    {
        zone.Layer = Layer;
        zone.Transform.LocalPosition = position;
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.4f, 2f, 1.4f);
        trigger.Center = new Vector3(0f, 1f, 0f);
        var look = Look(kind);
        switch (kind)
        {
            case Kind.Healer:
                zone.AddComponent<Healer>();
                Shapes.Lamp(zone.Transform, "Cross Bar", new Vector3(0f, 0.8f, 0f), new Vector3(0.6f, 0.2f, 0.2f), look);
                Shapes.Lamp(zone.Transform, "Cross Post", new Vector3(0f, 0.6f, 0f), new Vector3(0.2f, 0.6f, 0.2f), look);
                break;
            case Kind.Shield:
                zone.AddComponent<Invisable>();
                Ball(zone, look, 0.5f);
                break;
            case Kind.Ladder:
                zone.AddComponent<ladderPowerUp>();
                for (int side = -1; side <= 1; side += 2)
                    Shapes.Lamp(zone.Transform, "Rail", new Vector3(side * 0.18f, 0.5f, 0f), new Vector3(0.06f, 0.8f, 0.06f), look);
                for (int rung = 0; rung < 3; rung++)
                    Shapes.Lamp(zone.Transform, "Rung", new Vector3(0f, 0.65f + rung * 0.22f, 0f), new Vector3(0.36f, 0.05f, 0.05f), look);
                break;
            case Kind.Ammo:
                zone.AddComponent<AmmoPowerUp>();
                Shapes.Lamp(zone.Transform, "Box", new Vector3(0f, 0.5f, 0f), new Vector3(0.5f, 0.35f, 0.35f), look);
                break;
            case Kind.Grenade:
                zone.AddComponent<grenadePickUp>();
                Ball(zone, look, 0.3f);
                break;
        }
        return zone;
    }

    static void Ball(GameObject zone, Material look, float size)
    {
        var ball = new GameObject("Ball", zone.Transform);
        ball.Layer = Layer;
        ball.Transform.LocalPosition = new Vector3(0f, 0.85f, 0f);
        ball.Transform.LocalScale = new Vector3(size);
        var renderer = ball.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Sphere);
        renderer.Material = look;
    }
}
