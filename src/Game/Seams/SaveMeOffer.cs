using Chromabrawl.Engine;

namespace Chromabrawl.Game.Seams;

/// <summary>
/// The save-me dialog as the low-health rule sees it. <see cref="isSaved"/> is true once a dialog has opened
/// since the last summary closed (the save-me listener's static reads it; the summary clears it when it is
/// destroyed). <see cref="Open"/> creates a copy of the registry's <c>saveme</c> template and marks the offer made.
/// </summary>
public static class SaveMeOffer
{
    sealed class Shared
    {
        public bool isSaved;
    }

    public static bool isSaved
    {
        get => GameState.Current.Record<Shared>().isSaved;
        set => GameState.Current.Record<Shared>().isSaved = value;
    }

    /// <summary>False when there is no registry or no template, and nothing opened.</summary>
    public static bool Open()
    {
        var template = P_InventoryScript.instance?.saveme;
        if (!template.IsAlive()) return false;
        EngineObject.Instantiate(template);
        isSaved = true;
        return true;
    }
}
