using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// One authored level definition. The subclass decides the mode: <see cref="mode"/> is fixed by the type,
/// whatever number the data carried. <see cref="Level"/> is the arena template, bound by
/// <see cref="LevelTemplateName"/> once the templates exist.
/// </summary>
public abstract class LevelItem
{
    public GameObject? Level;
    public EnviromentType Enviroment;
    public float enemyHealth;
    public float enemyDamage;

    /// <summary>Name of the level template this definition plays in.</summary>
    public string LevelTemplateName = "";

    public abstract Mode mode { get; }
}
