/*
 * Covers the daily reward screen: which day it offers, what a claim pays and saves, and how it
 * behaves when left halfway. The offer depends on saved values, namely the opening count, the day
 * to claim and the time of the last claim, so LastClaim must write them before Open creates the
 * screen. A claim pays and saves at once, while the fly-in and the header refresh follow as the
 * host runs. EconomyWorld's header and notifications record what they were asked to do.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Economy;

public class DailyRewardTests : IDisposable
{
    readonly EconomyWorld economy = new();

    public void Dispose() => economy.Dispose();

    dailyRewards Open() => economy.Open<dailyRewards>(DailyRewardScreen.CreateTemplate());

    /// <summary>A returning player who last claimed <paramref name="ago"/> before now, with <paramref name="day"/> to claim next.</summary>
    void LastClaim(TimeSpan ago, int day)
    {
        // A count of 1 marks the player as returning; at zero the first-opening rule would offer
        // day one regardless of the date. A negative span puts the last claim in the future.
        dailyRewardsConstants.setRewardMenuOpenededTime(1);
        dailyRewardsConstants.setRewardDay(day);
        SavedDates.Write(dailyRewardsConstants.LastClaimKey, economy.Now - ago);
    }

    [Fact]
    public void The_first_opening_ever_offers_day_one_whatever_the_last_claim_says()
    {
        // A claim made just now would normally mean a full day's wait, so an offer here can only
        // come from this being the first opening.
        SavedDates.Write(dailyRewardsConstants.LastClaimKey, economy.Now);
        var screen = Open();
        Assert.True(screen.rewardAvailable);
        Assert.True(screen.claimButton!.ActiveSelf);
        Assert.Equal(1, dailyRewardsConstants.rewardMenuOpenededTime());
    }

    /// <summary>
    /// After 30 hours day 4 is still on offer, but after 50 the streak is lost and day 1 returns.
    /// At 23:59 one minute is left, shown as 0:1:0. A last claim 25 hours in the future still gives
    /// an offer and keeps the day.
    /// </summary>
    [Theory]
    [InlineData(30 * 60, 4, true, 4, "")]
    [InlineData(50 * 60, 4, true, 1, "")]
    [InlineData(23 * 60 + 59, 4, false, 4, "reward in: 0:1:0")]
    [InlineData(-25 * 60, 4, true, 4, "")]
    public void The_span_since_the_last_claim_decides_the_offer(int minutesAgo, int day, bool available, int offered, string countDown)
    {
        LastClaim(TimeSpan.FromMinutes(minutesAgo), day);
        var screen = Open();
        Assert.Equal((available, offered, countDown), (screen.rewardAvailable, dailyRewardsConstants.rewardDay(), screen.nextRewardIn!.Value));
        Assert.Equal(available, screen.claimButton!.ActiveSelf);
    }

    [Fact]
    public void The_count_down_shows_hours_minutes_and_seconds_without_leading_zeros()
    {
        // The last claim is placed so that exactly 5 h 3 min 9 s of the 24 hours remain.
        LastClaim(TimeSpan.FromHours(24) - new TimeSpan(5, 3, 9), 2);
        Assert.Equal("reward in: 5:3:9", Open().nextRewardIn!.Value);
    }

    [Theory]
    [InlineData(1, 50, 0)]
    [InlineData(4, 0, 100)]
    [InlineData(7, 200, 0)]
    public void A_claim_pays_the_day_at_once_saves_it_and_starts_the_wait(int day, int coins, int pellets)
    {
        LastClaim(TimeSpan.FromHours(25), day);
        P_GameConstants.updateCoins(10);
        PlayerProfile.SetBullets(30);
        var screen = Open();
        screen.claim();

        Assert.Equal((10 + coins, 30 + pellets), (P_GameConstants.getCoins(), PlayerProfile.Getbullets()));
        Assert.Equal(SavedDates.Format(economy.Now), Prefs.GetString(dailyRewardsConstants.LastClaimKey));
        Assert.Equal(1, dailyRewardsConstants.firstRewardClaimed());
        // No frame has run since the claim, so finding the payment on disk shows that claim itself
        // saves it.
        var reopened = economy.OnDisk();
        Assert.Equal(10 + coins, reopened.GetInt(P_GameConstants.CoinsKey));
        // The day is stored unwrapped at first: claiming day 7 saves 8, and the frame run below
        // turns it into 1.
        Assert.Equal(day + 1, reopened.GetInt("rewardDay"));
        Assert.Equal((1, coins > 0 ? IHeader.COIN : IHeader.PALLET, "Reward Image"), economy.Header.Flights.Single());

        economy.Host.RunFrames(1);
        Assert.False(screen.rewardAvailable);
        Assert.Equal(day == 7 ? 1 : day + 1, dailyRewardsConstants.rewardDay());
        // The header refreshes once, within the 2.1 seconds after the claim and not at the claim
        // itself.
        economy.Host.RunSeconds(2.1f);
        Assert.Equal(1, economy.Header.Refreshes);
    }

    [Fact]
    public void Leaving_during_the_fly_in_gives_no_second_claim()
    {
        LastClaim(TimeSpan.FromHours(30), 3);
        P_GameConstants.updateCoins(0);
        var screen = Open();
        screen.claim();
        // The second press in the same frame must pay nothing. Day 3 is worth 100 coins, so from
        // zero the final balance is 100 and not 200, and the day moves on by one only.
        screen.claim();
        economy.Host.RunSeconds(0.5f);
        screen.backButton();
        economy.Host.RunFrames(1);

        var again = Open();
        Assert.False(again.rewardAvailable);
        again.claim();
        Assert.Equal((100, 4), (P_GameConstants.getCoins(), dailyRewardsConstants.rewardDay()));
    }

    [Fact]
    public void A_claim_pays_a_delta_so_coins_earned_meanwhile_stay()
    {
        LastClaim(TimeSpan.FromHours(30), 1);
        P_GameConstants.updateCoins(5);
        var screen = Open();
        // The balance changes while the screen is open. 500 + 50 = 550 shows that the claim adds
        // to the current value; a total worked out at opening would give 55.
        P_GameConstants.updateCoins(500);
        screen.claim();
        Assert.Equal(550, P_GameConstants.getCoins());
    }

    [Fact]
    public void A_claim_schedules_the_reminder_a_day_and_a_second_ahead()
    {
        var screen = Open();
        screen.claim();
        // The delay is in seconds: 24 * 3600 = 86400, plus one, so the reminder comes after the
        // wait has ended.
        Assert.Equal(("Daily Reward", "Your daily reward is ready, Claim Now!!!", 86401), economy.Notifications.Shown.Single());
    }

    [Fact]
    public void Without_a_header_or_notifications_the_claim_still_pays()
    {
        Live<IHeader>.Current = null;
        Live<ILocalNotifications>.Current = null;
        P_GameConstants.updateCoins(0);
        var screen = Open();
        screen.claim();
        // Runs past the point where the header would be refreshed, so the delayed part of the
        // claim is also tried without a header.
        economy.Host.RunSeconds(2.1f);
        Assert.Equal(50, P_GameConstants.getCoins());
    }

    [Fact]
    public void The_strip_glides_to_the_day_on_offer()
    {
        LastClaim(TimeSpan.FromHours(30), 5);
        var screen = Open();
        // The strip moves over several frames, so it is given 40 to settle. Day 5 of 7 then rests
        // at 5/7 of the scroll range.
        economy.Host.RunFrames(40);
        Assert.Equal(5f, screen.showpage, 3);
        Assert.Equal(5f / 7f, screen.scrolRect!.HorizontalNormalizedPosition, 2);
    }
}
