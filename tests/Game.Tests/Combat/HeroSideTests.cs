/*
 * Checks the hero side that HeroMatch builds: the armed gun, the reset match state, and the HUD
 * controls wired to the manager. Each test first seeds any statics or preferences it needs, then
 * calls Build, which wakes the hero side and runs a frame. The asserts compare references where
 * sharing one object matters, so an equal but separate copy would fail.
 */
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Tests.Combat;

public class HeroSideTests : IDisposable
{
    readonly HeroMatch match = new();

    public void Dispose() => match.Dispose();

    [Fact]
    public void Waking_arms_the_selected_hero_and_starts_the_match_clean()
    {
        // Leftovers of an earlier match are planted before the build, so the zero count and
        // cleared pause asserted below must come from waking.
        PlayerManager.KillCounter = 7;
        IHeroMatch.PauseGame = true;
        match.Build(hero: 5);

        var manager = match.Manager;
        var hero = match.Registry.characterInventory!.allcharacters[5];
        var gun = manager.CurrentWeapon!;
        Assert.Same(manager, PlayerManager.Instance);
        Assert.Equal(hero.weapon, gun.weapon);
        // Ownership must match identity for each gun in the list: the drawn gun is owned and the
        // others are not.
        Assert.All(manager.allweapons, g => Assert.Equal(ReferenceEquals(g, gun), g!.haveWeapon));
        Assert.Same(gun.GameObject, manager.PW_Manager!.weaponOrder[manager.PW_Manager.firstWeapon]);
        Assert.Same(gun, match.Player.WeaponBehaviorComponent);
        Assert.Same(gun, manager.ironsight!.WeaponBehaviorComponent);
        Assert.Same(hero.Halfbody, manager.PlayerAvatartImage!.Sprite);
        Assert.Equal((int)hero.Min_Damage, gun.damage);
        Assert.Equal(hero.Min_Health, manager.maximumHitPoints);
        Assert.Equal(hero.Min_Health, PlayerProfile.GetHealth());
        Assert.Equal(0, PlayerManager.KillCounter);
        Assert.False(PlayerManager.PauseGame);
    }

    [Fact]
    public void The_copy_is_the_named_manager_object_and_its_controls_call_their_own_manager()
    {
        // The stored counts must be in place before the build, since the HUD text is checked
        // straight after it.
        Prefs.SetInt("Invisable", 2);
        Prefs.SetInt("Hints", 1);
        match.Build();

        var manager = match.Manager;
        Assert.Equal(PlayerManager.ObjectName, manager.Name);
        Assert.Same(manager.GameObject, GameObject.FindWithTag(PlayerManager.ObjectTag));
        Assert.Equal("2", manager.InvisiableUIObject!.Value);
        Assert.False(manager.HintButton!.ActiveSelf);
        Assert.False(manager.invisableEffect!.ActiveSelf);

        // One press spends one shield, so the shown count goes from 2 to 1, and the hero moves to
        // the scenery layer.
        match.Hud<Button>("Power Slider/Shield").OnClick.Invoke();
        Assert.Equal(GameLayers.Scenery, match.Hero.Layer);
        Assert.Equal("1", manager.InvisiableUIObject.Value);

        // The single stored hint is spent by this press: the panel opens and the count falls from
        // 1 to 0.
        match.Hud<Button>("Power Slider/Hint").OnClick.Invoke();
        Assert.True(manager.HintPanel!.ActiveSelf);
        Assert.Equal("0", manager.hinttext!.Value);
        match.Hud<Button>("Hint Panel/Close").OnClick.Invoke();
        Assert.False(manager.HintPanel.ActiveSelf);

        match.Hud<Slider>("Zoom Slider").Value = 1f;
        Assert.Equal(25f, manager.ironsight!.defaultFov);
    }

    [Fact]
    public void The_kit_pain_flash_and_every_gun_use_the_hud_overlay()
    {
        match.Build();
        // Guns wait switched off until the switcher draws the first one.
        match.Game.Host.RunSeconds(0.5f);
        // Player and gun must hold this very Image, or their pain flash would fade an overlay that
        // is not the one on the HUD.
        var overlay = match.Manager.Painfade!.GetComponent<Image>();
        Assert.Same(overlay, match.Player.painFadeImage);
        Assert.Same(overlay, match.Manager.CurrentWeapon!.PainFade);
    }
}
