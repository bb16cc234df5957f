using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Economy;

/// <summary>
/// The economy's pictures drawn in code, once per size and shared: the reward box closed and open, the helmet,
/// the jacket (a shield), the spin token and button faces, each a shape function over [-1, 1] (+Y up).
/// </summary>
public static class EconomySprites
{
    static readonly Color Wood = Color.FromHex("#B7793E");
    static readonly Color DarkWood = Color.FromHex("#7A4A1F");
    static readonly Color Band = Color.FromHex("#F6C431");

    public static Texture2D ClosedBox(int size = 128) => Get("box", size, (x, y) =>
    {
        if (MathF.Abs(x) > 0.85f || y < -0.75f || y > 0.55f) return Color.Clear;
        if (MathF.Abs(x) < 0.12f) return Band;
        if (y > 0.15f && y < 0.25f) return DarkWood;
        return y > 0.25f ? Color.Lerp(Wood, Color.White, 0.15f) : Wood;
    });

    public static Texture2D OpenBox(int size = 128) => Get("openbox", size, (x, y) =>
    {
        // The lid tilts back above the body; light spills from inside.
        bool body = MathF.Abs(x) <= 0.85f && y >= -0.75f && y <= 0.15f;
        bool lid = MathF.Abs(x) <= 0.8f && y >= 0.45f && y <= 0.7f + 0.15f * x;
        bool glow = MathF.Abs(x) <= 0.75f && y > 0.15f && y < 0.45f && MathF.Abs(x) < 0.75f - (y - 0.15f);
        if (glow) return Color.Lerp(Band, Color.White, 0.5f);
        if (!body && !lid) return Color.Clear;
        if (MathF.Abs(x) < 0.12f) return Band;
        return lid ? DarkWood : Wood;
    });

    public static Texture2D Helmet(int size = 128) => Get("helmet", size, (x, y) =>
    {
        float dome = x * x / 0.72f + (y + 0.2f) * (y + 0.2f) / 0.7f;
        bool brim = y >= -0.35f && y <= -0.2f && MathF.Abs(x) <= 0.95f;
        if (brim) return Color.FromHex("#3E5E2A");
        if (dome > 1f || y < -0.2f) return Color.Clear;
        return Color.Lerp(Color.FromHex("#5C8A3A"), Color.White, MathX.Clamp01(0.3f - (x - y) * 0.25f));
    });

    public static Texture2D Jacket(int size = 128) => Get("jacket", size, (x, y) =>
    {
        // A shield: straight top, sides curving to a point at the bottom.
        if (y > 0.8f || y < -0.95f) return Color.Clear;
        float half = y > 0.1f ? 0.8f : 0.8f * MathF.Sqrt(MathX.Clamp01((y + 0.95f) / 1.05f));
        if (MathF.Abs(x) > half) return Color.Clear;
        bool rim = MathF.Abs(x) > half - 0.12f || y > 0.68f;
        return rim ? Color.FromHex("#1C6FA8") : Color.Lerp(Color.FromHex("#39C6F4"), Color.White, MathX.Clamp01(0.25f - x * 0.3f));
    });

    public static Texture2D SpinToken(int size = 128) => Get("spin", size, (x, y) =>
    {
        float r = MathF.Sqrt(x * x + y * y);
        if (r > 1f) return Color.Clear;
        if (r > 0.82f) return Color.FromHex("#8E44AD");
        float angle = MathF.Atan2(y, x);
        int sector = (int)MathF.Floor((angle + MathF.PI) / (MathF.PI / 3f));
        return sector % 2 == 0 ? Color.FromHex("#F6C431") : Color.FromHex("#E8344E");
    });

    /// <summary>A wide button face with round ends, in one colour.</summary>
    public static Texture2D Pill(Color color) =>
        // Drawn 3:1 at about the size it is shown, so its round ends stay smooth when the button stretches it.
        MenuLook.Recolored(UiSprites.RoundedPanel(384, 128, 64), color, "economy-pill-" + color.R8 + "-" + color.G8 + "-" + color.B8);

    static Texture2D Get(string kind, int size, Func<float, float, Color> shade) => UiSprites.Shape("economy-" + kind, size, shade);
}
