namespace Chromabrawl.Game.Seams;

/// <summary>A training target (the training hurdle's listener, not built yet): a pellet touching its object is one hit.</summary>
public interface ITrainingTarget
{
    void ApplyDamage();

    /// <summary>Hits left; auto fire shoots only at a target with some left.</summary>
    int HitPoints { get; }
}
