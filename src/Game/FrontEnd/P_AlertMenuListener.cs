using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// The one-line alert (template <c>alertMenu</c>): a caller sets <see cref="descriptionText"/> (and
/// <see cref="showStar"/>) and creates a copy on top of its screen, or calls <see cref="Show"/>. The message
/// "Insuficient Coins" (also in its other spelling, "Insuffecient Coins") reads "Insufficient Coins" and offers
/// the coins video; any other message hides that button. Close plays the "close" animation and the copy goes
/// 1 s later. The two statics live in the world's game state, so a new world starts with an empty message.
/// </summary>
public sealed class P_AlertMenuListener : Component
{
    public const string InsufficientCoins = "Insuficient Coins";
    public const string InsufficientCoinsOtherSpelling = "Insuffecient Coins";
    public const string InsufficientCoinsShown = "Insufficient Coins";

    public GameObject? star;
    public Animator? content;
    public Text? description;
    public GameObject? RewardedAdOnInsuficientCoins;

    sealed class Request
    {
        public string Text = "";
        public bool Star;
    }

    static Request Current => GameState.Current.Record<Request>();

    /// <summary>The message of the next alert; it stays until the next caller overwrites it.</summary>
    public static string descriptionText
    {
        get => Current.Text;
        set => Current.Text = value ?? "";
    }

    /// <summary>Set by the episode screen's locked alerts, cleared when an alert closes.</summary>
    public static bool showStar
    {
        get => Current.Star;
        set => Current.Star = value;
    }

    /// <summary>Fills the statics and opens the registry's alert on top.</summary>
    public static GameObject? Show(string message, bool withStar = false)
    {
        descriptionText = message;
        if (withStar) showStar = true;
        return Screens.Open(Screens.Registry?.alertMenu);
    }

    protected override void Start()
    {
        if (star.IsAlive()) star.SetActive(false);
        bool coins = descriptionText is InsufficientCoins or InsufficientCoinsOtherSpelling;
        if (description.IsAlive()) description.Value = coins ? InsufficientCoinsShown : descriptionText;
        if (RewardedAdOnInsuficientCoins.IsAlive()) RewardedAdOnInsuficientCoins.SetActive(coins);
    }

    public void WatchadForCoins() => RewardedRequest.Ask(P_InventoryScript.RewardedAdsState.COINS);

    public void closeButtonClicked()
    {
        showStar = false;
        if (content.IsAlive()) content.SetBool(MenuAnimations.Close, true);
        StartRoutine(KillMeAfter(1f));
    }

    // An alert may stand over a paused match, so the delay runs on unscaled time.
    System.Collections.IEnumerator KillMeAfter(float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        KillMe();
    }

    public void KillMe() => Destroy(Transform.Root.GameObject);
}
