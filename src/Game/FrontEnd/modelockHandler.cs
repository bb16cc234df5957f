using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>Hides the lock of every older mode that has been bought; runs when shown and after each purchase.</summary>
public sealed class modelockHandler : Component
{
    public GameObject?[] Lock = [];

    protected override void OnEnable() => UnlockMode();

    public void UnlockMode()
    {
        for (int n = 0; n < Lock.Length; n++)
            if (GameConstants.IsModeUnlocked(n) == 1 && Lock[n].IsAlive()) Lock[n]!.SetActive(false);
    }
}
