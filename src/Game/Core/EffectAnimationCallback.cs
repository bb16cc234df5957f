using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>An effect's animation event <see cref="CallBack"/> brings up <see cref="Panel"/>.</summary>
public sealed class EffectAnimationCallback : Component
{
    public GameObject? Panel;

    public void CallBack()
    {
        if (Panel.IsAlive()) Panel.SetActive(true);
    }
}
