namespace Chromabrawl.Engine.Raylib;

/// <summary>Measures UI text with the default font as Raylib draws it (MeasureTextEx), so layout matches the screen.</summary>
internal sealed class RaylibTextMeasurer(UiFontCache fonts) : ITextMeasurer
{
    const int MeasureSize = 48;

    public float MeasureWidth(string text, float fontSize)
    {
        if (text.Length == 0) return 0f;
        var font = fonts.Get(null, MeasureSize);
        return Raylib_cs.Raylib.MeasureTextEx(font, text, fontSize, 0f).X;
    }
}
