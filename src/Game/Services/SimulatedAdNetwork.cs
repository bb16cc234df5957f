using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>
/// A stand-in ad network, in place of a network's client library: it hands out ad units that load after a delay
/// and fill always, never, or by a seeded chance (<see cref="AdNetworkSettings"/>), and it keeps the third
/// network's two placements ("video", "rewardedVideo") loaded on its own once initialised. Delays run on the
/// given clock's timers, off the main thread as a real client's do; every callback is posted to the world's
/// dispatcher. <see cref="Shown"/> records what was put on screen.
/// </summary>
public sealed class SimulatedAdNetwork
{
    const double RetrySeconds = 1;

    readonly TimeProvider clock;
    readonly MainThreadDispatcher dispatcher;
    readonly Random fill;
    readonly Dictionary<string, SimulatedAd> placements = [];
    readonly List<(AdFormat Format, string Unit)> shown = [];

    public SimulatedAdNetwork(string name, AdNetworkSettings settings, int seedOffset, TimeProvider clock, MainThreadDispatcher dispatcher)
    {
        Name = name;
        Settings = settings;
        this.clock = clock;
        this.dispatcher = dispatcher;
        fill = new Random(settings.Seed + seedOffset);
    }

    public string Name { get; }
    public AdNetworkSettings Settings { get; }
    public bool IsInitialized { get; private set; }
    public string? AppId { get; private set; }
    public bool TestMode { get; private set; }
    public IReadOnlyList<(AdFormat Format, string Unit)> Shown => shown;

    public void Initialize(string appId, bool testMode = false)
    {
        AppId = appId;
        TestMode = testMode;
        IsInitialized = true;
    }

    public SimulatedAd Create(AdFormat format, string unitId) => new(this, format, unitId);

    /// <summary>Initialises and starts keeping a placement loaded (the third network's way of working).</summary>
    public void KeepLoaded(string placement, AdFormat format)
    {
        if (placements.ContainsKey(placement)) return;
        var ad = Create(format, placement);
        placements[placement] = ad;
        ad.Load();
        // A placement that failed to fill tries again, as a network's own client does, but not more than once a second.
        ad.FailedToLoad += () => ad.LoadAfter(Math.Max(Settings.LoadDelaySeconds, RetrySeconds));
    }

    public bool IsReady(string placement) => placements.TryGetValue(placement, out var ad) && ad.IsLoaded;

    /// <summary>Shows a ready placement; <paramref name="result"/> hears Finished after the count-down, Skipped when closed before.</summary>
    public void Show(string placement, Action<AdShowResult>? result)
    {
        if (!placements.TryGetValue(placement, out var ad) || !ad.IsLoaded)
        {
            if (result is not null) Post(() => result(AdShowResult.Failed));
            return;
        }
        bool earned = false;
        void OnEarned() => earned = true;
        void OnClosed()
        {
            ad.EarnedReward -= OnEarned;
            ad.Closed -= OnClosed;
            bool endedByCountDown = earned || ad.Format != AdFormat.Rewarded;
            result?.Invoke(endedByCountDown ? AdShowResult.Finished : AdShowResult.Skipped);
            ad.Load();
        }
        ad.EarnedReward += OnEarned;
        ad.Closed += OnClosed;
        ad.Show();
    }

    internal void Record(AdFormat format, string unit) => shown.Add((format, unit));

    internal void Post(Action callback) => dispatcher.Post(callback);

    internal bool DrawFill() => Settings.Fill switch
    {
        AdFill.Always => true,
        AdFill.Never => false,
        _ => fill.NextDouble() < Settings.FillProbability,
    };

    /// <summary>Runs <paramref name="callback"/> on the main thread once <paramref name="seconds"/> have passed on the clock.</summary>
    internal ITimer AfterDelay(double seconds, Action callback) =>
        clock.CreateTimer(_ => dispatcher.Post(callback), null, TimeSpan.FromSeconds(seconds), Timeout.InfiniteTimeSpan);
}
