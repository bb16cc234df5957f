using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

/// <summary>
/// A headless world for the fighting: a floor, the registry with save-me and out-of-pellets templates, a vibration
/// manager whose requests are recorded, a counting audio device, and match failures counted. The hero rig is built
/// on demand so a test can store the hero's stats first.
/// </summary>
public sealed class CombatWorld : IDisposable
{
    readonly GameWorld game = new();

    public CombatWorld()
    {
        MatchFailure.Register(this, () => Failures++);

        Prefs.SetInt("Sound", 1);
        Prefs.SetInt("Vibration", 1);
        P_CharacterConstants.saveSelectedPlayer(0);

        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);

        Registry = new GameObject("Registry").AddComponent<P_InventoryScript>();
        Registry.saveme = GameObject.CreateTemplate("saveme");
        Registry.OutOfPallets = GameObject.CreateTemplate("OutOfPallets");

        new GameObject("Haptics").AddComponent<P_VibrationManager>();
        Platform.Of(World).Haptics = recordedHaptics;
        AudioSystem.Of(World).Backend = Audio;
    }

    public HeadlessHost Host => game.Host;
    public World World => game.World;
    public RecordingAnalyticsSink Analytics => game.Analytics;
    public P_InventoryScript Registry { get; }
    readonly RecordingHaptics recordedHaptics = new();

    public IReadOnlyList<HapticKind> Haptics => recordedHaptics.Played;
    public CountingAudioBackend Audio { get; } = new();
    public int Failures { get; private set; }

    /// <summary>Stores hero 0's stats, builds the rig holding <paramref name="weapon"/> and lets it start.</summary>
    public HeroRig Hero(float health = 150f, float speed = 5f, Character.Weapon weapon = Character.Weapon.AK47)
    {
        Prefs.SetFloat("0health", health);
        Prefs.SetFloat("0speed", speed);
        var rig = HeroRig.Build(GunCatalogue.Default, Vector3.Zero);
        rig.Weapons.firstWeapon = Array.FindIndex(rig.Guns, g => g.Name != WeaponBehavior.GrenadeName && g.weapon == weapon);
        Host.RunSeconds(0.5f);
        return rig;
    }

    public int CopiesNamed(string name) => World.Objects.Count(o => o.IsAlive() && o.Name == name);

    public void Dispose() => game.Dispose();
}
