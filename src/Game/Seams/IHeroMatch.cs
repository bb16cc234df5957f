using Chromabrawl.Engine;

namespace Chromabrawl.Game.Seams;

/// <summary>
/// What the fighting needs of the hero's match manager (<c>PlayerManager</c>), which implements this and sets
/// <c>Live&lt;IHeroMatch&gt;.Current</c> when it wakes. <see cref="PauseGame"/> is the match's pause request;
/// the manager's static <c>PauseGame</c> reads and writes this one.
/// </summary>
public interface IHeroMatch
{
    /// <summary>Held by the world, so a new world starts unpaused.</summary>
    static bool PauseGame
    {
        get => GameState.Current.Record<Shared>().PauseGame;
        set => GameState.Current.Record<Shared>().PauseGame = value;
    }

    private sealed class Shared
    {
        public bool PauseGame;
    }

    WeaponBehavior? CurrentWeapon { get; }

    /// <summary>The pain overlay; its image is every gun's <c>PainFade</c>.</summary>
    GameObject? Painfade { get; }

    /// <summary>The background of the one-line hint, the hint itself and the grenade button.</summary>
    GameObject? TotoutorialBg { get; }
    Text? tutorialText { get; }
    GameObject? Grenade { get; }

    /// <summary>Refreshes the pellet display after a shot.</summary>
    void UpdateMyBullets();
}
