using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Opponents;

/// <summary>
/// A walking decoy of the entrance cut-scene: it heads for <see cref="Destination"/> as it is created and runs
/// ("AnimState" 2 on its first child's animator) until it is within 1 m of where its agent is going, then idles.
/// The match start removes the decoys (tagged "MOVER").
/// </summary>
public sealed class EnemyMover : Component
{
    public enum MoveState { OFF = 0, MOVING = 1, REACHED = 2 }

    public const string DecoyTag = "MOVER";

    public MoveState moveState;
    public Animator? Animator;
    public NavigationAgent? Agent;
    public Vector3 Destination;

    protected override void Start()
    {
        Agent = GetComponent<NavigationAgent>();
        Animator = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<Animator>() : null;
        Agent?.SetDestination(Destination);
        moveState = MoveState.MOVING;
    }

    protected override void Update()
    {
        if (moveState != MoveState.MOVING || !Animator.IsAlive() || !Agent.IsAlive()) return;
        Animator.SetInteger(AI.AnimState, Vector3.Distance(Transform.Position, Agent.Destination) > 1f ? 2 : 0);
    }
}
