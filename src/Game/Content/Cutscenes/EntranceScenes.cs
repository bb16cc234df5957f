using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Cutscenes;

/// <summary>
/// The entrance cut-scenes, played in turn across matches: each is a camera flight over the arena while the gate
/// opens and the decoys walk in, with the level's caption across the top. A high sweep from the north stands;
/// a low run in through the south gate; a slow circle round the field.
/// </summary>
public static class EntranceScenes
{
    public static GameObject[] Create() => [HighSweep(), GateRun(), FieldCircle()];

    static GameObject HighSweep() => Scene("Entrance Sweep",
        new CameraShot(0f, new Vector3(-26f, 22f, 30f), new Vector3(0f, 0f, 0f)),
        new CameraShot(7f, new Vector3(20f, 16f, 22f), new Vector3(0f, 0f, -4f)),
        new CameraShot(14f, new Vector3(6f, 7f, -26f), new Vector3(0f, 1f, -10f)),
        new CameraShot(18f, new Vector3(0f, 5f, -24f), new Vector3(0f, 1f, -12f)));

    static GameObject GateRun() => Scene("Entrance Gate",
        new CameraShot(0f, new Vector3(0f, 2.2f, -34f), new Vector3(0f, 2f, -17f)),
        new CameraShot(5f, new Vector3(0f, 2.4f, -22f), new Vector3(0f, 1.5f, 0f)),
        new CameraShot(11f, new Vector3(0f, 9f, -8f), new Vector3(0f, 0f, 8f)),
        new CameraShot(18f, new Vector3(0f, 14f, -20f), new Vector3(0f, 0f, 2f)));

    static GameObject FieldCircle() => Scene("Entrance Circle",
        new CameraShot(0f, new Vector3(24f, 12f, -10f), Vector3.Zero),
        new CameraShot(6f, new Vector3(14f, 12f, 22f), Vector3.Zero),
        new CameraShot(12f, new Vector3(-22f, 12f, 12f), Vector3.Zero),
        new CameraShot(18f, new Vector3(-10f, 8f, -24f), new Vector3(0f, 0f, -6f)));

    static GameObject Scene(string name, params CameraShot[] shots)
    {
        var root = GameObject.CreateTemplate(name);
        CutsceneCamera.Create(root.Transform, "Camera", shots);
        var canvas = UiBuilder.Canvas("Caption", 10, root.Transform).Transform;
        var band = UiBuilder.Panel("Band", canvas, new Vector2(760f, 104f), Screens.ScreenLook.Glass, 30f);
        Screens.ScreenLook.Place(band.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -120f));
        band.RaycastTarget = false;
        var caption = root.AddComponent<EntranceCaption>();
        caption.title = Screens.ScreenLook.Line("Title", band.Transform, new Vector2(0f, 18f), new Vector2(740f, 50f), "", 40f, Color.White);
        caption.goal = Screens.ScreenLook.Line("Goal", band.Transform, new Vector2(0f, -28f), new Vector2(740f, 34f), "", 24f, Screens.ScreenLook.Gold);
        return root;
    }
}
