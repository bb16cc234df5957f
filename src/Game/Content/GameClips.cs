/*
 * Maps clip names to recipes that synthesise them, and keeps one shared result per name. Recipes
 * holds the functions and Cache wraps each in a Lazy, so loading the class makes no sound data;
 * Get or Preload triggers the synthesis, while Build runs a recipe again outside the cache. Music
 * goes through Song, which layers lead, bass and drums from note strings and refuses parts of
 * unequal length. Short effects are mixed from ClipSynth sweeps, tones and noise, or laid into a
 * sample buffer by Place at given times.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content;

/// <summary>
/// The game's sound library, synthesised in code: menu and match music loops, the hero-screen and beach
/// loops, jingles, interface sounds and the paint guns' shots. Fetch a clip by name with
/// <c>GameClips.Get(GameClips.Click)</c>; the first fetch builds it and later fetches share it, from any
/// thread. <see cref="Preload"/> builds the whole library at once (on several cores) before a scene needs it.
/// Every clip is deterministic: noise is seeded, so each run hears the same sounds.
/// Tempos are chosen so that a sixteenth note is a whole number of samples at 44100 Hz; music parts then
/// line up to the sample and the loops repeat without a click.
/// </summary>
public static class GameClips
{
    /// <summary>
    /// These values are lookup keys compared case by case, so their spelling counts: "baechBg" and
    /// "characterbg" are right as they stand, and asking for "BeachBg" throws KeyNotFoundException.
    /// </summary>
    public const string SplashJingle = "SplashJingle";
    public const string CharacterBg = "characterbg";
    public const string Ticking = "ticking";
    public const string BeachBg = "baechBg";
    public const string PlayerSwap = "playerSwap";
    public const string Stars = "stars";
    public const string Click = "click";
    public const string Spin = "spin";
    public const string Success = "success";
    public const string Fail = "fail";
    public const string ArcadeHit = "arcadeHit";
    public const string UmbrellaOpen = "umbrellaOpen";
    public const string ArcadeShooting = "arcadeShooting";
    public const string PaintSplat = "PaintSplat";
    public const string PaintImpact = "PaintImpact";

    /// <summary>
    /// Names in these four arrays must match keys in Recipes letter for letter. A name without a
    /// recipe goes unnoticed until the matching list is asked for, and then GetAll throws.
    /// </summary>
    public static readonly string[] MenuMusicNames = ["MenuLoop1", "MenuLoop2", "MenuLoop3"];
    public static readonly string[] MatchMusicNames = ["MatchLoop1", "MatchLoop2", "MatchLoop3"];
    public static readonly string[] HappyEffectNames = ["Happy1", "Happy2", "Happy3"];
    public static readonly string[] PaintShotNames = ["PaintShot1", "PaintShot2", "PaintShot3"];

    /// <summary>
    /// The hand-filled buffers and Place count in this rate. Place copies sample by sample without
    /// resampling, so the clips it is given must have the same rate.
    /// </summary>
    const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>
    /// An entry here is all a new clip needs: Cache, Names and Contains follow from this table.
    /// With the indexer form a repeated key does not fail; the later recipe silently replaces the
    /// earlier one. Noise recipes carry a fixed seed, and changing a seed changes the sound.
    /// </summary>
    static readonly Dictionary<string, Func<AudioClip>> Recipes = new(StringComparer.Ordinal)
    {
        ["MenuLoop1"] = MenuLoop1,
        ["MenuLoop2"] = MenuLoop2,
        ["MenuLoop3"] = MenuLoop3,
        ["MatchLoop1"] = MatchLoop1,
        ["MatchLoop2"] = MatchLoop2,
        ["MatchLoop3"] = MatchLoop3,
        [CharacterBg] = CharacterLoop,
        [BeachBg] = BeachLoop,
        ["Happy1"] = () => Jingle("Happy1", "C5:0.5 E5:0.5 G5:0.5 C6:1.5", Waveform.Square, 0.11f),
        ["Happy2"] = () => Jingle("Happy2", "G5:0.5 B5:0.5 D6:0.5 G6:1.5", Waveform.Triangle, 0.1f),
        ["Happy3"] = () => Jingle("Happy3", "E5:0.5 G5:0.5 E6:0.5 C6:0.5 G6:2", Waveform.Square, 0.09f),
        [Ticking] = TickTock,
        [SplashJingle] = () => Jingle(SplashJingle, "C5:0.5 G4:0.5 C5:0.5 E5:0.5 G5:1 E5:0.5 C6:2.5", Waveform.Square, 0.12f),
        [PlayerSwap] = Swoosh,
        [Stars] = Chime,
        [Click] = () => ClipSynth.Sweep(Click, 2200f, 1300f, 0.04f, Waveform.Sine, Envelope.Percussive, 0.6f),
        [Spin] = Ratchet,
        [Success] = Fanfare,
        [Fail] = Letdown,
        [ArcadeHit] = () => ClipSynth.Mix(ArcadeHit,
            (ClipSynth.Noise("hit noise", 0.18f, seed: 11, lowPassHz: 1500f), 0.7f),
            (ClipSynth.Sweep("hit body", 220f, 60f, 0.2f, Waveform.Sine, Envelope.Percussive), 0.8f)),
        [UmbrellaOpen] = UmbrellaPop,
        [ArcadeShooting] = () => ClipSynth.Sweep(ArcadeShooting, 1600f, 300f, 0.18f, Waveform.Square, Envelope.Percussive, 0.35f),
        ["PaintShot1"] = () => PaintShot("PaintShot1", 180f, 70f, seed: 21),
        ["PaintShot2"] = () => PaintShot("PaintShot2", 210f, 82f, seed: 22),
        ["PaintShot3"] = () => PaintShot("PaintShot3", 160f, 60f, seed: 23),
        [PaintSplat] = () => ClipSynth.Mix(PaintSplat,
            (ClipSynth.Noise("splat wet", 0.22f, seed: 31, lowPassHz: 2500f, new Envelope(0.002f, 0.2f, 0f, 0.02f)), 0.9f),
            (ClipSynth.Sweep("splat squelch", 500f, 150f, 0.08f, Waveform.Triangle, Envelope.Percussive), 0.4f)),
        [PaintImpact] = () => ClipSynth.Mix(PaintImpact,
            (ClipSynth.Sweep("impact thud", 120f, 45f, 0.15f, Waveform.Sine, Envelope.Percussive), 0.9f),
            (ClipSynth.Noise("impact knock", 0.1f, seed: 41, lowPassHz: 600f), 0.6f)),
    };

    /// <summary>
    /// Must stay below Recipes, because static fields are initialised in the order they are written
    /// and this one reads that table. In this Lazy mode one thread builds a clip while others
    /// asking for it wait, and a recipe that throws is not retried: its exception is kept and
    /// thrown again on each later Get.
    /// </summary>
    static readonly Dictionary<string, Lazy<AudioClip>> Cache =
        Recipes.ToDictionary(r => r.Key, r => new Lazy<AudioClip>(r.Value, LazyThreadSafetyMode.ExecutionAndPublication), StringComparer.Ordinal);

    /// <summary>Every clip name the library knows.</summary>
    public static IReadOnlyCollection<string> Names => Recipes.Keys;

    /// <summary>
    /// Looks in the recipe table, so asking does not build the clip.
    /// </summary>
    public static bool Contains(string name) => Recipes.ContainsKey(name);

    /// <summary>The shared clip of that name, built on first use.</summary>
    public static AudioClip Get(string name) => Cache.TryGetValue(name, out var clip)
        ? clip.Value
        : throw new KeyNotFoundException($"The sound library has no clip \"{name}\".");

    /// <summary>
    /// ToList fetches at once, so the call builds any of the clips not made yet and an unknown name
    /// throws here rather than later in the caller's loop.
    /// </summary>
    public static List<AudioClip> GetAll(IEnumerable<string> names) => names.Select(Get).ToList();

    /// <summary>
    /// Each read of these four properties makes a new list around the same shared clips. A caller
    /// may reorder its list freely, but altering a clip's samples would be heard wherever that clip
    /// is used.
    /// </summary>
    public static List<AudioClip> MenuMusic => GetAll(MenuMusicNames);
    public static List<AudioClip> MatchMusic => GetAll(MatchMusicNames);
    public static List<AudioClip> HappyEffects => GetAll(HappyEffectNames);
    public static List<AudioClip> PaintShots => GetAll(PaintShotNames);

    /// <summary>A fresh, unshared copy of a clip (for measuring the synthesis or checking it repeats exactly).</summary>
    public static AudioClip Build(string name) => Recipes.TryGetValue(name, out var recipe)
        ? recipe()
        : throw new KeyNotFoundException($"The sound library has no clip \"{name}\".");

    /// <summary>Builds every clip not built yet, in parallel.</summary>
    public static void Preload() => Parallel.ForEach(Cache.Values, clip => _ = clip.Value);

    // Menu music: major keys, bouncy, four bars.

    static AudioClip MenuLoop1() => Song("MenuLoop1", bpm: 100,
        lead: "E5:0.5 G5:0.5 C6:1 G5:0.5 E5:0.5 G5:1 A5:0.5 C6:0.5 E6:1 C6:0.5 A5:0.5 C6:1 " +
              "F5:0.5 A5:0.5 C6:1 A5:0.5 F5:0.5 A5:0.5 C6:0.5 B5:0.5 G5:0.5 D6:1 B5:0.5 G5:0.5 R:1",
        leadWave: Waveform.Square, leadGain: 0.35f,
        bass: "C3 G3 C3 G3 A2 E3 A2 E3 F2 C3 F2 C3 G2 D3 G2 B2",
        drums: new DrumPattern("X...x...X...x...", "....X.......X...", "x.x.x.x.x.x.x.x."), bars: 4);

    /// <summary>
    /// Each Bounce call fills one bar with eight eighth notes, so four calls give the 16 beats that
    /// the lead also adds up to. At 105 bpm a sixteenth is 661500 / 105 = 6300 samples.
    /// </summary>
    static AudioClip MenuLoop2() => Song("MenuLoop2", bpm: 105,
        lead: "D5:0.5 G5:0.5 B5:0.5 G5:0.5 D6:1 B5:1 E5:0.5 G5:0.5 B5:0.5 G5:0.5 E6:1 D6:1 " +
              "C6:0.5 B5:0.5 A5:0.5 G5:0.5 E5:1 G5:1 F#5:0.5 A5:0.5 D6:0.5 C6:0.5 B5:0.5 A5:0.5 R:1",
        leadWave: Waveform.Triangle, leadGain: 0.6f,
        bass: Bounce("G2", "G3") + Bounce("E2", "E3") + Bounce("C2", "C3") + Bounce("D2", "D3"),
        drums: new DrumPattern("X.....x.X.......", "....X.......X..x", "..x...x...x...x."), bars: 4);

    /// <summary>
    /// Each bass bar is 1.5 + 0.5 + 1 + 1 = 4 beats. The tempo of 100 gives 6615 samples to a
    /// sixteenth; 110 would give about 6013.6 and break the whole-sample rule.
    /// </summary>
    static AudioClip MenuLoop3() => Song("MenuLoop3", bpm: 100,
        lead: "C5:1 F5:0.5 A5:0.5 C6:1 A5:1 D5:1 F5:0.5 A5:0.5 D6:1 C6:1 " +
              "Bb5:0.5 A5:0.5 G5:0.5 F5:0.5 D5:1 F5:1 E5:0.5 G5:0.5 C6:1 Bb5:0.5 G5:0.5 E5:1",
        leadWave: Waveform.Square, leadGain: 0.3f,
        bass: "F2:1.5 F2:0.5 C3:1 F2:1 D2:1.5 D2:0.5 A2:1 D2:1 Bb1:1.5 Bb1:0.5 F2:1 Bb1:1 C2:1.5 C2:0.5 G2:1 C2:1",
        drums: new DrumPattern("X.......X.x.....", "....X.......X...", "x.xxx.xxx.xxx.xx"), bars: 4);

    // Match music: minor keys, faster, eight bars whose last one turns back to the start.

    static AudioClip MatchLoop1()
    {
        // Three bars of four beats, the first being 0.5 + 0.25 + 0.25 + 6 x 0.5. The trailing
        // space is needed because another note is joined straight on.
        const string phrase =
            "A4:0.5 A4:0.25 C5:0.25 E5:0.5 A5:0.5 G5:0.5 E5:0.5 C5:0.5 E5:0.5 " +
            "F4:0.5 F4:0.25 A4:0.25 C5:0.5 F5:0.5 E5:0.5 C5:0.5 A4:0.5 C5:0.5 " +
            "C5:0.5 C5:0.25 E5:0.25 G5:0.5 C6:0.5 B5:0.5 G5:0.5 E5:0.5 G5:0.5 ";
        // The phrase is played twice, each time with a different fourth bar: (12 + 4) x 2 = 32
        // beats, or eight bars. Eighths must get one root per bar, hence eight of them. At 140 bpm
        // a sixteenth is 4725 samples, so the loop is 128 x 4725 = 604800 samples long.
        return Song("MatchLoop1", bpm: 140,
            lead: phrase + "G4:0.5 B4:0.5 D5:0.5 G5:0.5 B5:1 R:1 " + phrase + "E5:0.5 G#5:0.5 B5:0.5 E6:0.5 D6:0.5 B5:0.5 G#5:1",
            leadWave: Waveform.Saw, leadGain: 0.3f,
            bass: Eighths("A2", "F2", "C3", "G2", "A2", "F2", "C3", "E2"),
            drums: new DrumPattern("X...X...X...X...", "....X.......X...", "x.X.x.X.x.X.x.X."), bars: 8);
    }

    static AudioClip MatchLoop2()
    {
        // The R:0.25 rests chop the repeated opening notes short while keeping each pair on a half
        // beat; the bar still totals 1 + 2 + 1 = 4 beats.
        const string phrase =
            "E5:0.25 R:0.25 E5:0.25 R:0.25 G5:0.5 B5:0.5 A5:0.5 G5:0.5 E5:1 " +
            "C5:0.25 R:0.25 C5:0.25 R:0.25 E5:0.5 G5:0.5 F#5:0.5 E5:0.5 C5:1 " +
            "D5:0.25 R:0.25 D5:0.25 R:0.25 G5:0.5 B5:0.5 D6:0.5 B5:0.5 G5:1 ";
        // The tempo of 150 gives 4410 samples to a sixteenth. The two closing bars differ, and the
        // last bass bar moves to B where the first half ended on D, which leads back to the
        // opening E.
        return Song("MatchLoop2", bpm: 150,
            lead: phrase + "F#5:0.5 A5:0.5 D6:0.5 A5:0.5 F#5:0.5 E5:0.5 D5:1 " + phrase + "F#5:0.5 A5:0.5 B5:0.5 D6:0.5 F#6:1 R:1",
            leadWave: Waveform.Square, leadGain: 0.3f,
            bass: Bounce("E2", "E3") + Bounce("C2", "C3") + Bounce("G2", "G3") + Bounce("D2", "D3") +
                  Bounce("E2", "E3") + Bounce("C2", "C3") + Bounce("G2", "G3") + Bounce("B1", "B2"),
            drums: new DrumPattern("X..x..X...X..x..", "....X.......X..X", "x.x.x.x.x.x.x.x."), bars: 8);
    }

    static AudioClip MatchLoop3()
    {
        // Two 0.75 notes and a 0.5 make a syncopated half bar that Pump repeats in the bass, so
        // lead and bass strike together there. Change both if the rhythm changes.
        const string phrase =
            "D5:0.75 F5:0.75 A5:0.5 D6:1 C6:0.5 A5:0.5 " +
            "Bb4:0.75 D5:0.75 F5:0.5 Bb5:1 A5:0.5 F5:0.5 " +
            "F5:0.75 A5:0.75 C6:0.5 F6:1 E6:0.5 C6:0.5 ";
        // 147 looks odd but divides evenly: 661500 / 147 = 4500 samples to a sixteenth. The eight
        // Pump calls are the eight bars.
        return Song("MatchLoop3", bpm: 147,
            lead: phrase + "C5:0.75 E5:0.75 G5:0.5 C6:0.5 Bb5:0.5 G5:0.5 E5:0.5 " + phrase + "A5:0.5 C#6:0.5 E6:0.5 A6:0.5 G6:0.5 E6:0.5 C#6:1",
            leadWave: Waveform.Square, leadGain: 0.28f,
            bass: Pump("D2") + Pump("Bb1") + Pump("F2") + Pump("C2") + Pump("D2") + Pump("Bb1") + Pump("F2") + Pump("A1"),
            drums: new DrumPattern("X.x...X.X.x...X.", "....X.......X.X.", "xxxxxxxxxxxxxxxx"), bars: 8);
    }

    // The hero screen: steady half-time groove under long notes.
    static AudioClip CharacterLoop() => Song(CharacterBg, bpm: 105,
        lead: "E5:1.5 D5:0.5 C5:1 G4:1 D5:1.5 E5:0.5 D5:1 B4:1 C5:1.5 D5:0.5 E5:1 A5:1 A5:1 G5:1 F5:1 E5:0.5 D5:0.5",
        leadWave: Waveform.Triangle, leadGain: 0.6f,
        bass: "C3:1.5 C3:0.5 G2:2 G2:1.5 G2:0.5 D3:2 A2:1.5 A2:0.5 E3:2 F2:1.5 F2:0.5 C3:2",
        drums: new DrumPattern("X.......x.x.....", "........X.......", "x.x.x.x.x.x.x.x."), bars: 4);

    // The splash: plucked arpeggios over waves breaking twice.
    static AudioClip BeachLoop()
    {
        // This loop does not go through Song, so its length check does not apply and the parts
        // have to be kept equal by hand. Each one comes to 16 beats of 0.6 s, 9.6 s in all.
        const float bpm = 100f;
        float beat = 60f / bpm;
        var pluck = new Envelope(0.004f, 0.25f, 0.15f, 0.05f);
        var arpeggio = ClipSynth.Melody("beach arpeggio",
            Arpeggio("C4", "E4", "G4", "C5") + Arpeggio("F4", "A4", "C5", "F5") +
            Arpeggio("G4", "B4", "D5", "G5") + Arpeggio("C4", "E4", "G4", "C5"),
            beat, Waveform.Triangle, pluck, 0.6f);
        var bass = ClipSynth.Melody("beach bass", "C3:4 F2:4 G2:4 C3:4", beat, Waveform.Sine, volume: 0.5f);
        // Just the third drum line is filled. Its 16 steps of a quarter beat make one bar,
        // repeated four times to match the arpeggio.
        var shaker = ClipSynth.Repeat("beach shaker",
            ClipSynth.Drums("shaker bar", new DrumPattern("", "", "x.xxx.xxx.xxx.xx"), beat / 4f, seed: 7, volume: 0.5f), 4);
        // One wave lasts half the arpeggio, 4.8 s, so that two repeats end exactly with the music.
        // Deriving it from the arpeggio keeps that true if the tempo changes.
        var wave = ClipSynth.Noise("beach wave", arpeggio.Length / 2f, seed: 5, lowPassHz: 700f, new Envelope(1.8f, 1.6f, 0.35f, 1.2f), 0.5f);
        return ClipSynth.Mix(BeachBg, (arpeggio, 0.8f), (bass, 0.7f), (shaker, 0.5f), (ClipSynth.Repeat("beach waves", wave, 2), 0.6f));
    }

    static AudioClip TickTock()
    {
        // Two seconds of silence with the tick at 0 s and the tock at 1 s. The quiet second half
        // of the tock's second is part of the clip: it keeps the beat even when the clip is
        // looped.
        var samples = new float[Rate * 2];
        Place(samples, ClipSynth.Sweep("tick", 3000f, 2000f, 0.03f, Waveform.Square, Envelope.Percussive, 0.4f), 0f);
        Place(samples, ClipSynth.Sweep("tock", 2100f, 1400f, 0.03f, Waveform.Square, Envelope.Percussive, 0.4f), 1f);
        return new AudioClip(Ticking, samples);
    }

    static AudioClip Swoosh() => ClipSynth.Mix(PlayerSwap,
        (ClipSynth.Noise("swoosh air", 0.25f, seed: 3, lowPassHz: 2500f, new Envelope(0.09f, 0.14f, 0f, 0.02f)), 0.8f),
        (ClipSynth.Sweep("swoosh rise", 300f, 900f, 0.25f, Waveform.Sine, new Envelope(0.08f, 0.15f, 0f, 0.02f)), 0.3f));

    /// <summary>
    /// Three sine tones, a root, its fifth and its octave. The higher ones are both quieter and
    /// shorter, so the sparkle fades before the root does.
    /// </summary>
    static AudioClip Chime()
    {
        var ring = new Envelope(0.002f, 0.6f, 0f, 0.05f);
        return ClipSynth.Mix(Stars,
            (ClipSynth.Tone("chime", ClipSynth.NoteFrequency("E6"), 0.65f, Waveform.Sine, ring), 0.7f),
            (ClipSynth.Tone("chime fifth", ClipSynth.NoteFrequency("B6"), 0.5f, Waveform.Sine, ring), 0.35f),
            (ClipSynth.Tone("chime shine", ClipSynth.NoteFrequency("E7"), 0.3f, Waveform.Sine, ring), 0.2f));
    }

    // The wheel's pegs pass the pointer ever more slowly.
    static AudioClip Ratchet()
    {
        var peg = ClipSynth.Mix("peg",
            (ClipSynth.Noise("peg click", 0.025f, seed: 9, lowPassHz: 5000f), 0.7f),
            (ClipSynth.Tone("peg tone", 1800f, 0.02f, Waveform.Square, Envelope.Percussive, 0.3f), 1f));
        const float length = 3f;
        var samples = new float[(int)(length * Rate)];
        float gap = 0.05f;
        // The step adds the current gap first and then widens it by 7 %, so clicks fall at 0,
        // 0.05, 0.1035, 0.1607 s and so on. Gaps grow to about 0.24 s, and the last click comes
        // near 2.9 s. Stopping at length - peg.Length leaves room for a whole click before the
        // buffer ends.
        for (float at = 0f; at < length - peg.Length; at += gap, gap *= 1.07f) Place(samples, peg, at);
        return new AudioClip(Spin, samples);
    }

    static AudioClip Fanfare()
    {
        // Here a beat is given in seconds, not as a tempo. Lead and harmony share one rhythm of
        // 6.5 beats, 0.975 s, and should be edited together.
        const float beat = 0.15f;
        var lead = ClipSynth.Melody("fanfare lead", "G4:0.5 C5:0.5 E5:0.5 G5:1 E5:0.5 G5:0.5 C6:3", beat, Waveform.Square, volume: 0.35f);
        var harmony = ClipSynth.Melody("fanfare harmony", "E4:0.5 G4:0.5 C5:0.5 E5:1 C5:0.5 E5:0.5 G5:3", beat, Waveform.Triangle, volume: 0.5f);
        // Steps are half beats, so twelve of them cover the first 6 of the melody's 6.5 beats.
        var roll = ClipSynth.Drums("fanfare drums", new DrumPattern("X..........X", "xxxxxxxxxxX.", ""), beat / 2f, seed: 13);
        return ClipSynth.Mix(Success, (lead, 0.8f), (harmony, 0.6f), (roll, 0.35f));
    }

    static AudioClip Letdown()
    {
        const float beat = 0.2f;
        var lead = ClipSynth.Melody("letdown lead", "C5:1 G4:1 Eb4:1 C4:3", beat, Waveform.Triangle, volume: 0.6f);
        // The same four notes as the lead, one octave lower and in the same rhythm, 6 beats of 0.2
        // s.
        var buzz = ClipSynth.Melody("letdown buzz", "C4:1 G3:1 Eb3:1 C3:3", beat, Waveform.Saw, volume: 0.2f);
        return ClipSynth.Mix(Fail, (lead, 0.8f), (buzz, 0.6f));
    }

    static AudioClip UmbrellaPop()
    {
        var samples = new float[(int)(0.35f * Rate)];
        Place(samples, ClipSynth.Noise("umbrella swish", 0.3f, seed: 17, envelope: new Envelope(0.15f, 0.12f, 0f, 0.03f), volume: 0.5f), 0f);
        // The pop starts at 0.27 s while the 0.3 s swish is still fading, so the two overlap for
        // 0.03 s and Place adds them. It ends at 0.33 s, inside the 0.35 s buffer.
        Place(samples, ClipSynth.Sweep("umbrella pop", 400f, 800f, 0.06f, Waveform.Triangle, Envelope.Percussive, 0.7f), 0.27f);
        return new AudioClip(UmbrellaOpen, samples);
    }

    // A soft "thwup": a falling thump, a puff of air and a little hiss as the pellet leaves.
    static AudioClip PaintShot(string name, float startHz, float endHz, int seed) => ClipSynth.Mix(name,
        (ClipSynth.Sweep(name + " thump", startHz, endHz, 0.12f, Waveform.Sine, Envelope.Percussive), 0.9f),
        (ClipSynth.Noise(name + " puff", 0.1f, seed, lowPassHz: 900f), 0.6f),
        (ClipSynth.Noise(name + " hiss", 0.06f, seed + 100, lowPassHz: 6000f, new Envelope(0.005f, 0.05f, 0f, 0.005f)), 0.15f));

    /// <summary>
    /// beat is in seconds: "Happy1" has 3 beats of 0.11 s, so 0.33 s. A square wave sounds louder
    /// than a triangle of equal peak, which is why it gets the lower volume.
    /// </summary>
    static AudioClip Jingle(string name, string notes, Waveform wave, float beat) =>
        ClipSynth.Melody(name, notes, beat, wave, new Envelope(0.003f, 0.08f, 0.6f, 0.04f), wave == Waveform.Square ? 0.35f : 0.6f);

    /// <summary>
    /// A music loop: the lead over all bars, a bass line (notes without a length last one beat), and one
    /// bar of drums repeated. Everything is cut to exactly the bars' length.
    /// </summary>
    static AudioClip Song(string name, float bpm, string lead, Waveform leadWave, float leadGain, string bass, DrumPattern drums, int bars)
    {
        // Beats are turned into seconds once, and a drum step is a quarter of that, so a 16-step
        // pattern is one bar of four beats. At 100 bpm a beat is 0.6 s and a step 0.15 s.
        float beat = 60f / bpm;
        var leadClip = ClipSynth.Melody(name + " lead", lead, beat, leadWave, new Envelope(0.005f, 0.08f, 0.7f, 0.03f), 0.5f);
        var bassClip = ClipSynth.Melody(name + " bass", bass, beat, Waveform.Triangle, new Envelope(0.005f, 0.1f, 0.8f, 0.03f), 0.6f);
        // The tempo doubles as the noise seed, so loops with the same bpm, such as "MenuLoop1" and
        // "MenuLoop3", use the same seed for their drums.
        var bar = ClipSynth.Drums(name + " drums", drums, beat / 4f, seed: (int)bpm);
        var drumClip = ClipSynth.Repeat(name + " drum loop", bar, bars);
        var mix = ClipSynth.Mix(name, (leadClip, leadGain), (bassClip, 0.5f), (drumClip, 0.45f));
        int length = drumClip.SampleCount;
        // The repeated drums set the length that the lead, the bass and the mix must match to the
        // sample. Nothing is trimmed or padded: a lead one 0.25 note short at 100 bpm is 6615
        // samples short and throws. Through Get that shows on the first fetch, so build a loop
        // after editing its notes.
        if (mix.SampleCount != length || leadClip.SampleCount != length || bassClip.SampleCount != length)
            throw new InvalidOperationException($"Music loop \"{name}\": lead, bass and drums differ in length ({leadClip.SampleCount}, {bassClip.SampleCount}, {length} samples).");
        return mix;
    }

    // One bar of root-octave eighth notes.
    static string Bounce(string low, string high) => string.Concat(Enumerable.Repeat($"{low}:0.5 {high}:0.5 ", 4));

    /// <summary>
    /// One bar per root, each root struck eight times for half a beat. The space after each note
    /// lets the pieces be joined without a separator, as in the other note helpers.
    /// </summary>
    static string Eighths(params string[] roots) => string.Concat(roots.Select(r => string.Concat(Enumerable.Repeat(r + ":0.5 ", 8))));

    /// <summary>
    /// One bar: 0.75 + 0.75 + 5 x 0.5 = 4 beats.
    /// </summary>
    static string Pump(string root) => $"{root}:0.75 {root}:0.75 {root}:0.5 {root}:0.5 {root}:0.5 {root}:0.5 {root}:0.5 ";

    /// <summary>
    /// One bar of eight half-beat notes that climbs from a to d, falls back to a and ends on b, so
    /// the next bar's first note does not repeat the last one.
    /// </summary>
    static string Arpeggio(string a, string b, string c, string d) => $"{a}:0.5 {b}:0.5 {c}:0.5 {d}:0.5 {c}:0.5 {b}:0.5 {a}:0.5 {b}:0.5 ";

    /// <summary>
    /// Adds the clip to what the buffer already holds, clamping each sum to -1..1. A clip running
    /// past the end is cut off, and one starting beyond the end adds nothing because count turns
    /// negative. atSeconds must not be negative, or the index would fall before the array.
    /// </summary>
    static void Place(float[] into, AudioClip clip, float atSeconds)
    {
        int start = (int)MathF.Round(atSeconds * Rate);
        int count = Math.Min(clip.SampleCount, into.Length - start);
        for (int i = 0; i < count; i++) into[start + i] = Math.Clamp(into[start + i] + clip.Samples[i], -1f, 1f);
    }
}
