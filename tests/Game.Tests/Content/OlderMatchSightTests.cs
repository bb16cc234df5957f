/*
 * Checks that an older match switches off cover standing between the hero and its camera from its
 * first frames, while the rest of the cover stays in place. The test puts its own crate in the
 * way, so it does not depend on where the level has its hurdles.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Content;

public class OlderMatchSightTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_older_match_opens_with_no_cover_between_the_hero_and_its_camera()
    {
        game.Host.LoadScene(OlderMatchScenes.NameOf(3));
        // A hurdle just behind the start, in the way of the hero's camera, before the first frame.
        var start = game.World.FindFirst<Level>()!.playerPosition!.Transform;
        var crate = new GameObject("Crate In The Way") { Tag = ClearSight.HurdleTag };
        // Two units behind the start and 1.8 up: for a start at the origin facing (0, 0, 1) that
        // is (0, 1.8, -2).
        crate.Transform.Position = start.Position - start.Forward * 2f + Vector3.UnitY * 1.8f;
        crate.AddComponent<BoxCollider>();
        game.Host.RunFrames(2);
        var level = game.World.FindFirst<Level>()!;
        Assert.False(crate.ActiveSelf);
        var cover = level.Transform.Find("Cover")!.GameObject.GetComponentsInChildren<Collider>(true);
        Assert.All(cover, piece => Assert.Equal(ClearSight.HurdleTag, piece.GameObject.Tag));
        // Guards against hiding too much: some of the level's own cover has to remain.
        Assert.Contains(cover, piece => piece.GameObject.ActiveInHierarchy);
    }
}
