using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Cutscenes;

/// <summary>
/// A self-playing cut-scene camera: it glides through its <see cref="Shots"/> (eased between keys) from the moment
/// it is switched on and holds the last one. With <see cref="Orbit"/> set it instead swings slowly to and fro in
/// front of <see cref="Subject"/> (or the match's cut-scene hero when none is set), <see cref="OrbitSwing"/> degrees
/// each way at <see cref="OrbitRadius"/>, on unscaled time, so a paused lost match still moves. Drawn over the
/// match's other views (a higher depth).
/// </summary>
public sealed class CutsceneCamera : Component
{
    public const float Depth = 5f;

    public CameraShot[] Shots = [];
    public bool Orbit;
    public Transform? Subject;
    public float OrbitRadius = 6.5f, OrbitHeight = 2.2f, OrbitSwing = 40f, OrbitSeconds = 16f, LookHeight = 1.1f;
    float elapsed;

    protected override void OnEnable()
    {
        elapsed = 0f;
        Pose();
    }

    protected override void LateUpdate()
    {
        elapsed += Time.UnscaledDeltaTime;
        Pose();
    }

    void Pose()
    {
        if (Orbit)
        {
            var subject = Subject.IsAlive() ? Subject : LevelGenerator.instance?.cutGenerator?.cplayer?.Transform;
            if (subject is null || !subject.GameObject.IsAlive()) return;
            // The hero faces along its forward: the camera swings round that side.
            var front = subject.Forward;
            float heading = MathF.Atan2(front.X, front.Z) + OrbitSwing * MathF.PI / 180f * MathF.Sin(elapsed * 2f * MathF.PI / OrbitSeconds);
            var centre = subject.Position;
            Transform.Position = centre + new Vector3(MathF.Sin(heading) * OrbitRadius, OrbitHeight, MathF.Cos(heading) * OrbitRadius);
            Transform.LookAt(centre + Vector3.UnitY * LookHeight);
            return;
        }
        if (Shots.Length == 0) return;
        var (from, to) = (Shots[0], Shots[0]);
        for (int i = 0; i < Shots.Length; i++)
        {
            to = Shots[i];
            if (Shots[i].Time >= elapsed) break;
            from = Shots[i];
        }
        float span = to.Time - from.Time;
        float k = span <= 0f ? 1f : MathX.Clamp01((elapsed - from.Time) / span);
        k = k * k * (3f - 2f * k);
        Transform.Position = Vector3.Lerp(from.Position, to.Position, k);
        Transform.LookAt(Vector3.Lerp(from.LookAt, to.LookAt, k));
    }

    /// <summary>A camera object playing <paramref name="shots"/> (or orbiting) under <paramref name="parent"/>.</summary>
    public static CutsceneCamera Create(Transform parent, string name, params CameraShot[] shots)
    {
        var go = new GameObject(name, parent);
        var camera = go.AddComponent<Camera>();
        camera.Depth = Depth;
        camera.FarClip = GamePlayScene.ViewDistance;
        camera.FieldOfView = 55f;
        var cut = go.AddComponent<CutsceneCamera>();
        cut.Shots = shots;
        return cut;
    }
}
