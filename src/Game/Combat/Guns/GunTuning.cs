namespace Chromabrawl.Game.Combat.Guns;

/// <summary>One gun kind's tuning from content/guns.json: seconds between shots, spread, ray reach, kick, pellets per shot, shot sound and look.</summary>
public sealed record GunTuning(
    Character.Weapon Weapon, string Name, float FireRate, float Spread, float Range, float Kick, int Projectiles, string Sound, GunLook Look);
