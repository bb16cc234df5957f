namespace Chromabrawl.Engine;

/// <summary>
/// The ears of the scene, usually on the main camera: 3D sound is loud near it and panned by its right-hand
/// side. The most recently enabled listener is the one used. The statics set the running world's master
/// volume and pause every source that does not ignore the listener's pause.
/// </summary>
public sealed class AudioListener : Component
{
    public static float Volume
    {
        get => AudioSystem.Of(World.Current).MasterVolume;
        set => AudioSystem.Of(World.Current).MasterVolume = value;
    }

    public static bool Pause
    {
        get => AudioSystem.Of(World.Current).Paused;
        set => AudioSystem.Of(World.Current).Paused = value;
    }

    protected internal override void OnEnable() => AudioSystem.Of(GameObject.World).AddListener(this);
    protected internal override void OnDisable() => AudioSystem.Of(GameObject.World).RemoveListener(this);
}
