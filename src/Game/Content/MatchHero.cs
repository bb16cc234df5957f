using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content;

/// <summary>
/// Sets up the hero of a story match on its level's start point (<see cref="StartPoint"/>). The steps, in order:
/// 1. The rig (<see cref="HeroRig"/>): the player object on the "Player" layer with its guns and the kit's shot
///    effects, and its camera, tagged as the main camera.
/// 2. The stance: on the start point, turned level the way the start faces, the view behind it looking along.
/// 3. The pointer: captured by the view; "Pause" frees it (<see cref="MatchCursor"/>).
/// What joins the hero later comes after these, in this order: the hero's model on the player object in place of
/// the stand-in body; the pellet templates in every gun's <c>Bullet</c> with the paint marks on the view; the match
/// HUD with its PlayerManager, handed the rig as <see cref="HeroSide"/> hands it.
/// </summary>
public static class MatchHero
{
    /// <summary>The hero's start point in the arena the level builder copied, or null while there is none.</summary>
    public static Transform? StartPoint()
    {
        var generator = LevelGenerator.instance;
        var arena = generator.IsAlive() ? generator.C_Level : null;
        var start = arena.IsAlive() ? arena.GetComponent<Level>()?.playerPosition : null;
        return start.IsAlive() ? start.Transform : null;
    }

    public static HeroRig Build(Transform start) => Build(start, GunCatalogue.Default);

    public static HeroRig Build(Transform start, GunCatalogue guns)
    {
        var rig = HeroRig.Build(guns, start.Position);
        rig.Camera.FarClip = GamePlayScene.ViewDistance;

        var facing = MathX.Euler(0f, Yaw(start.Forward), 0f);
        rig.Root.Transform.Rotation = facing;
        // The walker turns the body to the view's yaw from the first physics step on, before the view first moves.
        rig.Camera.Transform.Rotation = facing;

        rig.Camera.GameObject.AddComponent<MatchCursor>();
        // What joins the hero later attaches here, in the order the summary above gives.
        return rig;
    }

    static float Yaw(Vector3 forward) =>
        forward.X * forward.X + forward.Z * forward.Z < 1e-8f ? 0f : MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
}
