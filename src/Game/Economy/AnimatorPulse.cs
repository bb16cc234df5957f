using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// The look of an "animated" button or card: while the <see cref="Animator"/> on the same object is enabled the
/// object breathes (scale 1 to 1 + <see cref="depth"/> and back, unscaled time); while it is disabled this
/// writes nothing, so whoever disabled it owns the scale (the screens reset it to 1).
/// </summary>
public sealed class AnimatorPulse : Component
{
    public float depth = 0.08f;
    public float period = 0.9f;

    Animator? animator;
    float phase;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void Update()
    {
        if (!animator.IsAlive() || !animator.Enabled)
        {
            phase = 0f;
            return;
        }
        phase += Time.UnscaledDeltaTime;
        float wave = 0.5f - 0.5f * MathF.Cos(phase / period * MathF.Tau);
        Transform.LocalScale = Vector3.One * (1f + depth * wave);
    }
}
