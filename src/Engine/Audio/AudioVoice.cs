namespace Chromabrawl.Engine;

/// <summary>One playing sound of a source: its main clip or a one-shot. Pooled by the <see cref="AudioSystem"/>; <see cref="Id"/> changes on reuse.</summary>
internal sealed class AudioVoice
{
    public int Id;
    public AudioSource Owner = null!;
    public AudioClip Clip = null!;
    public bool Loop;
    public bool OneShot;
    public float VolumeScale = 1f;
    public double Time;
    public bool Paused;
    public bool BackendPaused;
    public int StartFrame;
    public VoiceMix LastMix;
}
