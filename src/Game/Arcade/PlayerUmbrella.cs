using Chromabrawl.Engine;

namespace Chromabrawl.Game.Arcade;

/// <summary>
/// The hero's shield, earned by firing. The HUD's round gauge fills one step every 0.01 s while the hero fires
/// (100 steps) and drains at half that pace otherwise (200 steps); a full gauge opens the shield, which then keeps
/// the hero safe and drains until the gauge is empty, and firing does not refill it while it is open. The gauge
/// counts whole half-steps, so it reaches exactly full and exactly empty.
/// </summary>
public sealed class PlayerUmbrella : Component
{
    public enum UmbrellaState { OFF = 0, DECREASING = 1, INCREASE = 2, COMPLETE = 3, DECREASE_UMBRELLA = 4, SAME = 5 }

    /// <summary>Gauge units: a firing step adds two, a draining step takes one.</summary>
    public const int Full = 200;
    const int FillStep = 2;
    const int DrainStep = 1;
    const float StepTime = 0.01f;

    public UmbrellaState umbrellaState = UmbrellaState.DECREASING;
    public Image? UmbrellaCircle;
    public GameObject? umbrellaObject;

    int gauge;
    Routine? gaugeRoutine;

    /// <summary>The gauge as a share of full.</summary>
    public float Fill => gauge / (float)Full;

    protected override void Awake()
    {
        var manager = ArcadeManager.instance;
        if (manager is not null) manager.playerUmbrella = this;
        Open(false);
        UmbrellaCircle = manager?.hudScript?.UmbrellaCircle;
        gauge = 0;
        Show();
    }

    protected override void Start() => gaugeRoutine = StartRoutine(Gauge());

    System.Collections.IEnumerator Gauge()
    {
        yield return Wait.NextFrame;
        var step = new WaitSeconds(StepTime);
        while (true)
        {
            switch (umbrellaState)
            {
                case UmbrellaState.DECREASING:
                case UmbrellaState.DECREASE_UMBRELLA:
                    if (gauge > 0)
                    {
                        gauge = Math.Max(0, gauge - DrainStep);
                    }
                    else if (umbrellaState == UmbrellaState.DECREASE_UMBRELLA)
                    {
                        Open(false);
                        umbrellaState = UmbrellaState.DECREASING;
                    }
                    break;
                case UmbrellaState.INCREASE:
                    if (gauge < Full) gauge = Math.Min(Full, gauge + FillStep);
                    else changeUmbrellaState(UmbrellaState.COMPLETE);
                    break;
            }
            Show();
            yield return step;
        }
    }

    public void changeUmbrellaState(UmbrellaState target)
    {
        if (target == umbrellaState) return;
        switch (target)
        {
            case UmbrellaState.OFF:
                Open(false);
                StopRoutine(gaugeRoutine);
                gaugeRoutine = null;
                gauge = 0;
                Show();
                break;
            case UmbrellaState.DECREASING:
                if (IsOpen) changeUmbrellaState(UmbrellaState.DECREASE_UMBRELLA);
                else if (umbrellaState != UmbrellaState.DECREASE_UMBRELLA)
                {
                    umbrellaState = UmbrellaState.DECREASING;
                    Open(false);
                }
                break;
            case UmbrellaState.INCREASE:
                if (umbrellaState == UmbrellaState.DECREASE_UMBRELLA) break;
                umbrellaState = UmbrellaState.INCREASE;
                Open(false);
                break;
            case UmbrellaState.COMPLETE:
                var sound = soundController.instance;
                sound?.playsound(sound.umbrellaOpen, 1f);
                umbrellaState = UmbrellaState.COMPLETE;
                Open(true);
                changeUmbrellaState(UmbrellaState.DECREASE_UMBRELLA);
                break;
            case UmbrellaState.DECREASE_UMBRELLA:
                Open(true);
                umbrellaState = UmbrellaState.DECREASE_UMBRELLA;
                break;
            case UmbrellaState.SAME:
                umbrellaState = UmbrellaState.SAME;
                break;
        }
    }

    public bool IsOpen => umbrellaObject.IsAlive() && umbrellaObject.ActiveSelf;

    void Open(bool open)
    {
        if (umbrellaObject.IsAlive()) umbrellaObject.SetActive(open);
    }

    void Show()
    {
        if (UmbrellaCircle.IsAlive()) UmbrellaCircle.FillAmount = Fill;
    }
}
