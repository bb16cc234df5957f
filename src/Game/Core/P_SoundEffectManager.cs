using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// Persistent holder of sound-effect settings placed among the start-up services: the first one is kept
/// across scene loads, later copies destroy themselves before their first frame. It has no behaviour of its own.
/// </summary>
public sealed class P_SoundEffectManager : Component
{
    public static P_SoundEffectManager? mInstance => Live<P_SoundEffectManager>.Current;

    public static P_SoundEffectManager? instance => Live<P_SoundEffectManager>.Current;

    protected override void Start()
    {
        if (mInstance.IsAlive())
        {
            Destroy(GameObject);
            return;
        }
        Live<P_SoundEffectManager>.Current = this;
        GameObject.World.Scenes.DontDestroyOnLoad(GameObject);
    }

    /// <summary>Bound by name to a volume slider; the volume is not kept here, so it changes nothing.</summary>
    public void setSoundVolumeValue(float value) { }
}
