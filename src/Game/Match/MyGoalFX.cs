using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>Animation-event hooks of an effect: start or stop its particle effects, in order, and give the camera a short shake.</summary>
public sealed class MyGoalFX : Component
{
    public const float ShakePower = 0.3f;
    public const float ShakeDuration = 0.1f;

    public ParticleEmitter?[] VFx = [];
    public AudioSource? audioSource;

    public void PlayEffects()
    {
        foreach (var effect in VFx) effect?.Play();
    }

    public void StopEffects()
    {
        foreach (var effect in VFx) effect?.Stop();
    }

    public void Shake() => CameraShake.myCameraShake?.ShakeCamera(ShakePower, ShakeDuration);
}
