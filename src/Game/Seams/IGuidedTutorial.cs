namespace Chromabrawl.Game.Seams;

/// <summary>
/// What the hero's input and guns need of the older guided tutorial (not built yet), which implements
/// this and sets <c>Live&lt;IGuidedTutorial&gt;.Current</c> when it wakes.
/// </summary>
public interface IGuidedTutorial
{
    /// <summary>The guided tutorial is running (its static <c>Toutorial</c>).</summary>
    bool Toutorial { get; }

    void showZoomSlider();
    void EndGrenade();
}
