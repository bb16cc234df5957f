using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat;

/// <summary>Marks a hero model or gun object with its gun kind, the key that ties it to a catalogue entry.</summary>
public sealed class WeaponStateBase : Component
{
    public Character.Weapon myweapon;
}
