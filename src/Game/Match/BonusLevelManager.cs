using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The bonus level: no opponents, the hero at a random start spot and <see cref="numberOfBoxes"/> reward chests
/// at distinct random spots (as many as there are spots, when there are fewer). After the 5.5 s how-to page the
/// controls show and a 30 s clock runs, one tick a second; the chests give coins while painted and pellets when
/// painted through. When the clock runs out, or two ticks after the last chest went, the level-complete panel
/// opens with the totals (it pays them). Auto fire is off for the level and switched back on at its end only
/// when the level was the one that switched it off.
/// </summary>
public sealed class BonusLevelManager : Component
{
    public const float TutorialSeconds = 5.5f;
    public const float PaintedEffectSeconds = 0.75f;
    public const float CoinDelay = 0.5f;

    public GameObject?[] PlayerPositions = [];
    public GameObject?[] BoxPositions = [];
    public GameObject? FPSmain, HudMenu, Tutorial, PlayerPanel;
    public GameObject? BoxTemplate;
    public Text? TotalBoxesCollected;
    public GameObject? BoxPaintedUiEffect;
    public int TotalBulletsRecieved;
    public int TotalCoinsRecieved;
    public int BoxesCollected;
    public int numberOfBoxes = 3;
    public int Number;
    public bool AutoFireBackUp;
    public int time = 30;
    public Text? TimerText;
    public GameObject? TimerObject;
    public GameObject? WinMenu;
    public Text? PalletsCardText, CoinCardText, PalletsSummaryText, CoinSummaryText, TotalSummaryText;
    public GameObject? SpawnCoinOrigion, SpawnCoinTemplate;
    public Text? CoinsCollectedText;
    public Image? PowerRemaing;
    public int min, sec;
    public GameObject?[] Boxes = [];
    public GameObject? SuccessEffect, SkipPanel;
    public GameObject? LevelsHeader, BestScore, Eliminations, AutoFireButton;
    public int countRemaingBoxes;

    public static BonusLevelManager? Instance => Live<BonusLevelManager>.Current;

    /// <summary>The bonus level has ended and its panel is open.</summary>
    public bool Ended { get; private set; }

    Random Random => Platform.Of(GameObject.World).Random;

    protected override void Awake()
    {
        if (Instance is null) Live<BonusLevelManager>.Current = this;
        countRemaingBoxes = 0;
        SuccessEffect?.SetActive(true);
        Tutorial?.SetActive(true);
        SkipPanel?.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (PlayerPositions.Length > 0)
        {
            Number = Random.Next(PlayerPositions.Length);
            var spot = PlayerPositions[Number];
            if (FPSmain.IsAlive() && spot.IsAlive())
            {
                FPSmain.Transform.Position = spot.Transform.Position;
                FPSmain.Transform.Rotation = spot.Transform.Rotation;
            }
        }
        FPSmain?.SetActive(true);
        HudMenu?.SetActive(true);
        Invoke(nameof(ShowControls), TutorialSeconds);
        SwitchAutoFireOff();
    }

    // Only what this level switches off is switched back on at its end.
    void SwitchAutoFireOff()
    {
        if (!GameConstants.IsAutoFireOn()) return;
        AutoFireBackUp = true;
        var button = autoFireManager.Instance;
        if (button is not null) button.AutoFireButtonListener();
        else
        {
            GameConstants.TurnOfAtuofire();
            GameConstants.AutoFire = false;
        }
    }

    protected override void Start() => PlaceChests();

    /// <summary>Places the chests at distinct spots, each free spot equally likely; never more than there are spots.</summary>
    void PlaceChests()
    {
        var free = BoxPositions.Where(s => s.IsAlive()).ToList();
        int count = Math.Min(Math.Max(numberOfBoxes, 0), free.Count);
        Boxes = new GameObject?[count];
        for (int i = 0; i < count; i++)
        {
            int pick = Random.Next(free.Count);
            var spot = free[pick]!;
            free.RemoveAt(pick);
            if (BoxTemplate.IsAlive()) Boxes[i] = Instantiate(BoxTemplate, spot.Transform.Position, spot.Transform.Rotation);
        }
    }

    public void ShowControls()
    {
        LevelsHeader?.SetActive(false);
        BestScore?.SetActive(false);
        Eliminations?.SetActive(false);
        AutoFireButton?.SetActive(false);
        Tutorial?.SetActive(false);
        PlayerPanel?.SetActive(true);
        UpdateUi();
        min = time / 60;
        sec = time % 60;
        TimerUpdate();
    }

    public void TimerUpdate()
    {
        TimerObject?.SetActive(true);
        if (sec == 0)
        {
            sec = 59;
            min--;
        }
        else sec--;
        if (min == 0 && sec <= 9 && GameConstants.IsVibrationOn()) P_VibrationManager.instance?.TriggerLightImpact();
        if (min < 0)
        {
            EndLevel();
            return;
        }
        if (TimerText is not null) TimerText.Value = min + " : " + sec;
        countRemaingBoxes = Boxes.Count(b => !b.IsAlive());
        if (countRemaingBoxes == Boxes.Length)
        {
            sec = 0;
            min = 0;
        }
        else countRemaingBoxes = 0;
        Invoke(nameof(TimerUpdate), 1f);
    }

    void EndLevel()
    {
        Ended = true;
        CancelInvoke(nameof(TimerUpdate));
        WinMenu?.SetActive(true);
        SetText(PalletsCardText, TotalBulletsRecieved);
        SetText(PalletsSummaryText, TotalBulletsRecieved);
        SetText(CoinCardText, TotalCoinsRecieved);
        SetText(CoinSummaryText, TotalCoinsRecieved);
        SetText(TotalSummaryText, TotalCoinsRecieved);
    }

    /// <summary>The painted share of the chest last hit.</summary>
    public void UpdateUI(float maxHitPoints, float hitPoints)
    {
        if (PowerRemaing is not null && maxHitPoints > 0f) PowerRemaing.FillAmount = 1f - hitPoints / maxHitPoints;
    }

    public void UpdateUi()
    {
        if (TotalBoxesCollected is not null) TotalBoxesCollected.Value = " " + BoxesCollected;
    }

    public void SpawnCoinEffect()
    {
        if (SpawnCoinTemplate.IsAlive() && SpawnCoinOrigion.IsAlive())
        {
            Instantiate(SpawnCoinTemplate, SpawnCoinOrigion.Transform.Position, System.Numerics.Quaternion.Identity, SpawnCoinOrigion.Transform);
        }
        Invoke(nameof(updateCoinstring), CoinDelay);
    }

    public void updateCoinstring()
    {
        TotalCoinsRecieved++;
        SetText(CoinsCollectedText, TotalCoinsRecieved);
    }

    public void ShowBoxPaintedEffect()
    {
        BoxPaintedUiEffect?.SetActive(true);
        Invoke(nameof(EndEffect), PaintedEffectSeconds);
    }

    public void EndEffect() => BoxPaintedUiEffect?.SetActive(false);

    protected override void OnDestroy()
    {
        if (AutoFireBackUp && !GameConstants.IsAutoFireOn())
        {
            GameConstants.TurnOnAtuofire();
            GameConstants.AutoFire = true;
        }
        if (Instance == this) Live<BonusLevelManager>.Current = null;
    }

    static void SetText(Text? label, int value)
    {
        if (label is not null) label.Value = value.ToString();
    }
}
