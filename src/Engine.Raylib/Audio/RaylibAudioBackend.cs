using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// Plays the engine's voices on the audio device through raylib. Install it once the world exists:
/// <c>AudioSystem.Of(world).Backend = new RaylibAudioBackend();</c> — disposing the world disposes it, which
/// unloads every sound and closes the device if this backend opened it. Each clip is uploaded once as a
/// sound; a one-shot plays on an alias of it (aliases share the samples, so many can overlap). Loops, and
/// voices that start part-way into their clip, play on an audio stream fed from the clip each frame, so a
/// loop wraps without a gap. Without a device (none present, or the native library missing) it stays silent
/// and the engine goes on keeping play time as with the silent backend.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Frames per stream sub-buffer: about 93 ms at 44.1 kHz, two in flight.</summary>
    const int StreamChunk = 4096;

    readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> voices = [];
    readonly float[] chunk = new float[StreamChunk];
    readonly bool ownsDevice;
    bool disposed;

    sealed class Voice
    {
        public Sound Alias;
        public AudioStream Stream;
        public bool IsStream;
        public AudioClip Clip = null!;
        public bool Loop;
        public int Position;
    }

    public RaylibAudioBackend()
    {
        try
        {
            if (!RL.IsAudioDeviceReady())
            {
                // Without a device the native layers explain at length; the one warning below says it all.
                AlsaErrors.Silence();
                RL.SetTraceLogLevel(TraceLogLevel.Error);
                RL.InitAudioDevice();
                RL.SetTraceLogLevel(TraceLogLevel.Warning);
                ownsDevice = RL.IsAudioDeviceReady();
            }
            IsAudible = RL.IsAudioDeviceReady();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning($"Audio library unavailable ({error.Message}); sound is off.");
            IsAudible = false;
        }
        if (!IsAudible) Log.Warning("No audio device; sound is off.");
    }

    public bool IsAudible { get; private set; }

    public void Start(int voice, AudioClip clip, bool loop, float startTime, VoiceMix mix)
    {
        if (!IsAudible) return;
        Stop(voice);
        var playing = new Voice { Clip = clip, Loop = loop };
        if (loop || startTime > 0f)
        {
            playing.IsStream = true;
            playing.Position = Math.Clamp((int)(startTime * clip.SampleRate), 0, clip.SampleCount);
            RL.SetAudioStreamBufferSizeDefault(StreamChunk);
            playing.Stream = RL.LoadAudioStream((uint)clip.SampleRate, 32, 1);
            if (!RL.IsAudioStreamValid(playing.Stream)) return;
            Feed(playing);
            Apply(playing, mix);
            RL.PlayAudioStream(playing.Stream);
        }
        else
        {
            var sound = SoundOf(clip);
            if (!RL.IsSoundValid(sound)) return;
            playing.Alias = RL.LoadSoundAlias(sound);
            Apply(playing, mix);
            RL.PlaySound(playing.Alias);
        }
        voices[voice] = playing;
    }

    public void Update(int voice, VoiceMix mix)
    {
        if (voices.TryGetValue(voice, out var playing)) Apply(playing, mix);
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!voices.TryGetValue(voice, out var playing)) return;
        if (playing.IsStream)
        {
            if (paused) RL.PauseAudioStream(playing.Stream);
            else RL.ResumeAudioStream(playing.Stream);
        }
        else if (paused) RL.PauseSound(playing.Alias);
        else RL.ResumeSound(playing.Alias);
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var playing)) return;
        Release(playing);
    }

    public void EndFrame()
    {
        foreach (var playing in voices.Values)
            if (playing.IsStream) Feed(playing);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var playing in voices.Values) Release(playing);
        voices.Clear();
        foreach (var sound in sounds.Values) RL.UnloadSound(sound);
        sounds.Clear();
        if (ownsDevice) RL.CloseAudioDevice();
        IsAudible = false;
    }

    static void Release(Voice playing)
    {
        if (playing.IsStream)
        {
            RL.StopAudioStream(playing.Stream);
            RL.UnloadAudioStream(playing.Stream);
        }
        else
        {
            RL.StopSound(playing.Alias);
            RL.UnloadSoundAlias(playing.Alias);
        }
    }

    static void Apply(Voice playing, VoiceMix mix)
    {
        // raylib pans from 1 (left) through 0.5 (centre) to 0 (right); the engine from -1 (left) to 1 (right).
        float pan = 0.5f - 0.5f * Math.Clamp(mix.Pan, -1f, 1f);
        if (playing.IsStream)
        {
            RL.SetAudioStreamVolume(playing.Stream, mix.Volume);
            RL.SetAudioStreamPitch(playing.Stream, MathF.Max(mix.Pitch, 0.01f));
            RL.SetAudioStreamPan(playing.Stream, pan);
        }
        else
        {
            RL.SetSoundVolume(playing.Alias, mix.Volume);
            RL.SetSoundPitch(playing.Alias, MathF.Max(mix.Pitch, 0.01f));
            RL.SetSoundPan(playing.Alias, pan);
        }
    }

    /// <summary>Refills every sub-buffer the device has finished with: the clip onwards, wrapping when looping, silence past the end.</summary>
    void Feed(Voice playing)
    {
        var samples = playing.Clip.Samples;
        while (RL.IsAudioStreamProcessed(playing.Stream))
        {
            for (int i = 0; i < StreamChunk; i++)
            {
                if (playing.Position >= samples.Length)
                {
                    if (!playing.Loop || samples.Length == 0)
                    {
                        chunk[i] = 0f;
                        continue;
                    }
                    playing.Position = 0;
                }
                chunk[i] = samples[playing.Position++];
            }
            fixed (float* data = chunk) RL.UpdateAudioStream(playing.Stream, data, StreamChunk);
        }
    }

    Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        // raylib converts the samples into its own buffer, so the clip's array need only stay pinned for the call.
        fixed (float* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.SampleCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            };
            sound = RL.LoadSoundFromWave(wave);
        }
        sounds[clip] = sound;
        return sound;
    }
}
