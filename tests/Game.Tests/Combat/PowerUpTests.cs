/*
 * Exercises the hero's shield, ladder and hint power-ups, and the sliders that open their buttons,
 * on a match that each test builds for itself. A button either spends a stored use or, with none
 * left, asks the ad controller for a rewarded video. The tests call the manager's methods directly
 * or by name through MethodBinder, then step game time and read layers, flags and the recorded
 * requests. Stored values that matter are written before Build, and Dispose takes the match down
 * after each test.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

public class PowerUpTests : IDisposable
{
    readonly HeroMatch match = new();

    public void Dispose() => match.Dispose();

    RecordingAdController AdController()
    {
        var host = new GameObject("Ad Controller") { Tag = IAdController.Tag };
        return host.AddComponent<RecordingAdController>();
    }

    [Fact]
    public void A_shield_puts_the_hero_on_layer_0_for_11_seconds_of_game_time()
    {
        // One stored use pays for the first press below, which brings the count to 0. The second
        // press then has nothing to spend and must go to the ad controller.
        Prefs.SetInt("Invisable", 1);
        match.Build();
        var ads = AdController();

        match.Manager.invisablePlayer();
        Assert.Equal((GameLayers.Scenery, true), (match.Hero.Layer, match.Manager.invisableEffect!.ActiveSelf));
        Assert.Equal(0, GameConstants.getInvisable());

        // The two runs bracket the end of the shield: it still holds at 10.9 s and is over at
        // 11.05 s.
        match.Game.Host.RunSeconds(10.9f);
        Assert.Equal(GameLayers.Scenery, match.Hero.Layer);
        match.Game.Host.RunSeconds(0.15f);
        Assert.Equal((GameLayers.Player, false), (match.Hero.Layer, match.Manager.invisableEffect.ActiveSelf));

        // With the count at 0 the hero stays on the Player layer, so no shield starts. The press
        // only raises the flag and records a single request.
        match.Manager.invisablePlayer();
        Assert.Equal(GameLayers.Player, match.Hero.Layer);
        Assert.True(PlayerManager.invisable);
        Assert.Single(ads.Requests);
    }

    public static TheoryData<string> PowerUps => [nameof(PlayerManager.invisablePlayer), nameof(PlayerManager.Laddercontroller), nameof(PlayerManager.Hints)];

    public static TheoryData<string, P_InventoryScript.RewardedAdsState> PowerUpPurposes => new()
    {
        { nameof(PlayerManager.invisablePlayer), P_InventoryScript.RewardedAdsState.SHIELD },
        { nameof(PlayerManager.Laddercontroller), P_InventoryScript.RewardedAdsState.LADDER },
        { nameof(PlayerManager.Hints), P_InventoryScript.RewardedAdsState.HINT },
    };

    // The video stores its own power-up as its purpose, so it never pays an older purpose left behind.
    [Theory]
    [MemberData(nameof(PowerUpPurposes))]
    public void A_power_up_held_by_none_stores_its_own_purpose_before_asking_for_a_video(string button, P_InventoryScript.RewardedAdsState purpose)
    {
        match.Build();
        var ads = AdController();
        // COINS plays the older purpose. The recording controller reads the registry at the moment
        // of the request, so a purpose stored too late would be recorded as COINS.
        match.Registry.CurrentRewardedState = P_InventoryScript.RewardedAdsState.COINS;

        MethodBinder.TryInvoke(match.Manager, button);

        Assert.Equal([purpose], ads.Requests);
        Assert.Equal(GameLayers.Player, match.Hero.Layer);
        Assert.False(match.Manager.HintPanel!.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(PowerUps))]
    public void Without_an_ad_controller_a_video_request_is_skipped(string button)
    {
        match.Build();
        MethodBinder.TryInvoke(match.Manager, button);
        // One body serves the three buttons, so any one of their flags will do. The press must
        // also return normally with no controller in the world.
        Assert.True(PlayerManager.invisable || PlayerManager.Ladder || PlayerManager.hints);
    }

    [Fact]
    public void The_story_road_slider_opens_only_after_four_counted_hint_slider_presses()
    {
        match.Build();
        var slider = match.Manager.PowerSlideAnim!;
        Assert.True(slider.GetBool("Animate"));

        match.Manager.PowerSliderButtonClickListener();
        Assert.True(slider.GetBool("Animate"));
        // The four presses come without a frame between them, yet each counts. The count is still
        // 0 after 2.9 s and reaches 4 by 3.1 s, so counting lags the press by about three seconds.
        for (int press = 0; press < 4; press++) match.Manager.HintPowerSliderButtonClickListener();
        match.Game.Host.RunSeconds(2.9f);
        Assert.Equal(0, match.Manager.counter);
        match.Game.Host.RunSeconds(0.2f);

        // The fourth counted press toggles the slider itself; from then on its button works.
        Assert.Equal(4, match.Manager.counter);
        Assert.False(slider.GetBool("Animate"));
        match.Manager.PowerSliderButtonClickListener();
        Assert.True(slider.GetBool("Animate"));
    }
}
