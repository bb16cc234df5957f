using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>An animation event's target: <see cref="CallEndTutorial"/> ends the training.</summary>
public sealed class callBackScript : Component
{
    public GameObject? manager;
    public GameObject? P_manager;

    public void CallEndTutorial() => P_TutorialManager.Instance?.changeState(P_TutorialManager.States.end);
}
