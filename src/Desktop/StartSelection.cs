using Chromabrawl.Engine;

namespace Chromabrawl.Desktop;

/// <summary>
/// Opens a match straight from the command line: stores the episode and level asked for as the game's
/// selection and saves it, so the start scene (a match scene reads the selection as it builds) shows that
/// level. Call it once the world exists and before the start scene loads; what is not given is left as saved.
/// </summary>
public static class StartSelection
{
    public static void Store(World world, int? episode, int? level)
    {
        if (episode is null && level is null) return;
        world.MakeCurrent();
        // The launch's services run their first-run defaults (which select episode 1 level 1 on a fresh
        // install) before anything else, as they do after the splash; the selection asked for comes after.
        if (world.Scenes.IsRegistered(SetupScene.Name)) world.Scenes.LoadScene(SetupScene.Name);
        if (episode is { } e) P_EpisodesConstants.saveSelectedEpisode(e);
        if (level is { } l) P_EpisodesConstants.saveSelectedLevel(l);
        Prefs.Save();
    }
}
