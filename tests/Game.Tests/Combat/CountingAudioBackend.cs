using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

/// <summary>A silent audio device that counts the voices started on it, by clip name.</summary>
public sealed class CountingAudioBackend : IAudioBackend
{
    public List<string> Started { get; } = [];
    public bool IsAudible => false;
    public void Start(int voice, AudioClip clip, bool loop, float startTime, VoiceMix mix) => Started.Add(clip.Name);
    public void Update(int voice, VoiceMix mix) { }
    public void SetPaused(int voice, bool paused) { }
    public void Stop(int voice) { }
    public void EndFrame() { }
    public void Dispose() { }
}
