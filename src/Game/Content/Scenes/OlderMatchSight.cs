using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Content.Scenes;

/// <summary>
/// The older matches open on a clear view of the hero: the arena's cover counts as hurdles, and a
/// <see cref="ClearSight"/> where the hero's camera comes to rest behind the start takes away whatever cover
/// stands between that camera and the hero.
/// </summary>
internal static class OlderMatchSight
{
    /// <summary>Places the sight once <paramref name="scene"/> has woken, when its level has brought the arena in.</summary>
    public static void PlaceWhenLoaded(Scene scene)
    {
        var scenes = World.Current.Scenes;
        void Loaded(Scene loaded, SceneLoadMode mode)
        {
            if (loaded != scene) return;
            scenes.SceneLoaded -= Loaded;
            Place();
        }
        scenes.SceneLoaded += Loaded;
    }

    static void Place()
    {
        var level = World.Current.FindFirst<Level>();
        // The hero's camera is switched off until play; its eye height, shoulder lift and distance say where it rests.
        var camera = World.Current.FindFirst<KitCamera>(includeInactive: true);
        if (level is null || !level.playerPosition.IsAlive() || camera is null) return;
        if (level.Transform.Find("Cover") is { } cover)
            foreach (var piece in cover.GameObject.GetComponentsInChildren<Collider>(true))
                piece.GameObject.Tag = ClearSight.HurdleTag;

        var start = level.playerPosition.Transform;
        var hero = start.Position + Vector3.UnitY * camera.eyeHeight;
        var view = hero + Vector3.UnitY * camera.shoulderOffset.Y - start.Forward * camera.distance;
        var sight = new GameObject("Clear Sight");
        sight.Transform.Position = view;
        sight.Transform.LookAt(hero);
        sight.AddComponent<ClearSight>().DistanceToPlayer = Vector3.Distance(view, hero);
    }
}
