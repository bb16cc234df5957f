namespace Chromabrawl.Game.Seams;

/// <summary>
/// The older guided tutorial's sprint hint, shown when the zoom slider moves while it runs. The tutorial
/// (not built yet) implements this beside <see cref="IGuidedTutorial"/>.
/// </summary>
public interface IGuidedSprintHint
{
    void showSprint();
}
