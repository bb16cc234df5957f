namespace Chromabrawl.Engine;

/// <summary>
/// A text label. Lines break at '\n' and, with <see cref="Wrap"/>, between words to fit the width. With
/// <see cref="BestFit"/> the largest whole size from <see cref="MaxSize"/> down to <see cref="MinSize"/> that
/// fits the rectangle is used. Layout is cached and redone only when the text, the sizes or the rectangle change.
/// The font is a TrueType file (<see cref="FontPath"/>, or the system's DejaVu Sans when empty).
/// </summary>
public sealed class Text : Graphic
{
    string value = "";
    readonly List<string> lines = [];
    LayoutKey laidOut;
    ITextMeasurer? laidOutWith;

    readonly record struct LayoutKey(string? Value, float Width, float Height, float FontSize, float MinSize, float MaxSize,
        float LineSpacing, bool Wrap, bool BestFit);

    public string Value { get => value; set => this.value = value ?? ""; }
    public float FontSize { get; set; } = 28f;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Wrap { get; set; } = true;
    public bool BestFit { get; set; }
    public float MinSize { get; set; } = 10f;
    public float MaxSize { get; set; } = 40f;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.1f;

    /// <summary>A TrueType file; null uses the default font.</summary>
    public string? FontPath { get; set; }

    /// <summary>The size the last layout chose (the font size, or the best fit).</summary>
    public float ResolvedFontSize { get; private set; }

    /// <summary>The lines of the last layout.</summary>
    public IReadOnlyList<string> Lines => lines;

    public Text()
    {
        RaycastTarget = false;
    }

    /// <summary>Lays the text out in a rectangle of the given size (canvas units), reusing the last layout when nothing changed.</summary>
    public void Layout(float width, float height, ITextMeasurer measurer)
    {
        var key = new LayoutKey(value, width, height, FontSize, MinSize, MaxSize, LineSpacing, Wrap, BestFit);
        if (key == laidOut && laidOutWith == measurer) return;
        laidOut = key;
        laidOutWith = measurer;

        if (!BestFit)
        {
            ResolvedFontSize = FontSize;
            BreakLines(FontSize, width, measurer);
            return;
        }
        int max = (int)MathF.Floor(MathF.Max(MaxSize, MinSize));
        int min = (int)MathF.Ceiling(MathF.Min(MinSize, MaxSize));
        for (int candidate = max; candidate >= min; candidate--)
        {
            if (Fits(candidate, width, height, measurer))
            {
                ResolvedFontSize = candidate;
                BreakLines(candidate, width, measurer);
                return;
            }
        }
        ResolvedFontSize = min;
        BreakLines(min, width, measurer);
    }

    bool Fits(float size, float width, float height, ITextMeasurer measurer)
    {
        BreakLines(size, width, measurer);
        if (lines.Count * size * LineSpacing > height + 0.01f) return false;
        foreach (var line in lines)
            if (measurer.MeasureWidth(line, size) > width + 0.01f) return false;
        return true;
    }

    void BreakLines(float size, float width, ITextMeasurer measurer)
    {
        lines.Clear();
        foreach (var paragraph in value.Split('\n'))
        {
            if (!Wrap || measurer.MeasureWidth(paragraph, size) <= width)
            {
                lines.Add(paragraph);
                continue;
            }
            var current = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (measurer.MeasureWidth(candidate, size) <= width)
                {
                    current = candidate;
                    continue;
                }
                if (current.Length > 0) lines.Add(current);
                current = word;
                // A word wider than the line is cut where it overflows.
                while (current.Length > 1 && measurer.MeasureWidth(current, size) > width)
                {
                    int fit = current.Length - 1;
                    while (fit > 1 && measurer.MeasureWidth(current[..fit], size) > width) fit--;
                    lines.Add(current[..fit]);
                    current = current[fit..];
                }
            }
            lines.Add(current);
        }
    }
}
