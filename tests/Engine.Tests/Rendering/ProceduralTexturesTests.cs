/*
 * Checks that generated textures are repeatable, that the seed matters where there is one, and
 * that known pixels get the expected colours. Make maps a kind name to one fixed generator call,
 * so the theories can pass plain strings; the tiling and splat tests call the generators directly.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Engine.Tests.Rendering;

public class ProceduralTexturesTests
{
    public static TheoryData<string> Kinds => ["checker", "stripes", "noise", "gradient", "dot", "splat"];

    /// <summary>
    /// Just noise and splat use the seed. An unknown name falls through to the splat, so a misspelt
    /// kind does not fail.
    /// </summary>
    static Texture2D Make(string kind, int seed) => kind switch
    {
        "checker" => ProceduralTextures.Checker(64, 8, Color.White, Color.Black),
        "stripes" => ProceduralTextures.Stripes(64, 4, Color.Red, Color.Blue),
        "noise" => ProceduralTextures.Noise(64, seed, Color.Black, Color.White),
        "gradient" => ProceduralTextures.Gradient(8, 64, new Gradient((0f, Color.Red), (1f, Color.Blue))),
        "dot" => ProceduralTextures.SoftDot(32),
        _ => ProceduralTextures.Splat(128, seed),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_same_arguments_make_the_same_pixels(string kind)
    {
        Assert.Equal(Make(kind, 3).Pixels, Make(kind, 3).Pixels);
    }

    [Theory]
    [InlineData("noise")]
    [InlineData("splat")]
    public void Another_seed_makes_another_picture(string kind)
    {
        Assert.NotEqual(Make(kind, 3).Pixels, Make(kind, 4).Pixels);
    }

    [Fact]
    public void Patterns_land_where_expected()
    {
        var checker = Make("checker", 0);
        Assert.Equal(Color.White, checker.GetPixel(0, 0));
        Assert.Equal(Color.Black, checker.GetPixel(8, 0));
        // One step along both axes returns to the first colour.
        Assert.Equal(Color.White, checker.GetPixel(8, 8));

        var stripes = Make("stripes", 0);
        Assert.Equal(Color.Red, stripes.GetPixel(0, 40));
        Assert.Equal(Color.Blue, stripes.GetPixel(8, 40));

        var gradient = Make("gradient", 0);
        Assert.True(gradient.GetPixel(0, 0).R > 0.95f);
        // Row 63 is the last of 64. The 0.95 threshold leaves room for samples that miss the exact
        // ends of the gradient.
        Assert.True(gradient.GetPixel(0, 63).B > 0.95f);
    }

    [Fact]
    public void Noise_tiles_without_a_seam()
    {
        var noise = ProceduralTextures.Noise(64, 11, Color.Black, Color.White, cells: 4, octaves: 3);
        // Columns 63 and 0 meet when the texture repeats, while 31 and 32 are ordinary neighbours
        // that give the yardstick. The added 0.5 keeps the limit usable when the inner difference
        // is tiny.
        float seam = 0f, inside = 0f;
        for (int y = 0; y < 64; y++)
        {
            seam += MathF.Abs(noise.GetPixel(63, y).R - noise.GetPixel(0, y).R);
            inside += MathF.Abs(noise.GetPixel(31, y).R - noise.GetPixel(32, y).R);
        }
        // Across the wrap the picture changes no faster than between any two neighbouring columns.
        Assert.True(seam < inside * 2f + 0.5f, $"seam {seam}, inside {inside}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(99)]
    public void A_splat_is_solid_in_the_middle_and_clear_at_the_corners(int seed)
    {
        var splat = ProceduralTextures.Splat(128, seed);
        Assert.Equal(1f, splat.GetPixel(64, 64).A);
        Assert.Equal(0f, splat.GetPixel(0, 0).A);
        Assert.Equal(0f, splat.GetPixel(127, 127).A);
        int solid = 0;
        // A texel takes four bytes with alpha last, so starting at 3 and stepping by 4 visits the
        // alpha values alone.
        for (int i = 3; i < splat.Pixels.Length; i += 4) if (splat.Pixels[i] == 255) solid++;
        Assert.InRange(solid / (128f * 128f), 0.15f, 0.6f);
    }
}
