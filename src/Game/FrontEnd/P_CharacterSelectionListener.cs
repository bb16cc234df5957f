/*
 * Runs the hero screen around one index, currentcounter, which the arrows move and purchases,
 * upgrades and selection act on. Start settles the tour and the stored stats, then shows the saved
 * hero through setPlayerInfo, which re-reads that hero's stats and ownership, so it has to be
 * called again after a change to either. Timed Invoke calls link the rest: an arrow press leads to
 * changeBox, then to enablePlayer, and the tour's steps schedule one another in the same way.
 * Update only moves the three stat bars towards the targets that setPlayerInfo leaves in the
 * percentage fields.
 */
using System.Globalization;
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// The hero screen (template <c>characterSelectionMenu</c>): the twelve heroes one at a time on a turntable of
/// their models, with name, gun, the three stats as numbers and animated bars, the price of a hero that can be
/// bought (heroes are bought in order: one whose previous hero is not owned is covered), 50-coin upgrades up to
/// each stat's cap, and the select button. The first visit runs a guided tour of three upgrades, for which the
/// coins are topped up to 150 once per install. Opening it marks the player as returning ("FirstTime").
/// </summary>
public sealed class P_CharacterSelectionListener : Component
{
    public const int UpgradePrice = 50;
    /// <summary>
    /// Pays for exactly the tour's three upgrades: 3 x 50 = 150.
    /// </summary>
    public const int TourCoins = 150;
    public const string TourCoinsGrantedKey = "charMenuTourCoins";
    public const float HeroMusicVolume = 0.4f;

    public Text? Health, Damage, Speed;
    public GameObject? content;
    public Text? playerName, weaponText;
    public GameObject? lockk, lockk2;
    public GameObject?[] characters = new GameObject?[P_CharacterConstants.HeroCount];
    public Image? healthFill, damageFill, speedFill;
    public float healthPercentage, damagePercentage, speedPercentage;
    /// <summary>
    /// The hero last filled in by setPlayerInfo. During an arrow change it lags behind
    /// currentcounter until changeBox runs, and it is not the saved choice, which
    /// selectButtonClicked stores.
    /// </summary>
    public int selectedPlayer;
    public GameObject? availableButton;
    public Text? availableButtonText;
    public GameObject? playerBase;
    public GameObject? selectButton, navigationBtns;
    /// <summary>
    /// The order is health, damage, speed, matching the fills set in setPlayerInfo.
    /// </summary>
    public Image?[] canBeAddedUptoFill = new Image?[3];
    public Button?[] addMore = new Button?[3];
    public GameObject? backtbtn;
    public string health = "", damage = "", speed = "";
    public int currentcounter, previouscounter;
    public float maxTime = 1f;
    /// <summary>
    /// Progress of the health, damage and speed bars in turn, paired with the keepFilling flags. A
    /// bar's fill is its progress divided by maxTime.
    /// </summary>
    public float timeleft, timeleft1, timeleft2;
    public bool keepFilling, keepFilling1, keepFilling2;
    public Text? priceTag;
    public GameObject? EpisodeMenuButton;
    public GameObject? header;
    public GameObject? tutorialManager;
    public Text? tutorialMangerText;
    /// <summary>
    /// Entries 0 to 2 point at the health, damage and speed upgrades, and entry 3 at the right
    /// arrow.
    /// </summary>
    public GameObject?[] hand = new GameObject?[4];
    public Button? rightArrow, leftArrow;
    public Button?[] buyButtons = new Button?[3];

    /// <summary>
    /// Falls back to an empty array when the registry or inventory is missing, so callers check an
    /// index against Length before using it.
    /// </summary>
    static Character[] Heroes => Screens.Registry?.characterInventory?.allcharacters ?? [];

    /// <summary>
    /// Reads the stored flag on each use, so the tour's branches stop applying as soon as TurnOff
    /// or backButtonClicked sets it.
    /// </summary>
    static bool Touring => P_CharacterConstants.isCharMenuOpened() == 0;

    static string Key(int hero) => hero.ToString(CultureInfo.InvariantCulture);

    static bool Owned(int hero) => P_CharacterConstants.isItemUnlocked(Key(hero));

    protected override void Start()
    {
        OrderModels();
        header = GameObject.FindWithTag("HEADER");
        if (Touring)
        {
            GrantTourCoins();
            SetActive(tutorialManager, true);
            SetActive(backtbtn, false);
            SetInteractable(rightArrow, false);
            SetInteractable(leftArrow, false);
            SetText(tutorialMangerText, "HELLO,LET'S CUSTOMIZE YOUR HERO");
            foreach (var button in buyButtons) SetInteractable(button, false);
            Invoke(nameof(HAND1), 5f);
        }
        else
        {
            SetActive(tutorialManager, false);
            SetActive(backtbtn, true);
            SetInteractable(rightArrow, true);
            SetInteractable(leftArrow, true);
        }
        var sound = soundController.instance;
        if (sound is not null) sound.UpdateBgSound(sound.characterbg, HeroMusicVolume);

        // ShowCharaterselection is a one-time request: it is cleared here once honoured, and the
        // button to the episodes shows for this visit only. A player still on the first time takes
        // the other branch even if the request is set.
        if (GameConstants.ShowCharaterselection && GameConstants.isFirstTime() != 0)
        {
            GameConstants.ShowCharaterselection = false;
            SetActive(EpisodeMenuButton, true);
        }
        else
        {
            SetActive(EpisodeMenuButton, false);
            GameConstants.firstTime();
        }
        // The flag is stored after the loop, so later visits skip setPlayer for the heroes.
        if (P_CharacterConstants.isIntitialValuesSet() == 0)
        {
            for (int hero = 0; hero < P_CharacterConstants.HeroCount; hero++) P_CharacterConstants.setPlayer(hero);
            P_CharacterConstants.initialValuesSet(1);
        }
        // Hero 0 is unlocked on each visit because the buying chain starts from it: hero 1 can be
        // bought only when hero 0 is owned.
        P_CharacterConstants.unlockItem("0");
        currentcounter = P_CharacterConstants.getSelectedPlayer();
        // The cast to uint turns a negative index into a huge one, so a single comparison catches
        // both ends. With an empty hero table, Math.Max leaves 0 as the only accepted value.
        if ((uint)currentcounter >= (uint)Math.Max(1, Heroes.Length)) currentcounter = 0;
        if (currentcounter != 0) previouscounter = currentcounter - 1;
        setPlayerInfo(currentcounter);
        RestartBars();
        PlayClip(content, MenuAnimations.BoxMove);
    }

    /// <summary>The coins for the tour's three upgrades, raised to 150 at most once per install.</summary>
    static void GrantTourCoins()
    {
        // The flag is written before the coins are touched, so reopening an unfinished tour grants
        // nothing more. A balance of 40 becomes 150, while 200 stays as it is and only the flag
        // needs saving.
        if (Prefs.GetInt(TourCoinsGrantedKey) == 1) return;
        Prefs.SetInt(TourCoinsGrantedKey, 1);
        if (P_GameConstants.getCoins() < TourCoins) P_GameConstants.updateCoins(TourCoins);
        else Prefs.Save();
    }

    /// <summary>Puts each model at the number of the hero whose gun it carries.</summary>
    void OrderModels()
    {
        // Afterwards characters[n] is the model of hero n, which enablePlayer relies on. Slots
        // without a model stay null, a model with no hero is logged and dropped, and if two models
        // map to one index the later one takes the slot.
        var ordered = new GameObject?[characters.Length];
        foreach (var model in characters)
        {
            if (!model.IsAlive()) continue;
            int index = getindexofplayer(model);
            if (index < 0 || index >= ordered.Length)
            {
                Log.Info("ISSUE" + model.Name);
                continue;
            }
            ordered[index] = model;
        }
        characters = ordered;
    }

    public int getindexofplayer(GameObject model) => Screens.Registry?.characterInventory?.IndexOf(model) ?? -1;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // The test looks at the fill from the previous frame, so a bar stops on the first step
        // past its target. At 60 frames a second and maxTime 1, health moves 0.025 a frame: with a
        // target of 0.51 it passes the test at 0.5, goes to 0.525 and stops. Once the flag drops,
        // the bar rests until RestartBars or Upgrade sets it again.
        if (keepFilling && timeleft < maxTime && healthPercentage >= Fill(healthFill))
        {
            SetFill(healthFill, timeleft / maxTime);
            timeleft += dt * 1.5f;
        }
        else keepFilling = false;
        // Damage and speed advance their time before drawing and run at 5 per second against 1.5
        // for health, so they fill over three times as fast.
        if (keepFilling1 && timeleft1 < maxTime && damagePercentage >= Fill(damageFill))
        {
            timeleft1 += dt * 5f;
            SetFill(damageFill, timeleft1 / maxTime);
        }
        else keepFilling1 = false;
        if (keepFilling2 && timeleft2 < maxTime && speedPercentage >= Fill(speedFill))
        {
            timeleft2 += dt * 5f;
            SetFill(speedFill, timeleft2 / maxTime);
        }
        else keepFilling2 = false;
    }

    void RestartBars()
    {
        SetFill(healthFill, 0f);
        SetFill(damageFill, 0f);
        SetFill(speedFill, 0f);
        timeleft = timeleft1 = timeleft2 = 0f;
        keepFilling = keepFilling1 = keepFilling2 = true;
    }

    /// <summary>
    /// Leaves the screen untouched when n lies outside the hero table. It sets the bars' targets
    /// but does not restart them; callers do that.
    /// </summary>
    public void setPlayerInfo(int n)
    {
        var heroes = Heroes;
        if ((uint)n >= (uint)heroes.Length) return;
        var hero = heroes[n];
        // The result is unused, but the call comes before the maximum values are read below, and
        // Upgrade keeps the same order.
        P_CharacterConstants.getMaximumPlayer(n);
        SetActive(selectButton, P_CharacterConstants.getSelectedPlayer() != n);
        selectedPlayer = n;
        // The model appears half a second later, and enablePlayer reads selectedPlayer at that
        // moment rather than taking n from here.
        Invoke(nameof(enablePlayer), 0.5f);
        SetText(playerName, hero.Name);
        SetText(weaponText, hero.weapon.ToString());

        // getHealth serves all three stats; the key decides which one is read. It is the hero's
        // index followed by the stat's name, as in "3damage", and Upgrade writes under the same
        // form.
        float h = P_CharacterConstants.getHealth(n + "health");
        float d = P_CharacterConstants.getHealth(n + "damage");
        float s = P_CharacterConstants.getHealth(n + "speed");
        // Health and damage are cut to whole numbers, so 45.7 shows as 45; speed keeps one
        // decimal, with a point in every culture.
        health = ((int)h).ToString(CultureInfo.InvariantCulture);
        damage = ((int)d).ToString(CultureInfo.InvariantCulture);
        speed = s.ToString("0.0", CultureInfo.InvariantCulture);
        SetText(Health, health);
        SetText(Damage, damage);
        SetText(Speed, speed);

        healthPercentage = Ratio(h, P_CharacterConstants.maximumHealth);
        damagePercentage = Ratio(d, P_CharacterConstants.maximumDamage);
        speedPercentage = Ratio(s, P_CharacterConstants.maximumSpeed);
        // These fills reach beyond the current value: health by a tenth of the bar, damage by 5
        // points, speed by 1. With a damage maximum of 100, a value of 40 gives 0.45. The margins
        // are separate from the steps in Upgraded.
        SetFill(canBeAddedUptoFill[0], healthPercentage + 0.1f);
        SetFill(canBeAddedUptoFill[1], Ratio(d + 5f, P_CharacterConstants.maximumDamage));
        SetFill(canBeAddedUptoFill[2], Ratio(s + 1f, P_CharacterConstants.maximumSpeed));

        // Three states: owned shows no cover, next in line shows the locks, and anything further
        // shows the notice naming the hero before it. With heroes 0 and 1 owned, hero 2 shows the
        // locks and hero 3 asks for hero 2 first.
        if (Owned(n))
        {
            SetActive(lockk, false);
            SetActive(lockk2, false);
            SetActive(availableButton, false);
        }
        else if (n > 0 && Owned(n - 1))
        {
            SetActive(lockk, true);
            SetActive(lockk2, true);
            SetActive(availableButton, false);
        }
        else
        {
            SetActive(availableButton, true);
            SetText(availableButtonText, "First unlock " + (n > 0 ? heroes[n - 1].Name : ""));
        }
        SetText(priceTag, "Unlock for " + hero.price.ToString(CultureInfo.InvariantCulture) + " coins");
    }

    /// <summary>
    /// A maximum of zero or less gives an empty bar instead of a division by zero.
    /// </summary>
    static float Ratio(float value, float maximum) => maximum > 0f ? value / maximum : 0f;

    public void enablePlayer()
    {
        // Switching the base off and on makes whatever starts on activation start again, even if
        // the base was already showing.
        if (playerBase.IsAlive())
        {
            playerBase.SetActive(false);
            playerBase.SetActive(true);
        }
        if ((uint)selectedPlayer < (uint)characters.Length) SetActive(characters[selectedPlayer], true);
        SetActive(navigationBtns, true);
    }

    public void righArrowClicked()
    {
        if (Touring)
        {
            SetActive(hand[3], false);
            SetText(tutorialMangerText, "UNLOCK THIS HERO AND THEN SELECT IT");
            Invoke(nameof(ENDPART), 4f);
        }
        BeginHeroChange();
        previouscounter = currentcounter;
        currentcounter++;
        // Stepping right from the last hero wraps to hero 0, and previouscounter is set to 0 with
        // it.
        if (currentcounter > P_CharacterConstants.HeroCount - 1) currentcounter = previouscounter = 0;
        Invoke(nameof(changeBox), 0.5f);
    }

    public void leftArrowClicked()
    {
        BeginHeroChange();
        currentcounter--;
        // Stepping left from hero 0 wraps to the last one; with twelve heroes that is 11, and
        // previouscounter becomes 10.
        if (currentcounter < 0) currentcounter = P_CharacterConstants.HeroCount - 1;
        previouscounter = Math.Max(0, currentcounter - 1);
        Invoke(nameof(changeBox), 0.5f);
    }

    void BeginHeroChange()
    {
        // The arrows stay hidden until enablePlayer brings them back, half a second to changeBox
        // and another half to the model, which keeps a second press out of a running change.
        SetActive(navigationBtns, false);
        var sound = soundController.instance;
        if (sound is not null) sound.playsound(sound.playerSwap, 1f);
        // A pending enablePlayer would still hold the old selectedPlayer and bring back the model
        // that is being hidden here.
        CancelInvoke(nameof(enablePlayer));
        foreach (var model in characters) SetActive(model, false);
        PlayClip(content, MenuAnimations.BoxMove);
    }

    public void changeBox()
    {
        foreach (var button in addMore)
            if (button.IsAlive()) PlayClip(button.GameObject, MenuAnimations.AnimScale);
        setPlayerInfo(currentcounter);
        RestartBars();
    }

    /// <summary>Buys the shown hero: only one not owned whose previous hero is owned, and only with the coins for it.</summary>
    public void unlockCharacterButton()
    {
        int n = currentcounter;
        var heroes = Heroes;
        // The order of the tests matters: n == 0 is ruled out before n - 1 is looked up. The Owned
        // test also keeps a repeated press from charging twice.
        if ((uint)n >= (uint)heroes.Length || Owned(n) || n == 0 || !Owned(n - 1)) return;
        var hero = heroes[n];
        int coins = P_GameConstants.getCoins();
        if (coins < hero.price)
        {
            P_AlertMenuListener.Show(P_AlertMenuListener.InsufficientCoins);
            return;
        }
        SpecialAnalytics.characterunlock(hero.weapon.ToString(), 0);
        P_GameConstants.updateCoins(coins - hero.price);
        P_CharacterConstants.unlockItem(Key(n));
        HeaderLink.Refresh();
        // Must follow unlockItem, since the locks are chosen from the stored ownership.
        setPlayerInfo(n);
        // The stored maximum only rises.
        if (n > P_CharacterConstants.getMaxUnlockedChar()) P_CharacterConstants.setMaxUnlockedChar(n);
        HeaderLink.FlyOut(null);
    }

    /// <summary>Where the header's coins fly to on the next payment; the unlock button binds it before buying.</summary>
    public void setcoinOrigin(GameObject target) => Live<IHeader>.Current?.setCoinOrigin(target);

    public void availableButtonClicked()
    {
        int n = currentcounter;
        var heroes = Heroes;
        if (n <= 0 || n >= heroes.Length) return;
        P_AlertMenuListener.Show("First unlock " + heroes[n - 1].Name + " to unlock this hero");
    }

    public void addHealth(GameObject button) => Upgrade(P_CharacterConstants.attributes.HEALTH, button);

    public void addDamage(GameObject button) => Upgrade(P_CharacterConstants.attributes.DAMAGE, button);

    public void addSpeed(GameObject button) => Upgrade(P_CharacterConstants.attributes.SPEED, button);

    /// <summary>Whether a stored stat may take another step: health up to max - 5, damage up to max - 2, speed below max.</summary>
    public static bool CanUpgrade(P_CharacterConstants.attributes stat, float value) => stat switch
    {
        P_CharacterConstants.attributes.HEALTH => value <= P_CharacterConstants.maximumHealth - 5,
        P_CharacterConstants.attributes.DAMAGE => value <= P_CharacterConstants.maximumDamage - 2,
        _ => value < P_CharacterConstants.maximumSpeed,
    };

    /// <summary>The stat after one step: +6 health, +2 damage, +0.1 speed (kept to one decimal).</summary>
    public static float Upgraded(P_CharacterConstants.attributes stat, float value) => stat switch
    {
        P_CharacterConstants.attributes.HEALTH => value + 6f,
        P_CharacterConstants.attributes.DAMAGE => value + 2f,
        _ => MathF.Round(value + 0.1f, 1, MidpointRounding.AwayFromZero),
    };

    /// <summary>
    /// Checks ownership, then the cap, then the coins, and changes nothing stored about the hero or
    /// the balance until all three pass. A stat at its cap returns silently; the other two refusals
    /// raise an alert.
    /// </summary>
    void Upgrade(P_CharacterConstants.attributes stat, GameObject button)
    {
        P_CharacterConstants.attributeName = stat;
        // Runs ahead of the checks, so the tour moves on even when the upgrade itself is refused.
        if (Touring) TourStep(stat);
        int n = currentcounter;
        if (!Owned(n))
        {
            P_AlertMenuListener.Show("First unlock this character");
            return;
        }
        // The button's object name is part of the storage key, so it has to be "health", "damage"
        // or "speed" to reach the values setPlayerInfo reads. Renaming the object in the scene
        // would split the two.
        string key = n + button.Name;
        P_CharacterConstants.getMaximumPlayer(n);
        float value = P_CharacterConstants.getHealth(key);
        // With a damage maximum of 50, a value of 48 passes and becomes 50, and the next press is
        // refused. For speed, the rounding in Upgraded keeps repeated 0.1 steps from drifting to
        // just under the cap.
        if (!CanUpgrade(stat, value)) return;
        int coins = P_GameConstants.getCoins();
        if (coins < UpgradePrice)
        {
            P_AlertMenuListener.Show(P_AlertMenuListener.InsufficientCoins);
            return;
        }
        Prefs.SetFloat(key, Upgraded(stat, value));
        // Comes after the write, because it reads the stat back from storage to set the new text
        // and bar target.
        setPlayerInfo(n);
        // Only the raised stat's bar replays from empty; the other two keep their fill.
        switch (stat)
        {
            case P_CharacterConstants.attributes.HEALTH: SetFill(healthFill, 0f); timeleft = 0f; keepFilling = true; break;
            case P_CharacterConstants.attributes.DAMAGE: SetFill(damageFill, 0f); timeleft1 = 0f; keepFilling1 = true; break;
            default: SetFill(speedFill, 0f); timeleft2 = 0f; keepFilling2 = true; break;
        }
        P_GameConstants.updateCoins(coins - UpgradePrice);
        HeaderLink.Refresh();
        HeaderLink.FlyOut(button);
    }

    void TourStep(P_CharacterConstants.attributes stat)
    {
        // The enum's number doubles as the index into hand and buyButtons, so it has to agree with
        // the 0, 1, 2 that HAND1, hand2 and hand3 pass to Guide.
        int i = (int)stat;
        SetActive(hand[i], false);
        // Locks the pressed button at once, so a tour step cannot be taken twice during the wait
        // for the next hint.
        SetInteractable(buyButtons[i], false);
        switch (stat)
        {
            case P_CharacterConstants.attributes.HEALTH:
                SetText(tutorialMangerText, "GREAT JOB!");
                Invoke(nameof(hand2), 4f);
                break;
            case P_CharacterConstants.attributes.DAMAGE:
                SetText(tutorialMangerText, "GREAT JOB!");
                Invoke(nameof(hand3), 4f);
                break;
            default:
                SetText(tutorialMangerText, "CONGRATULATIONS!");
                Invoke(nameof(PART2), 3f);
                break;
        }
    }

    public void HAND1() => Guide(0, "UPDATE YOUR HEALTH FIRST");

    public void hand2() => Guide(1, "INCREASE DAMAGE TO FIGHT BETTER");

    public void hand3() => Guide(2, "INCREASE SPEED TO RUN BETTER");

    /// <summary>
    /// Opens one upgrade at a time: the buttons are all disabled in Start, and pressing the one
    /// enabled here leads through TourStep to the next hint.
    /// </summary>
    void Guide(int upgrade, string text)
    {
        SetActive(hand[upgrade], true);
        SetText(tutorialMangerText, text);
        SetInteractable(buyButtons[upgrade], true);
    }

    public void PART2()
    {
        SetText(tutorialMangerText, "YOU HAVE CUSTOMIZED YOUR FIRST HERO");
        Invoke(nameof(PART3), 3f);
    }

    /// <summary>
    /// The timed chain pauses here. Only a press of the right arrow carries the tour on, through
    /// righArrowClicked to ENDPART and TurnOff.
    /// </summary>
    public void PART3()
    {
        SetActive(hand[3], true);
        SetInteractable(rightArrow, true);
        SetText(tutorialMangerText, "CLICK HERE TO SEE MORE HEROES");
    }

    public void ENDPART()
    {
        SetText(tutorialMangerText, "WELL DONE! YOUR TUTORIAL COMPLETES HERE!");
        Invoke(nameof(TurnOff), 3f);
    }

    public void TurnOff()
    {
        SetActive(tutorialManager, false);
        SetActive(backtbtn, true);
        SetInteractable(rightArrow, true);
        SetInteractable(leftArrow, true);
        foreach (var button in buyButtons) SetInteractable(button, true);
        // Storing the flag last ends the tour for later visits too, since Touring reads it.
        P_CharacterConstants.setCharMenuOpened(1);
    }

    public void selectButtonClicked()
    {
        // A hero can be browsed without being owned, so ownership is checked before the choice is
        // saved.
        if (!Owned(currentcounter)) return;
        P_CharacterConstants.saveSelectedPlayer(currentcounter);
        SetActive(selectButton, false);
    }

    public void NextButtonCLickListener()
    {
        SetActive(header, true);
        Screens.Replace(this, Screens.Registry?.epsiodeMenu);
    }

    public void backButtonClicked()
    {
        // Leaving by this button also marks the tour as done, just as TurnOff does.
        P_CharacterConstants.setCharMenuOpened(1);
        SetActive(header, true);
        Screens.Replace(this, Screens.Registry?.mainMenu);
    }

    /// <summary>
    /// Runs whichever way the screen is closed, so the menu music returns and an unused
    /// ShowCharaterselection request does not carry over to the next visit. Without any menu track
    /// the hero music is left alone.
    /// </summary>
    protected override void OnDestroy()
    {
        var sound = soundController.instance;
        if (sound is not null && sound.menubg.Count > 0) sound.UpdateBgSound(sound.getMenuBg(), MainMenuLoader.MenuMusicVolume);
        GameConstants.ShowCharaterselection = false;
    }

    /// <summary>
    /// A missing image counts as empty. Like the setters below, this lets the screen run with
    /// references unassigned or already destroyed.
    /// </summary>
    static float Fill(Image? image) => image.IsAlive() ? image.FillAmount : 0f;

    static void SetFill(Image? image, float amount)
    {
        if (image.IsAlive()) image.FillAmount = amount;
    }

    static void PlayClip(GameObject? target, string clip)
    {
        if (target.IsAlive()) target.GetComponent<LegacyAnimation>()?.Play(clip);
    }

    static void SetInteractable(Button? button, bool on)
    {
        if (button.IsAlive()) button.Interactable = on;
    }

    static void SetActive(GameObject? target, bool active)
    {
        if (target.IsAlive()) target.SetActive(active);
    }

    static void SetText(Text? label, string value)
    {
        if (label.IsAlive()) label.Value = value;
    }
}
