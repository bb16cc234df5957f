using System.Collections;
using Chromabrawl.Engine;

namespace Chromabrawl.Kit;

/// <summary>
/// The player's hit points and what a hit does: <see cref="ApplyDamage"/> absorbs hits inside a short
/// invulnerability after the last one, subtracts the rest, flashes the red pain overlay and plays a pain sound;
/// falling below 1 runs the death (death sound, the black overlay fading in over <see cref="deathFadeTime"/>
/// seconds). Death does not end anything by itself: the overlay clears once hit points are back at 1 or more.
/// <see cref="UpdateHitTime"/> shows the hit marker for a moment after one of the player's shots landed.
/// Games change behaviour through the protected hooks; the overlays are optional UI images.
/// </summary>
public class KitPlayer : KitBehaviour
{
    public float hitPoints = 100f;
    public float maximumHitPoints = 100f;

    /// <summary>The gun in hand, set by whoever arms the player.</summary>
    public KitGun? WeaponBehaviorComponent;

    /// <summary>Seconds after a hit during which further hits are absorbed.</summary>
    public float invulnerabilityTime = 0.2f;

    public Image? painFadeImage;
    public Color painColor = new(0.85f, 0f, 0f, 0.55f);
    /// <summary>Seconds (unscaled) for the pain flash to fade back to clear.</summary>
    public float painFadeTime = 0.6f;

    public Image? deathFadeImage;
    public float deathFadeTime = 1.2f;

    public Image? hitMarkerImage;
    public float hitMarkerTime = 0.25f;

    public AudioClip? painSound = KitSounds.Pain;
    public AudioClip? dieSound = KitSounds.Death;

    float lastHitTime = float.NegativeInfinity;
    float painAlpha;
    float hitMarkerLeft;
    bool dying;

    /// <summary>A hit reached the player less than <see cref="invulnerabilityTime"/> ago.</summary>
    public bool IsInvulnerable => Time.Now - lastHitTime < invulnerabilityTime;

    public bool HitMarkerShowing => hitMarkerLeft > 0f;

    /// <summary>The death has run and hit points have not yet come back to 1.</summary>
    public bool IsDying => dying;

    protected override void Start()
    {
        SetAlpha(painFadeImage, painColor, 0f);
        SetAlpha(deathFadeImage, Color.Black, 0f);
        if (hitMarkerImage.IsAlive()) hitMarkerImage.Enabled = false;
    }

    protected override void OnDisable()
    {
        // Routines stop with the component; a death cut short leaves no black screen behind.
        dying = false;
        SetAlpha(deathFadeImage, Color.Black, 0f);
    }

    protected override void Update()
    {
        if (!BeforeFrame()) return;
        float dt = Time.UnscaledDeltaTime;
        if (painAlpha > 0f)
        {
            painAlpha = MathF.Max(0f, painAlpha - dt * painColor.A / MathF.Max(painFadeTime, 1e-3f));
            SetAlpha(painFadeImage, painColor, painAlpha);
        }
        if (hitMarkerLeft > 0f)
        {
            hitMarkerLeft -= dt;
            if (hitMarkerLeft <= 0f && hitMarkerImage.IsAlive()) hitMarkerImage.Enabled = false;
        }
    }

    /// <summary>Runs first in every frame; returning false skips the rest of the kit's frame.</summary>
    protected virtual bool BeforeFrame() => true;

    /// <summary>The player is hit for <paramref name="damage"/> hit points.</summary>
    public void ApplyDamage(float damage, Transform? attacker = null, bool isMeleeAttack = false)
    {
        OnDamageEntry();
        if (IsInvulnerable) return;
        lastHitTime = Time.Now;
        OnHitTaken(damage, attacker, isMeleeAttack);
        hitPoints -= damage;

        painAlpha = painColor.A;
        SetAlpha(painFadeImage, painColor, painAlpha);
        OnPainFlashShown();
        PlayKitSound(painSound);

        if (hitPoints < 1f) Die();
    }

    /// <summary>Marks one of the player's shots as landed: the hit marker shows for <see cref="hitMarkerTime"/> seconds.</summary>
    public void UpdateHitTime()
    {
        hitMarkerLeft = hitMarkerTime;
        if (hitMarkerImage.IsAlive()) hitMarkerImage.Enabled = true;
    }

    /// <summary>Runs as a hit arrives, before the invulnerability test.</summary>
    protected virtual void OnDamageEntry() { }

    /// <summary>A hit got through the invulnerability; hit points are not lowered yet.</summary>
    protected virtual void OnHitTaken(float damage, Transform? attacker, bool isMeleeAttack) { }

    /// <summary>The pain flash has just started.</summary>
    protected virtual void OnPainFlashShown() { }

    /// <summary>The death has started (its sound and fade are under way).</summary>
    protected virtual void OnDied() { }

    void Die()
    {
        if (dying) return;
        dying = true;
        PlayKitSound(dieSound);
        StartRoutine(DeathFade());
        OnDied();
    }

    IEnumerator DeathFade()
    {
        // Unscaled, so the fade finishes while a pause holds game time.
        for (float t = 0f; t < deathFadeTime; t += Time.UnscaledDeltaTime)
        {
            SetAlpha(deathFadeImage, Color.Black, t / deathFadeTime);
            yield return null;
        }
        SetAlpha(deathFadeImage, Color.Black, 1f);
        while (hitPoints < 1f) yield return null;
        SetAlpha(deathFadeImage, Color.Black, 0f);
        dying = false;
    }

    static void SetAlpha(Image? image, Color color, float alpha)
    {
        if (!image.IsAlive()) return;
        image.Color = color with { A = alpha };
        image.Enabled = alpha > 0f;
    }
}
