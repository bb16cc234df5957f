namespace Chromabrawl.Engine;

/// <summary>
/// The backend of headless runs and of machines without an audio device: nothing is heard. Play time is
/// kept by the <see cref="AudioSystem"/> itself, so sources still play for their clip's length over pitch,
/// loops keep playing and tests can ask whether something plays.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAudible => false;
    public void Start(int voice, AudioClip clip, bool loop, float startTime, VoiceMix mix) { }
    public void Update(int voice, VoiceMix mix) { }
    public void SetPaused(int voice, bool paused) { }
    public void Stop(int voice) { }
    public void EndFrame() { }
    public void Dispose() { }
}
