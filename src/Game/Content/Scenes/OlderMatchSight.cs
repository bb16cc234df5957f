using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Scenes;

/// <summary>
/// The older matches open on a clear view of the hero: the arena's cover counts as hurdles, and a
/// <see cref="ClearSight"/> where the hero's camera comes to rest behind the start takes away whatever cover
/// stands between that camera and the hero.
/// </summary>
internal static class OlderMatchSight
{
    // Where the hero's camera rests behind the hero: eye height, shoulder lift and distance of the kit's camera.
    const float EyeHeight = 1.6f;
    const float Lift = 0.35f;
    const float Behind = 3.8f;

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
        if (level is null || !level.playerPosition.IsAlive()) return;
        if (level.Transform.Find("Cover") is { } cover)
            foreach (var piece in cover.GameObject.GetComponentsInChildren<Collider>(true))
                piece.GameObject.Tag = ClearSight.HurdleTag;

        var start = level.playerPosition.Transform;
        var hero = start.Position + Vector3.UnitY * EyeHeight;
        var view = hero + Vector3.UnitY * Lift - start.Forward * Behind;
        var sight = new GameObject("Clear Sight");
        sight.Transform.Position = view;
        sight.Transform.LookAt(hero);
        sight.AddComponent<ClearSight>().DistanceToPlayer = Vector3.Distance(view, hero);
    }
}
