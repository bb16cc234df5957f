using System.Collections;
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// The header's fly-in effect: a burst of small icons (coins, pellets or one spin token) flying between a point
/// on the screen (<see cref="origin"/>) and the header counter of their kind, found by its tag. A forward run (a
/// reward) flies from the origin into the counter, a reverse run (a payment) out of it. Each icon flies for
/// <see cref="time"/> seconds ignoring the time scale, the next follows <see cref="rate"/> seconds later on game
/// time, and the effect object switches itself off one second after the last gap. It pays nothing: the caller
/// adds the amount when the icons have arrived.
/// </summary>
public sealed class CoinCollectFx : Component
{
    public enum EffectType { COIN = 0, PALLET = 1, SPIN = 2 }

    public const string CoinTag = "COIN";
    public const string PalletTag = "PALLET";
    public const string SpinTag = "SPIN";

    public EffectType Type;
    public bool goReverse;
    public Vector3 origin;
    public GameObject? destination;
    public GameObject? coin, pallet, spin;
    public GameObject? CoinFX;
    public EaseType Easetype = EaseType.EaseInOutQuad;
    public Vector3 offsetOrigin, offsetDestination;
    public int amount = 10;
    public float time = 0.5f;
    public float rate = 0.2f;

    protected override void Start()
    {
        if (CoinFX.IsAlive()) CoinFX.SetActive(false);
    }

    public void setOriginTransform(GameObject? target)
    {
        if (target.IsAlive()) origin = target.Transform.Position;
    }

    /// <summary>Starts one run of <paramref name="target"/>'s icons; a run already going keeps going with this run's settings.</summary>
    public void ButtonPressed(EffectType target)
    {
        Type = target;
        (string tag, amount) = target switch
        {
            EffectType.SPIN => (SpinTag, 1),
            EffectType.PALLET => (PalletTag, 10),
            _ => (CoinTag, 10),
        };
        var counter = GameObject.FindWithTag(tag);
        if (destination.IsAlive() && counter.IsAlive()) destination.Transform.Position = counter.Transform.Position;
        StartRoutine(SpawnCoins());
    }

    IEnumerator SpawnCoins()
    {
        if (CoinFX.IsAlive()) CoinFX.SetActive(Type == EffectType.COIN);
        for (int i = 0; i < amount; i++)
        {
            Launch();
            yield return new WaitSeconds(rate);
        }
        yield return new WaitSeconds(1f);
        if (CoinFX.IsAlive()) CoinFX.SetActive(false);
        GameObject.SetActive(false);
    }

    void Launch()
    {
        var icon = Type switch { EffectType.SPIN => spin, EffectType.PALLET => pallet, _ => coin };
        if (!icon.IsAlive() || !destination.IsAlive()) return;
        GameObject copy;
        Vector3 to;
        if (!goReverse)
        {
            copy = Instantiate(icon, origin, Quaternion.Identity, Transform);
            copy.Transform.Position = origin + offsetOrigin;
            to = destination.Transform.Position + offsetDestination;
        }
        else
        {
            copy = Instantiate(icon, destination.Transform.Position, Quaternion.Identity, destination.Transform);
            to = origin;
        }
        copy.SetActive(true);
        Tween.Start(copy, TweenProperty.Position, TweenMethod.To,
            TweenSettings.Default with { Position = to, Time = time, Ease = Easetype, IgnoreTimeScale = true });
        Destroy(copy, time + 1f);
    }
}
