using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// Beside the kit camera (<see cref="KitCamera"/>) on the view object: tells the game whether that camera shows the
/// hero from behind. The kit cannot see the game's <see cref="IThirdPersonCamera"/>, so this reads it across.
/// Without a kit camera on its object it reports third person, the kit's default view.
/// </summary>
public sealed class KitThirdPersonView : Component, IThirdPersonCamera
{
    KitCamera? view;

    public bool thirdPersonActive
    {
        get
        {
            if (!view.IsAlive()) view = GetComponent<KitCamera>();
            return !view.IsAlive() || view.thirdPersonActive;
        }
    }
}
