/*
 * Covers the daily bonus box: when it may be opened, what it pays and what the reveal shows.
 * EconomyWorld supplies the clock, the saved state and the random source, and Place builds the box
 * on a canvas inside it. Saved dates and balances must therefore be written before Place, and time
 * is moved through the world instead of waiting.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Economy;

public class BonusBoxTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the outcome test replaces it with a seeded world. Dispose then
    /// releases whichever world is current.
    /// </summary>
    EconomyWorld economy = new();

    public void Dispose() => economy.Dispose();

    DailyChallengeScript Place()
    {
        var canvas = UiBuilder.Canvas("Menu");
        var box = BonusBox.Build(canvas.Transform, Vector2.Zero);
        // Tests read the box after its first frame, not in the state it was built in.
        economy.Host.RunFrames(1);
        return box;
    }

    [Fact]
    public void A_fresh_install_finds_the_box_available()
    {
        var box = Place();
        Assert.True(box.Available);
        Assert.Equal("Reward Available", box.remainingTime!.Value);
        Assert.True(box.dailyChallengeButton!.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void The_box_opens_again_a_whole_day_later_and_not_a_second_before()
    {
        var box = Place();
        box.playDailyChallengeButton();
        // One second short of a day leaves 0 : 0 : 1 on the text, without leading zeros. Exactly
        // 24 hours already counts as available, so the limit is inclusive.
        economy.Advance(TimeSpan.FromDays(1) - TimeSpan.FromSeconds(1));
        Assert.False(box.Available);
        Assert.Equal("Time : 0 : 0 : 1", box.remainingTime!.Value);
        economy.Advance(TimeSpan.FromSeconds(1));
        Assert.True(box.Available);
    }

    [Fact]
    public void A_clock_set_back_keeps_the_box_shut()
    {
        // The stored opening lies three hours ahead of the clock, as after the clock was set back.
        // The box must not treat that as a wait that is over.
        SavedDates.Write(DailyChallengeScript.LastOpenedKey, economy.Now.AddHours(3));
        var box = Place();
        Assert.False(box.Available);
        Assert.Equal("Time : 3 : 0 : 0", box.remainingTime!.Value);
    }

    [Theory]
    [InlineData(0, 75, 0f, 0, BonusBoxPicture.Bullets)]
    [InlineData(1, 0, 75f, 0, BonusBoxPicture.Health)]
    [InlineData(2, 0, 75f, 0, BonusBoxPicture.Health)]
    [InlineData(3, 75, 0f, 0, BonusBoxPicture.Bullets)]
    [InlineData(4, 0, 0f, 50, BonusBoxPicture.Coins)]
    public void Each_outcome_grants_its_item_and_shows_its_picture(int outcome, int pellets, float health, int coins, BonusBoxPicture picture)
    {
        // Searches for the first seed whose first draw gives the wanted outcome. This holds only
        // while the box's draw is the first use of the world's random source and asks for the same
        // range; First throws if no seed below 1000 fits.
        int seed = Enumerable.Range(0, 1000).First(s => new Random(s).Next(DailyChallengeScript.Outcomes) == outcome);
        economy.Dispose();
        economy = new EconomyWorld(seed);
        PlayerProfile.SetBullets(30);
        P_GameConstants.updateCoins(10);
        var box = Place();
        box.playDailyChallengeButton();

        Assert.Equal(outcome, DailyChallengeScript.RewawrdNo);
        // Starting from 30 pellets and 10 coins shows that the prize is added: outcome 0 leaves
        // 105 pellets, outcome 4 leaves 60 coins.
        Assert.Equal((30 + pellets, health, 10 + coins), (PlayerProfile.Getbullets(), PlayerProfile.GetHealth(), P_GameConstants.getCoins()));
        Assert.Equal((30 + pellets, 10 + coins), (economy.OnDisk().GetInt("Bullets"), economy.OnDisk().GetInt(P_GameConstants.CoinsKey)));
        Assert.Contains(economy.Game.Analytics.Records, r => r.Name == "DailyBonous" && Equals(r.Values["DailyBonous_"], " Given"));

        var reveal = box.RewardPanel!.GetComponent<DailyrewardUiHandler>()!;
        economy.Host.RunSeconds(3.05f);
        // The order must match the numbers of BonusBoxPicture, since the index of the one visible
        // picture is compared with the enum value.
        GameObject?[] pictures = [reveal.Bullets, reveal.Health, reveal.Jackets, reveal.Helmets, reveal.Coins];
        Assert.Equal([(int)picture], Enumerable.Range(0, 5).Where(i => pictures[i]!.ActiveSelf));
        economy.Host.RunSeconds(0.55f);
        Assert.False(reveal.Box!.ActiveSelf);
    }

    [Fact]
    public void The_box_pays_only_while_it_is_available()
    {
        P_GameConstants.updateCoins(0);
        PlayerProfile.SetBullets(0);
        var box = Place();
        box.playDailyChallengeButton();
        var after = (PlayerProfile.Getbullets(), PlayerProfile.GetHealth(), P_GameConstants.getCoins());
        // Pressed again within the same frame and once more a frame later, so the box has to shut
        // at the press itself and not at its next update.
        box.playDailyChallengeButton();
        economy.Host.RunFrames(1);
        box.playDailyChallengeButton();
        Assert.Equal(after, (PlayerProfile.Getbullets(), PlayerProfile.GetHealth(), P_GameConstants.getCoins()));
    }
}
