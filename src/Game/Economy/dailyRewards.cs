using System.Collections;
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// The daily-reward screen: one reward a day along a cycle of seven. A claim starts a 24-hour wait; opening
/// the screen 24 to 48 hours after the last claim offers the next day, later sends the streak back to day 1
/// (the span counts without its sign, so a clock set back a day reopens the reward). Availability is decided
/// every frame while the screen is open, nothing happens while it is closed. A claim pays at once, only while a
/// reward is on offer, and stores the claim moment and the next day in the same step, so leaving or quitting
/// during the 2-s fly-in cannot claim twice; it also schedules the "Daily Reward" reminder a day ahead.
/// </summary>
public sealed class dailyRewards : Component
{
    public const string ReminderTitle = "Daily Reward";
    public const string ReminderBody = "Your daily reward is ready, Claim Now!!!";
    public const int ReminderDelay = 86401;

    const float ClaimFlightTime = 2f;

    public GameObject? backbutton;
    public GameObject? handTutorial;
    public GameObject[] rewardImages = [];
    public bool rewardAvailable;
    public Text? nextRewardIn;
    public DateTime nextDate, oldDate, newDate;
    public bool isSpawning;
    public Animator[] days = [];
    public GameObject? claimButton;
    public ScrollRect? scrolRect;
    public float showpage;
    public bool Scroll = true;
    public float slideTimer;

    /// <summary>Where the claim button sits on the card of the day on offer.</summary>
    public Vector2 claimButtonPlace = new(0f, -130f);

    readonly CountDown countDown = new("reward in: ", ":");

    static int Day => dailyRewardsConstants.rewardDay();

    protected override void Start()
    {
        foreach (var day in days)
            if (day.IsAlive()) day.Enabled = false;
        ReadDates();
        ResetStrip();
        StartRoutine(Scrolling());
        handTutorial?.SetActive(P_GameConstants.dailyRewardTutorialHand() == 0);
    }

    void ReadDates()
    {
        oldDate = SavedDates.Read(dailyRewardsConstants.LastClaimKey, SavedDates.DailyRewardDefaultText);
        // The "next" date is never written: it always reads as the last claim plus one day.
        nextDate = SavedDates.Read(dailyRewardsConstants.NextRewardKey, SavedDates.Format(oldDate.AddDays(1)));
    }

    protected override void Update()
    {
        newDate = SavedDates.Now;
        var elapsed = newDate - oldDate;
        var remaining = nextDate - newDate;
        if (dailyRewardsConstants.rewardMenuOpenededTime() == 0)
        {
            EnableDay(1);
            rewardAvailable = true;
            SetUI();
            dailyRewardsConstants.setRewardMenuOpenededTime(1);
            return;
        }
        int n = (int)(Math.Abs(elapsed.TotalHours) / 24.0);
        if (n == 1)
        {
            SetCountDown("");
            FoldCycle();
            rewardAvailable = true;
            SetUI();
            EnableDay(Day);
        }
        else if (n >= 2)
        {
            SetCountDown("");
            dailyRewardsConstants.setRewardDay(1);
            rewardAvailable = true;
            SetUI();
        }
        else
        {
            FoldCycle();
            rewardAvailable = false;
            SetUI();
            SetCountDown(countDown.For(remaining));
            foreach (var day in days)
            {
                if (!day.IsAlive()) continue;
                day.Enabled = false;
                day.Transform.LocalScale = Vector3.One;
            }
        }
    }

    static void FoldCycle()
    {
        if (Day > dailyRewardsConstants.Days) dailyRewardsConstants.setRewardDay(1);
    }

    void SetCountDown(string text)
    {
        if (nextRewardIn.IsAlive() && nextRewardIn.Value != text) nextRewardIn.Value = text;
    }

    void EnableDay(int day)
    {
        if (day >= 1 && day <= days.Length && days[day - 1].IsAlive()) days[day - 1].Enabled = true;
    }

    void SetUI()
    {
        int d = Day;
        var ui = dailyRewardsUI.instance;
        if (isSpawning)
        {
            if (d >= 1 && d <= days.Length && days[d - 1].IsAlive())
            {
                days[d - 1].Enabled = false;
                days[d - 1].Transform.LocalScale = Vector3.One;
            }
            claimButton?.SetActive(false);
            return;
        }
        if (!rewardAvailable)
        {
            claimButton?.SetActive(false);
            ui?.setDaysIcons(dailyRewardsUI.NotAvailable);
            return;
        }
        EnableDay(d);
        if (claimButton.IsAlive())
        {
            claimButton.SetActive(true);
            if (d >= 1 && d <= days.Length && days[d - 1].IsAlive())
            {
                var rect = claimButton.GetComponent<RectTransform>();
                if (rect is not null && claimButton.Transform.Parent != days[d - 1].Transform)
                {
                    rect.SetParent(days[d - 1].Transform, keepScreenPosition: false);
                    rect.AnchoredPosition = claimButtonPlace;
                    // Drawn after its neighbours, so the tutorial hand beside the button is not covered.
                    days[d - 1].Transform.SetAsLastSibling();
                }
            }
        }
        ui?.setDaysIcons(dailyRewardsUI.Available);
    }

    /// <summary>The claim button.</summary>
    public void claim()
    {
        if (!rewardAvailable || isSpawning) return;
        Live<ILocalNotifications>.Current?.showNotification(ReminderTitle, ReminderBody, ReminderDelay);

        P_GameConstants.setDailyRewardTutorialHand(1);
        handTutorial?.SetActive(false);
        isSpawning = true;
        int d = Day;
        foreach (var day in days)
            if (day.IsAlive()) day.Enabled = false;
        if (d >= 1 && d <= days.Length && days[d - 1].IsAlive()) days[d - 1].Transform.LocalScale = Vector3.One;
        if (dailyRewardsConstants.firstRewardClaimed() == 0) dailyRewardsConstants.setFirstRewardClaimed(1);

        // Paid, dated and advanced in one step: the screen closing during the fly-in cannot claim again.
        int amount = dailyRewardsConstants.Amount(d);
        bool coins = dailyRewardsConstants.PaysCoins(d);
        SavedDates.Write(dailyRewardsConstants.LastClaimKey, newDate);
        dailyRewardsConstants.setRewardDay(d + 1);
        if (coins) Wallet.AddCoins(amount);
        else Wallet.AddBullets(amount);
        ReadDates();
        rewardAvailable = false;
        SetUI();

        var origin = d - 1 < rewardImages.Length ? rewardImages[d - 1] : null;
        HeaderLink.FlyIn(origin, coins ? IHeader.COIN : IHeader.PALLET);
        Invoke(nameof(updateHeader), ClaimFlightTime);
    }

    /// <summary>Called by name 2 s after a claim, when the fly-in has landed.</summary>
    public void updateHeader()
    {
        HeaderLink.Refresh();
        isSpawning = false;
        ResetStrip();
        ReadDates();
        StartRoutine(Scrolling());
        dailyRewardsUI.instance?.ResetText();
        if (P_GameConstants.menuTutorialButton() == 1 && backbutton.IsAlive())
            Tween.ScaleTo(backbutton, Tween.Args("x", 1.2f, "y", 1.2f, "easetype", EaseType.Linear, "looptype", LoopType.PingPong,
                "delay", 0f, "time", 0.5f, "islocal", true, "ignoretimescale", true));
    }

    /// <summary>Back: the tutorial hand is done with, and the main menu replaces this screen.</summary>
    public void backButton()
    {
        P_GameConstants.setDailyRewardTutorialHand(1);
        var menu = P_InventoryScript.instance?.mainMenu;
        Destroy(Transform.Root.GameObject);
        if (menu.IsAlive()) Instantiate(menu);
    }

    void ResetStrip()
    {
        if (scrolRect.IsAlive()) scrolRect.HorizontalNormalizedPosition = 0f;
        showpage = 0f;
        Scroll = Day >= 2;
    }

    /// <summary>Glides the strip to the day on offer, four steps per day, one step per 0.01 s at most.</summary>
    IEnumerator Scrolling()
    {
        if (Day <= 1) yield break;
        var tick = new WaitSeconds(0.01f);
        while (true)
        {
            yield return tick;
            slideTimer += 0.0001f;
            if (showpage < Day && Scroll && slideTimer < 10f)
            {
                if (scrolRect.IsAlive()) scrolRect.HorizontalNormalizedPosition += 0.25f / dailyRewardsConstants.Days;
                showpage += 0.25f;
            }
            else
            {
                Scroll = false;
                yield break;
            }
        }
    }
}
