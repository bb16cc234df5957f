namespace Chromabrawl.Game.Combat;

/// <summary>
/// What the game reads of the shooter kit's camera component: whether it shows the hero from behind
/// (third person) or through the hero's eyes. The kit's camera implements it.
/// </summary>
public interface IThirdPersonCamera
{
    bool thirdPersonActive { get; }
}
