using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// The daily bonus box: a button that opens once a whole day has passed since it was last opened ("PlayDate";
/// a fresh install finds it open, a clock set back closes it until the span is a whole day again) and grants
/// one of five items, drawn with equal chance from the platform's chance source. It pays only while it is
/// open. The reveal panel (<see cref="DailyrewardUiHandler"/>) shows the item granted.
/// </summary>
public sealed class DailyChallengeScript : Component
{
    public const string LastOpenedKey = "PlayDate";
    public const string NextKey = "NextDate";
    public const string AvailableText = "Reward Available";

    /// <summary>How many outcomes the box draws from (<see cref="Grant"/>).</summary>
    public const int Outcomes = 5;

    public GameObject? RewardPanel;
    public Texture2D? ClosedSprite;
    public GameObject? dailyChallengeButton;
    public DateTime nextDate, oldDate, newDate;
    public Text? remainingTime;

    /// <summary>The outcome last drawn, 0 to 4.</summary>
    public static int RewawrdNo
    {
        get => GameState.Current.Record<BonusBoxDraw>().Outcome;
        set => GameState.Current.Record<BonusBoxDraw>().Outcome = value;
    }

    readonly CountDown countDown = new("Time : ", " : ");
    Button? button;
    Image? image;
    Animator? animator;

    public bool Available { get; private set; }

    protected override void Start()
    {
        RewawrdNo = 0;
        if (dailyChallengeButton.IsAlive())
        {
            button = dailyChallengeButton.GetComponent<Button>();
            image = dailyChallengeButton.GetComponent<Image>();
            animator = dailyChallengeButton.GetComponent<Animator>();
        }
        if (button.IsAlive()) button.Interactable = false;
        ReadDates();
        if (image.IsAlive() && ClosedSprite is not null) image.Sprite = ClosedSprite;
    }

    void ReadDates()
    {
        oldDate = SavedDates.Read(LastOpenedKey);
        nextDate = SavedDates.Read(NextKey, SavedDates.Format(oldDate.AddDays(1)));
    }

    protected override void LateUpdate()
    {
        newDate = SavedDates.Now;
        Available = (int)(newDate - oldDate).TotalDays > 0;
        if (button.IsAlive()) button.Interactable = Available;
        if (image.IsAlive()) image.Color = Available ? Color.White : Color.Grey;
        if (remainingTime.IsAlive())
            remainingTime.Value = Available ? AvailableText : countDown.For(nextDate - newDate);
    }

    /// <summary>The box button.</summary>
    public void playDailyChallengeButton()
    {
        if (!Available) return;
        EconomyAnalytics.Send("DailyBonous", "DailyBonous_", " Given");
        SavedDates.Write(LastOpenedKey, newDate);
        RewawrdNo = Platform.Current.Random.Next(Outcomes);
        Grant(RewawrdNo);
        RewardPanel?.SetActive(true);
        if (image.IsAlive() && ClosedSprite is not null) image.Sprite = ClosedSprite;
        if (animator.IsAlive())
        {
            animator.Enabled = false;
            animator.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        ReadDates();
        Available = false;
    }

    /// <summary>
    /// 0: 75 pellets; 1 and 2: 75 health; 3: 75 pellets; 4: 50 coins. Outcomes 1 and 3 show the picture of what
    /// they grant (<see cref="Picture"/>).
    /// </summary>
    static void Grant(int outcome)
    {
        switch (outcome)
        {
            case 0:
            case 3:
                Wallet.AddBullets(75);
                break;
            case 1:
            case 2:
                Wallet.AddHealth(75f);
                break;
            default:
                Wallet.AddCoins(50);
                HeaderLink.Refresh();
                break;
        }
    }

    /// <summary>The picture the reveal shows for an outcome: what it actually grants.</summary>
    public static BonusBoxPicture Picture(int outcome) => outcome switch
    {
        0 or 3 => BonusBoxPicture.Bullets,
        1 or 2 => BonusBoxPicture.Health,
        _ => BonusBoxPicture.Coins,
    };
}
