using System.Collections;
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// The fortune wheel screen. Spins are a saved stock ("TotalSpin", one on a fresh install); when it runs out,
/// a free spin returns <see cref="FreeSpinWait"/> after the last one was used ("SpinDate"), the same wait the
/// count-down and the reminder use, and a rewarded video gives one at any time (<see cref="addSpins"/>). A spin
/// turns the wheel five turns plus a sector drawn from the platform's chance source in 4 s (smootherstep),
/// then the prize flies into the header and is paid 2 s later; the back button stays locked until then, and a
/// screen closed before the prize is paid pays it as it goes. Coins are paid as a delta on the stored balance,
/// so coins earned elsewhere while the screen is open are kept; the screen's own coin label counts up to it.
/// </summary>
public sealed class FortuneWheelManager : Component
{
    public const string SpinsKey = "TotalSpin";
    public const string SpinDateKey = "SpinDate";
    public const string NextSpinDateKey = "NextSpinDate";
    public const string SpinsAvailableText = "  SPIN AVAILABLE";
    public const int Sectors = 12;
    public const float SpinTime = 4f;
    const float PrizeDelay = 2f, CountUpTime = 0.5f;

    public static readonly TimeSpan FreeSpinWait = TimeSpan.FromHours(12);

    /// <summary>The kind of each sector, by index: coins, pellets or spins.</summary>
    public static readonly WheelPrize[] SectorKinds =
    [
        WheelPrize.Coins, WheelPrize.Coins, WheelPrize.Pellets, WheelPrize.Pellets, WheelPrize.Spins, WheelPrize.Coins,
        WheelPrize.Coins, WheelPrize.Pellets, WheelPrize.Pellets, WheelPrize.Spins, WheelPrize.Coins, WheelPrize.Coins,
    ];

    public Animator? spinBtn;
    public GameObject? turnButton;
    public GameObject? adsButton;
    public GameObject? tutrialFinger;
    public Animator? container;
    public bool _isStarted;
    public GameObject? nextSpinText;
    public float[] _sectorsAngles = new float[Sectors];
    public float _finalAngle, _startAngle, _currentLerpRotationTime;
    public Button? TurnButton;
    public GameObject? Circle;
    public Text? CurrentCoinsText;
    public int CurrentCoinsAmount, PreviousCoinsAmount;
    public GameObject? backBtn;
    public bool spinButtonAvailable;
    public DateTime nextDate, oldDate, newDate;
    public Text? remainingTime;
    public Text? availableSpins;
    public Image[] rewardImages = [];
    public Texture2D[] rewardSprites = [];
    public Text[] rewardLabels = [];
    public int[] rewardAmounts = new int[Sectors];
    public Texture2D? spinAvailable;
    public Texture2D? timeRemaining;
    public GameObject? spawnPosition;

    public static FortuneWheelManager? instance => Live<FortuneWheelManager>.Current;

    /// <summary>The sector whose prize is won and not yet paid, or -1.</summary>
    public int PendingPrize { get; private set; } = -1;

    readonly CountDown countDown = new("Time Left: ", ":");
    int shownSpins = int.MinValue;
    string shownRemaining = "";
    Routine? countUp;
    bool leaving;

    public static int TotalSpin() => Prefs.GetInt(SpinsKey, 1);

    protected override void Awake()
    {
        tutrialFinger?.SetActive(P_GameConstants.menuTutorialButton() == 2);
        Live<FortuneWheelManager>.Current = this;
        if (TurnButton.IsAlive()) TurnButton.Interactable = false;
        nextSpinText?.SetActive(true);
        ReadDates();
        CurrentCoinsAmount = PreviousCoinsAmount = P_GameConstants.getCoins();
        ShowCoins(CurrentCoinsAmount);
        for (int i = 0; i < Sectors; i++)
        {
            if (i < rewardImages.Length && i < rewardSprites.Length && rewardImages[i].IsAlive()) rewardImages[i].Sprite = rewardSprites[i];
            if (i < rewardLabels.Length && rewardLabels[i].IsAlive()) rewardLabels[i].Value = rewardAmounts[i].ToString();
        }
    }

    void ReadDates()
    {
        oldDate = SavedDates.Read(SpinDateKey);
        nextDate = SavedDates.Read(NextSpinDateKey, SavedDates.Format(oldDate + FreeSpinWait));
    }

    protected override void Update()
    {
        ShowSpins();
        newDate = SavedDates.Now;
        if (!spinButtonAvailable)
        {
            if (newDate - oldDate >= FreeSpinWait || TotalSpin() > 0) BecomeAvailable();
            else ShowWaiting();
        }
        if (_isStarted) Turn();
    }

    void ShowSpins()
    {
        if (!availableSpins.IsAlive()) return;
        int spins = TotalSpin();
        string remaining = remainingTime.IsAlive() ? remainingTime.Value : "";
        if (spins == shownSpins && (spins != 0 || ReferenceEquals(remaining, shownRemaining))) return;
        shownSpins = spins;
        shownRemaining = remaining;
        availableSpins.Value = spins != 0 ? spins + SpinsAvailableText : remaining;
    }

    void BecomeAvailable()
    {
        spinButtonAvailable = true;
        if (TurnButton.IsAlive()) TurnButton.Interactable = !_isStarted && PendingPrize < 0;
        turnButton?.SetActive(true);
        adsButton?.SetActive(false);
        if (TotalSpin() == 0) addSpins();
        if (spinBtn.IsAlive()) spinBtn.Enabled = true;
        nextSpinText?.SetActive(false);
        if (remainingTime.IsAlive()) remainingTime.Value = "SPIN";
        SetButtonImage(spinAvailable, Color.White);
    }

    void ShowWaiting()
    {
        if (TurnButton.IsAlive()) TurnButton.Interactable = false;
        turnButton?.SetActive(false);
        adsButton?.SetActive(true);
        nextSpinText?.SetActive(true);
        if (spinBtn.IsAlive()) spinBtn.Enabled = false;
        if (remainingTime.IsAlive()) remainingTime.Value = countDown.For(nextDate - newDate);
        SetButtonImage(timeRemaining, Color.White);
    }

    void SetButtonImage(Texture2D? sprite, Color color)
    {
        var image = turnButton.IsAlive() ? turnButton.GetComponent<Image>() : null;
        if (image is null) return;
        if (sprite is not null) image.Sprite = sprite;
        image.Color = color;
    }

    void Turn()
    {
        _currentLerpRotationTime += Time.DeltaTime;
        bool ended = _currentLerpRotationTime > SpinTime;
        if (ended)
        {
            _isStarted = false;
            _currentLerpRotationTime = SpinTime;
        }
        float t = _currentLerpRotationTime / SpinTime;
        float angle = MathX.LerpUnclamped(_startAngle, _finalAngle, t * t * t * (t * (6f * t - 15f) + 10f));
        if (Circle.IsAlive()) Circle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathX.Deg2Rad);
        if (!ended) return;
        // C#'s remainder keeps the sign of the dividend: a rest angle of 0 or a negative multiple of 30.
        _startAngle = _finalAngle % 360f;
        GiveAwardByAngle();
    }

    /// <summary>The spin button.</summary>
    public void TurnWheel()
    {
        tutrialFinger?.SetActive(false);
        SpecialAnalytics.spinUsed("Simple");
        if (TotalSpin() <= 0 || _isStarted || PendingPrize >= 0) return;

        SetInteractable(backBtn, false);
        if (TurnButton.IsAlive()) TurnButton.Interactable = false;
        if (spinBtn.IsAlive()) spinBtn.Enabled = false;
        var audio = soundController.instance;
        audio?.playsound(audio.spin, 1f);
        _currentLerpRotationTime = 0f;

        int spins = TotalSpin();
        Prefs.SetInt(SpinsKey, spins - 1);
        Prefs.Save();
        ShowSpins();
        if (spins == 1 && spinButtonAvailable)
        {
            SavedDates.Write(SpinDateKey, newDate);
            Prefs.Save();
            if (remainingTime.IsAlive()) remainingTime.Value = "spin used.";
            spinButtonAvailable = false;
            ReadDates();
        }

        for (int i = 0; i < Sectors; i++) _sectorsAngles[i] = 30f * (i + 1);
        float drawn = _sectorsAngles[Platform.Current.Random.Next(Sectors)];
        _finalAngle = -(drawn + 1800f);
        _isStarted = true;
        PreviousCoinsAmount = CurrentCoinsAmount;
    }

    /// <summary>The sector under the pointer at a rest angle: 0 is sector 11, each 30 degrees back one less, -330 is 0.</summary>
    public static int SectorAt(float restAngle) => (int)restAngle switch
    {
        0 => 11,
        -30 => 10,
        -60 => 9,
        -90 => 8,
        -120 => 7,
        -150 => 6,
        -180 => 5,
        -210 => 4,
        -240 => 3,
        -270 => 2,
        -300 => 1,
        _ => 0,
    };

    void GiveAwardByAngle()
    {
        soundController.instance?.stopalleffect();
        if (P_GameConstants.menuTutorialButton() == 2 && backBtn.IsAlive())
            Tween.ScaleTo(backBtn, Tween.Args("x", 1.2f, "y", 1.2f, "easetype", EaseType.Linear, "looptype", LoopType.PingPong,
                "delay", 0f, "time", 0.5f, "islocal", true, "ignoretimescale", true));
        if (spinBtn.IsAlive()) spinBtn.Enabled = spinButtonAvailable;
        int sector = SectorAt(_startAngle);
        PendingPrize = sector;
        var kind = SectorKinds[sector];
        HeaderLink.FlyIn(spawnPosition, kind switch { WheelPrize.Coins => IHeader.COIN, WheelPrize.Pellets => IHeader.PALLET, _ => IHeader.SPIN });
        StartRoutine(PrizeAfterFlight());
    }

    IEnumerator PrizeAfterFlight()
    {
        yield return new WaitSeconds(PrizeDelay);
        PayPendingPrize();
    }

    void PayPendingPrize()
    {
        int sector = PendingPrize;
        if (sector < 0) return;
        PendingPrize = -1;
        int amount = rewardAmounts[sector];
        switch (SectorKinds[sector])
        {
            case WheelPrize.Coins: RewardCoins(amount); break;
            case WheelPrize.Pellets: RewardBullets(amount); break;
            default: RewardSpins(amount); break;
        }
        SetInteractable(backBtn, true);
        if (TurnButton.IsAlive()) TurnButton.Interactable = spinButtonAvailable;
    }

    public void RewardCoins(int awardCoins)
    {
        Wallet.AddCoins(awardCoins);
        PreviousCoinsAmount = CurrentCoinsAmount;
        CurrentCoinsAmount = P_GameConstants.getCoins();
        if (!leaving && GameObject.ActiveInHierarchy)
        {
            StopRoutine(countUp);
            countUp = StartRoutine(CountUp());
        }
    }

    public void RewardBullets(int rewardBullets)
    {
        Wallet.AddBullets(rewardBullets);
        HeaderLink.Refresh();
    }

    public void RewardSpins(int Spins)
    {
        for (int i = 0; i < Spins; i++) addSpins();
        SavedDates.Write(SpinDateKey, SavedDates.FarPast);
        Prefs.Save();
        ReadDates();
        Log.Info("reset");
    }

    /// <summary>One more spin in the stock: the extra-spin video's payment and the spin prizes.</summary>
    public void addSpins()
    {
        Prefs.SetInt(SpinsKey, TotalSpin() + 1);
        Prefs.Save();
        ShowSpins();
    }

    /// <summary>The extra-spin video button.</summary>
    public void videoAd() => RewardedRequest.Ask(P_InventoryScript.RewardedAdsState.EXTRASPIN);

    public void backBtnClicked()
    {
        if (_isStarted || PendingPrize >= 0) return;
        if (container.IsAlive()) container.SetBool(ScreenMotion.CloseFlag, true);
        Invoke(nameof(openMainMenu), 1.5f);
    }

    public void openMainMenu()
    {
        var menu = P_InventoryScript.instance?.mainMenu;
        if (menu.IsAlive()) Instantiate(menu);
        Destroy(Transform.Root.GameObject);
    }

    // A screen taken away during the award (a scene change, another screen replacing it) still pays the prize.
    protected override void OnDestroy()
    {
        leaving = true;
        PayPendingPrize();
    }

    /// <summary>The screen's coin label counts from the last shown balance to the new one in half a second.</summary>
    IEnumerator CountUp()
    {
        float elapsed = 0f;
        while (elapsed < CountUpTime)
        {
            ShowCoins((int)MathF.Floor(MathX.Lerp(PreviousCoinsAmount, CurrentCoinsAmount, 2f * elapsed)));
            elapsed += Time.DeltaTime;
            yield return Wait.EndOfFrame;
            HeaderLink.Refresh();
        }
        ShowCoins(CurrentCoinsAmount);
        PreviousCoinsAmount = CurrentCoinsAmount;
    }

    void ShowCoins(int amount)
    {
        if (CurrentCoinsText.IsAlive()) CurrentCoinsText.Value = amount.ToString();
    }

    static void SetInteractable(GameObject? target, bool on)
    {
        if (target.IsAlive() && target.GetComponent<Button>() is { } button) button.Interactable = on;
    }
}
