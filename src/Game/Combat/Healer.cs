using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// A healing zone: the hero standing in it for 4 s gains 100 hit points and the healer is used up; the gauge of the
/// HUD's "waiting panel" fills meanwhile (1 / seconds left). Leaving early starts the 4 s again. A hero above 200 hit
/// points makes it vanish. Without the "waiting panel" it never counts down.
/// </summary>
public sealed class Healer : Component, ITriggerHandler
{
    public const string GaugePanelName = "waiting panel";
    public const float HealAmount = 100f;

    public float timer = 5f;
    public FPSPlayer? Player;
    public Image? uiObj;

    protected override void Start()
    {
        Player = FPSPlayer.instance;
        if (Player is null) InvokeRepeating(nameof(PlayerLaboo), 1f, 1f);
        var panel = GameObject.Find(GaugePanelName);
        var gauge = panel.IsAlive() && panel.Transform.ChildCount > 0 ? panel.Transform.GetChild(0) : null;
        uiObj = gauge is not null && gauge.ChildCount > 0 ? gauge.GetChild(0).GameObject.GetComponent<Image>() : null;
    }

    public void PlayerLaboo()
    {
        Player = FPSPlayer.instance;
        if (Player is not null) CancelInvoke(nameof(PlayerLaboo));
    }

    protected override void Update()
    {
        if (Player.IsAlive() && Player.hitPoints > 200f) Destroy(GameObject);
    }

    public void OnTriggerStay(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player) || !uiObj.IsAlive()) return;
        ShowGauge(true);
        timer -= Time.DeltaTime;
        uiObj.FillAmount = 1f / timer;
        if (timer >= 1f) return;
        if (Player.IsAlive()) Player.hitPoints += HealAmount;
        Destroy(GameObject);
        ShowGauge(false);
    }

    // Only the hero leaving restarts the count; a pellet or an opponent passing through does not.
    public void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player) || timer <= 1f) return;
        timer = 5f;
        ShowGauge(false);
    }

    protected override void OnDisable() => ShowGauge(false);

    void ShowGauge(bool shown)
    {
        if (uiObj.IsAlive() && uiObj.Transform.Parent is { } gauge) gauge.GameObject.SetActive(shown);
    }
}
