using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Scenes;

/// <summary>
/// "Dadizovid night environment_C_Indoor", the indoor environment: a 40 x 40 m sports hall with a wooden
/// floor, padded walls with a doorway in the south wall, bleachers along the east and west walls, a rack of
/// hurdles at the north wall, and a dark ceiling hung with bright light panels. The arena stands in the middle.
/// </summary>
public static class IndoorScene
{
    const float Half = 20f;
    const float Height = 8f;
    const float DoorWidth = 4f;

    public static void Build(Scene scene)
    {
        var look = EnvironmentLook.Of(World.Current);

        Shapes.Floor(null, "Floor", Vector3.Zero, 2f * Half, 2f * Half, look.Ground);

        // The walls; the south one leaves a doorway the hero comes in by.
        var walls = Shapes.Group(null, "Walls", Vector3.Zero).Transform;
        var wall = new Vector3(2f * Half, Height, 0.5f);
        Shapes.Box(walls, "North Wall", new Vector3(0f, 0f, Half), wall, look.Stadium);
        Shapes.Box(walls, "East Wall", new Vector3(Half, 0f, 0f), wall, look.Stadium, 90f);
        Shapes.Box(walls, "West Wall", new Vector3(-Half, 0f, 0f), wall, look.Stadium, 90f);
        float part = Half - DoorWidth / 2f;
        Shapes.Box(walls, "South Wall West", new Vector3(-(DoorWidth / 2f + part / 2f), 0f, -Half), new Vector3(part, Height, 0.5f), look.Stadium);
        Shapes.Box(walls, "South Wall East", new Vector3(DoorWidth / 2f + part / 2f, 0f, -Half), new Vector3(part, Height, 0.5f), look.Stadium);
        Shapes.Box(walls, "Door Lintel", new Vector3(0f, 3.5f, -Half), new Vector3(DoorWidth, Height - 3.5f, 0.5f), look.Stadium);

        // The ceiling, and the light panels under it in two rows.
        Shapes.Box(null, "Ceiling", new Vector3(0f, Height, 0f), new Vector3(2f * Half, 0.4f, 2f * Half), look.Ceiling);
        var panels = Shapes.Group(null, "Ceiling Lights", Vector3.Zero).Transform;
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 3; i++)
                Shapes.Lamp(panels, $"Panel {row * 3 + i + 1}", new Vector3(-10f + i * 10f, Height - 0.15f, row == 0 ? -7f : 7f), new Vector3(5f, 0.12f, 1.2f), look.Lamp);

        // Bleachers: three steps along the east and west walls.
        var bleachers = Shapes.Group(null, "Bleachers", Vector3.Zero).Transform;
        for (int step = 0; step < 3; step++)
        {
            float inset = 16.5f + step * 1.1f;
            var size = new Vector3(28f, 0.5f + step * 0.5f, 1.1f);
            Shapes.Box(bleachers, $"East Step {step + 1}", new Vector3(inset, 0f, 0f), size, look.Stadium, 90f);
            Shapes.Box(bleachers, $"West Step {step + 1}", new Vector3(-inset, 0f, 0f), size, look.Stadium, 90f);
        }

        // A rack of hurdles stacked against the north wall.
        var rack = Shapes.Group(null, "Hurdle Rack", new Vector3(0f, 0f, Half - 1.2f)).Transform;
        for (int i = 0; i < 4; i++)
            Shapes.Hurdle(rack, "Hurdle " + (i + 1), new Vector3(-6f + i * 2.4f, 0f, 0f), 0f, look.Hurdles);
    }
}
