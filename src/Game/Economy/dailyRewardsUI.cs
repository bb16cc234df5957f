using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// The day markers of the daily-reward strip: per day a claimed mark, an amount label and a locked mark.
/// <see cref="setDaysIcons"/> shows the marks for the day to claim ("available") or for the wait
/// ("notavailable"); the amount label of the day on offer rises above its claim button.
/// </summary>
public sealed class dailyRewardsUI : Component
{
    public const string Available = "available";
    public const string NotAvailable = "notavailable";

    /// <summary>Where a day's amount label sits: raised while its claim button is shown, else at rest.</summary>
    public Vector2 raisedAmount = new(0f, -50f);
    public Vector2 restingAmount = new(0f, -100f);

    public GameObject[] claimImages = [];
    public Text[] rewardAmount = [];
    public GameObject[] notAvailableImages = [];

    public static dailyRewardsUI? instance => Live<dailyRewardsUI>.Current;

    protected override void Awake() => Live<dailyRewardsUI>.Current = this;

    public void setDaysIcons(string isAvailable)
    {
        int d = dailyRewardsConstants.rewardDay();
        int days = claimImages.Length;
        if (isAvailable == Available)
        {
            for (int day = 1; day <= days; day++)
            {
                SetMark(claimImages, day, day < d);
                SetMark(notAvailableImages, day, day > d);
            }
            MoveAmount(d, raisedAmount);
        }
        else
        {
            for (int day = 1; day <= days; day++)
            {
                SetMark(notAvailableImages, day, day >= d);
                SetMark(claimImages, day, day < d);
            }
        }
    }

    /// <summary>After a claim (the day already advanced): the claimed day's amount label goes back to rest.</summary>
    public void ResetText()
    {
        int d = dailyRewardsConstants.rewardDay();
        // After the seventh claim the day may already have folded back to 1.
        int claimed = d <= 1 ? dailyRewardsConstants.Days : d - 1;
        MoveAmount(claimed, restingAmount);
    }

    void MoveAmount(int day, Vector2 position)
    {
        if (day < 1 || day > rewardAmount.Length || !rewardAmount[day - 1].IsAlive()) return;
        rewardAmount[day - 1].RectTransform.AnchoredPosition = position;
    }

    static void SetMark(GameObject[] marks, int day, bool on)
    {
        if (day <= marks.Length && marks[day - 1].IsAlive()) marks[day - 1].SetActive(on);
    }
}
