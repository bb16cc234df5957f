namespace Chromabrawl.Engine;

/// <summary>
/// Text metrics without a font renderer: the advance widths read from the default TrueType font when one is
/// installed, else a fixed estimate per character class. Used headless and until the desktop host installs its own.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new(FontLocator.DefaultFontPath);

    readonly TrueTypeMetrics? metrics;

    public ApproximateTextMeasurer(string? fontPath)
    {
        if (fontPath is null) return;
        try
        {
            metrics = TrueTypeMetrics.Load(fontPath);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read font metrics from {fontPath}: {error.Message}");
        }
    }

    public float MeasureWidth(string text, float fontSize)
    {
        float width = 0f;
        foreach (char c in text) width += metrics?.Advance(c) ?? Estimate(c);
        return width * fontSize;
    }

    static float Estimate(char c) => c switch
    {
        ' ' or 'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.28f,
        'm' or 'w' or 'M' or 'W' => 0.85f,
        >= 'A' and <= 'Z' => 0.68f,
        >= '0' and <= '9' => 0.55f,
        _ => 0.52f,
    };
}
