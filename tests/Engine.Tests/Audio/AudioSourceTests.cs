/*
 * Checks audio sources against the silent backend, which makes no sound but still advances and
 * ends voices as the host steps simulated time. Most tests build a source through the Source
 * helper, start it, run the host and read IsPlaying, Time or the computed mix. The spatial tests
 * need no playback, since volume and pan follow from the positions of source and listener. The
 * last test swaps in a recording backend to see which calls the audio system passes on.
 */
using System.Numerics;

namespace Chromabrawl.Engine.Tests.Audio;

public class AudioSourceTests : IDisposable
{
    readonly HeadlessHost host = new();
    static readonly AudioClip Second = ClipSynth.Tone("beep", 440f, 1f);
    static readonly AudioClip Blip = ClipSynth.Tone("blip", 880f, 0.25f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// PlayOnAwake is switched off here, so playback begins only where a test asks for it.
    /// </summary>
    static AudioSource Source(AudioClip clip, bool loop = false, float pitch = 1f)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Loop = loop;
        source.Pitch = pitch;
        return source;
    }

    /// <summary>
    /// Playing time is length over pitch: the 1 s clip lasts 0.5 s at pitch 2 and 2 s at pitch 0.5,
    /// and the rows sit just either side of those ends.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0.9f, true)]
    [InlineData(1f, false, 1.1f, false)]
    [InlineData(2f, false, 0.45f, true)]
    [InlineData(2f, false, 0.55f, false)]
    [InlineData(0.5f, false, 1.9f, true)]
    [InlineData(0.5f, false, 2.1f, false)]
    [InlineData(1f, true, 3.5f, true)]
    public void The_silent_backend_plays_a_clip_for_its_length_over_its_pitch(float pitch, bool loop, float seconds, bool playing)
    {
        var source = Source(Second, loop, pitch);
        source.Play();
        host.RunSeconds(seconds);
        Assert.False(host.World.GetSystem<AudioSystem>()!.Backend.IsAudible);
        Assert.Equal(playing, source.IsPlaying);
        // Time is a position in the clip, not time elapsed: 0.45 s at pitch 2 gives 0.9, and 3.5 s
        // of looping gives 0.5.
        if (playing) Assert.Equal(seconds * pitch % 1f, source.Time, 0.02f);
    }

    [Fact]
    public void Audio_runs_on_unscaled_time()
    {
        var source = Source(Second);
        source.Play();
        host.World.Time.TimeScale = 0f;
        host.RunSeconds(0.5f);
        Assert.Equal(0.5f, source.Time, 0.02f);
        // 1.1 s in total outlast the 1 s clip even though scaled time stands still.
        host.RunSeconds(0.6f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_plays_over_the_main_clip_and_keeps_the_source_playing_until_it_ends()
    {
        var source = Source(Second);
        source.PlayOneShot(Blip, 0.5f);
        Assert.True(source.IsPlaying);
        // The one-shot has a voice of its own, and Time reports the main clip, which has not
        // started.
        Assert.Equal(0f, source.Time);
        host.RunSeconds(0.3f);
        Assert.False(source.IsPlaying);

        source.Play();
        source.PlayOneShot(Blip);
        source.PlayOneShot(Blip);
        // One voice for the main clip and one for each one-shot; Stop must end all three.
        Assert.Equal(3, host.World.GetSystem<AudioSystem>()!.VoiceCount);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, host.World.GetSystem<AudioSystem>()!.VoiceCount);
    }

    [Fact]
    public void A_paused_source_holds_its_time_and_switching_it_off_stops_it()
    {
        var source = Source(Second);
        source.Play();
        host.RunSeconds(0.25f);
        source.Pause();
        Assert.False(source.IsPlaying);
        // The pause is longer than the whole clip, so a voice that kept counting would be caught.
        host.RunSeconds(2f);
        source.UnPause();
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 0.02f);

        // Switching off ends playback for good while PlayOnAwake is false; once it is true,
        // enabling the source starts the clip again from 0.
        source.GameObject.SetActive(false);
        source.GameObject.SetActive(true);
        Assert.False(source.IsPlaying);
        source.PlayOnAwake = true;
        source.Enabled = false;
        source.Enabled = true;
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Pausing_the_listener_holds_every_source_but_those_that_ignore_it()
    {
        var music = Source(Second, loop: true);
        var click = Source(Blip);
        click.IgnoreListenerPause = true;
        music.Play();
        click.Play();
        AudioListener.Pause = true;
        // Half a second outlasts the 0.25 s blip, so click ends while music is still held at 0.
        host.RunSeconds(0.5f);
        Assert.Equal(0f, music.Time, 0.02f);
        Assert.False(click.IsPlaying);
        AudioListener.Pause = false;
        host.RunSeconds(0.5f);
        Assert.Equal(0.5f, music.Time, 0.02f);
    }

    /// <summary>
    /// Falloff is (10 - distance) / 9, kept within 0 to 1, and the blend mixes it with full volume:
    /// 5.5 m gives 0.5, which a blend of 0.5 lifts to 0.75. At 20 m the falloff is 0, so a blend of
    /// 0.25 leaves 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(5.5f, 1f, 0.5f)]
    [InlineData(10f, 1f, 0f)]
    [InlineData(20f, 1f, 0f)]
    [InlineData(5.5f, 0f, 1f)]
    [InlineData(5.5f, 0.5f, 0.75f)]
    [InlineData(20f, 0.25f, 0.75f)]
    public void Spatial_sound_falls_off_linearly_between_min_and_max_distance(float distance, float spatialBlend, float expected)
    {
        new GameObject("camera").AddComponent<AudioListener>();
        var source = Source(Second);
        source.SpatialBlend = spatialBlend;
        source.MinDistance = 1f;
        source.MaxDistance = 10f;
        source.Transform.Position = new Vector3(0f, 0f, distance);
        Assert.Equal(expected, source.EffectiveVolume, 0.001f);

        source.Volume = 0.5f;
        Assert.Equal(expected * 0.5f, source.EffectiveVolume, 0.001f);
        source.Mute = true;
        Assert.Equal(0f, source.EffectiveVolume);
    }

    [Fact]
    public void Spatial_sound_pans_to_the_listeners_side_and_is_silent_without_a_listener()
    {
        var source = Source(Second);
        source.SpatialBlend = 1f;
        source.MaxDistance = 10f;
        source.Transform.Position = new Vector3(3f, 0f, 0f);
        Assert.Equal(0f, source.EffectiveVolume);

        var listener = new GameObject("camera").AddComponent<AudioListener>();
        var system = AudioSystem.Of(host.World);
        Assert.Equal(1f, system.MixOf(source).Pan, 0.001f);
        // Half a turn puts the source at +X on the listener's left, so the pan changes sign.
        listener.Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        Assert.Equal(-1f, system.MixOf(source).Pan, 0.001f);
    }

    [Fact]
    public void A_clip_played_at_a_point_removes_its_object_when_it_ends()
    {
        var source = AudioSource.PlayClipAtPoint(Blip, new Vector3(4f, 0f, 0f), 0.7f);
        Assert.True(source.IsPlaying);
        Assert.Equal(new Vector3(4f, 0f, 0f), source.Transform.Position);
        host.RunSeconds(0.4f);
        Assert.False(source.GameObject.IsAlive());
    }

    /// <summary>
    /// Logs each voice call as text so a test can compare the whole sequence. EndFrame adds no
    /// entry, which keeps the expected lists free of per-frame noise.
    /// </summary>
    sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> Calls = [];
        public bool IsAudible => true;
        public void Start(int voice, AudioClip clip, bool loop, float startTime, VoiceMix mix) => Calls.Add($"start {clip.Name} loop={loop} at={startTime:0.0} volume={mix.Volume:0.00}");
        public void Update(int voice, VoiceMix mix) => Calls.Add($"update volume={mix.Volume:0.00}");
        public void SetPaused(int voice, bool paused) => Calls.Add(paused ? "pause" : "resume");
        public void Stop(int voice) => Calls.Add("stop");
        public void EndFrame() { }
        public void Dispose() => Calls.Add("dispose");
    }

    [Fact]
    public void A_new_backend_takes_over_the_voices_playing_and_hears_changes_of_the_mix()
    {
        var source = Source(Second, loop: true);
        source.Play();
        host.RunSeconds(0.5f);
        var backend = new RecordingBackend();
        // Assigning the backend restarts the running voice on it at its current position, 0.5 s,
        // rather than from the beginning.
        AudioSystem.Of(host.World).Backend = backend;
        Assert.Equal(["start beep loop=True at=0.5 volume=1.00"], backend.Calls);

        source.Volume = 0.25f;
        // The new volume reaches the backend when a frame runs; Pause and Stop are logged without
        // one.
        host.RunFrames(1);
        source.Pause();
        source.Stop();
        Assert.Equal(["start beep loop=True at=0.5 volume=1.00", "update volume=0.25", "pause", "stop"], backend.Calls);
    }
}
