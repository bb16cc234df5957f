namespace Chromabrawl.Game.Seams;

/// <summary>
/// What the hero's input needs of the older training manager (<c>TutorialManager</c>), which implements this
/// and sets <c>Live&lt;IFireTraining&gt;.Current</c> when it wakes.
/// </summary>
public interface IFireTraining
{
    const int Fire = 2;

    /// <summary>The training's mode is on (its static <c>TutorialMode</c>).</summary>
    bool TutorialMode { get; }

    int state { get; }
    int fireCounter { get; }

    void CountFire();
    void EndShoot1();
}
