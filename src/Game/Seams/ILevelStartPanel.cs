namespace Chromabrawl.Game.Seams;

/// <summary>The older match's level-start panel, which a story typewriter starts once its text is typed.</summary>
public interface ILevelStartPanel
{
    void StartLevel();
}
