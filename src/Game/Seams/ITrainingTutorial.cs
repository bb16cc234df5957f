namespace Chromabrawl.Game.Seams;

/// <summary>
/// What the hero's input and walker need of the training tutorial (not built yet), which implements
/// this and sets <c>Live&lt;ITrainingTutorial&gt;.Current</c> when it wakes. States are its step numbers.
/// </summary>
public interface ITrainingTutorial
{
    const int Walk = 0;
    const int Run = 1;
    const int Hud = 11;

    /// <summary>The training is running (the tutorial's static <c>Toutorial</c>).</summary>
    bool Toutorial { get; }

    int state { get; }
    float time { get; }

    /// <summary>Adds the frame time to <see cref="time"/>.</summary>
    void IncreaseTime();

    void changeState(int target);
}
