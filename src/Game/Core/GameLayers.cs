using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// The physics layers the game puts objects on: scenery on 0 (the shots treat 1 as scenery too), the hero on
/// 11, opponents on 13, and bonus chests and the protected hero on 19. <see cref="Register"/> names them in
/// the layer table once at start, so masks can also be built by name.
/// </summary>
public static class GameLayers
{
    public const int Scenery = 0;
    public const int Player = 11;
    public const int Opponents = 13;
    public const int Protected = 19;

    /// <summary>Layers 0 and 1: what shots and the walkable grid take for the level's own geometry.</summary>
    public const int SceneryMask = 1 << Scenery | 1 << 1;

    public const string PlayerName = "Player";
    public const string OpponentsName = "Opponents";
    public const string ProtectedName = "Protected";

    /// <summary>Names the game's layers; calling it again changes nothing.</summary>
    public static void Register()
    {
        LayerMask.SetLayerName(Player, PlayerName);
        LayerMask.SetLayerName(Opponents, OpponentsName);
        LayerMask.SetLayerName(Protected, ProtectedName);
    }
}
