/*
 * Checks what reviving the hero does to health, dialog, pause and layer, and when the protection
 * ends. The save-me template goes into the registry before the match is built, and instantiating
 * it stands for the open dialog. The revive depends on such a copy: with one it restores health
 * and protects the hero, without one it changes nothing. Protection then lasts until
 * resetPlayerLayer is called and its delay has run out.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

public class ReviveTests : IDisposable
{
    readonly HeroMatch match = new();

    public void Dispose() => match.Dispose();

    // Hero 7's health ceiling is 300. With a health stat (the bar's full value) of 100 the revive goes beyond it and
    // the bar, showing the health lost, stays empty rather than negative.
    [Fact]
    public void A_revive_gives_half_of_the_health_ceiling_and_closes_the_save_me_dialog()
    {
        var dialog = GameObject.CreateTemplate("SaveMe");
        match.Registry.saveme = dialog;
        match.Build(hero: 7, health: 100f);
        var copy = EngineObject.Instantiate(dialog);
        IHeroMatch.PauseGame = true;

        match.Manager.revivePlayer();
        // The frames let the removal of the dialog copy take effect before it is checked.
        match.Game.Host.RunFrames(3);

        Assert.Equal(300f, match.Registry.characterInventory!.allcharacters[7].Max_Health);
        Assert.Equal(150f, match.Player.hitPoints);
        Assert.True(match.Player.hitPoints > match.Manager.maximumHitPoints);
        // Measured against a full value of 100, 150 hit points would mean a loss of -50, so the
        // fill has to be held at 0.
        Assert.Equal(0f, match.Manager.PlayerHealth!.FillAmount);
        Assert.False(copy.IsAlive());
        Assert.True(match.Manager.revive && match.Manager.save321!.ActiveSelf);
        Assert.False(PlayerManager.PauseGame);
    }

    [Fact]
    public void The_hero_stays_protected_until_5_seconds_after_the_count_down_ends()
    {
        var dialog = GameObject.CreateTemplate("SaveMe");
        match.Registry.saveme = dialog;
        match.Build();
        EngineObject.Instantiate(dialog);
        match.Manager.revivePlayer();
        Assert.Equal(GameLayers.Protected, match.Hero.Layer);

        // Time alone does not end the protection. The 5 seconds start only at resetPlayerLayer,
        // and the runs after it bracket them at 4.9 s and 5.05 s.
        match.Game.Host.RunSeconds(20f);
        Assert.Equal(GameLayers.Protected, match.Hero.Layer);

        match.Manager.resetPlayerLayer();
        match.Game.Host.RunSeconds(4.9f);
        Assert.Equal(GameLayers.Protected, match.Hero.Layer);
        match.Game.Host.RunSeconds(0.15f);
        Assert.Equal(GameLayers.Player, match.Hero.Layer);
    }

    [Fact]
    public void A_revive_without_an_open_save_me_dialog_is_not_honoured()
    {
        // The template is registered but never instantiated, so no dialog is open when the revive
        // is asked for.
        match.Registry.saveme = GameObject.CreateTemplate("SaveMe");
        match.Build(hero: 7, health: 100f);
        match.Player.hitPoints = 10f;

        match.Manager.revivePlayer();

        Assert.Equal(10f, match.Player.hitPoints);
        Assert.False(match.Manager.revive);
        Assert.Equal(GameLayers.Player, match.Hero.Layer);
    }
}
