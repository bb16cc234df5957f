using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// A bonus-level reward chest. Each gun hit opens its lid for 1.5 s and takes 2 of its hit points; a coin flies
/// out whenever the hit points reach a multiple of <see cref="factor"/> (hit points per coin), so a chest pays
/// about its drawn coin reward. A reward above its hit points, or of 0, leaves the factor 0 and pays no coins.
/// The hit after the last hit point destroys it, which gives its pellets to the level.
/// </summary>
public sealed class BoxAI : Component, IBonusChest
{
    public const int DamagePerHit = 2;
    public const float LidSeconds = 1.5f;

    public Animator? Anim;
    public int[] Coins = [];
    public int[] Pallets = [];
    public int CoinsReward, PalletsReward;
    public int maxHitPoints;
    public float factor;
    public int hitPoints = 100;

    protected override void OnEnable()
    {
        Anim = GetComponentInChildren<Animator>();
        var random = Platform.Of(GameObject.World).Random;
        if (Coins.Length > 0) CoinsReward = Coins[random.Next(Coins.Length)];
        if (Pallets.Length > 0) PalletsReward = Pallets[random.Next(Pallets.Length)];
        maxHitPoints = hitPoints;
        factor = CoinsReward > 0 ? hitPoints / CoinsReward : 0;
    }

    public void ApplyDamage()
    {
        var manager = BonusLevelManager.Instance;
        if (hitPoints <= 0)
        {
            manager?.ShowBoxPaintedEffect();
            Destroy(GameObject);
            return;
        }
        if (Anim is not null && !Anim.GetBool("OpenChest"))
        {
            Anim.SetBool("OpenChest", true);
            Invoke(nameof(EndAnimation), LidSeconds);
        }
        hitPoints -= DamagePerHit;
        if (factor != 0f && hitPoints % factor == 0f) manager?.SpawnCoinEffect();
        manager?.UpdateUI(maxHitPoints, hitPoints);
    }

    public void EndAnimation() => Anim?.SetBool("OpenChest", false);

    protected override void OnDestroy()
    {
        var manager = BonusLevelManager.Instance;
        if (manager is null) return;
        manager.TotalBulletsRecieved += PalletsReward;
        manager.BoxesCollected++;
        manager.UpdateUi();
    }
}
