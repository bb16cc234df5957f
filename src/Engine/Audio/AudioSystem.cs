using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// Plays the world's sound. <see cref="AudioSource"/>s start voices here; once a frame, after LateUpdate,
/// every voice advances by the frame's unscaled time times its pitch (audio ignores time scale, as a pause
/// screen's music should), ends at its clip's end unless it loops, and gets its mix: the source's volume
/// (0 when muted) times the one-shot's scale and <see cref="MasterVolume"/>, with the 3D part (spatial
/// blend) falling off linearly from 1 at the source's minimum distance from the <see cref="AudioListener"/>
/// to 0 at its maximum distance, and panned by the side the source is on. Without a listener only the 2D
/// part is heard. Play time is kept here, not by the device, so every backend (the silent one of headless
/// runs included) agrees on what is playing. The device is a replaceable <see cref="Backend"/>:
/// <c>AudioSystem.Of(world).Backend = new RaylibAudioBackend();</c>.
/// </summary>
public sealed class AudioSystem : WorldSystem
{
    readonly List<AudioVoice> voices = [];
    readonly Stack<AudioVoice> pool = new();
    readonly SteppedList<AudioListener> listeners = new();
    IAudioBackend backend = new SilentAudioBackend();
    int nextVoiceId = 1;
    bool shutDown;

    public static AudioSystem Of(World world) => world.GetOrAddSystem<AudioSystem>();

    /// <summary>The device voices play on; setting it moves the voices already playing onto the new one and disposes the old.</summary>
    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, backend)) return;
            var old = backend;
            foreach (var voice in voices) old.Stop(voice.Id);
            old.Dispose();
            backend = value;
            foreach (var voice in voices)
            {
                backend.Start(voice.Id, voice.Clip, voice.Loop, (float)voice.Time, voice.LastMix = MixOf(voice.Owner, voice.VolumeScale));
                if (voice.BackendPaused) backend.SetPaused(voice.Id, true);
            }
        }
    }

    /// <summary>Loudness of everything, 0 to 1.</summary>
    public float MasterVolume
    {
        get;
        set => field = MathX.Clamp01(value);
    } = 1f;

    /// <summary>Holds every voice where it is, except those of sources that ignore the listener's pause.</summary>
    public bool Paused { get; set; }

    /// <summary>The ears: the most recently enabled listener.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[listeners.Count - 1] : null;

    public int VoiceCount => voices.Count;

    /// <summary>The mix a source's sound gets now (volume scaled by <paramref name="volumeScale"/>, as a one-shot's is).</summary>
    public VoiceMix MixOf(AudioSource source, float volumeScale = 1f)
    {
        float volume = source.Mute ? 0f : source.Volume * volumeScale * MasterVolume;
        float pan = source.PanStereo;
        float blend = source.SpatialBlend;
        if (blend > 0f)
        {
            var listener = Listener;
            float attenuation = 0f, side = 0f;
            if (listener is not null)
            {
                var offset = source.Transform.Position - listener.Transform.Position;
                float distance = offset.Length();
                attenuation = Falloff(distance, source.MinDistance, source.MaxDistance);
                if (distance > 1e-4f) side = Math.Clamp(listener.Transform.InverseTransformDirection(offset).X / distance, -1f, 1f);
            }
            volume *= 1f - blend + blend * attenuation;
            pan += (side - pan) * blend;
        }
        return new VoiceMix(volume, source.Pitch, pan);
    }

    /// <summary>Linear roll-off: 1 up to <paramref name="minDistance"/>, 0 from <paramref name="maxDistance"/> on.</summary>
    public static float Falloff(float distance, float minDistance, float maxDistance)
    {
        if (distance <= minDistance) return 1f;
        if (distance >= maxDistance) return 0f;
        return 1f - (distance - minDistance) / (maxDistance - minDistance);
    }

    internal void AddListener(AudioListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    internal AudioVoice? Start(AudioSource owner, AudioClip clip, bool loop, bool oneShot, float volumeScale, float startTime)
    {
        if (shutDown) return null;
        var voice = pool.Count > 0 ? pool.Pop() : new AudioVoice();
        voice.Id = nextVoiceId++;
        voice.Owner = owner;
        voice.Clip = clip;
        voice.Loop = loop;
        voice.OneShot = oneShot;
        voice.VolumeScale = volumeScale;
        voice.Time = Math.Clamp(startTime, 0f, clip.Length);
        voice.Paused = voice.BackendPaused = false;
        voice.StartFrame = World.InFrame ? World.Time.FrameCount : -1;
        voice.LastMix = MixOf(owner, volumeScale);
        voices.Add(voice);
        backend.Start(voice.Id, clip, loop, (float)voice.Time, voice.LastMix);
        return voice;
    }

    internal bool IsActive(AudioVoice? voice, int id) => voice is not null && voice.Id == id && voices.Contains(voice);

    internal void Stop(AudioVoice voice)
    {
        int index = voices.IndexOf(voice);
        if (index >= 0) End(index);
    }

    /// <summary>Stops every voice of a source, its one-shots included.</summary>
    internal void StopAll(AudioSource owner)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
            if (i < voices.Count && voices[i].Owner == owner) End(i);
    }

    internal void SetPaused(AudioSource owner, bool paused)
    {
        foreach (var voice in voices)
            if (voice.Owner == owner) voice.Paused = paused;
        Refresh();
    }

    internal void Seek(AudioVoice voice, float time)
    {
        voice.Time = Math.Clamp(time, 0f, voice.Clip.Length);
        backend.Stop(voice.Id);
        voice.Id = nextVoiceId++;
        backend.Start(voice.Id, voice.Clip, voice.Loop, (float)voice.Time, voice.LastMix);
        if (voice.BackendPaused) backend.SetPaused(voice.Id, true);
    }

    internal bool HasVoice(AudioSource owner, bool countPaused)
    {
        foreach (var voice in voices)
            if (voice.Owner == owner && (countPaused || !voice.Paused)) return true;
        return false;
    }

    protected internal override void AfterLateUpdate()
    {
        double delta = World.Time.UnscaledDeltaTime;
        int frame = World.Time.FrameCount;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (i >= voices.Count) continue;
            var voice = voices[i];
            bool held = voice.Paused || (Paused && !voice.Owner.IgnoreListenerPause);
            if (held || voice.StartFrame == frame) continue;
            voice.Time += delta * voice.Owner.Pitch;
            double length = voice.Clip.Length;
            if (voice.Time >= length)
            {
                if (!voice.Loop || length <= 0)
                {
                    End(i);
                    continue;
                }
                voice.Time %= length;
            }
        }
        Refresh();
        backend.EndFrame();
    }

    /// <summary>Sends every voice's current mix and pause state to the backend when it changed.</summary>
    void Refresh()
    {
        foreach (var voice in voices)
        {
            bool held = voice.Paused || (Paused && !voice.Owner.IgnoreListenerPause);
            if (held != voice.BackendPaused)
            {
                voice.BackendPaused = held;
                backend.SetPaused(voice.Id, held);
            }
            var mix = MixOf(voice.Owner, voice.VolumeScale);
            if (mix == voice.LastMix) continue;
            voice.LastMix = mix;
            backend.Update(voice.Id, mix);
        }
    }

    void End(int index)
    {
        var voice = voices[index];
        voices.RemoveAt(index);
        backend.Stop(voice.Id);
        var owner = voice.Owner;
        voice.Owner = null!;
        voice.Clip = null!;
        pool.Push(voice);
        if (!shutDown && owner.DestroyWhenDone && owner.IsAlive() && !HasVoice(owner, countPaused: true)) EngineObject.Destroy(owner.GameObject);
    }

    protected internal override void Shutdown()
    {
        if (shutDown) return;
        shutDown = true;
        for (int i = voices.Count - 1; i >= 0; i--) End(i);
        backend.Dispose();
    }
}
