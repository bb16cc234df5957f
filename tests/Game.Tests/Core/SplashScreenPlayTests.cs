/*
 * Checks the splash screen's timing: it plays its title and sound first and switches on the
 * advertising and audio objects later. One test loads the full splash scene, the other a bare one
 * with just the splash component and an active services object. Both stop the clock shortly before
 * and after the expected moment.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Core;

public class SplashScreenPlayTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_splash_plays_its_title_and_jingle_and_switches_the_services_on_5_s_later()
    {
        game.Host.LoadScene(SplashScene.Name);
        game.Host.RunFrames(1);
        var splash = game.World.FindFirst<SplashScreenPlay>()!;
        var ads = splash.ads!;
        var audio = splash.AudioManager!;
        Assert.Equal(SplashScene.Name, game.World.Scenes.ActiveScene.Name);
        Assert.True(splash.videoPlayer!.isPlaying);
        Assert.True(splash.audioSource!.IsPlaying);
        Assert.True(splash.rawImage!.ActiveSelf);
        Assert.False(splash.logo!.ActiveSelf);

        // Ends just short of the 5 s mark, and the 0.2 s run after it crosses the mark.
        game.Host.RunSeconds(4.9f);
        Assert.False(ads.ActiveSelf);
        Assert.False(audio.ActiveSelf);
        // While its object is off the audio service has not registered itself, so other code finds
        // no instance during the splash.
        Assert.Null(soundController.instance);

        game.Host.RunSeconds(0.2f);
        Assert.True(ads.ActiveSelf);
        Assert.True(audio.ActiveSelf);
        Assert.NotNull(soundController.instance);
        Assert.False(splash.IsAlive());
        Assert.NotNull(game.World.FindFirst<InternetCheckListiner>());
    }

    [Fact]
    public void Authored_with_the_services_on_and_no_animation_ready_they_stay_off_through_the_2_s_wait_and_come_on_at_7_s()
    {
        GameObject ads = null!;
        game.World.Scenes.Register("authored splash", _ =>
        {
            // Created switched on, so the splash itself must turn it off; that is checked right
            // after the load, before time is advanced.
            ads = GateScreens.Create(active: true);
            new GameObject("Splash").AddComponent<SplashScreenPlay>().ads = ads;
        });
        game.Host.LoadScene("authored splash");
        Assert.False(ads.ActiveSelf);
        // With no video or other parts assigned, the 2 s wait comes before the usual 5 s, which
        // makes 7 s. The stops are at 6.9 and 7.1 s.
        game.Host.RunSeconds(6.9f);
        Assert.False(ads.ActiveSelf);
        game.Host.RunSeconds(0.2f);
        Assert.True(ads.ActiveSelf);
    }
}
