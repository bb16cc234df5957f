using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

/// <summary>
/// A headless world with the template registry (and its hero catalogue) and, once <see cref="Build"/> runs, the
/// hero side of a story match.
/// </summary>
public sealed class HeroMatch : IDisposable
{
    public HeroMatch()
    {
        Registry = new GameObject("Registry").AddComponent<P_InventoryScript>();
    }

    public GameWorld Game { get; } = new();
    public P_InventoryScript Registry { get; }
    public HeroSide? Side { get; private set; }
    public PlayerManager Manager => Side!.Manager;
    public FPSPlayer Player => Side!.Rig.Player;
    public GameObject Hero => Side!.Rig.Root;

    /// <summary>
    /// Seeds hero <paramref name="hero"/>'s stats (its health stat replaced by <paramref name="health"/> when given),
    /// selects it and builds the hero side; runs one frame so the kit starts.
    /// </summary>
    public HeroSide Build(int hero = 0, float? health = null)
    {
        Place(hero, health);
        Game.Host.RunFrames(1);
        return Side!;
    }

    /// <summary>As <see cref="Build"/> without running a frame (for a scene's builder).</summary>
    public void Place(int hero = 0, float? health = null)
    {
        P_CharacterConstants.setPlayer(hero);
        if (health is { } h) Prefs.SetFloat(hero + "health", h);
        P_CharacterConstants.saveSelectedPlayer(hero);
        Side = HeroSide.Build(Vector3.Zero);
    }

    public T Hud<T>(string path) where T : class =>
        Manager.Transform.Find(MatchHud.CanvasName + "/" + path)!.GameObject.GetComponent<T>()!;

    public void Dispose() => Game.Dispose();
}
