/*
 * Start copies the shared currentState into face, and SetUpFace picks the panel, labels and
 * amounts for it. Single-amount faces go from claimButtonClicked to donewithEffect, while the full
 * reward goes from claimButtonPanel2 through the PacedPayout routine to the same donewithEffect.
 * Destroying the root object then runs OnDestroy, which outside the menu scene opens the follow-up
 * screen. Since currentState is how one copy tells the next which face to show, it has to be
 * written before that copy is created.
 */
using System.Collections;
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// The reward dialog, a copy of the registry's <c>rewardMenu</c>; the opener sets <see cref="currentState"/> (and
/// <see cref="AMOUNT"/>) first. After a won level it runs three faces in turn: the bonus offer (COLLECT_COINS:
/// episode x level x 15 coins, doubled by a rewarded video), the full reward (COLLECT_REWARD: mission coins, 25
/// pellets and the bonus, paid step by step with fly-ins), then the match summary. In the menu it pays the
/// online earning (COLLECT_FREE_COINS). Amounts are kept as numbers, never read back from labels, and every part
/// of a reward pays at most once, whatever presses, late calls or a destroy in the middle do.
/// </summary>
public sealed class P_RewardDailogListener : Component
{
    public enum RewardState
    {
        MISSION_COMPLETE_REWARD = 0, ENEMIES_ELIMINATED = 1, COLLECT_PALLETS = 2,
        COLLECT_FREE_COINS = 3, COLLECT_COINS = 4, COLLECT_REWARD = 5,
    }

    public const int CoinsPerLevelStep = 15;
    public const int PelletReward = 25;
    /// <summary>
    /// donewithEffect recognises the menu by this name and OnDestroy by the build index below, so
    /// the two must keep pointing at the same scene. If they part, a dialog could pay as in the
    /// menu and still open a match follow-up.
    /// </summary>
    public const string MenuSceneName = "PMainMenu";
    public const int MenuBuildIndex = 1;
    public const float PulseDelay = 2.3f;
    public const float ClaimFlight = 3.5f;

    public static RewardState currentState
    {
        get => GameState.Current.Record<RewardDialogRequest>().currentState;
        set => GameState.Current.Record<RewardDialogRequest>().currentState = value;
    }

    public static int AMOUNT
    {
        get => GameState.Current.Record<RewardDialogRequest>().AMOUNT;
        set => GameState.Current.Record<RewardDialogRequest>().AMOUNT = value;
    }

    /// <summary>
    /// Indexed by ShowPanel: 0 is the free coins face, 1 the full reward, 2 the bonus offer.
    /// </summary>
    public GameObject?[] rewardPanel = new GameObject?[3];
    public Image? icon;
    public Text? amount, amount2, rewardtittle;
    public Button? claimButton;
    public GameObject? noThanks, watchAd, freeIcon;
    public Texture2D? missionCompleteReward, enimiesEliminated, collectPallets, collectCoins;
    public GameObject? MissionCompelte, freeCoins;
    public int coinsOnLevelSuccess;
    public GameObject? WinMenu;
    public Text? missionCompletedReward, bonusReward, palletsRewards;
    public GameObject? coinP, palletesP, rewardp;
    public string rewardTITTLE = "";
    public Button? fullclaimbtton;

    /// <summary>Shown when a video was asked for and no ad controller could play one.</summary>
    public Text? noVideoNotice;

    RewardState face;
    int singleAmount, missionCoins, bonusCoins;
    /// <summary>
    /// Each paid flag is set before its amount is added, and no flag is ever reset, so a repeated
    /// call finds the work already done.
    /// </summary>
    bool singlePaid, missionPaid, pelletsPaid, bonusPaid, claimStarted, fullClaimStarted;
    GameObject? standInHeader;

    protected override void Start()
    {
        // Kept for the life of this copy, because currentState may already name the next dialog's
        // face by the time OnDestroy needs to know which one this was.
        face = currentState;
        if (claimButton.IsAlive()) claimButton.Interactable = true;
        Invoke(nameof(playAnim), PulseDelay);
        rewardTITTLE = face.ToString();
        SetText(rewardtittle, rewardTITTLE);
        // Must come before SetUpFace, which replaces this amount with the level's coins on the
        // bonus offer.
        singleAmount = AMOUNT;
        SetText(amount, singleAmount.ToString());
        SetUpFace();
        // Opens a header only when no tagged one is alive, and remembers it so that donewithEffect
        // can remove it again.
        if (!GameObject.FindWithTag(P_HeaderListener.HeaderTag).IsAlive() && P_InventoryScript.instance?.header is { } header && header.IsAlive())
            standInHeader = Instantiate(header);
        if (noVideoNotice.IsAlive()) noVideoNotice.GameObject.SetActive(false);
        Header()?.updateHeader();
    }

    /// <summary>
    /// Start has already written the enum name as title and AMOUNT as amount, so a case changes
    /// only what differs. The last three cases leave the panels as they were authored.
    /// </summary>
    void SetUpFace()
    {
        switch (face)
        {
            case RewardState.COLLECT_FREE_COINS:
                SetText(rewardtittle, "COLLECT FREE COINS");
                ShowPanel(0);
                SetIcon(collectCoins);
                break;
            case RewardState.COLLECT_COINS:
                ShowPanel(2);
                SetText(rewardtittle, "COLLECT BONUS");
                SetActive(MissionCompelte, false);
                SetActive(freeCoins, true);
                coinsOnLevelSuccess = LevelCoins();
                // Points the field at the bonus panel's label, so the write below lands there and
                // not on the label Start filled.
                amount = amount2;
                singleAmount = coinsOnLevelSuccess;
                SetText(amount, singleAmount.ToString());
                SetIcon(collectCoins);
                SetActive(noThanks, true);
                SetActive(watchAd, true);
                SetActive(freeIcon, true);
                if (claimButton.IsAlive()) claimButton.GameObject.SetActive(false);
                break;
            case RewardState.COLLECT_REWARD:
                ShowPanel(1);
                SetText(rewardtittle, "COLLECT REWARD");
                coinsOnLevelSuccess = LevelCoins();
                missionCoins = coinsOnLevelSuccess;
                // The doubling is a second, equal part. Episode 2, level 3 gives 2 x 3 x 15 = 90
                // mission coins, plus 90 bonus coins if bonusAd is set, 180 in all; otherwise the
                // bonus is 0 and PayBonus adds nothing.
                bonusCoins = GameConstants.bonusAd ? coinsOnLevelSuccess : 0;
                SetText(missionCompletedReward, missionCoins.ToString());
                SetText(palletsRewards, PelletReward.ToString());
                SetText(bonusReward, bonusCoins.ToString());
                break;
            case RewardState.MISSION_COMPLETE_REWARD:
                SetText(rewardtittle, "MISSION COMPLETE REWARD");
                SetActive(MissionCompelte, true);
                SetIcon(missionCompleteReward);
                break;
            case RewardState.ENEMIES_ELIMINATED:
                SetText(rewardtittle, "ENEMIES ELIMINATED");
                SetIcon(enimiesEliminated);
                break;
            case RewardState.COLLECT_PALLETS:
                SetText(rewardtittle, "COLLECT PALLETS");
                SetIcon(collectPallets);
                break;
        }
    }

    /// <summary>The coins of the selected level: episode x level x 15.</summary>
    public static int LevelCoins() => P_EpisodesConstants.getSelectedEpsiode() * P_EpisodesConstants.getSelectedLevel() * CoinsPerLevelStep;

    /// <summary>The coins this dialog shows on its single-amount line.</summary>
    public int SingleAmount => singleAmount;
    public int MissionCoins => missionCoins;
    public int BonusCoins => bonusCoins;

    public void playAnim()
    {
        foreach (var panel in rewardPanel)
            if (panel.IsAlive() && panel.ActiveInHierarchy) panel.GetComponent<Animator>()?.SetBool("playbtn", true);
    }

    public void setcoinOrigin(GameObject? target) => Header()?.setCoinOrigin(target);

    /// <summary>
    /// With an amount to show, the icons fly first and donewithEffect follows after ClaimFlight;
    /// zero or less closes at once. claimStarted stays set, so a press after donewithEffect has
    /// enabled the button again does nothing.
    /// </summary>
    public void claimButtonClicked()
    {
        if (claimStarted) return;
        claimStarted = true;
        if (claimButton.IsAlive()) claimButton.Interactable = false;
        if (singleAmount <= 0)
        {
            donewithEffect();
            return;
        }
        Header()?.dospawncoins(1);
        Invoke(nameof(donewithEffect), ClaimFlight);
    }

    public void donewithEffect()
    {
        if (claimButton.IsAlive()) claimButton.Interactable = true;
        // The single amount is paid only in the menu scene. After a match this method just closes
        // the dialog, because the COLLECT_REWARD face pays the mission and bonus coins through its
        // own methods.
        if (GameObject.World.Scenes.ActiveScene.Name == MenuSceneName)
        {
            P_GameConstants.setMainMenuOpened(1);
            if (singleAmount > 0 && !singlePaid)
            {
                singlePaid = true;
                AddCoins(singleAmount);
            }
            var menu = P_InventoryScript.instance?.mainMenu;
            if (menu.IsAlive())
            {
                // The main menu carries its own header: the one opened for this dialog would stay on over every later screen.
                if (standInHeader.IsAlive()) Destroy(standInHeader);
                Instantiate(menu);
            }
        }
        // Removes the whole dialog copy, not just the object holding this component, and so leads
        // to OnDestroy.
        Destroy(Transform.Root.GameObject);
    }

    /// <summary>Pays whatever of the full reward is still unpaid at once, then closes a second later.</summary>
    public void donewithfullEffect()
    {
        // These calls may cut into a running PacedPayout. If the mission coins are already paid,
        // only the pellets and the bonus are added here, and the routine's later calls then find
        // their flags set.
        PayMission();
        PayPellets();
        PayBonus();
        Invoke(nameof(donewithEffect), 1f);
    }

    public void claimButtonPanel2()
    {
        if (fullClaimStarted) return;
        fullClaimStarted = true;
        if (fullclaimbtton.IsAlive())
        {
            var pulse = fullclaimbtton.GetComponent<Animator>();
            // The pulse animator is stopped before the scale is reset; left running, it could go
            // on changing the button's size.
            if (pulse is not null) pulse.Enabled = false;
            fullclaimbtton.Transform.LocalScale = Vector3.One;
        }
        StartRoutine(PacedPayout());
    }

    /// <summary>
    /// Each fly-in starts 3 seconds before its payment, so the header's balance changes about when
    /// the icons arrive. With mission and bonus coins the waits add up to 11.2 seconds, with
    /// mission coins alone to 7.7.
    /// </summary>
    IEnumerator PacedPayout()
    {
        SpecialAnalytics.UserPlayedScenarios("Reward Collected On Game Win");
        if (fullclaimbtton.IsAlive()) fullclaimbtton.Interactable = false;
        yield return new WaitSeconds(0.1f);

        if (missionCoins <= 0)
        {
            // Adds no coins here, but still marks the mission part as settled.
            PayMission();
            yield return new WaitSeconds(0.5f);
        }
        else
        {
            Fly(coinP, CoinCollectFx.EffectType.COIN);
            yield return new WaitSeconds(3f);
            PayMission();
            yield return new WaitSeconds(0.5f);
        }

        Fly(palletesP, CoinCollectFx.EffectType.PALLET);
        yield return new WaitSeconds(3f);
        PayPellets();
        yield return new WaitSeconds(0.1f);

        if (bonusCoins > 0 && Header() is not null)
        {
            yield return new WaitSeconds(0.5f);
            Fly(rewardp, CoinCollectFx.EffectType.COIN);
            yield return new WaitSeconds(3f);
            PayBonus();
            yield return new WaitSeconds(1f);
        }
        else
        {
            yield return new WaitSeconds(1f);
        }
        donewithEffect();
    }

    void Fly(GameObject? from, CoinCollectFx.EffectType kind)
    {
        var header = Header();
        // Without a header only the effect is dropped; PayMission and PayPellets do not depend on
        // it.
        if (header is null) return;
        header.setCoinOrigin(from);
        header.dospawncoins(1, kind);
    }

    void PayMission()
    {
        if (missionPaid) return;
        missionPaid = true;
        if (missionCoins > 0) AddCoins(missionCoins);
    }

    // The stock grows from what is stored: the gun's load in a match with unlimited pellets is not a stock.
    void PayPellets()
    {
        if (pelletsPaid) return;
        pelletsPaid = true;
        // A stored stock of 40 becomes 65. The header refresh below does not show the rise, since
        // updateHeader writes the unlimited text for pellets.
        PlayerProfile.SetBullets(PlayerProfile.Getbullets() + PelletReward);
        Header()?.updateHeader();
    }

    void PayBonus()
    {
        if (bonusPaid) return;
        bonusPaid = true;
        if (bonusCoins > 0) AddCoins(bonusCoins);
    }

    void AddCoins(int coins)
    {
        // Reads the balance at the moment of payment, so coins gained or spent while the dialog
        // was open are kept: 200 stored plus 90 gives 290. The header is refreshed afterwards
        // because it reads the stored balance.
        P_GameConstants.updateCoins(P_GameConstants.getCoins() + coins);
        Header()?.updateHeader();
    }

    public void watchAdsButtonClicked()
    {
        SpecialAnalytics.UserPlayedScenarios("Watch Video Button clicked form Double Reward Menu");
        // True means only that a controller was asked, not that a video played or paid. Nothing is
        // paid here and the dialog stays open.
        if (!RewardedVideo.Request(P_InventoryScript.RewardedAdsState.DOUBLECOINS)) ShowNoVideo();
    }

    public void noThanked()
    {
        SpecialAnalytics.UserPlayedScenarios("No Thanks Button clicked form Double Reward Menu");
        // Declining pays nothing itself; OnDestroy moves on from the bonus offer to the full
        // reward.
        Destroy(Transform.Root.GameObject);
    }

    public void noThanksButtonClicked()
    {
        var menu = P_InventoryScript.instance?.mainMenu;
        if (menu.IsAlive()) Instantiate(menu);
        Destroy(Transform.Root.GameObject);
    }

    public void DoubleReward() { }

    public void done() { }

    void ShowNoVideo()
    {
        if (!noVideoNotice.IsAlive()) return;
        noVideoNotice.Value = RewardedVideo.NoVideoText;
        noVideoNotice.GameObject.SetActive(true);
    }

    // The next face follows when this one goes, except in the menu scene.
    protected override void OnDestroy()
    {
        var world = GameObject.World;
        // Creating the next dialog while the world is being torn down would put new objects into a
        // world that is going away.
        if (world.IsTearingDown) return;
        if (world.Scenes.ActiveScene.BuildIndex == MenuBuildIndex) return;
        var registry = P_InventoryScript.instance;
        switch (face)
        {
            case RewardState.COLLECT_COINS or RewardState.MISSION_COMPLETE_REWARD:
                // Set before the copy is made, because the new dialog's Start reads it; otherwise
                // the bonus offer would open again.
                currentState = RewardState.COLLECT_REWARD;
                if (registry?.rewardMenu is { } next && next.IsAlive()) Instantiate(next);
                break;
            case RewardState.COLLECT_REWARD:
                // This dialog's own WinMenu takes precedence over the registry's summary. No case
                // follows the summary, so the chain ends here.
                var summary = WinMenu.IsAlive() ? WinMenu : registry?.SummaryMenu;
                if (summary.IsAlive()) Instantiate(summary);
                break;
        }
    }

    /// <summary>
    /// Looked up afresh on each call, so a replaced header is picked up. The tag search covers a
    /// header that exists but has not yet registered itself, which it does in its own Start.
    /// </summary>
    static P_HeaderListener? Header()
    {
        var live = P_HeaderListener.instance;
        if (live is not null) return live;
        var tagged = GameObject.FindWithTag(P_HeaderListener.HeaderTag);
        return tagged.IsAlive() ? tagged.GetComponent<P_HeaderListener>() : null;
    }

    static void SetText(Text? label, string value)
    {
        if (label.IsAlive()) label.Value = value;
    }

    static void SetActive(GameObject? target, bool on)
    {
        if (target.IsAlive()) target.SetActive(on);
    }

    void SetIcon(Texture2D? sprite)
    {
        if (icon.IsAlive()) icon.Sprite = sprite;
    }

    /// <summary>
    /// Hides every panel but the chosen one; empty slots are skipped by SetActive, and an index
    /// outside the array would hide them all.
    /// </summary>
    void ShowPanel(int shown)
    {
        for (int i = 0; i < rewardPanel.Length; i++) SetActive(rewardPanel[i], i == shown);
    }
}
