using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The running match's level record, made from a definition by <see cref="LevelLookup.CreateLevelBase"/>.
/// Its mode names are the texts the level analytics send (a survival level reports "TIMER").
/// </summary>
public sealed class LevelBase
{
    public enum EnviromentType { GREEN = 0, SNOW = 1, STREET = 2, INDOOR = 3, JUNGLE = 4 }

    public enum Mode { TUTORIAL = 0, HIDE = 1, FLAG = 2, TIMER = 3, ELEMINATION = 4, BEATYOURBEST = 5 }

    public EnviromentType Enviroment;
    public GameObject? Level;
    public Mode mode;

    /// <summary>The survival clock's start value; 0 in every other mode.</summary>
    public float time;

    public float enemyHealth;
    public float enemyDamage;
}
