using Chromabrawl.Engine;

namespace Chromabrawl.Kit;

/// <summary>
/// Base of every kit component that makes a sound. All kit sounds go through <see cref="PlayKitSound"/>, which
/// asks <see cref="MayPlaySound"/> first, so a game that has a sound setting answers that one hook per class.
/// The audio source is the component's own object's, added on first use when the rig has none.
/// </summary>
public abstract class KitBehaviour : Component
{
    AudioSource? audioSource;

    /// <summary>False silences this component; asked before every sound.</summary>
    protected virtual bool MayPlaySound => true;

    protected void PlayKitSound(AudioClip? clip, float volume = 1f)
    {
        if (clip is null || !MayPlaySound) return;
        if (!audioSource.IsAlive())
        {
            audioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
            audioSource.PlayOnAwake = false;
        }
        if (audioSource.IsActiveAndEnabled) audioSource.PlayOneShot(clip, volume);
    }
}
