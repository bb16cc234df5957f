namespace Chromabrawl.Engine;

/// <summary>
/// Where voices become sound. The <see cref="AudioSystem"/> decides everything (which voices play, for how
/// long, how loud, at what pitch and pan) and tells the backend; a backend only mirrors it on a device.
/// Voices are numbered by the system and a number is never reused while the backend runs.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>True when voices reach a speaker (false for the silent backend or a missing device).</summary>
    bool IsAudible { get; }

    /// <summary>Starts a voice <paramref name="startTime"/> seconds into its clip.</summary>
    void Start(int voice, AudioClip clip, bool loop, float startTime, VoiceMix mix);

    void Update(int voice, VoiceMix mix);
    void SetPaused(int voice, bool paused);
    void Stop(int voice);

    /// <summary>Once a frame, after the voices were updated (streams are fed here).</summary>
    void EndFrame();
}
