using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>A trigger that switches on another (<see cref="triggerToActivate"/>) once anything enters it.</summary>
public sealed class EdgeClimbTriggerActivate : Component, ITriggerHandler
{
    public BoxCollider? triggerToActivate;

    public void OnTriggerEnter(Collider other)
    {
        if (triggerToActivate.IsAlive()) triggerToActivate.Enabled = true;
    }
}
