using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// Shows the selected hero's third-person model in a story match. When enabled it hides every model of
/// <see cref="allPlayers"/> and shows the one whose gun kind is the selected hero's (the last such one when
/// several match), placed on <see cref="fpsmain"/>. Once the kit camera <see cref="CC"/> leaves third-person
/// view the model is hidden until the selector is enabled again.
/// </summary>
public sealed class ThirdPersonPlayerSelector : Component
{
    public GameObject[] allPlayers = [];
    public GameObject? fpsmain;
    public GameObject? currentplayer;
    public IThirdPersonCamera? CC;

    protected override void OnEnable()
    {
        currentplayer = null;
        foreach (var model in allPlayers)
            if (model.IsAlive()) model.SetActive(false);

        var heroes = P_InventoryScript.instance?.characterInventory;
        if (heroes is null || heroes.allcharacters.Length == 0) return;
        var wanted = heroes.SelectedCharacter().weapon;

        GameObject? shown = null;
        foreach (var model in allPlayers)
            if (model.IsAlive() && model.GetComponent<WeaponStateBase>() is { } marker && marker.myweapon == wanted)
                shown = model;
        if (shown is null) return;

        shown.SetActive(true);
        if (fpsmain.IsAlive()) shown.Transform.SetPositionAndRotation(fpsmain.Transform.Position, fpsmain.Transform.Rotation);
        currentplayer = shown;
    }

    protected override void Update()
    {
        if (!currentplayer.IsAlive() || CameraMissing() || CC!.thirdPersonActive) return;
        currentplayer.SetActive(false);
        currentplayer = null;
    }

    // Without the kit camera there is no view to follow, so the model stays as it is.
    bool CameraMissing() => CC is null || (CC is EngineObject component && !component.IsAlive());
}
