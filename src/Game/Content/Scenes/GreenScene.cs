using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Scenes;

/// <summary>
/// "GREEN", the outdoor environment that GREEN, SNOW, STREET and JUNGLE levels all play in (the level
/// builder re-textures it): a 34 x 34 m fenced field with a gate in the south fence (closed by bars until the entrance opens it), a running track round
/// it with hurdles, stands on every side and floodlights at the corners. The arena stands in the field.
/// </summary>
public static class GreenScene
{
    const float Fence = 17f;
    const float GateWidth = 4f;

    public static void Build(Scene scene)
    {
        var look = EnvironmentLook.Of(World.Current);

        Shapes.Floor(null, "Ground", Vector3.Zero, 110f, 110f, look.Ground);

        // The track: four lanes of running track round the fence, a little above the grass.
        var track = Shapes.Group(null, "Track", Vector3.Zero).Transform;
        for (int s = 0; s < 4; s++)
            Shapes.Box(track, "Lane " + (s + 1), Side(s, 20f), new Vector3(44f, 0.02f, 5f), look.Track, Yaw(s));

        // The fence round the field, with the gap for the gate in the middle of the south side.
        var fences = Shapes.Group(null, "Fences", Vector3.Zero).Transform;
        for (int s = 1; s < 4; s++)
            Shapes.Box(fences, "Fence " + s, Side(s, Fence), new Vector3(2f * Fence, 1.2f, 0.15f), look.Stadium, Yaw(s));
        float half = (2f * Fence - GateWidth) / 2f;
        Shapes.Box(fences, "Fence South West", new Vector3(-(GateWidth + half) / 2f, 0f, -Fence), new Vector3(half, 1.2f, 0.15f), look.Stadium);
        Shapes.Box(fences, "Fence South East", new Vector3((GateWidth + half) / 2f, 0f, -Fence), new Vector3(half, 1.2f, 0.15f), look.Stadium);

        // The gate the hero walks in through: two pillars and a lintel.
        var gate = Shapes.Group(null, "Gate", new Vector3(0f, 0f, -Fence)).Transform;
        Shapes.Box(gate, "Left Pillar", new Vector3(-GateWidth / 2f - 0.3f, 0f, 0f), new Vector3(0.6f, 3.6f, 0.6f), look.Wall);
        Shapes.Box(gate, "Right Pillar", new Vector3(GateWidth / 2f + 0.3f, 0f, 0f), new Vector3(0.6f, 3.6f, 0.6f), look.Wall);
        Shapes.Box(gate, "Lintel", new Vector3(0f, 3.6f, 0f), new Vector3(GateWidth + 1.8f, 0.7f, 0.8f), look.Stadium);
        Gate(gate, look);

        // Hurdles along the east and west lanes.
        var hurdles = Shapes.Group(null, "Hurdles", Vector3.Zero).Transform;
        for (int i = 0; i < 5; i++)
        {
            float z = -12f + i * 6f;
            Shapes.Hurdle(hurdles, "East Hurdle " + (i + 1), new Vector3(20f, 0f, z), 90f, look.Hurdles);
            Shapes.Hurdle(hurdles, "West Hurdle " + (i + 1), new Vector3(-20f, 0f, z), 90f, look.Hurdles);
        }

        // The stands: three tiers behind the track on every side.
        var stands = Shapes.Group(null, "Stadium", Vector3.Zero).Transform;
        for (int s = 0; s < 4; s++)
            for (int tier = 0; tier < 3; tier++)
                Shapes.Box(stands, $"Stand {s + 1} Tier {tier + 1}", Side(s, 24f + tier * 2f), new Vector3(52f + tier * 4f, 1f + tier, 2f), look.Stadium, Yaw(s));

        // Floodlights at the corners.
        var lights = Shapes.Group(null, "Floodlights", Vector3.Zero).Transform;
        for (int c = 0; c < 4; c++)
        {
            var corner = new Vector3(c % 2 == 0 ? -31f : 31f, 0f, c < 2 ? -31f : 31f);
            Shapes.Cylinder(lights, "Pole " + (c + 1), corner, 0.5f, 14f, look.Trim);
            var lamp = Shapes.Lamp(lights, "Lamp " + (c + 1), corner + new Vector3(0f, 14f, 0f), new Vector3(3f, 1.4f, 0.5f), look.Lamp);
            lamp.Transform.LookAt(new Vector3(0f, 14f, 0f));
        }
    }

    /// <summary>The gate's two faces: a closed fence of bars across the gap, and the two wings standing open outwards.</summary>
    static void Gate(Transform gate, EnvironmentLook look)
    {
        var system = gate.GameObject.AddComponent<GateSystem>();
        var fence = Shapes.Group(gate, "Fence", Vector3.Zero).Transform;
        for (int i = 0; i < 7; i++)
            Shapes.Box(fence, "Bar " + (i + 1), new Vector3(-GateWidth / 2f + 0.3f + i * (GateWidth - 0.6f) / 6f, 0f, 0f), new Vector3(0.14f, 2.6f, 0.14f), look.Trim);
        Shapes.Box(fence, "Rail", new Vector3(0f, 2.3f, 0f), new Vector3(GateWidth, 0.18f, 0.18f), look.Trim);
        var open = Shapes.Group(gate, "Open Gate", Vector3.Zero).Transform;
        for (int side = -1; side <= 1; side += 2)
            Shapes.Box(open, side < 0 ? "Left Wing" : "Right Wing", new Vector3(side * (GateWidth / 2f), 0f, -GateWidth / 4f), new Vector3(0.14f, 2.6f, GateWidth / 2f), look.Trim);
        open.GameObject.SetActive(false);
        system.Fence = fence.GameObject;
        system.Gate = open.GameObject;
    }

    // Sides in order south, east, north, west: the centre line of a strip at that distance, and its turn.
    static Vector3 Side(int side, float distance) => side switch
    {
        0 => new Vector3(0f, 0f, -distance),
        1 => new Vector3(distance, 0f, 0f),
        2 => new Vector3(0f, 0f, distance),
        _ => new Vector3(-distance, 0f, 0f),
    };

    static float Yaw(int side) => side % 2 == 0 ? 0f : 90f;
}
