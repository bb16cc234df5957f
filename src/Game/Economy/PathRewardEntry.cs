using System.Globalization;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// The main menu's chest button: it opens the path-reward chest on the next path reward not yet collected
/// ("PathRewardCollected" + k) once the story road has as many levels cleared (a level with a star) as that
/// reward's mark, 5k + 4, the marks at which the chest's path counts its rewards. Locked, it shows how far the
/// road is from the mark; with every reward collected it stays locked. Each opening is a fresh copy of the
/// chest (<see cref="chest"/> stays hidden as its template), so one reward's cards never carry into the next;
/// the copy marks its reward collected with its first payment (<see cref="CardSystemPlayer.marksCollected"/>),
/// and once it closes it goes and the button looks again.
/// </summary>
public sealed class PathRewardEntry : Component
{
    public const string ReadyText = "READY";
    public const string AllCollectedText = "ALL COLLECTED";

    /// <summary>The chest as authored, hidden: each opening is a copy of it.</summary>
    public CardSystemPlayer? chest;
    public Button? button;
    public Text? progress;

    /// <summary>The chest open now, or null.</summary>
    public CardSystemPlayer? Opened { get; private set; }

    /// <summary>The path reward on offer (-1 once every one is collected) and whether the road has reached its mark.</summary>
    public int Row { get; private set; } = -1;
    public bool Available { get; private set; }

    /// <summary>Story levels cleared that path reward <paramref name="row"/> needs.</summary>
    public static int Mark(int row) => row * 5 + 4;

    /// <summary>Story levels with at least one star.</summary>
    public static int LevelsCleared()
    {
        int cleared = 0;
        for (int e = 1; e <= LevelInventoryItem.StoryEpisodeCount; e++)
            for (int l = 1; l <= LevelInventoryItem.StoryLevelCount; l++)
                if (P_EpisodesConstants.getLevelStars(e, l) > 0) cleared++;
        return cleared;
    }

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (Opened is null || (Opened.IsAlive() && Opened.GameObject.ActiveSelf)) return;
        if (Opened.IsAlive()) Destroy(Opened.GameObject);
        Opened = null;
        Refresh();
    }

    /// <summary>Looks up the reward on offer and shows it.</summary>
    public void Refresh()
    {
        int rows = chest.IsAlive() ? Math.Min(chest.CoinsReward.Length, chest.PalletsReward.Length) : 0;
        Row = -1;
        for (int k = 0; k < rows && Row < 0; k++)
            if (!GameConstants.IsPathRewardCollected(k)) Row = k;
        int cleared = LevelsCleared();
        Available = Row >= 0 && cleared >= Mark(Row);
        if (button.IsAlive()) button.Interactable = Available;
        if (progress.IsAlive())
            progress.Value = Row < 0 ? AllCollectedText
                : Available ? ReadyText
                : string.Create(CultureInfo.InvariantCulture, $"LEVELS {cleared}/{Mark(Row)}");
    }

    /// <summary>The button: opens the chest on the reward on offer.</summary>
    public void Open()
    {
        Refresh();
        if (!Available || !chest.IsAlive() || Opened is not null) return;
        var copy = EngineObject.Instantiate(chest.GameObject, chest.Transform.Parent);
        copy.Transform.SetSiblingIndex(chest.Transform.GetSiblingIndex() + 1);
        Opened = copy.GetComponent<CardSystemPlayer>()!;
        Opened.PathRewardCounter = Row;
        Opened.marksCollected = true;
        copy.SetActive(true);
    }
}
