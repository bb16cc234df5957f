/*
 * Checks what a level start takes from the stored helmets and jackets. The stock is seeded before
 * the match is built, because building already runs a frame.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

public class HeroGearTests : IDisposable
{
    readonly HeroMatch match = new();

    public void Dispose() => match.Dispose();

    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(2, 3, 1, 2)]
    [InlineData(0, 0, 0, 0)]
    public void A_level_start_uses_one_helmet_and_one_jacket_once(int helmets, int jackets, int helmetsLeft, int jacketsLeft)
    {
        PlayerProfile.setHelmets(helmets);
        PlayerProfile.setJacket(jackets);
        match.Build();

        // Switching the manager off and on must not charge again: 2 helmets and 3 jackets end at 1
        // and 2.
        match.Manager.Enabled = false;
        match.Manager.Enabled = true;
        match.Game.Host.RunFrames(5);

        Assert.Equal((helmetsLeft, jacketsLeft), (PlayerProfile.GetHelmets(), PlayerProfile.GetJacket()));
    }
}
