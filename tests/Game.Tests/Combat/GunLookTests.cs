/*
 * Builds each gun of the default catalogue under one holder and inspects the resulting model: its
 * parts, muzzle point, spinner and lack of colliders. The host field is created first so that the
 * objects have a world to live in.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

public class GunLookTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_gun_is_drawn_from_its_own_primitives_with_a_muzzle_ahead_of_the_grip_and_no_colliders()
    {
        var catalogue = GunCatalogue.Default;
        var holder = new GameObject("Holder");
        var layouts = new HashSet<string>();
        foreach (var tuning in catalogue.Guns)
        {
            var gun = GunBuilder.Build(tuning, holder.Transform);
            var model = gun.weaponMesh!;
            var parts = model.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            var effects = model.GetComponent<PalletSpawnEffectManager>()!;

            Assert.True(parts.Length >= 3, $"{tuning.Name} has {parts.Length} parts");
            Assert.Empty(gun.GetComponentsInChildren<Collider>(includeInactive: true));
            Assert.True(effects.PointToSpawnEffect!.LocalPosition.Z > 0.1f);
            Assert.Same(gun.muzzleFlash, effects.PointToSpawnEffect.GetComponent<ParticleEmitter>());
            Assert.Equal(tuning.FireRate, gun.fireRate);
            Assert.Equal(tuning.Weapon == Character.Weapon.SPINNER, effects.Spinner.IsAlive());
            // The part names joined in order act as the gun's signature. The set drops repeats, so
            // the final count falls short if two guns share a layout.
            layouts.Add(string.Join(",", parts.Select(p => p.Name)));
        }
        Assert.Equal(catalogue.Guns.Count, layouts.Count);
    }
}
