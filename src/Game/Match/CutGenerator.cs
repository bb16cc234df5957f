using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The match's cut-scenes. The entrance (<see cref="doEntraceScene"/>) plays the authored entrance scenes in
/// turn across matches, by the saved "ENTRANCENO". The end (<see cref="doLevelEndCutScene"/>) switches the arena
/// off and shows the hero's cut-scene model in a victory ("W") or defeat ("L") pose: outdoors on the level-end
/// set, indoors where the hero stood; a win adds confetti, each end its effect and jingle, and the level's
/// result is reported. <see cref="cplayer"/> is the copy playing now; while it exists no second end starts.
/// The cut-scenes do not move on by themselves: the skip button does.
/// </summary>
public sealed class CutGenerator : Component
{
    public const string EntranceKey = "ENTRANCENO";
    public const float StageHeight = 6.3f;
    public const float RateUsShare = 75f;

    public GameObject? confitti;
    public GameObject? cplayer;
    public GameObject? ceffect;
    public GameObject? winEffect, lostEffect;
    public GameObject?[] Entrance = [];
    public GameObject? levelend;
    public LevelEndHandler? levelEndHandler;

    public void doEntraceScene()
    {
        if (Entrance.Length == 0) return;
        int n = Prefs.GetInt(EntranceKey);
        if (n > Entrance.Length - 1 || n < 0) n = 0;
        var scene = Entrance[n];
        if (scene.IsAlive()) cplayer = Activated(Instantiate(scene));
        Prefs.SetInt(EntranceKey, n + 1);
        Prefs.Save();
    }

    public void endcutscene() => destoryCutPlayer();

    public void destoryCutPlayer()
    {
        if (cplayer.IsAlive()) Destroy(cplayer);
        cplayer = null;
    }

    public void destoryCutEffect()
    {
        if (ceffect.IsAlive()) Destroy(ceffect);
        ceffect = null;
    }

    public void doLevelEndCutScene(bool haswon, Transform target)
    {
        destoryCutEffect();
        if (cplayer.IsAlive()) return;
        SpecialAnalytics.firstroundanalytics(2);
        Place(target);
        int episode = P_EpisodesConstants.getSelectedEpsiode();
        int level = P_EpisodesConstants.getSelectedLevel();
        string mode = LevelGenerator.currentmode.ToString();
        if (haswon)
        {
            var analytics = SpecialAnalytics.instance;
            if (analytics.IsAlive()) analytics.winNo++;
            SpecialAnalytics.levelAnalytics("_" + episode, level, mode, 1);
            Success();
            RateUsCheck();
        }
        else
        {
            SpecialAnalytics.levelAnalytics("_" + episode, level, mode, 2);
            Failure();
        }
    }

    void Place(Transform target)
    {
        var generator = LevelGenerator.instance;
        if (generator?.C_Level is { } arena && arena.IsAlive()) arena.SetActive(false);
        var model = HeroCutModel();
        if (LevelGenerator.currentLEVEL?.Enviroment == LevelBase.EnviromentType.INDOOR)
        {
            var at = target.Position;
            if (model.IsAlive()) cplayer = Activated(Instantiate(model, new Vector3(at.X, 0f, at.Z), target.Rotation));
            return;
        }
        if (!levelend.IsAlive()) return;
        var set = Activated(Instantiate(levelend));
        levelEndHandler = set.GetComponent<LevelEndHandler>();
        var facing = levelEndHandler?.Center is { } center && center.IsAlive() ? center.Transform.Rotation : Quaternion.Identity;
        if (model.IsAlive()) cplayer = Activated(Instantiate(model, new Vector3(0f, StageHeight, 0f), facing));
    }

    void Success()
    {
        var sound = soundController.instance;
        sound?.playsound(sound.success, 1f);
        if (levelEndHandler?.Players is { } players && players.IsAlive()) players.SetActive(true);
        if (cplayer.IsAlive())
        {
            cplayer.GetComponentInChildren<Animator>()?.SetTrigger("W");
            if (confitti.IsAlive())
            {
                var confetti = Instantiate(confitti, cplayer.Transform);
                confetti.Transform.LocalPosition = Vector3.Zero;
                confetti.SetActive(true);
            }
        }
        if (winEffect.IsAlive()) ceffect = Activated(Instantiate(winEffect));
    }

    void Failure()
    {
        if (levelEndHandler?.NPC is { } npc && npc.IsAlive()) npc.SetActive(true);
        if (cplayer.IsAlive()) cplayer.GetComponentInChildren<Animator>()?.SetTrigger("L");
        if (lostEffect.IsAlive()) ceffect = Activated(Instantiate(lostEffect));
        var sound = soundController.instance;
        sound?.playsound(sound.fail, 1f);
    }

    /// <summary>After a win, an unrated player with more than 75 % of the hero's health left is asked to rate the game.</summary>
    static void RateUsCheck()
    {
        if (GameConstants.IsRated() == 1) return;
        var analytics = SpecialAnalytics.instance;
        if (analytics.IsAlive()) analytics.winNo = 0;
        var hero = FPSPlayer.instance;
        if (hero is null || hero.maximumHitPoints <= 0f || hero.hitPoints / hero.maximumHitPoints * 100f <= RateUsShare) return;
        var rateUs = P_InventoryScript.instance?.rateUsMenu;
        if (rateUs.IsAlive()) Instantiate(rateUs);
    }

    static GameObject? HeroCutModel()
    {
        var heroes = P_InventoryScript.instance?.characterInventory;
        if (heroes is null || heroes.allcharacters.Length == 0) return null;
        return heroes.SelectedCharacter().GameOverPreb;
    }

    // Authored cut-scene templates are stored switched off so that they wait outside the scene; a copy plays.
    static GameObject Activated(GameObject copy)
    {
        if (!copy.ActiveSelf) copy.SetActive(true);
        return copy;
    }
}
