/*
 * Checks that the STILL trigger, fired once the match accepts input, brings a displaced and turned
 * hero model back to its root within half a second.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Arcade;

public class ArcadeModelResetTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Going_back_into_cover_pulls_the_hero_model_back_onto_its_root()
    {
        var manager = ArcadeMatch.Open(game, 1, returning: true);
        Assert.True(game.Host.RunUntil(() => manager.state == ArcadeManager.ArcadeGameState.USERINPUT, 60 * 30));
        var player = manager.playerscript!;
        var model = player.playerObject!.Transform;
        model.LocalPosition = new Vector3(0.6f, 0f, -0.4f);
        model.LocalRotation = MathX.Euler(0f, 40f, 0f);

        player.animator!.SetTrigger("STILL");
        game.Host.RunSeconds(0.5f);

        Assert.True(model.LocalPosition.Length() < 0.01f);
        // For unit quaternions a dot product near 1 means nearly equal rotations; the 40 degree
        // turn set above would give about 0.94.
        Assert.True(Quaternion.Dot(model.LocalRotation, Quaternion.Identity) > 0.9999f);
    }
}
