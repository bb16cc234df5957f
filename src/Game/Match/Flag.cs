using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>The flag's trigger: the hero ("Player") entering it takes the flag, which then goes.</summary>
public sealed class Flag : Component, ITriggerHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        FlagMode.Flag = true;
        GameObject.SetActive(false);
    }

    public void OnTriggerStay(Collider other) { }

    public void OnTriggerExit(Collider other) { }
}
