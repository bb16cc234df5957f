using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat;

/// <summary>On an effect copy of a <see cref="PelletPool"/>: returns it to its pool once its time has run out.</summary>
public sealed class PooledEffect : Component
{
    internal PelletPool? pool;
    float returnAt = float.PositiveInfinity;

    /// <summary>Returns the copy <paramref name="seconds"/> from now.</summary>
    public void ReturnAfter(float seconds) => returnAt = Time.Now + seconds;

    protected override void Update()
    {
        if (Time.Now < returnAt) return;
        returnAt = float.PositiveInfinity;
        if (pool is not null) pool.Return(GameObject);
        else Destroy(GameObject);
    }
}
