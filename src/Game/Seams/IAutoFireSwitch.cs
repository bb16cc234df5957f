namespace Chromabrawl.Game.Seams;

/// <summary>The auto-fire button's listener (not built yet; it implements this and sets <c>Live&lt;IAutoFireSwitch&gt;.Current</c>).</summary>
public interface IAutoFireSwitch
{
    /// <summary>Flips the auto-fire setting, as a press of the button does.</summary>
    void AutoFireButtonListener();
}
