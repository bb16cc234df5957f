/*
 * Checks LegacyAnimation on a headless host by stepping simulated time. Make builds an object with
 * a Star and two half-second clips; a test then plays a clip by name and runs the host. The event
 * on star0 reaches Star.Pop through its method name, so Pops counts how often playback passed 0.25
 * s.
 */
namespace Chromabrawl.Engine.Tests.Animation;

public class LegacyAnimationTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    sealed class Star : Component
    {
        public int Pops;
        public void Pop() => Pops++;
    }

    LegacyAnimation Make(WrapMode wrap)
    {
        var go = new GameObject("star");
        go.AddComponent<Star>();
        var animation = go.AddComponent<LegacyAnimation>();
        animation.PlayAutomatically = false;
        animation.AddClip(new AnimationClip("star0", 0.5f, wrap).AddEvent(0.25f, "Pop"));
        animation.AddClip(new AnimationClip("star1", 0.5f, wrap));
        return animation;
    }

    [Theory]
    [InlineData(WrapMode.Once, false, 1)]
    [InlineData(WrapMode.ClampForever, true, 1)]
    [InlineData(WrapMode.Loop, true, 2)]
    [InlineData(WrapMode.PingPong, true, 2)]
    public void A_clip_played_by_name_plays_for_its_length_then_follows_its_wrap_mode(WrapMode wrap, bool playingAfter, int pops)
    {
        var animation = Make(wrap);
        Assert.Equal(0.5f, animation.GetClip("star0")!.Length);
        Assert.True(animation.Play("star0"));
        host.RunSeconds(0.4f);
        Assert.True(animation.IsPlayingClip("star0"));
        Assert.False(animation.IsPlayingClip("star1"));

        // 0.9 s have now run on a 0.5 s clip. Once and ClampForever pass the event a single time;
        // Loop meets it again at 0.75 s, and so does PingPong on its way back.
        host.RunSeconds(0.5f);
        Assert.Equal(playingAfter, animation.IsPlaying);
        Assert.Equal(pops, animation.GetComponent<Star>()!.Pops);
    }

    [Fact]
    public void Playing_another_clip_stops_the_first_and_an_unknown_name_plays_nothing()
    {
        var animation = Make(WrapMode.Loop);
        animation.Play("star0");
        host.RunFrames(3);
        animation.Play("star1");
        Assert.False(animation.IsPlayingClip("star0"));
        Assert.True(animation.IsPlayingClip("star1"));

        // A failed Play must leave the running clip alone.
        Assert.False(animation.Play("star9"));
        Assert.True(animation.IsPlayingClip("star1"));
    }
}
