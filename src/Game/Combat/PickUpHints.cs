using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// The one-line hints of the pick-ups, shown on the match HUD the first time each power-up kind is picked up in an
/// install ("ShowTutorial" + n: 1 shield, 2 ladder, 3 grenade, 4 ammunition).
/// </summary>
public static class PickUpHints
{
    public const int Shield = 1, Ladder = 2, Grenade = 3, Ammo = 4;

    /// <summary>True, and the hint marked as shown, the first time in the install; false afterwards.</summary>
    public static bool FirstTime(int hint)
    {
        if (GameConstants.GetTutoialPref(hint) != 0) return false;
        GameConstants.setTutorialPrefs(hint, 1);
        return true;
    }

    /// <summary>The hint background with <paramref name="text"/> on the hero's HUD.</summary>
    public static void Show(PlayerManager? manager, string text)
    {
        if (manager is null) return;
        if (manager.TotoutorialBg.IsAlive()) manager.TotoutorialBg.SetActive(true);
        if (manager.tutorialText.IsAlive()) manager.tutorialText.Value = text;
    }

    /// <summary>Starts the attention animation of a HUD button.</summary>
    public static void DrawAttention(GameObject? button)
    {
        var animator = button.IsAlive() ? button.GetComponent<Animator>() : null;
        if (animator is not null) animator.Enabled = true;
    }
}
