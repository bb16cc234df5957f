using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>A cut-scene walker: once it is within 11 units of its destination its figure starts to clap ("Clap").</summary>
public sealed class CutsceneController : Component
{
    public const float ClapDistance = 11f;

    public NavigationAgent? Agent;
    public Animator? Anim;

    protected override void Start()
    {
        Agent = GetComponent<NavigationAgent>();
        Anim = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<Animator>() : null;
    }

    protected override void Update()
    {
        if (!Agent.IsAlive() || !Anim.IsAlive()) return;
        if (System.Numerics.Vector3.Distance(Transform.Position, Agent.Destination) < ClapDistance && !Anim.GetBool("Clap"))
            Anim.SetBool("Clap", true);
    }
}
