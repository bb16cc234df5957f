using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The flag of a FLAG match: once the field is clear it places one flag at the level's flag point and shows
/// "Find Flag" until the hero touches it (<see cref="Match.Flag"/>), which sets <see cref="Flag"/>; the next end
/// test then wins. Outside FLAG <see cref="Flag"/> stays true.
/// </summary>
public sealed class FlagMode : Component
{
    public const string FindFlagText = "Find Flag";

    public static bool Flag
    {
        get => GameState.Current.Record<ModeFlags>().Flag;
        set => GameState.Current.Record<ModeFlags>().Flag = value;
    }

    /// <summary>Drawn only in the older menu's flag mode; nothing reads it.</summary>
    public static int Level
    {
        get => GameState.Current.Record<ModeFlags>().FlagLevel;
        set => GameState.Current.Record<ModeFlags>().FlagLevel = value;
    }

    public GameObject? LevelManager;
    public GameObject? FlagObj;
    public bool throwFlag;
    public GameObject? throwPoint;
    public GameObject? ToutorialBg;
    public Text? FlagText;
    public GameObject? FlagSprite;
    public GameObject? MiniMap;

    SeededRandom random = new(0xF1A6u);

    protected override void Start()
    {
        if (GameConstants.mode != 3) return;
        Level = random.Range(7, 11);
        if (LevelManager.IsAlive()) LevelManager.SetActive(true);
        throwFlag = false;
    }

    protected override void Update()
    {
        bool flesh = GameObject.FindWithTag(PlayerManager.OpponentTag).IsAlive();
        if (!flesh && !throwFlag)
        {
            setflagposition();
            throwFlag = true;
        }
        if (flesh || Flag)
        {
            if (ToutorialBg.IsAlive() && ToutorialBg.ActiveSelf) ToutorialBg.SetActive(false);
            return;
        }
        if (ToutorialBg.IsAlive() && !ToutorialBg.ActiveSelf) ToutorialBg.SetActive(true);
        if (FlagText.IsAlive() && FlagText.Value != FindFlagText) FlagText.Value = FindFlagText;
        if (FlagSprite.IsAlive() && !FlagSprite.ActiveSelf) FlagSprite.SetActive(true);
    }

    public void setflagposition()
    {
        throwPoint = GameObject.World.FindFirst<Level>()?.flagPosition;
        if (!throwPoint.IsAlive() || !FlagObj.IsAlive()) return;
        var copy = Instantiate(FlagObj, throwPoint.Transform.Position, throwPoint.Transform.Rotation);
        copy.SetActive(true);
    }
}
