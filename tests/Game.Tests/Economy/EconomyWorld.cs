using Chromabrawl.Engine;
using Microsoft.Extensions.Time.Testing;

namespace Chromabrawl.Game.Tests.Economy;

/// <summary>
/// A game world for the economy: a fake wall clock (local time is UTC) starting at <see cref="Start"/>, a
/// seeded chance source, the template registry, and recording stand-ins for the header and the notifications.
/// </summary>
public sealed class EconomyWorld : IDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 3, 10, 9, 0, 0, TimeSpan.Zero);

    public EconomyWorld(int seed = 7)
    {
        Clock = new FakeTimeProvider(Start);
        var platform = Platform.Of(World);
        platform.Clock = Clock;
        platform.Random = new Random(seed);
        World.MakeCurrent();
        Registry = new GameObject("Registry").AddComponent<P_InventoryScript>();
        Live<IHeader>.Current = Header;
        Live<ILocalNotifications>.Current = Notifications;
    }

    public GameWorld Game { get; } = new();
    public HeadlessHost Host => Game.Host;
    public World World => Game.World;
    public FakeTimeProvider Clock { get; }
    public P_InventoryScript Registry { get; }
    public RecordingHeader Header { get; } = new();
    public RecordingNotifications Notifications { get; } = new();

    public DateTime Now => Clock.GetLocalNow().DateTime;

    /// <summary>Moves the wall clock on and runs one frame, so screens see the new time.</summary>
    public void Advance(TimeSpan span)
    {
        Clock.Advance(span);
        Host.RunFrames(1);
    }

    /// <summary>The saved state as a restart would find it on disk.</summary>
    public SavedState OnDisk() => new(Path.Combine(Host.DataDirectory, SavedState.FileName));

    public T Open<T>(GameObject template) where T : class
    {
        var copy = EngineObject.Instantiate(template);
        Host.RunFrames(1);
        return copy.GetComponentInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} on {copy.Name}.");
    }

    public void Dispose() => Game.Dispose();
}
