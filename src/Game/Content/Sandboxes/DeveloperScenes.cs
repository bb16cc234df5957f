using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Sandboxes;

/// <summary>
/// The developer scenes, one line each: sandboxes that show one area of the engine or the game on its own.
/// They open with --scene like any other; no scene of the game leads to them. <see cref="GameBoot"/> registers them.
/// </summary>
public static class DeveloperScenes
{
    internal static void Register(SceneManager scenes)
    {
        UiSandboxScene.Register(scenes);
        EngineSandboxScene.Register(scenes);
        HudSandboxScene.Register(scenes);
        EconomySandboxScene.Register(scenes);
    }
}
