namespace Chromabrawl.Game.Tests.Combat;

/// <summary>A training tutorial that only says whether it runs.</summary>
public sealed class RunningTraining : ITrainingTutorial
{
    public bool Toutorial => true;
    public int state => ITrainingTutorial.Walk;
    public float time => 0f;
    public void IncreaseTime() { }
    public void changeState(int target) { }
}
