using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// The intro's rooster: when enabled it starts at <see cref="StartingPosition"/> and walks to <see cref="EndingPostion"/>
/// at 2 units a second; there the heroes turn to it, it idles, and 3.5 s later the intro moves on to the jeep.
/// </summary>
public sealed class RoosterBehaviour : Component
{
    public const float WalkSpeed = 2f;
    public const float StayDelay = 3.5f;

    public Transform? StartingPosition;
    public Transform? EndingPostion;
    public Transform? Player1;
    public Transform? Player2;

    bool arrived;

    protected override void OnEnable()
    {
        if (StartingPosition is not null) Transform.Position = StartingPosition.Position;
    }

    protected override void Update()
    {
        if (EndingPostion is null) return;
        var animator = GetComponent<Animator>();
        if (Vector3.Distance(Transform.Position, EndingPostion.Position) > 1f)
        {
            animator?.SetBool("Walk", true);
            Transform.Position = SplashSceneManager.MoveTowards(Transform.Position, EndingPostion.Position, WalkSpeed * Time.DeltaTime);
            Transform.LookAt(EndingPostion.Position with { Y = Transform.Position.Y });
            return;
        }
        foreach (var hero in new[] { Player1, Player2 })
            hero?.LookAt(Transform.Position with { Y = hero.Position.Y });
        if (arrived) return;
        arrived = true;
        animator?.SetBool("Walk", false);
        animator?.SetBool("Idle", true);
        Invoke(nameof(stay), StayDelay);
    }

    public void stay()
    {
        var intro = SplashSceneManager.Instance;
        if (intro is null) return;
        intro.CurrentState = SplashSceneManager.States.Into_4;
        if (intro.DialoguePanel.IsAlive()) intro.DialoguePanel.SetActive(false);
        intro.StartFades();
    }
}
