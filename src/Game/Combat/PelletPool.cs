using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// Reused copies of one template, so a held trigger creates no objects once the first few pellets are back.
/// <see cref="Take"/> hands out an idle copy placed at the given pose (a new copy when none is idle); a pellet
/// (<see cref="ProjectileMoveScript"/>) resets itself as it is taken and comes back on its own when it is done, and
/// an effect copy comes back after <see cref="PooledEffect"/>'s time. Idle copies stay inactive in the scene and go
/// with it when it unloads.
/// </summary>
public sealed class PelletPool
{
    readonly Stack<GameObject> idle = new(16);
    PelletPool? hitEffects;

    public PelletPool(GameObject template) => Template = template;

    public GameObject Template { get; }

    /// <summary>How many copies this pool has made (reused copies are not counted again).</summary>
    public int Created { get; private set; }

    /// <summary>The pool of the pellet's hit effect, made on first use.</summary>
    internal PelletPool? HitEffects(GameObject? effect)
    {
        if (!effect.IsAlive()) return null;
        if (hitEffects is null || hitEffects.Template != effect) hitEffects = new PelletPool(effect);
        return hitEffects;
    }

    public GameObject Take(Vector3 position, Quaternion rotation)
    {
        while (idle.TryPop(out var copy))
        {
            if (!copy.IsAlive()) continue;
            copy.Transform.SetPositionAndRotation(position, rotation);
            copy.SetActive(true);
            return copy;
        }
        var made = EngineObject.Instantiate(Template, position, rotation);
        Created++;
        if (made.GetComponent<ProjectileMoveScript>() is { } pellet) pellet.pool = this;
        else made.AddComponent<PooledEffect>().pool = this;
        return made;
    }

    /// <summary>Takes a copy back: it goes inactive until it is taken again.</summary>
    public void Return(GameObject copy)
    {
        if (!copy.IsAlive()) return;
        copy.SetActive(false);
        idle.Push(copy);
    }
}
