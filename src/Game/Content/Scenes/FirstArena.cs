/*
 * Fills a scene with a 24 by 24 m walled floor, coloured props, a camera and a caption, from
 * primitive meshes and materials made in code. Build works from top to bottom: the sky look first,
 * then the floor with its texture from Checker, then walls and props through Block. No object is
 * kept in a static field, and the camera's motion comes from its OrbitCamera component.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Scenes;

/// <summary>
/// A small walled arena of toy-coloured boxes under a sunny sky, circled slowly by the camera, with the
/// game's title over it. Red stands on the +X side and blue on the -X side.
/// </summary>
public static class FirstArena
{
    public const string Name = "FirstArena";
    /// <summary>
    /// Distance in metres from the middle to each wall's centre line. Floor and walls are sized
    /// from it, but the props have fixed positions, so a smaller value can run the walls into them.
    /// </summary>
    const float HalfSize = 12f;

    public static void Build(Scene scene)
    {
        new SceneLook(
            Ambient: new Color(0.4f, 0.4f, 0.48f),
            Sky: new Skybox { Top = new Color(0.22f, 0.45f, 0.9f), Horizon = new Color(0.78f, 0.88f, 0.97f), Bottom = new Color(0.4f, 0.38f, 0.34f) },
            FogStart: 35f, FogEnd: 110f,
            SunAngles: new Vector3(50f, -35f, 0f), SunColor: new Color(1f, 0.97f, 0.9f), SunIntensity: 0.7f).Apply(World.Current);

        var floor = new GameObject("Floor");
        // The plane mesh is taken as 10 units wide at scale one, so a 24 m floor needs a scale of
        // 24 / 10 = 2.4.
        floor.Transform.LocalScale = new Vector3(HalfSize * 2f / 10f, 1f, HalfSize * 2f / 10f);
        var floorRenderer = floor.AddComponent<MeshRenderer>();
        floorRenderer.Mesh = Mesh.Primitive(PrimitiveShape.Plane);
        floorRenderer.Material = new Material("Floor", Color.White, Checker(new Color(0.85f, 0.82f, 0.74f), new Color(0.68f, 0.66f, 0.6f)))
        {
            // Six repeats of the 2 x 2 checker give 12 squares a side, each 2 m wide on the 24 m
            // floor.
            TextureScale = new Vector2(6f, 6f),
        };

        var wall = new Material("Wall", new Color(0.55f, 0.6f, 0.7f));
        // The north and south walls are one wall thickness (0.5 m) longer than the other two, so
        // they reach x = 12.25 and close the corners.
        Block("North Wall", new Vector3(0f, 0.6f, HalfSize), new Vector3(HalfSize * 2f + 0.5f, 1.2f, 0.5f), wall);
        Block("South Wall", new Vector3(0f, 0.6f, -HalfSize), new Vector3(HalfSize * 2f + 0.5f, 1.2f, 0.5f), wall);
        Block("East Wall", new Vector3(HalfSize, 0.6f, 0f), new Vector3(0.5f, 1.2f, HalfSize * 2f), wall);
        Block("West Wall", new Vector3(-HalfSize, 0.6f, 0f), new Vector3(0.5f, 1.2f, HalfSize * 2f), wall);

        var red = new Material("Red", new Color(0.92f, 0.2f, 0.22f));
        var blue = new Material("Blue", new Color(0.2f, 0.42f, 0.95f));
        var yellow = new Material("Yellow", new Color(0.98f, 0.8f, 0.15f));
        var green = new Material("Green", new Color(0.25f, 0.8f, 0.35f));
        var orange = new Material("Orange", new Color(1f, 0.55f, 0.15f));
        var purple = new Material("Purple", new Color(0.65f, 0.35f, 0.9f));

        Block("Red Crate", new Vector3(7f, 1f, 0f), new Vector3(2f, 2f, 2f), red);
        Block("Red Step", new Vector3(8.5f, 0.5f, 2.2f), Vector3.One, red);
        Block("Blue Crate", new Vector3(-7f, 1f, 0f), new Vector3(2f, 2f, 2f), blue);
        Block("Blue Step", new Vector3(-8.5f, 0.5f, -2.2f), Vector3.One, blue);
        Block("Yellow Tower", new Vector3(0f, 1.5f, 6f), new Vector3(1.5f, 3f, 1.5f), yellow);
        Block("Green Low Cover", new Vector3(0f, 0.5f, -5f), new Vector3(4f, 1f, 1f), green);
        Block("Orange Crate", new Vector3(4f, 0.75f, -8f), new Vector3(1.5f, 1.5f, 1.5f), orange).Transform.Rotation = MathX.Euler(0f, 25f, 0f);
        Block("Purple Crate", new Vector3(-4f, 0.75f, 8f), new Vector3(1.5f, 1.5f, 1.5f), purple).Transform.Rotation = MathX.Euler(0f, -20f, 0f);
        // A barrel's centre height equals its y scale, where a crate's is half of it: the cylinder
        // mesh is taken as two units tall, so 0.75 makes a barrel 1.5 m high.
        Block("Barrel", new Vector3(3.5f, 0.75f, 3.5f), new Vector3(1f, 0.75f, 1f), orange, PrimitiveShape.Cylinder);
        Block("Barrel", new Vector3(-3.5f, 0.75f, -3.5f), new Vector3(1f, 0.75f, 1f), green, PrimitiveShape.Cylinder);
        Block("Ball", new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f), purple, PrimitiveShape.Sphere);

        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        camera.AddComponent<Camera>().FieldOfView = 55f;
        // No orbit values are set here, so the component's own defaults decide the circle.
        camera.AddComponent<OrbitCamera>();

        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.Text = "Chromabrawl";
        title.Anchor = new Vector2(0.5f, 0.12f);
        title.Size = 0.1f;
        title.Color = Color.White;
    }

    static GameObject Block(string name, Vector3 position, Vector3 size, Material material, PrimitiveShape shape = PrimitiveShape.Cube)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(shape);
        renderer.Material = material;
        return go;
    }

    static Texture2D Checker(Color light, Color dark)
    {
        // Without smoothing the four pixels keep hard edges when stretched over the floor.
        var texture = new Texture2D(2, 2, "Floor Checker") { Smooth = false };
        texture.SetPixel(0, 0, light);
        texture.SetPixel(1, 1, light);
        texture.SetPixel(1, 0, dark);
        texture.SetPixel(0, 1, dark);
        return texture;
    }
}
