/*
 * Checks the clips that ClipSynth generates in code: their length, sample rate and range, the
 * repeatability of seeded noise, and the parsing of notes. No host is needed, since the tests read
 * the samples directly.
 */
namespace Chromabrawl.Engine.Tests.Audio;

public class ClipSynthTests
{
    /// <summary>
    /// Expected lengths follow from the input: the melody has 1 + 0.5 + 0.5 + 2 = 4 beats of 0.25
    /// s, the drums 16 steps of 0.125 s. Concat adds its parts, while Mix lasts as long as the
    /// longer one.
    /// </summary>
    public static TheoryData<string, AudioClip, float> Lengths => new()
    {
        { "tone", ClipSynth.Tone("tone", 440f, 0.5f, Waveform.Square), 0.5f },
        { "sweep", ClipSynth.Sweep("sweep", 900f, 200f, 0.3f, Waveform.Saw), 0.3f },
        { "noise", ClipSynth.Noise("noise", 0.2f, seed: 4, lowPassHz: 800f), 0.2f },
        { "melody", ClipSynth.Melody("tune", "C4:1 E4:0.5 R:0.5 G#4:2", 0.25f), 1f },
        { "drums", ClipSynth.Drums("beat", new DrumPattern("x...x...x...x...", "....X.......X...", "x.x.x.x.x.x.x.x."), 0.125f), 2f },
        { "concat", ClipSynth.Concat("two", ClipSynth.Tone("a", 300f, 0.25f), ClipSynth.Tone("b", 400f, 0.5f)), 0.75f },
        { "mix", ClipSynth.Mix("both", ClipSynth.Tone("a", 300f, 0.25f), ClipSynth.Tone("b", 400f, 0.5f)), 0.5f },
        { "repeat", ClipSynth.Repeat("loop", ClipSynth.Tone("a", 300f, 0.25f), 4), 1f },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Synthesised_clips_have_the_asked_length_and_stay_in_range(string what, AudioClip clip, float seconds)
    {
        Assert.Equal(seconds, clip.Length, 0.001f);
        Assert.Equal(44100, clip.SampleRate);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        // An all-zero clip would pass the range check, so some sample must exceed 0.05.
        Assert.True(clip.Samples.Any(s => MathF.Abs(s) > 0.05f), what + " is silent");
    }

    [Fact]
    public void Noise_and_drums_are_the_same_for_the_same_seed_and_differ_for_another()
    {
        Assert.Equal(ClipSynth.Noise("n", 0.1f, seed: 7).Samples, ClipSynth.Noise("n", 0.1f, seed: 7).Samples);
        Assert.NotEqual(ClipSynth.Noise("n", 0.1f, seed: 7).Samples, ClipSynth.Noise("n", 0.1f, seed: 8).Samples);
        var pattern = new DrumPattern("x.x.", "..x.", "xxxx");
        Assert.Equal(ClipSynth.Drums("d", pattern, 0.1f, seed: 2).Samples, ClipSynth.Drums("d", pattern, 0.1f, seed: 2).Samples);
    }

    /// <summary>
    /// Each semitone is a factor of 2^(1/12) from A4: C4 lies 9 below, so 440 x 2^(-9/12) = 261.63.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.63f)]
    [InlineData("C#4", 277.18f)]
    [InlineData("Bb3", 233.08f)]
    public void Note_names_map_to_equal_tempered_frequencies(string note, float hz) =>
        Assert.Equal(hz, ClipSynth.NoteFrequency(note), 0.01f);

    /// <summary>
    /// In order: an unknown note letter, a zero length, a length that is no number, and a missing
    /// octave. The message must contain the clip's name.
    /// </summary>
    [Theory]
    [InlineData("C4 H4")]
    [InlineData("C4:0")]
    [InlineData("C4:fast")]
    [InlineData("C")]
    public void A_bad_note_is_refused_naming_it(string notes)
    {
        var error = Assert.Throws<FormatException>(() => ClipSynth.Melody("tune", notes, 0.2f));
        Assert.Contains("tune", error.Message);
    }
}
