using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>
/// One ad unit of a <see cref="SimulatedAdNetwork"/>, in the shape of a network client's ad object: <see cref="Load"/>
/// fills it after the network's delay (or fails, by the network's fill), <see cref="Show"/> puts a loaded one on
/// screen as an overlay. Every event arrives on the main thread through the world's dispatcher, as a real
/// client's callbacks must. A rewarded ad earns its reward when the count-down ends; closing it earlier earns nothing.
/// </summary>
public sealed class SimulatedAd
{
    readonly SimulatedAdNetwork network;
    ITimer? pendingLoad;
    GameObject? banner;

    internal SimulatedAd(SimulatedAdNetwork network, AdFormat format, string unitId)
    {
        this.network = network;
        Format = format;
        UnitId = unitId;
    }

    public AdFormat Format { get; }
    public string UnitId { get; }
    public bool IsLoaded { get; private set; }
    public bool IsDestroyed { get; private set; }

    public event Action? Loaded;
    public event Action? FailedToLoad;
    public event Action? Opened;
    public event Action? EarnedReward;
    public event Action? Closed;

    public void Load() => LoadAfter(network.Settings.LoadDelaySeconds);

    /// <summary>Loads after a delay of its own (a network retrying an unfilled placement waits longer).</summary>
    internal void LoadAfter(double seconds)
    {
        if (IsDestroyed) return;
        pendingLoad?.Dispose();
        pendingLoad = network.AfterDelay(seconds, () =>
        {
            if (IsDestroyed) return;
            if (network.DrawFill())
            {
                IsLoaded = true;
                Loaded?.Invoke();
            }
            else
            {
                FailedToLoad?.Invoke();
            }
        });
    }

    /// <summary>Shows a loaded ad (a loaded one is used up); an ad that is not loaded shows nothing.</summary>
    public void Show()
    {
        if (IsDestroyed || !IsLoaded) return;
        IsLoaded = false;
        network.Record(Format, UnitId);
        if (Format == AdFormat.Banner)
        {
            if (!banner.IsAlive()) banner = AdBanner.Create(network.Name);
            banner.SetActive(true);
            return;
        }
        network.Post(() => Opened?.Invoke());
        AdOverlay.Show(network.Name, Format, network.Settings.VideoSeconds,
            finished: () => { if (Format == AdFormat.Rewarded) network.Post(() => { if (!IsDestroyed) EarnedReward?.Invoke(); }); },
            closed: _ => network.Post(() => { if (!IsDestroyed) Closed?.Invoke(); }));
    }

    public void Hide()
    {
        if (banner.IsAlive()) banner.SetActive(false);
    }

    /// <summary>Drops the unit: a pending load never arrives and no further event is raised.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
        pendingLoad?.Dispose();
        pendingLoad = null;
        if (banner.IsAlive()) EngineObject.Destroy(banner);
    }
}
