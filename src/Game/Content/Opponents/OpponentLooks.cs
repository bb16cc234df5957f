using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Opponents;

/// <summary>
/// The opponents' looks drawn in code, one per episode index (0 to 8): a uniform texture (a two-colour camouflage of
/// the episode's colours, with a chest band) and a round portrait of a helmeted face in the same colours. Index 0
/// is the look of episode numbers past the table; the boss of episode e wears look e + 1. The same index always
/// gives the same pixels.
/// </summary>
public static class OpponentLooks
{
    public const int UniformSize = 64, PortraitSize = 96;

    /// <summary>Base and accent colour of each look.</summary>
    static readonly (Color Base, Color Accent)[] Palette =
    [
        (Color.FromHex("#7F8C8D"), Color.FromHex("#2C3E50")),
        (Color.FromHex("#C0392B"), Color.FromHex("#F1C40F")),
        (Color.FromHex("#8E44AD"), Color.FromHex("#1ABC9C")),
        (Color.FromHex("#D35400"), Color.FromHex("#2C3E50")),
        (Color.FromHex("#27AE60"), Color.FromHex("#F39C12")),
        (Color.FromHex("#2980B9"), Color.FromHex("#E74C3C")),
        (Color.FromHex("#16A085"), Color.FromHex("#8E44AD")),
        (Color.FromHex("#E84393"), Color.FromHex("#2D3436")),
        (Color.FromHex("#6C5CE7"), Color.FromHex("#FDCB6E")),
    ];

    public static int Count => Palette.Length;

    public static Color BaseColor(int look) => Palette[Wrap(look)].Base;
    public static Color AccentColor(int look) => Palette[Wrap(look)].Accent;

    static int Wrap(int look) => ((look % Palette.Length) + Palette.Length) % Palette.Length;

    public static Texture2D Uniform(int look)
    {
        var (main, accent) = Palette[Wrap(look)];
        var texture = ProceduralTextures.Noise(UniformSize, 101 + look, Shade(main, 0.75f), main, cells: 4, octaves: 2);
        for (int y = 0; y < UniformSize; y++)
            for (int x = 0; x < UniformSize; x++)
            {
                // A band across the chest and dark blotches make the camouflage read at a distance.
                bool band = y >= UniformSize * 5 / 12 && y < UniformSize * 7 / 12;
                var pixel = texture.GetPixel(x, y);
                if (band) texture.SetPixel(x, y, accent);
                else if (pixel.R + pixel.G + pixel.B < (main.R + main.G + main.B) * 0.85f) texture.SetPixel(x, y, Shade(accent, 0.9f));
            }
        texture.MarkChanged();
        return texture;
    }

    public static Texture2D Portrait(int look)
    {
        var (main, accent) = Palette[Wrap(look)];
        var texture = new Texture2D(PortraitSize, PortraitSize, "opponent portrait " + look) { Repeat = false };
        var skin = Color.FromHex("#F0C29E");
        float c = PortraitSize / 2f;
        for (int y = 0; y < PortraitSize; y++)
            for (int x = 0; x < PortraitSize; x++)
            {
                var p = new Vector2(x + 0.5f - c, y + 0.5f - c) / c;
                Color pixel = p.Length() <= 1f ? Color.Lerp(accent, Color.White, 0.55f) : Color.Clear;
                if (new Vector2(p.X / 0.8f, (p.Y - 0.95f) / 0.5f).Length() <= 1f && p.Length() <= 1f) pixel = main;
                var face = new Vector2(p.X / 0.48f, (p.Y + 0.05f) / 0.56f);
                if (face.Length() <= 1f) pixel = skin;
                // Helmet over the brow, a visor strip over the eyes.
                if (face.Length() <= 1.08f && p.Y < -0.22f) pixel = main;
                if (MathF.Abs(p.Y + 0.12f) < 0.09f && MathF.Abs(p.X) < 0.42f) pixel = Color.FromHex("#1E1E28");
                if (MathF.Abs(p.Y - 0.3f) < 0.03f && MathF.Abs(p.X) < 0.16f) pixel = Shade(skin, 0.6f);
                texture.SetPixel(x, PortraitSize - 1 - y, pixel);
            }
        texture.MarkChanged();
        return texture;
    }

    static Color Shade(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);
}
