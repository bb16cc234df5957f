using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>
/// The three ad networks of a world, named by their order. <see cref="Of"/> gives the world's, creating simulated
/// ones with the default settings on the platform clock on first use; a host or test that wants other settings or
/// a fake clock adds its own first: <c>world.AddSystem(new AdNetworks(settings, clock, world))</c>.
/// </summary>
public sealed class AdNetworks : WorldSystem
{
    public AdNetworks(AdNetworkSettings settings, TimeProvider clock, World world)
        : this(settings, settings, settings, clock, world) { }

    /// <summary>Networks with settings of their own (a test that wants only one to fill).</summary>
    public AdNetworks(AdNetworkSettings first, AdNetworkSettings second, AdNetworkSettings third, TimeProvider clock, World world)
    {
        First = new SimulatedAdNetwork("Firstline Ads", first, 0, clock, world.Dispatcher);
        Second = new SimulatedAdNetwork("Secondsight Ads", second, 1, clock, world.Dispatcher);
        Third = new SimulatedAdNetwork("Vistaplay", third, 2, clock, world.Dispatcher);
    }

    public SimulatedAdNetwork First { get; }
    public SimulatedAdNetwork Second { get; }
    public SimulatedAdNetwork Third { get; }

    public static AdNetworks Of(World world) =>
        world.GetSystem<AdNetworks>() ?? world.AddSystem(new AdNetworks(new AdNetworkSettings(), Platform.Of(world).Clock, world));
}
