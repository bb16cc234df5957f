using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>The no-video dialog: tells the player no video can be shown now; OK closes it (the root of its tree).</summary>
public sealed class NoVideoAlertDialogManager : Component
{
    public Text? description;

    public void okButtonClicked() => Destroy(Transform.Root.GameObject);
}
