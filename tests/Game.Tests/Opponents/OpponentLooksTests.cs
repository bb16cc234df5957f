/*
 * Checks how the customization manager picks opponents' looks and names. The choices come from
 * saved values, the selected episode or the outfit counter, so each test stores them first and
 * then adds the manager to a fresh world. Results are compared by reference with the textures and
 * outfits in OpponentContent.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Opponents;

public class OpponentLooksTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    OpponentContent Content => OpponentContent.Of(game.World);

    /// <summary>
    /// Look 8 is the last one, so its boss wraps to 0. Episodes 9 and 12 have no look of their own
    /// and fall back to look 0, with boss look 1.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4)]
    [InlineData(8, 8, 0)]
    [InlineData(9, 0, 1)]
    [InlineData(12, 0, 1)]
    public void The_selected_episode_dresses_regular_opponents_in_its_look_and_the_boss_in_the_next(int episode, int regular, int boss)
    {
        // Has to come before AddCustomization, since the looks are asserted straight after that
        // call.
        P_EpisodesConstants.saveSelectedEpisode(episode);

        var manager = Content.AddCustomization();

        Assert.Same(Content.Uniforms[regular], Content.Uniform.MainTexture);
        Assert.Same(Content.Uniforms[boss], Content.BossUniform.MainTexture);
        Assert.Same(Content.Portraits[regular], manager.currentAvtar);
        Assert.Same(Content.Portraits[boss], manager.bossAvtar);
    }

    /// <summary>
    /// Outfit 6 is worn and the counter wraps to 0. With nothing saved, or an out-of-range 40,
    /// outfit 0 is worn and 1 is stored for next time.
    /// </summary>
    [Theory]
    [InlineData(6, 6, 0)]
    [InlineData(null, 0, 1)]
    [InlineData(40, 0, 1)]
    public void The_arcade_outfit_is_the_saved_one_and_the_counter_moves_on_wrapping_after_six(int? saved, int dressed, int stored)
    {
        if (saved is { } n) Prefs.SetInt(EnemyCustumizationManager.OutfitKey, n);
        var manager = Content.AddCustomization();

        manager.setupAlliens();

        Assert.Same(Content.Outfits[dressed], manager.currentAllien);
        Assert.Same(Content.Outfits[dressed].body, Content.AllienBody.MainTexture);
        Assert.Equal(stored, Prefs.GetInt(EnemyCustumizationManager.OutfitKey));
    }

    [Fact]
    public void An_outfit_without_glasses_takes_them_off_every_arcade_opponent()
    {
        var opponent = new GameObject("Arcade Opponent") { Tag = EnemyCustumizationManager.ArcadeOpponentTag };
        // Parts are found by child index, 4 for the glasses and 6 for the hat, so the order and
        // number of children matter.
        for (int i = 0; i < 10; i++) new GameObject("Part " + i, opponent.Transform);
        Prefs.SetInt(EnemyCustumizationManager.OutfitKey, 1);

        Content.AddCustomization().setupAlliens();

        Assert.False(Content.Outfits[1].HaveGlasses);
        Assert.False(opponent.Transform.GetChild(4).GameObject.ActiveSelf);
        Assert.Equal(Content.Outfits[1].HaveHat, opponent.Transform.GetChild(6).GameObject.ActiveSelf);
    }

    [Fact]
    public void Names_are_handed_out_in_order_and_start_over_when_they_run_out()
    {
        var manager = Content.AddCustomization();
        var names = OpponentNames.All;

        // Two calls more than there are names, so the last two must repeat the first two.
        var handed = Enumerable.Range(0, names.Length + 2).Select(_ => manager.generateEnemyName()).ToArray();

        Assert.Equal(names, handed[..names.Length]);
        Assert.Equal(names[..2], handed[names.Length..]);
    }
}
