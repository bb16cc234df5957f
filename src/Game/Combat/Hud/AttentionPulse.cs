using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat.Hud;

/// <summary>
/// Draws the eye to a HUD button or hint decoration: while the animator on the same object is switched on the
/// object swells and shrinks gently; once the game switches that animator off it rests at its own size.
/// </summary>
public sealed class AttentionPulse : Component
{
    public float amount = 0.08f;
    public float beatsPerSecond = 1.4f;

    Animator? animator;
    bool resting = true;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void Update()
    {
        bool pulsing = animator.IsAlive() && animator.Enabled;
        if (!pulsing && resting) return;
        float scale = pulsing ? 1f + amount * (0.5f + 0.5f * MathF.Sin(Time.UnscaledTime * beatsPerSecond * MathF.Tau)) : 1f;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        resting = !pulsing;
    }
}
