/*
 * Exercises the rating dialog: low ratings end with thanks, high ones lead to the store page, and
 * Later dismisses it unrated. The constructor opens the dialog for each test, which then presses
 * stars and inspects the recorded links, the stored rating and the analytics.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.FrontEnd;

public sealed class RateUsTests : IDisposable
{
    readonly MenuWorld menu = new();

    /// <summary>
    /// The valid package name is a default; a test may replace it after the dialog opens, as it is
    /// read when a star is pressed.
    /// </summary>
    public RateUsTests()
    {
        menu.OpenMenuScene();
        AdConstants.packageName = "com.chromabrawl.game";
        Screens.Open(menu.Registry.rateUsMenu);
        menu.Host.RunFrames(2);
    }

    public void Dispose() => menu.Dispose();

    /// <summary>
    /// Throws once the dialog has closed, so its text must be read before the closing delay runs
    /// out.
    /// </summary>
    rateUsMenumanager Dialog => menu.Screen<rateUsMenumanager>(r => r.rateUsMenu);

    GameObject Star(int n) => menu.Element(r => r.rateUsMenu, "Star " + n);

    [Fact]
    public void Three_stars_thank_the_player_open_no_link_and_close_a_second_later()
    {
        menu.PressAndRelease(Star(3));
        Assert.Equal(rateUsMenumanager.Thanks, Dialog.description!.Value);
        Assert.Equal(1, GameConstants.IsRated());
        Assert.Empty(menu.Links.Opened);
        menu.Host.RunSeconds(1.1f);
        Assert.Null(menu.Open(r => r.rateUsMenu));
    }

    /// <summary>
    /// Star 4 twice and star 5 once still give one link and one RATEUS record.
    /// </summary>
    [Fact]
    public void Four_stars_open_the_store_page_once_however_often_the_stars_are_pressed()
    {
        var four = Star(4);
        menu.PressAndRelease(four);
        menu.PressAndRelease(four);
        menu.PressAndRelease(Star(5));
        Assert.Equal(rateUsMenumanager.StoreThanks, Dialog.description!.Value);
        Assert.Equal([StorePage.DefaultAddressPrefix + "com.chromabrawl.game"], menu.Links.Opened);
        Assert.Single(menu.Game.Analytics.Records, r => r.Name == "RATEUS");
    }

    /// <summary>
    /// Even with the link refused, the rating counts as given.
    /// </summary>
    [Theory]
    [InlineData("com.chromabrawl.game&x=1")]
    [InlineData("../../etc")]
    [InlineData("")]
    [InlineData("javascript:alert(1)")]
    public void A_package_name_that_is_not_one_opens_nothing_and_is_logged(string name)
    {
        AdConstants.packageName = name;
        menu.PressAndRelease(Star(5));
        Assert.Empty(menu.Links.Opened);
        Assert.True(menu.Game.LoggedWarning("is not a package name"));
        Assert.Equal(1, GameConstants.IsRated());
    }

    /// <summary>
    /// The pause flag is set by hand, so finding it cleared proves that Later did it.
    /// </summary>
    [Fact]
    public void Later_closes_at_once_unrated_and_clears_the_pause()
    {
        PlayerManager.PauseGame = true;
        menu.Click(r => r.rateUsMenu, "Later");
        Assert.Null(menu.Open(r => r.rateUsMenu));
        Assert.False(PlayerManager.PauseGame);
        Assert.Equal(0, GameConstants.IsRated());
    }

    /// <summary>
    /// Choosing 3 and releasing on 4 opens the link, so the released star decides.
    /// </summary>
    [Fact]
    public void A_release_of_four_after_three_chosen_takes_the_store_path()
    {
        Dialog.starsClicked(3);
        Dialog.PointerUp(4);
        Assert.Single(menu.Links.Opened);
    }
}
