using Chromabrawl.Engine;

namespace Chromabrawl.Game.Arcade;

/// <summary>One arcade hero model: the story hero's weapon that links it, its hero and camera templates and its shot sound.</summary>
public sealed class ArcadeCharacter
{
    public Character.Weapon myweapon;
    public GameObject? PlayerPrefeb;
    public GameObject? CameraPreb;
    public AudioClip? fireSound;
}
