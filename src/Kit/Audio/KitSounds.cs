/*
 * Keeps one private Lazy per sound effect, each holding a ClipSynth recipe, and one public
 * property per field that reads its value. The first read of a property runs that recipe alone;
 * later reads return the stored clip, so callers share one result.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Kit;

/// <summary>
/// The kit's own sound effects, synthesised once per process on first use (clips are plain sample data, so
/// sharing them between worlds is safe). Components take these as defaults and a rig may replace any of them.
/// </summary>
public static class KitSounds
{
    /// <summary>
    /// Lazy's default mode lets one thread run the recipe while others wait, and a recipe that
    /// throws has its exception kept and rethrown on later reads.
    /// </summary>
    static readonly Lazy<AudioClip> pain = new(() => ClipSynth.Sweep("kit pain", 420f, 180f, 0.22f, Waveform.Square, Envelope.Percussive, 0.5f));
    /// <summary>
    /// Carries its own Envelope, as do the throw and the explosion; the other effects use
    /// Envelope.Percussive, so changing that preset leaves these three alone.
    /// </summary>
    static readonly Lazy<AudioClip> death = new(() => ClipSynth.Sweep("kit death", 300f, 60f, 0.9f, Waveform.Saw, new Envelope(0.01f, 0.3f, 0.6f, 0.4f), 0.5f));
    static readonly Lazy<AudioClip> footstep = new(() => ClipSynth.Noise("kit footstep", 0.07f, 11, 900f, Envelope.Percussive, 0.35f));
    static readonly Lazy<AudioClip> land = new(() => ClipSynth.Noise("kit land", 0.16f, 12, 400f, Envelope.Percussive, 0.6f));
    static readonly Lazy<AudioClip> jump = new(() => ClipSynth.Noise("kit jump", 0.1f, 13, 1500f, Envelope.Percussive, 0.3f));
    static readonly Lazy<AudioClip> empty = new(() => ClipSynth.Tone("kit empty", 1800f, 0.03f, Waveform.Square, Envelope.Percussive, 0.3f));
    /// <summary>
    /// The pieces are made inside the recipe and passed in playing order, out, gap, in, so callers
    /// get one clip.
    /// </summary>
    static readonly Lazy<AudioClip> reload = new(() => ClipSynth.Concat("kit reload",
        ClipSynth.Noise("kit reload out", 0.08f, 14, 3000f, Envelope.Percussive, 0.4f),
        ClipSynth.Melody("kit reload gap", "R", 0.12f),
        ClipSynth.Noise("kit reload in", 0.1f, 15, 2000f, Envelope.Percussive, 0.5f)));
    static readonly Lazy<AudioClip> weaponSwitch = new(() => ClipSynth.Sweep("kit switch", 600f, 900f, 0.08f, Waveform.Triangle, Envelope.Percussive, 0.35f));
    static readonly Lazy<AudioClip> grenadeThrow = new(() => ClipSynth.Noise("kit throw", 0.25f, 16, 700f, new Envelope(0.05f, 0.1f, 0.5f, 0.1f), 0.4f));
    static readonly Lazy<AudioClip> explosion = new(() => ClipSynth.Noise("kit explosion", 0.8f, 17, 250f, new Envelope(0.002f, 0.5f, 0.2f, 0.3f), 0.9f));

    /// <summary>
    /// The first read pays for synthesis on the calling thread; reading early moves that cost.
    /// </summary>
    public static AudioClip Pain => pain.Value;
    public static AudioClip Death => death.Value;
    public static AudioClip Footstep => footstep.Value;
    public static AudioClip Land => land.Value;
    public static AudioClip Jump => jump.Value;
    public static AudioClip Empty => empty.Value;
    public static AudioClip Reload => reload.Value;
    public static AudioClip WeaponSwitch => weaponSwitch.Value;
    public static AudioClip GrenadeThrow => grenadeThrow.Value;
    public static AudioClip Explosion => explosion.Value;
}
