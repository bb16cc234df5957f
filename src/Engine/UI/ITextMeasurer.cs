namespace Chromabrawl.Engine;

/// <summary>Measures text for layout (wrapping, best fit). The desktop host installs one backed by the real font.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of one line drawn at <paramref name="fontSize"/> pixels high.</summary>
    float MeasureWidth(string text, float fontSize);
}
