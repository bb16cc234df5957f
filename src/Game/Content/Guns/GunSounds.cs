/*
 * Maps each gun sound name to a recipe that synthesises its clip. Static initialisation stores
 * only the recipes, so listing or checking names builds no audio. Get runs a recipe on the first
 * request for its name and hands later callers the same clip, so a change made to a returned clip
 * reaches everyone who uses that sound.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Guns;

/// <summary>
/// The guns' shot sounds, synthesised on first use and kept for the process; content/guns.json names them.
/// <see cref="Names"/> lists the sounds there are, for the catalogue's checks.
/// </summary>
public static class GunSounds
{
    /// <summary>
    /// Lookup is ordinal: "Crack" does not find "crack". The indexer form lets a repeated key
    /// silently replace the earlier recipe instead of throwing.
    /// </summary>
    static readonly Dictionary<string, Lazy<AudioClip>> Clips = new(StringComparer.Ordinal)
    {
        ["crack"] = Make(() => ClipSynth.Mix("gun crack",
            (ClipSynth.Noise("crack hiss", 0.12f, 21, 5000f, Envelope.Percussive), 0.8f),
            (ClipSynth.Sweep("crack body", 220f, 90f, 0.1f, Waveform.Square, Envelope.Percussive, 0.5f), 0.6f))),
        ["thump"] = Make(() => ClipSynth.Sweep("gun thump", 140f, 50f, 0.2f, Waveform.Sine, Envelope.Percussive, 0.9f)),
        ["twang"] = Make(() => ClipSynth.Sweep("gun twang", 330f, 300f, 0.35f, Waveform.Triangle, new Envelope(0.002f, 0.3f, 0.1f, 0.05f), 0.6f)),
        ["snap"] = Make(() => ClipSynth.Mix("gun snap",
            (ClipSynth.Noise("snap click", 0.04f, 22, 0f, Envelope.Percussive), 0.7f),
            (ClipSynth.Sweep("snap band", 500f, 200f, 0.12f, Waveform.Triangle, Envelope.Percussive, 0.5f), 0.6f))),
        ["hiss"] = Make(() => ClipSynth.Noise("gun hiss", 0.15f, 23, 8000f, new Envelope(0.01f, 0.05f, 0.7f, 0.05f), 0.4f)),
        ["pop"] = Make(() => ClipSynth.Mix("gun pop",
            (ClipSynth.Noise("pop burst", 0.08f, 24, 3500f, Envelope.Percussive), 0.8f),
            (ClipSynth.Sweep("pop body", 400f, 150f, 0.07f, Waveform.Square, Envelope.Percussive, 0.4f), 0.5f))),
        ["bang"] = Make(() => ClipSynth.Mix("gun bang",
            (ClipSynth.Noise("bang blast", 0.35f, 25, 2500f, new Envelope(0.001f, 0.3f, 0f, 0.05f)), 0.9f),
            (ClipSynth.Sweep("bang body", 160f, 45f, 0.3f, Waveform.Sine, Envelope.Percussive, 0.8f), 0.7f))),
        ["whirr"] = Make(() => ClipSynth.Sweep("gun whirr", 700f, 500f, 0.07f, Waveform.Saw, Envelope.Percussive, 0.35f)),
        ["thwip"] = Make(() => ClipSynth.Sweep("gun thwip", 900f, 250f, 0.12f, Waveform.Sine, Envelope.Percussive, 0.6f)),
        ["roar"] = Make(() => ClipSynth.Noise("gun roar", 0.2f, 26, 900f, new Envelope(0.02f, 0.05f, 0.8f, 0.06f), 0.5f)),
        ["rattle"] = Make(() => ClipSynth.Mix("gun rattle",
            (ClipSynth.Noise("rattle burst", 0.07f, 27, 4000f, Envelope.Percussive), 0.8f),
            (ClipSynth.Sweep("rattle body", 260f, 120f, 0.06f, Waveform.Square, Envelope.Percussive, 0.4f), 0.5f))),
        ["boom"] = Make(() => ClipSynth.Mix("gun boom",
            (ClipSynth.Noise("boom blast", 0.7f, 28, 400f, new Envelope(0.002f, 0.5f, 0.1f, 0.2f)), 1f),
            (ClipSynth.Sweep("boom body", 90f, 30f, 0.6f, Waveform.Sine, Envelope.Percussive, 0.9f), 0.8f))),
    };

    /// <summary>
    /// Reads only the keys, so enumerating the names leaves the clips unbuilt.
    /// </summary>
    public static IEnumerable<string> Names => Clips.Keys;

    /// <summary>
    /// True means Get will find a recipe for the name; it does not build the clip.
    /// </summary>
    public static bool Has(string name) => Clips.ContainsKey(name);

    /// <summary>
    /// Reading Value builds the clip on the first call and may take a moment then. An unknown name
    /// throws.
    /// </summary>
    public static AudioClip Get(string name) =>
        Clips.TryGetValue(name, out var clip) ? clip.Value : throw new ArgumentException($"No gun sound is called \"{name}\".", nameof(name));

    /// <summary>
    /// One thread builds while others asking for the same clip wait. If the recipe throws, Lazy
    /// keeps the exception and rethrows it on later requests.
    /// </summary>
    static Lazy<AudioClip> Make(Func<AudioClip> build) => new(build, LazyThreadSafetyMode.ExecutionAndPublication);
}
