using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>
/// The persistent service that pays rewarded videos and forwards the auto-fire switch to analytics.
/// Scene data places it among the start-up services; <see cref="Instance"/> is the enabled one.
/// </summary>
public sealed class PluginCallBacksManager : Component
{
    public static PluginCallBacksManager? Instance => Live<PluginCallBacksManager>.Current;

    protected override void OnEnable()
    {
        GameObject.World.Scenes.DontDestroyOnLoad(GameObject);
        Live<PluginCallBacksManager>.Current = this;
    }

    public void AutoFire(bool isOn) => AnalyticsManager.Instance.AutoFire("AutoFire", isOn);
}
