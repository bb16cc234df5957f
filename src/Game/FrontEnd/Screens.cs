using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// How the front end moves between screens: <see cref="Open"/> creates a copy of a registry template as a new
/// root of the active scene; <see cref="Replace"/> opens the next screen and then destroys the root of the
/// caller's own tree (the full-screen menus' rule); overlays only <see cref="Open"/>. A missing template is
/// logged, opens nothing and leaves the caller's screen in place.
/// </summary>
public static class Screens
{
    /// <summary>The template registry, or null before the start-up services exist.</summary>
    public static P_InventoryScript? Registry => P_InventoryScript.instance;

    public static GameObject? Open(GameObject? template)
    {
        if (!template.IsAlive())
        {
            Log.Warning("A screen template is missing from the registry; nothing opens.");
            return null;
        }
        var copy = EngineObject.Instantiate(template);
        if (!copy.ActiveSelf) copy.SetActive(true);
        return copy;
    }

    /// <summary>Opens the next screen and destroys the caller's; with no such template the caller stays.</summary>
    public static GameObject? Replace(Component screen, GameObject? template)
    {
        var next = Open(template);
        if (next is not null) EngineObject.Destroy(screen.Transform.Root.GameObject);
        return next;
    }

    /// <summary>The open copy of a template (named template name + "(Clone)"), or null.</summary>
    public static GameObject? FindOpen(GameObject? template) =>
        template.IsAlive() ? GameObject.Find(template.Name + "(Clone)") : null;
}
