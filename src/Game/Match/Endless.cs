using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The endless respawn of survival and beat-your-best: every 2 s it looks whether the field is clear, and when
/// it is (and the hero has more than 2 hit points) a new wave comes 2 s later through
/// <see cref="LevelManager.endlessRespawnAgain"/>. It counts this match's beat-your-best eliminations
/// (<see cref="NumberOfEnemiesEleminatedInBYB"/>, raised by an opponent's death). Switching it off cancels both calls.
/// </summary>
public sealed class Endless : Component
{
    public GameObject? LevelManager;
    public GameObject? FPSPlayer;
    public bool respawn;

    SeededRandom random = new(0xE5D1u);

    /// <summary>A number from 5 to 10 drawn at start and at each respawn; nothing reads it.</summary>
    public static int Level
    {
        get => GameState.Current.Record<ModeFlags>().EndlessLevel;
        set => GameState.Current.Record<ModeFlags>().EndlessLevel = value;
    }

    public static int NumberOfEnemiesEleminatedInBYB
    {
        get => GameState.Current.Record<ModeFlags>().EnemiesEliminatedInBYB;
        set => GameState.Current.Record<ModeFlags>().EnemiesEliminatedInBYB = value;
    }

    protected override void Start()
    {
        NumberOfEnemiesEleminatedInBYB = 0;
        respawn = true;
        Level = Draw();
        if (LevelManager.IsAlive()) LevelManager.SetActive(true);
        Invoke(nameof(CheckPLayers), 2f);
    }

    static bool NoFlesh => !GameObject.FindWithTag(PlayerManager.OpponentTag).IsAlive();

    protected override void Update()
    {
        if (NoFlesh) respawn = true;
    }

    public void CheckPLayers()
    {
        var hero = FPSPlayer.IsAlive() ? FPSPlayer.GetComponent<FPSPlayer>() : Combat.FPSPlayer.instance;
        if (NoFlesh && respawn && hero is not null && hero.hitPoints > 2f)
        {
            Level = Draw();
            Invoke(nameof(SpawnPlayersAgain), 2f);
            respawn = false;
        }
        Invoke(nameof(CheckPLayers), 2f);
    }

    public void SpawnPlayersAgain()
    {
        var rules = LevelManager.IsAlive() ? LevelManager.GetComponent<LevelManager>() : Match.LevelManager.instance;
        rules?.endlessRespawnAgain();
    }

    protected override void OnDisable()
    {
        CancelInvoke(nameof(CheckPLayers));
        CancelInvoke(nameof(SpawnPlayersAgain));
    }

    int Draw() => random.Range(5, 11);
}
