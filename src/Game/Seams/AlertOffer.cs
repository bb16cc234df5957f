using Chromabrawl.Engine;

namespace Chromabrawl.Game.Seams;

/// <summary>
/// The alert dialog as the economy opens it: the message goes to <see cref="descriptionText"/> (what the alert's
/// listener, <c>P_AlertMenuListener.descriptionText</c>, shows) and a copy of the registry's <c>alertMenu</c> opens
/// on top. <see cref="Open"/> answers false when there is no registry or no template.
/// </summary>
public static class AlertOffer
{
    sealed class Shared
    {
        public string descriptionText = "";
    }

    public static string descriptionText
    {
        get => GameState.Current.Record<Shared>().descriptionText;
        set => GameState.Current.Record<Shared>().descriptionText = value;
    }

    public static bool Open(string message)
    {
        descriptionText = message;
        var template = P_InventoryScript.instance?.alertMenu;
        if (!template.IsAlive()) return false;
        EngineObject.Instantiate(template);
        return true;
    }
}
