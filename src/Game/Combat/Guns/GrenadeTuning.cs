namespace Chromabrawl.Game.Combat.Guns;

/// <summary>The grenade gun's tuning from content/guns.json: grenades carried, fuse seconds, blast radius, blast sound and look.</summary>
public sealed record GrenadeTuning(string Name, int Grenades, float FuseTime, float Radius, string Sound, GunLook Look);
