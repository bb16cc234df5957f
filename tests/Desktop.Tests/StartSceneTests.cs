/*
 * Boots the game on a headless host and checks how StartScene chooses the opening scene and
 * explains a refusal.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Desktop.Tests;

public class StartSceneTests : IDisposable
{
    readonly HeadlessHost host = new();

    public StartSceneTests() => GameBoot.Boot(host.World);

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_splash_opens_by_default_and_an_unknown_name_lists_every_scene()
    {
        var scenes = host.World.Scenes;
        Assert.Equal(SplashScene.Name, StartScene.Name(scenes, null));
        // Null means the scene can be opened; otherwise WhyNot gives a message that has to list
        // every registered name.
        Assert.Null(StartScene.WhyNot(scenes, FirstArena.Name));
        Assert.Null(StartScene.WhyNot(scenes, UiSandboxScene.Name));

        var problem = StartScene.WhyNot(scenes, "Nowhere");

        Assert.NotNull(problem);
        Assert.Contains("\"Nowhere\"", problem);
        Assert.All(scenes.RegisteredNames, name => Assert.Contains(name, problem));
    }
}
