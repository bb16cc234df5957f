using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Game.Content;

namespace Chromabrawl.Game.Tests.Content;

public class EngineSandboxSceneTests : IDisposable
{
    readonly HeadlessHost host = new();
    static EngineSandboxSceneTests() => Log.AddSink(new ConsoleLogSink());

    public EngineSandboxSceneTests()
    {
        GameScenes.Register(host.World.Scenes);
        host.LoadScene(EngineSandboxScene.Name);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Loads()
    {
        host.RunSeconds(3f);
    }
}
