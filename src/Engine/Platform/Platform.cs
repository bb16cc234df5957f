namespace Chromabrawl.Engine;

/// <summary>
/// The platform services of a world. A host installs the real ones before the game starts
/// (<c>Platform.Of(world).Haptics = rumble;</c>); until then each is a recording stand-in, so
/// headless runs and machines without the device still work and can be inspected. Game code reads
/// <see cref="Current"/>.
/// </summary>
public sealed class Platform : WorldSystem
{
    public IHaptics Haptics { get; set; } = new RecordingHaptics();

    /// <summary>Opens store and promotion links; the stand-in only records them.</summary>
    public IUrlOpener Urls { get; set; } = new RecordingUrlOpener();

    /// <summary>The wall clock (dates of reminders and timers); tests install a fake one they step.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The source of the game's chance draws (prizes, boxes); tests install a seeded one.</summary>
    public Random Random { get; set; } = new();

    /// <summary>Fetches the online documents; the stand-in records requests and leaves them open.</summary>
    public ITextFetcher Fetcher { get; set; } = new ScriptedTextFetcher();

    /// <summary>The addresses of the online services.</summary>
    public ServicesSettings Services { get; set; } = new();

    /// <summary>Whether the device has a network route; the stand-in reports a local-area one.</summary>
    public INetworkStatus Network { get; set; } = new FixedNetworkStatus();

    /// <summary>Local notifications; the stand-in keeps its schedule in memory.</summary>
    public NotificationSchedule Notifications { get; set; } = new();

    public static Platform Current => Of(World.Current);

    public static Platform Of(World world) => world.GetOrAddSystem<Platform>();
}
