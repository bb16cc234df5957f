using System.Globalization;

namespace Chromabrawl.Engine;

/// <summary>
/// Makes <see cref="AudioClip"/>s in code, since the game ships no sound files: tones of four waveforms
/// shaped by an <see cref="Envelope"/>, pitch sweeps, noise bursts (white, or low-passed for thuds and
/// whooshes), melodies written as notes ("C4:1 E4:0.5 R:0.5 G#4:2", durations in beats, R a rest), drum
/// loops from a <see cref="DrumPattern"/>, and mixing and joining of clips. Everything is deterministic:
/// noise comes from a seeded generator, so the same call makes the same samples on every run. Drum hits
/// that ring past the end of a loop wrap round to its start, so a loop repeats without a click.
/// </summary>
public static class ClipSynth
{
    const float Headroom = 0.8f;

    public static AudioClip Tone(string name, float frequency, float duration, Waveform wave = Waveform.Sine,
        Envelope? envelope = null, float volume = Headroom, int sampleRate = AudioClip.DefaultSampleRate) =>
        Sweep(name, frequency, frequency, duration, wave, envelope, volume, sampleRate);

    /// <summary>A tone gliding from one frequency to another (exponentially, so it sounds even).</summary>
    public static AudioClip Sweep(string name, float startFrequency, float endFrequency, float duration, Waveform wave = Waveform.Sine,
        Envelope? envelope = null, float volume = Headroom, int sampleRate = AudioClip.DefaultSampleRate)
    {
        CheckFrequency(name, startFrequency);
        CheckFrequency(name, endFrequency);
        var samples = new float[SampleCount(name, duration, sampleRate)];
        WriteSweep(samples, 0, samples.Length, startFrequency, endFrequency, wave, envelope ?? Envelope.Default, volume, sampleRate);
        return new AudioClip(name, samples, sampleRate);
    }

    /// <summary>A noise burst; with <paramref name="lowPassHz"/> above 0 the hiss is softened to a rumble below that frequency.</summary>
    public static AudioClip Noise(string name, float duration, int seed, float lowPassHz = 0f,
        Envelope? envelope = null, float volume = Headroom, int sampleRate = AudioClip.DefaultSampleRate)
    {
        var samples = new float[SampleCount(name, duration, sampleRate)];
        var random = new SynthRandom(seed);
        WriteNoise(samples, 0, samples.Length, ref random, lowPassHz, highPass: false, envelope ?? Envelope.Percussive, volume, sampleRate, wrap: false);
        return new AudioClip(name, samples, sampleRate);
    }

    /// <summary>
    /// A melody from notes separated by spaces: a note name (A to G, optional # or b, octave), or R for a
    /// rest, optionally followed by ':' and a length in beats (1 when left out).
    /// </summary>
    public static AudioClip Melody(string name, string notes, float beatSeconds, Waveform wave = Waveform.Square,
        Envelope? envelope = null, float volume = 0.5f, int sampleRate = AudioClip.DefaultSampleRate)
    {
        if (float.IsNaN(beatSeconds) || beatSeconds <= 0f) throw new ArgumentOutOfRangeException(nameof(beatSeconds), beatSeconds, $"Melody \"{name}\" needs a positive beat length.");
        var parsed = new List<(float Frequency, float Beats)>();
        foreach (var token in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = token.Split(':');
            float beats = 1f;
            if (parts.Length > 2 || (parts.Length == 2 && (!float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out beats) || beats <= 0f)))
                throw new FormatException($"Melody \"{name}\": \"{token}\" is not a note with a positive length in beats (like \"C4:0.5\").");
            float frequency = parts[0] is "R" or "r" ? 0f : NoteFrequency(parts[0], name);
            parsed.Add((frequency, beats));
        }
        if (parsed.Count == 0) throw new FormatException($"Melody \"{name}\" has no notes.");

        int total = 0;
        foreach (var (_, beats) in parsed) total += (int)MathF.Round(beats * beatSeconds * sampleRate);
        var samples = new float[total];
        int at = 0;
        foreach (var (frequency, beats) in parsed)
        {
            int count = (int)MathF.Round(beats * beatSeconds * sampleRate);
            if (frequency > 0f) WriteSweep(samples, at, count, frequency, frequency, wave, envelope ?? Envelope.Default, volume, sampleRate);
            at += count;
        }
        return new AudioClip(name, samples, sampleRate);
    }

    /// <summary>A drum loop: each step lasts <paramref name="stepSeconds"/>; the clip is exactly steps × step long.</summary>
    public static AudioClip Drums(string name, DrumPattern pattern, float stepSeconds, int seed = 1,
        float volume = Headroom, int sampleRate = AudioClip.DefaultSampleRate)
    {
        if (float.IsNaN(stepSeconds) || stepSeconds <= 0f) throw new ArgumentOutOfRangeException(nameof(stepSeconds), stepSeconds, $"Drums \"{name}\" need a positive step length.");
        int steps = pattern.Steps;
        if (steps == 0) throw new FormatException($"Drums \"{name}\" have an empty pattern.");
        int stepSamples = (int)MathF.Round(stepSeconds * sampleRate);
        var samples = new float[steps * stepSamples];
        var random = new SynthRandom(seed);
        for (int step = 0; step < steps; step++)
        {
            int at = step * stepSamples;
            float kick = Hit(name, "kick", pattern.Kick, step), snare = Hit(name, "snare", pattern.Snare, step), hat = Hit(name, "hat", pattern.Hat, step);
            if (kick > 0f)
            {
                var kickShape = new Envelope(0.001f, 0.16f, 0f, 0.02f);
                WriteSweep(samples, at, (int)(0.18f * sampleRate), 150f, 45f, Waveform.Sine, kickShape, volume * kick, sampleRate, wrap: true);
            }
            if (snare > 0f)
            {
                var snareShape = new Envelope(0.001f, 0.14f, 0f, 0.02f);
                WriteNoise(samples, at, (int)(0.16f * sampleRate), ref random, 6000f, highPass: false, snareShape, volume * 0.6f * snare, sampleRate, wrap: true);
                WriteSweep(samples, at, (int)(0.1f * sampleRate), 220f, 160f, Waveform.Triangle, snareShape, volume * 0.35f * snare, sampleRate, wrap: true);
            }
            if (hat > 0f)
            {
                var hatShape = new Envelope(0.0005f, 0.04f, 0f, 0.01f);
                WriteNoise(samples, at, (int)(0.05f * sampleRate), ref random, 7000f, highPass: true, hatShape, volume * 0.3f * hat, sampleRate, wrap: true);
            }
        }
        Clamp(samples);
        return new AudioClip(name, samples, sampleRate);
    }

    /// <summary>Adds clips together (as long as the longest), each with its gain; the sum is clamped to [-1, 1].</summary>
    public static AudioClip Mix(string name, params (AudioClip Clip, float Gain)[] parts)
    {
        if (parts.Length == 0) throw new ArgumentException($"Mix \"{name}\" has nothing to mix.", nameof(parts));
        int rate = SameRate(name, parts.Select(p => p.Clip));
        var samples = new float[parts.Max(p => p.Clip.SampleCount)];
        foreach (var (clip, gain) in parts)
            for (int i = 0; i < clip.Samples.Length; i++) samples[i] += clip.Samples[i] * gain;
        Clamp(samples);
        return new AudioClip(name, samples, rate);
    }

    public static AudioClip Mix(string name, params AudioClip[] clips) => Mix(name, clips.Select(c => (c, 1f)).ToArray());

    /// <summary>Plays clips one after another.</summary>
    public static AudioClip Concat(string name, params AudioClip[] clips)
    {
        if (clips.Length == 0) throw new ArgumentException($"Concat \"{name}\" has no clips.", nameof(clips));
        int rate = SameRate(name, clips);
        var samples = new float[clips.Sum(c => c.SampleCount)];
        int at = 0;
        foreach (var clip in clips)
        {
            clip.Samples.CopyTo(samples, at);
            at += clip.SampleCount;
        }
        return new AudioClip(name, samples, rate);
    }

    /// <summary>Repeats a clip a number of times (a music loop long enough to stream, for example).</summary>
    public static AudioClip Repeat(string name, AudioClip clip, int times)
    {
        if (times < 1) throw new ArgumentOutOfRangeException(nameof(times), times, $"Repeat \"{name}\" needs at least one pass.");
        return Concat(name, Enumerable.Repeat(clip, times).ToArray());
    }

    /// <summary>Frequency in Hz of a note name such as "A4" (440), "C#5" or "Bb3".</summary>
    public static float NoteFrequency(string note) => NoteFrequency(note, null);

    static float NoteFrequency(string note, string? clipName)
    {
        int? letter = note.Length == 0 ? null : char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => null,
        };
        int at = 1;
        int semitone = letter ?? 0;
        if (at < note.Length && note[at] is '#' or 'b')
        {
            semitone += note[at] == '#' ? 1 : -1;
            at++;
        }
        if (letter is null || at == note.Length || !int.TryParse(note.AsSpan(at), NumberStyles.None, CultureInfo.InvariantCulture, out int octave))
            throw new FormatException((clipName is null ? "" : $"Melody \"{clipName}\": ") + $"\"{note}\" is not a note name (like \"C4\", \"F#3\", \"Bb5\").");
        int midi = (octave + 1) * 12 + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }

    static void WriteSweep(float[] samples, int start, int count, float startHz, float endHz, Waveform wave, Envelope envelope,
        float volume, int sampleRate, bool wrap = false)
    {
        float duration = (float)count / sampleRate;
        double phase = 0;
        double ratio = Math.Log(endHz / startHz);
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / sampleRate;
            // A steady tone (every note of a melody) skips the glide: the same samples, far cheaper.
            double frequency = ratio == 0 ? startHz : startHz * Math.Exp(ratio * (count > 1 ? (double)i / (count - 1) : 0));
            phase += frequency / sampleRate;
            phase -= Math.Floor(phase);
            float value = Oscillate(wave, (float)phase) * envelope.LevelAt(t, duration) * volume;
            int index = start + i;
            if (index >= samples.Length)
            {
                if (!wrap) break;
                index %= samples.Length;
            }
            samples[index] += value;
        }
    }

    static void WriteNoise(float[] samples, int start, int count, ref SynthRandom random, float cutoffHz, bool highPass,
        Envelope envelope, float volume, int sampleRate, bool wrap)
    {
        float duration = (float)count / sampleRate;
        // One-pole filter: the low-passed signal, or what is left of the noise once it is taken away.
        float alpha = cutoffHz > 0f ? 1f - MathF.Exp(-MathF.Tau * cutoffHz / sampleRate) : 1f;
        float low = 0f;
        for (int i = 0; i < count; i++)
        {
            float white = random.NextSigned();
            low += alpha * (white - low);
            float value = (highPass ? white - low : low) * envelope.LevelAt((float)i / sampleRate, duration) * volume;
            int index = start + i;
            if (index >= samples.Length)
            {
                if (!wrap) break;
                index %= samples.Length;
            }
            samples[index] += value;
        }
    }

    static float Oscillate(Waveform wave, float phase) => wave switch
    {
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase,
        Waveform.Saw => 2f * phase - 1f,
        _ => MathF.Sin(phase * MathF.Tau),
    };

    static float Hit(string name, string row, string? steps, int step)
    {
        if (steps is null || step >= steps.Length) return 0f;
        return steps[step] switch
        {
            'x' => 0.7f,
            'X' => 1f,
            '.' or '-' => 0f,
            var other => throw new FormatException($"Drums \"{name}\": step {step + 1} of the {row} row is '{other}'; use 'x', 'X', '.' or '-'."),
        };
    }

    static int SampleCount(string name, float duration, int sampleRate)
    {
        if (float.IsNaN(duration) || duration <= 0f) throw new ArgumentOutOfRangeException(nameof(duration), duration, $"Clip \"{name}\" needs a positive duration.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip \"{name}\" needs a positive sample rate.");
        return Math.Max(1, (int)MathF.Round(duration * sampleRate));
    }

    static void CheckFrequency(string name, float frequency)
    {
        if (float.IsNaN(frequency) || frequency <= 0f) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"Clip \"{name}\" needs a positive frequency.");
    }

    static int SameRate(string name, IEnumerable<AudioClip> clips)
    {
        int rate = 0;
        foreach (var clip in clips)
        {
            if (rate != 0 && clip.SampleRate != rate)
                throw new ArgumentException($"\"{name}\" joins clips of different sample rates ({rate} and {clip.SampleRate} Hz for \"{clip.Name}\").");
            rate = clip.SampleRate;
        }
        return rate;
    }

    static void Clamp(float[] samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
    }
}
