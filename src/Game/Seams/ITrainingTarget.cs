namespace Chromabrawl.Game.Seams;

/// <summary>A training target (<c>HurdleDamageListener</c>): a pellet touching its object is one hit.</summary>
public interface ITrainingTarget
{
    void ApplyDamage();

    /// <summary>Hits left; auto fire shoots only at a target with some left.</summary>
    int HitPoints { get; }
}
