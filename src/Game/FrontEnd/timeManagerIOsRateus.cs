using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>Holds the match's pause request while its object is enabled (the rate-us dialog's backdrop).</summary>
public sealed class timeManagerIOsRateus : Component
{
    protected override void OnEnable() => PlayerManager.PauseGame = true;

    protected override void Update() => PlayerManager.PauseGame = true;

    protected override void OnDisable() => PlayerManager.PauseGame = false;

    public void HidetransParent() => GameObject.SetActive(false);
}
