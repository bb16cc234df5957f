/*
 * Turns a constant table of names, hex colours and accessory flags into the outfit records the
 * arcade opponents wear. Create walks the table once, parses the three colours of each row,
 * derives a second shade for each texture and has FullBody paint the picture from the skin and
 * clothes colours. Nothing is cached here, so every call to Create draws a new set of textures.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Opponents;

/// <summary>
/// The seven outfits of the arcade opponents, in the order the saved outfit counter walks them: each with its
/// body, clothes and weapon textures drawn in code, a full-body picture for the arcade HUD and its accessories.
/// </summary>
public static class ArcadeOutfits
{
    /// <summary>
    /// Row order is the order of the returned array. The six flags are positional and all bool, so
    /// two swapped values still compile and put the wrong accessory on the outfit.
    /// </summary>
    static readonly (string Name, string Skin, string Clothes, string Weapon, bool Glasses, bool Gloves, bool Hat, bool Cap, bool Shirt, bool Short)[] Entries =
    [
        ("Lime Grub", "#9BE15D", "#3B3B98", "#2C2C2C", true, false, false, true, true, false),
        ("Blue Bloop", "#74B9FF", "#E17055", "#636E72", false, true, true, false, true, true),
        ("Purple Puff", "#A29BFE", "#00B894", "#2D3436", true, true, false, false, false, true),
        ("Orange Ooze", "#FAB1A0", "#6C5CE7", "#B2BEC3", false, false, true, false, true, false),
        ("Pink Pip", "#FD79A8", "#0984E3", "#2D3436", true, false, false, true, false, false),
        ("Gold Gloop", "#FDCB6E", "#D63031", "#636E72", false, true, false, true, true, true),
        ("Teal Tumble", "#55EFC4", "#2D3436", "#E84393", true, true, true, false, true, false),
    ];

    public static AllienInfo[] Create()
    {
        var outfits = new AllienInfo[Entries.Length];
        for (int i = 0; i < outfits.Length; i++)
        {
            var e = Entries[i];
            Color skin = Color.FromHex(e.Skin), clothes = Color.FromHex(e.Clothes), weapon = Color.FromHex(e.Weapon);
            // The index also feeds the noise call, so moving a row changes that argument along
            // with the outfit's place.
            outfits[i] = new AllienInfo
            {
                name = e.Name,
                body = ProceduralTextures.Noise(32, 300 + i, skin, Color.Lerp(skin, Color.White, 0.3f), cells: 4, octaves: 2),
                Clothes = ProceduralTextures.Stripes(32, 4, clothes, Color.Lerp(clothes, Color.Black, 0.25f)),
                Weapon = ProceduralTextures.Checker(16, 2, weapon, Color.Lerp(weapon, Color.White, 0.2f)),
                fullBody = FullBody(skin, clothes),
                HaveGlasses = e.Glasses,
                HaveGloves = e.Gloves,
                HaveHat = e.Hat,
                HaveCap = e.Cap,
                HaveShirts = e.Shirt,
                HaveShort = e.Short,
            };
        }
        return outfits;
    }

    /// <summary>A round-headed figure in its colours on a clear background, 64 x 128, head up (rows run from the top).</summary>
    static Texture2D FullBody(Color skin, Color clothes)
    {
        const int w = 64, h = 128;
        var texture = new Texture2D(w, h, "arcade outfit") { Repeat = false };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Column distance from the centre in half-widths: x = 0 gives -1, x = 32 gives 0
                // and x = 63 gives about 0.97.
                float dx = (x - w / 2f) / (w / 2f);
                Color pixel = Color.Clear;
                // The ellipse test at 0.55 is tighter than the row limits: in the centre column
                // the head fills rows 11 to 35. The legs test folds left onto right through the
                // inner Abs, giving columns 19 to 29 and 35 to 45.
                if (y >= 6 && y < 40 && dx * dx + MathF.Pow((y - 23f) / 17f, 2f) <= 0.55f) pixel = skin;
                else if (y >= 40 && y < 92 && MathF.Abs(dx) < 0.55f) pixel = clothes;
                else if (y >= 92 && y < 124 && MathF.Abs(MathF.Abs(dx) - 0.25f) < 0.16f) pixel = Color.Lerp(clothes, Color.Black, 0.35f);
                texture.SetPixel(x, y, pixel);
            }
        texture.MarkChanged();
        return texture;
    }
}
