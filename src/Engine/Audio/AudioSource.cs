using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// A sound emitter on an object: a main clip (Play, Stop, Pause, UnPause, optionally looping) and any number
/// of one-shots over it (PlayOneShot). <see cref="IsPlaying"/> is true while the main clip or a one-shot
/// plays and is not paused. A sound plays for its clip's length divided by its pitch, on unscaled time.
/// Volume, pitch, mute and position apply live, to one-shots too. <see cref="SpatialBlend"/> 0 is plain
/// 2D sound, 1 is fully 3D: loudness falls linearly from <see cref="MinDistance"/> to <see cref="MaxDistance"/>
/// from the <see cref="AudioListener"/>. Switching the source or its object off stops it; switching it on
/// plays the clip again when <see cref="PlayOnAwake"/> is set.
/// </summary>
public sealed class AudioSource : Component
{
    static readonly HashSet<string> Reported = [];

    AudioVoice? main;
    int mainId;
    float volume = 1f;
    float pitch = 1f;
    float spatialBlend;
    float panStereo;
    float minDistance = 1f;
    float maxDistance = 500f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    public bool Mute { get; set; }

    /// <summary>Keeps playing while the listener is paused (pause-menu sounds).</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>Set on the temporary sources of <see cref="PlayClipAtPoint"/>: the object goes once its sound ends.</summary>
    internal bool DestroyWhenDone { get; set; }

    public float Volume { get => volume; set => volume = MathX.Clamp01(value); }

    /// <summary>Playback rate, 0 to 3: 2 plays an octave up in half the time; 0 holds the sound where it is.</summary>
    public float Pitch { get => pitch; set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f); }

    public float SpatialBlend { get => spatialBlend; set => spatialBlend = MathX.Clamp01(value); }

    /// <summary>Left (-1) to right (1) placement of the 2D part.</summary>
    public float PanStereo { get => panStereo; set => panStereo = Math.Clamp(value, -1f, 1f); }

    public float MinDistance { get => minDistance; set => minDistance = MathF.Max(0f, value); }
    public float MaxDistance { get => maxDistance; set => maxDistance = MathF.Max(0f, value); }

    public bool IsPlaying => IsActiveAndEnabled && System.HasVoice(this, countPaused: false);

    /// <summary>Seconds into the main clip (0 when it does not play); setting it seeks.</summary>
    public float Time
    {
        get => Main is { } voice ? (float)voice.Time : 0f;
        set
        {
            if (Main is not { } voice) return;
            System.Seek(voice, value);
            mainId = voice.Id;
        }
    }

    /// <summary>The loudness the main clip gets now, every factor applied (listener distance, volume, mute, master volume).</summary>
    public float EffectiveVolume => System.MixOf(this).Volume;

    AudioSystem System => AudioSystem.Of(GameObject.World);

    AudioVoice? Main
    {
        get
        {
            if (main is not null && main.Owner == this && main.Id == mainId && System.IsActive(main, mainId)) return main;
            main = null;
            return null;
        }
    }

    /// <summary>Plays the main clip from its start (again, if it already plays). Nothing without a clip; a warning when the source is switched off.</summary>
    public void Play()
    {
        if (!CanPlay("Play") || Clip is null) return;
        if (Main is { } playing) System.Stop(playing);
        main = System.Start(this, Clip, Loop, oneShot: false, 1f, 0f);
        mainId = main?.Id ?? 0;
    }

    /// <summary>Plays a clip once over whatever plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay("PlayOneShot")) return;
        System.Start(this, clip, loop: false, oneShot: true, MathF.Max(0f, volumeScale), 0f);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        if (!GameObject.IsAlive()) return;
        System.StopAll(this);
        main = null;
    }

    public void Pause()
    {
        if (IsActiveAndEnabled) System.SetPaused(this, true);
    }

    public void UnPause()
    {
        if (IsActiveAndEnabled) System.SetPaused(this, false);
    }

    /// <summary>Plays a clip once at a point in 3D from a temporary object, removed when the sound ends.</summary>
    public static AudioSource PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var go = new GameObject("One shot audio");
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.SpatialBlend = 1f;
        source.Volume = volume;
        source.DestroyWhenDone = true;
        source.Play();
        return source;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    bool CanPlay(string call)
    {
        if (IsActiveAndEnabled) return true;
        if (this.IsAlive() && Reported.Add(GameObject.Name)) Log.Warning($"{call} on the switched-off audio source of \"{GameObject.Name}\" plays nothing.");
        return false;
    }
}
