namespace Chromabrawl.Engine;

/// <summary>
/// An attack-decay-sustain-release loudness shape in seconds (sustain is a level from 0 to 1). The release
/// fades out over the last <see cref="Release"/> seconds of the sound, whatever its length.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A soft start and end with a steady middle, for tones and notes.</summary>
    public static readonly Envelope Default = new(0.005f, 0.05f, 0.8f, 0.05f);

    /// <summary>A hit that dies away, for clicks, drums and impacts.</summary>
    public static readonly Envelope Percussive = new(0.002f, 0.12f, 0f, 0.02f);

    /// <summary>Loudness from 0 to 1 at <paramref name="t"/> seconds into a sound of <paramref name="duration"/> seconds.</summary>
    public float LevelAt(float t, float duration)
    {
        float level;
        if (t < Attack) level = t / Attack;
        else if (t < Attack + Decay) level = 1f - (1f - Sustain) * (t - Attack) / Decay;
        else level = Sustain;
        float releaseStart = duration - Release;
        if (Release > 0f && t > releaseStart) level *= MathF.Max(0f, (duration - t) / Release);
        return level;
    }
}
