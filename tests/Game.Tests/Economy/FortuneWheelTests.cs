/*
 * Covers the fortune wheel from its sector arithmetic to the payment of a prize and the wait for a
 * free spin. The spin is random, so a test that needs a certain prize first calls SeedFor, which
 * replaces the world with one whose first draw gives that kind of sector. The tests then open the
 * screen, turn the wheel and run the host through about four seconds of turning and two of award.
 * Balances, stored dates and header flights show what was paid.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Economy;

public class FortuneWheelTests : IDisposable
{
    /// <summary>
    /// Not readonly, because SeedFor swaps in a new world; Dispose then releases whichever one is
    /// current.
    /// </summary>
    EconomyWorld economy = new();

    public void Dispose() => economy.Dispose();

    FortuneWheelManager Open() => economy.Open<FortuneWheelManager>(FortuneWheelScreen.CreateTemplate());

    /// <summary>A world whose first spin lands on a sector of <paramref name="kind"/>; gives that sector.</summary>
    int SeedFor(WheelPrize kind)
    {
        // Repeats the wheel's first draw for seeds 0 to 999 and stops at the first that lands on
        // the wanted kind; with no match, First throws and the test fails.
        int seed = Enumerable.Range(0, 1000).First(s => FortuneWheelManager.SectorKinds[SectorOf(new Random(s).Next(12))] == kind);
        // The old world goes before the new one becomes current, so call this before storing
        // balances or opening the wheel.
        economy.Dispose();
        economy = new EconomyWorld(seed);
        return SectorOf(new Random(seed).Next(12));
    }

    /// <summary>
    /// Turns a draw of 0 to 11 into 30 to 360 degrees, adds the five full turns (1800) and folds
    /// the negated sum. Draw 0 gives -1830 % 360 = -30, which is sector 10; the remainder keeps the
    /// minus sign in C#.
    /// </summary>
    static int SectorOf(int drawnIndex) => FortuneWheelManager.SectorAt(-(30f * (drawnIndex + 1) + 1800f) % 360f);

    /// <summary>
    /// For a turn about Z the quaternion holds the sine and cosine of half the angle in Z and W, so
    /// doubling the arctangent gives the angle back. The result lies between -360 and 360, so whole
    /// turns are lost.
    /// </summary>
    static float WheelAngle(FortuneWheelManager wheel)
    {
        var q = wheel.Circle!.Transform.LocalRotation;
        return 2f * MathF.Atan2(q.Z, q.W) * MathX.Rad2Deg;
    }

    [Theory]
    [InlineData(360f, 11)]
    [InlineData(330f, 0)]
    [InlineData(30f, 10)]
    [InlineData(180f, 5)]
    public void The_drawn_angle_gives_the_sector(float drawn, int sector) =>
        Assert.Equal(sector, FortuneWheelManager.SectorAt(-(drawn + 1800f) % 360f));

    [Fact]
    public void A_fresh_install_has_one_spin()
    {
        var wheel = Open();
        economy.Host.RunFrames(1);
        Assert.Equal("1  SPIN AVAILABLE", wheel.availableSpins!.Value);
        Assert.True(wheel.TurnButton!.Interactable);
        Assert.Equal("SPIN", wheel.remainingTime!.Value);
    }

    [Fact]
    public void A_spin_turns_five_turns_and_a_sector_in_four_seconds_then_pays_that_sector()
    {
        int sector = SeedFor(WheelPrize.Coins);
        P_GameConstants.updateCoins(50);
        var wheel = Open();
        wheel.TurnWheel();
        Assert.True(wheel._isStarted);
        Assert.Equal(0, FortuneWheelManager.TotalSpin());
        Assert.False(wheel.backBtn!.GetComponent<Button>()!.Interactable);

        // Halfway through the turn the wheel must have left its start, whatever sector it is
        // heading for.
        economy.Host.RunSeconds(2f);
        Assert.InRange(WheelAngle(wheel), -360f, 0f - 1f);
        economy.Host.RunSeconds(2.05f);
        Assert.False(wheel._isStarted);
        Assert.Equal(wheel._finalAngle % 360f, wheel._startAngle);
        // Taking off 360 and folding again brings either sign of the same angle to one form: 330
        // and -30 both become -30, the resting angle of sector 10.
        Assert.Equal(-30f * (11 - sector) % 360f, ((WheelAngle(wheel) % 360f) - 360f) % 360f, 1);
        // The wheel has stopped after 4.05 seconds but the award is still pending, so the balance
        // is unchanged until about two seconds later.
        Assert.Equal(50, P_GameConstants.getCoins());

        economy.Host.RunSeconds(2.05f);
        Assert.Equal(50 + wheel.rewardAmounts[sector], P_GameConstants.getCoins());
        Assert.True(wheel.backBtn.GetComponent<Button>()!.Interactable);
        economy.Host.RunSeconds(0.6f);
        Assert.Equal((50 + wheel.rewardAmounts[sector]).ToString(), wheel.CurrentCoinsText!.Value);
        Assert.Equal(IHeader.COIN, economy.Header.Flights.Single().Kind);
    }

    [Fact]
    public void Coins_earned_elsewhere_during_a_spin_are_kept()
    {
        int sector = SeedFor(WheelPrize.Coins);
        P_GameConstants.updateCoins(50);
        var wheel = Open();
        wheel.TurnWheel();
        economy.Host.RunSeconds(1f);
        // Added while the wheel turns, so a prize computed from the balance at the start of the
        // spin would wipe out these 1000 coins.
        Wallet.AddCoins(1000);
        economy.Host.RunSeconds(7f);
        Assert.Equal(1050 + wheel.rewardAmounts[sector], P_GameConstants.getCoins());
    }

    [Fact]
    public void Back_during_the_award_is_refused_and_closing_the_screen_still_pays()
    {
        int sector = SeedFor(WheelPrize.Pellets);
        PlayerProfile.SetBullets(30);
        var wheel = Open();
        wheel.TurnWheel();
        // At 4.1 seconds the wheel has stopped and the prize is not yet paid, which is the gap
        // where leaving could lose it.
        economy.Host.RunSeconds(4.1f);
        wheel.backBtnClicked();
        Assert.False(wheel.IsInvoking(nameof(FortuneWheelManager.openMainMenu)));

        EngineObject.Destroy(wheel.GameObject);
        economy.Host.RunFrames(1);
        Assert.Equal(30 + wheel.rewardAmounts[sector], PlayerProfile.Getbullets());
        // Reads the file again, so the prize must be saved as well as held in memory.
        Assert.Equal(30 + wheel.rewardAmounts[sector], economy.OnDisk().GetInt("Bullets"));
    }

    [Fact]
    public void A_spin_prize_adds_its_spins_and_resets_the_wait()
    {
        int sector = SeedFor(WheelPrize.Spins);
        var wheel = Open();
        wheel.TurnWheel();
        Assert.Equal(SavedDates.Format(economy.Now), Prefs.GetString(FortuneWheelManager.SpinDateKey));
        economy.Host.RunSeconds(6.2f);
        // The one spin of a fresh install was used by the turn, so what is left equals the prize
        // alone.
        Assert.Equal(wheel.rewardAmounts[sector], FortuneWheelManager.TotalSpin());
        Assert.Equal(SavedDates.FarPastText, Prefs.GetString(FortuneWheelManager.SpinDateKey));
        Assert.Equal(IHeader.SPIN, economy.Header.Flights.Single().Kind);
    }

    [Fact]
    public void With_no_spin_left_a_free_one_returns_twelve_hours_after_the_last()
    {
        Prefs.SetInt(FortuneWheelManager.SpinsKey, 0);
        // Puts the last spin 11 hours and 59 minutes back, which leaves exactly one minute to
        // wait.
        SavedDates.Write(FortuneWheelManager.SpinDateKey, economy.Now - TimeSpan.FromHours(12) + TimeSpan.FromMinutes(1));
        var wheel = Open();
        economy.Host.RunFrames(1);
        Assert.Equal("Time Left: 0:1:0", wheel.remainingTime!.Value);
        Assert.Equal("Time Left: 0:1:0", wheel.availableSpins!.Value);
        Assert.True(wheel.adsButton!.ActiveSelf);
        Assert.False(wheel.turnButton!.ActiveSelf);
        // With no spin left a turn must not start, even when called directly and not through the
        // hidden button.
        wheel.TurnWheel();
        Assert.False(wheel._isStarted);

        economy.Advance(TimeSpan.FromMinutes(1));
        economy.Host.RunFrames(1);
        Assert.Equal(1, FortuneWheelManager.TotalSpin());
        Assert.True(wheel.turnButton.ActiveSelf);
        Assert.Equal("1  SPIN AVAILABLE", wheel.availableSpins.Value);
    }

    [Fact]
    public void The_extra_spin_video_without_an_ad_controller_gives_nothing()
    {
        Prefs.SetInt(FortuneWheelManager.SpinsKey, 0);
        SavedDates.Write(FortuneWheelManager.SpinDateKey, economy.Now);
        var wheel = Open();
        wheel.videoAd();
        economy.Host.RunFrames(1);
        Assert.Equal(0, FortuneWheelManager.TotalSpin());
        // The request leaves its purpose on the registry although no video ran; only addSpins, the
        // payment itself, adds the spin.
        Assert.Equal(P_InventoryScript.RewardedAdsState.EXTRASPIN, economy.Registry.CurrentRewardedState);
        wheel.addSpins();
        Assert.Equal(1, FortuneWheelManager.TotalSpin());
    }

    [Fact]
    public void Each_sector_rests_under_the_pointer_at_its_rotation()
    {
        var wheel = Open();
        var pointer = wheel.Circle!.Transform.Parent!.Find("Pointer")!.GetComponent<RectTransform>()!.ScreenRect.Center;
        var hub = wheel.Circle.GetComponent<RectTransform>()!.ScreenRect.Center;
        for (int i = 0; i < 12; i++)
        {
            // Sector 11 rests unturned and each lower index 30 degrees further round, down to -330
            // for sector 0.
            wheel.Circle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -30f * (11 - i) * MathX.Deg2Rad);
            economy.Host.RunFrames(1);
            var icon = wheel.rewardImages[i].RectTransform.ScreenRect.Center;
            var up = Vector2.Normalize(pointer - hub);
            // A dot product above 0.99 allows about 8 degrees of error, well inside the 15 degrees
            // of half a sector.
            Assert.True(Vector2.Dot(Vector2.Normalize(icon - hub), up) > 0.99f, $"sector {i}");
        }
    }
}
