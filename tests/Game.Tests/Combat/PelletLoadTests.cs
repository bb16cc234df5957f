using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

public class PelletLoadTests : IDisposable
{
    readonly HeroMatch match = new();

    public void Dispose() => match.Dispose();

    // Unlimited pellets win over the training, the training over a bonus level, a bonus level over the stock;
    // a stock of 0 is first raised to 30.
    [Theory]
    [InlineData(1, true, true, 77, 500000, "∞")]
    [InlineData(1, false, false, 77, 500000, "∞")]
    [InlineData(0, true, true, 77, 50000, "∞")]
    [InlineData(0, false, true, 77, 500000, "500000")]
    [InlineData(0, false, false, 77, 77, "77")]
    [InlineData(0, false, false, 0, 30, "30")]
    public void The_load_follows_the_priority_and_the_counter_shows_it(int unlimited, bool training, bool bonus, int stock, int load, string shown)
    {
        Prefs.SetInt("HaveUnlimitedPallets", unlimited);
        if (training) Live<ITrainingTutorial>.Current = new RunningTraining();
        GameConstants.IsBonusLevel = bonus;
        PlayerProfile.SetBullets(stock);

        match.Build();

        var gun = match.Manager.CurrentWeapon!;
        Assert.Equal(load, match.Manager.NumberOfBulletsPerLevel);
        Assert.Equal((load, load, load, 0), (gun.bulletsLeft, gun.bulletsPerClip, gun.bulletsToReload, gun.ammo));
        Assert.Equal(shown, match.Manager.mybulletno!.Value);
        Assert.Equal(stock == 0 ? 30 : stock, PlayerProfile.Getbullets());
    }

    // A shot refreshes the display first and then takes its pellet; in a bonus scene the refresh gives one back.
    [Theory]
    [InlineData("BonusLevel", 0)]
    [InlineData("Arena", -1)]
    public void A_shot_costs_nothing_only_in_a_bonus_scene(string scene, int change)
    {
        match.Game.World.Scenes.Register(scene, _ => match.Place());
        match.Game.Host.LoadScene(scene);
        match.Game.Host.RunFrames(2);
        var gun = match.Manager.CurrentWeapon!;
        int before = gun.bulletsLeft;

        gun.Fire();

        Assert.Equal(before + change, gun.bulletsLeft);
    }
}
