using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Sandboxes;

/// <summary>
/// Walks its <see cref="NavigationAgent"/> from waypoint to waypoint in a loop, pausing a moment at each, and
/// tells the animator how fast it goes (the "Speed" float) so the walk cycle keeps pace with the feet.
/// </summary>
public sealed class SandboxPatrol : Component
{
    public const string SpeedParameter = "Speed";

    public Vector3[] Waypoints = [];
    public float PauseSeconds = 0.6f;
    public float ArriveDistance = 0.3f;

    NavigationAgent? agent;
    Animator? animator;
    int next;
    float waited;

    /// <summary>Waypoints reached since the scene started.</summary>
    public int Reached { get; private set; }

    /// <summary>The waypoint being walked to.</summary>
    public int Target => next;

    protected override void Start()
    {
        agent = GetComponent<NavigationAgent>();
        animator = GetComponent<Animator>();
        if (Waypoints.Length > 0) next = 1 % Waypoints.Length;
        Head();
    }

    protected override void Update()
    {
        if (!agent.IsAlive() || Waypoints.Length == 0) return;
        if (agent.HasPath && agent.RemainingDistance <= ArriveDistance)
        {
            agent.ResetPath();
            waited = 0f;
            Reached++;
            next = (next + 1) % Waypoints.Length;
        }
        if (!agent.HasPath)
        {
            waited += Time.DeltaTime;
            if (waited >= PauseSeconds) Head();
        }
        if (animator.IsAlive())
        {
            var v = agent.Velocity;
            animator.SetFloat(SpeedParameter, new Vector2(v.X, v.Z).Length());
        }
    }

    void Head()
    {
        if (agent.IsAlive() && Waypoints.Length > 0) agent.SetDestination(Waypoints[next]);
    }
}
