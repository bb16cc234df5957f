using Chromabrawl.Engine;

namespace Chromabrawl.Desktop;

/// <summary>Picks the scene the window opens in: the one asked for, else the scene at build index 0.</summary>
public static class StartScene
{
    public static string Name(SceneManager scenes, string? requested) => requested ?? scenes.NameOf(0);

    /// <summary>Why the scene cannot be opened (naming every scene there is), or null when it can.</summary>
    public static string? WhyNot(SceneManager scenes, string name) =>
        scenes.IsRegistered(name)
            ? null
            : $"No scene is called \"{name}\". The scenes are: {string.Join(", ", scenes.RegisteredNames)}.";
}
