namespace Chromabrawl.Engine.Tests.Input;

/// <summary>
/// The game's binding table (content/input.json, copied beside the tests) for engine tests that read named
/// inputs: the engine has no table of its own, so a test hands its world this one, as a host would.
/// </summary>
static class TestBindings
{
    static readonly Lazy<InputBindings> Table = new(() => InputBindings.Load(Path.Combine(AppContext.BaseDirectory, "content", "input.json")));

    public static HeadlessHost UsedBy(HeadlessHost host)
    {
        NamedInput.Of(host.World).Use(Table.Value);
        return host;
    }
}
