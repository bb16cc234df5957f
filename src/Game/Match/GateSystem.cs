using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>The outdoor arena's gate: the closed fence and the open gate, swapped by the entrance timeline.</summary>
public sealed class GateSystem : Component
{
    public enum GateState { CLOSE = 0, OPEN = 1 }

    public GateState gateState;
    public GameObject? Gate;
    public GameObject? Fence;

    public void openGate()
    {
        if (Fence.IsAlive()) Fence.SetActive(false);
        if (Gate.IsAlive()) Gate.SetActive(true);
    }

    public void closeGate()
    {
        if (Fence.IsAlive()) Fence.SetActive(true);
        if (Gate.IsAlive()) Gate.SetActive(false);
    }
}
