/*
 * Checks the game's sound clips as raw samples: their names, loudness and length, and how they are
 * made and kept. Get hands out one shared clip per name, while Build makes a new one with the same
 * samples, so the tests compare contents for Build and identity for Get.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Content;

public class GameClipsTests
{
    [Fact]
    public void Every_clip_is_named_for_its_key_and_stays_below_full_scale()
    {
        GameClips.Preload();
        Assert.All(GameClips.Names, name =>
        {
            var clip = GameClips.Get(name);
            Assert.Equal(name, clip.Name);
            Assert.True(clip.SampleCount > 0, name);
            // A mix that reaches full scale has been clamped there: it crackles.
            Assert.True(clip.Samples.All(s => float.IsFinite(s) && MathF.Abs(s) < 0.999f), $"{name} clips or holds a non-number");
            // One sample above 0.05 is enough, so a clip may have long quiet stretches but not be
            // quiet throughout.
            Assert.True(clip.Samples.Any(s => MathF.Abs(s) > 0.05f), $"{name} is (nearly) silent");
        });
    }

    [Theory]
    [InlineData("menu", 8f, 16f)]
    [InlineData("match", 8f, 16f)]
    [InlineData("happy", 0.2f, 1.5f)]
    [InlineData("shots", 0.05f, 0.3f)]
    public void Each_group_holds_distinct_clips_of_its_length(string group, float shortest, float longest)
    {
        var clips = group switch
        {
            "menu" => GameClips.MenuMusic,
            "match" => GameClips.MatchMusic,
            "happy" => GameClips.HappyEffects,
            _ => GameClips.PaintShots,
        };
        // At least two distinct names are required, so that a group offers a choice of clips.
        Assert.InRange(clips.Count, 2, 3);
        Assert.Equal(clips.Count, clips.Select(c => c.Name).Distinct().Count());
        Assert.All(clips, c => Assert.InRange(c.Length, shortest, longest));
    }

    [Theory]
    [InlineData(GameClips.Spin)]
    [InlineData(GameClips.PaintSplat)]
    [InlineData("MatchLoop2")]
    public void A_clip_is_built_the_same_every_time_and_shared_once_built(string name)
    {
        Assert.Equal(GameClips.Build(name).Samples, GameClips.Build(name).Samples);
        Assert.Same(GameClips.Get(name), GameClips.Get(name));
        // Build must not return the shared clip, or the sample comparison above would set a clip
        // against itself.
        Assert.NotSame(GameClips.Get(name), GameClips.Build(name));
    }

    [Fact]
    public void An_unknown_clip_name_is_named_in_the_error()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => GameClips.Get("Kazoo"));
        Assert.Contains("\"Kazoo\"", error.Message);
    }
}
