/*
 * Checks where Painter puts its marks, which picture it uses and when it refreshes the opponent's
 * portrait. Each test points the range's aim object, or leaves it as built, and calls Paint with a
 * struck object, contact point and normal. The results are read from the paint layer's pixels, the
 * health bar or the chosen decal.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

public class PainterTests : IDisposable
{
    readonly PelletRange range = new();

    public void Dispose() => range.Dispose();

    [Theory]
    [InlineData(100f, true)]
    [InlineData(2f, false)]
    public void A_paint_marks_the_struck_limb_whether_or_not_the_aim_ray_reaches_it_and_only_a_reaching_ray_refreshes_the_portrait(
        float aimRange, bool reaches)
    {
        var opponent = PelletRange.RangeOpponent.On(new GameObject("Opponent"));
        var bar = new GameObject("Opponent Bar").AddComponent<Image>();
        // The bar starts empty, so a refresh is visible: 500 of 1000 hit points gives 0.5, while
        // no refresh leaves 0.
        bar.FillAmount = 0f;
        opponent.Damage.OpponentHeath = bar;
        opponent.Damage.hitPoints = PelletRange.RangeOpponent.StartHitPoints / 2f;
        var limb = PelletRange.Box("Arm", new Vector3(0f, 1.5f, 5f), new Vector3(0.5f, 0.5f, 0.5f), Painter.FleshTag, Painter.OpponentLayer);
        limb.AddComponent<Kit.BodyPartDamage>().AIComponent = opponent.Behaviour;
        // The aim object sits at the origin at height 1.5 and the limb's near face is at z 4.75,
        // so a range of 100 reaches it and 2 falls short.
        range.AimAt(limb.Transform.Position);
        range.Painter.range = aimRange;

        range.Painter.Paint(limb, new Vector3(0f, 1.5f, 4.75f), -Vector3.UnitZ);

        Assert.True(PelletRange.Painted(limb));
        // The refresh shows the half lost on the opponent's bar.
        Assert.Equal(reaches ? 0.5f : 0f, bar.FillAmount);
        Assert.Equal(reaches, GameObject.Find("Paint Hit(Clone)").IsAlive());
    }

    [Fact]
    public void When_the_aim_line_misses_the_struck_surface_the_mark_lands_at_the_contact_point()
    {
        // Aiming steeply upwards keeps the aim line off the floor, leaving only the contact point
        // to place the mark.
        range.AimAt(new Vector3(0f, 10f, 1f));

        range.Painter.Paint(range.Floor, new Vector3(0f, 0f, 6f), Vector3.UnitY);

        Assert.True(PaintAlphaAt(range.Floor, new Vector3(0f, 0f, 6f)) > 0);
        // The point at z 12 is still on the floor, which shows that the mark is local and does not
        // cover the whole surface.
        Assert.Equal(0, PaintAlphaAt(range.Floor, new Vector3(0f, 0f, 12f)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Every_paint_picks_its_picture_from_all_of_the_decal_pictures(int pictures)
    {
        range.Painter.RandomSprites = range.Painter.RandomSprites[..pictures];
        var picked = new HashSet<Texture2D>();
        // Forty paints make a missed picture unlikely: with four evenly picked pictures the chance
        // is about 1 in 25,000.
        for (int i = 0; i < 40; i++)
        {
            range.Painter.Paint(range.Floor, new Vector3(0f, 0f, 6f), Vector3.UnitY);
            picked.Add(range.Painter.Decal!);
        }

        Assert.Equal(range.Painter.RandomSprites.ToHashSet(), picked);
    }

    [Fact]
    public void A_paint_colour_picked_in_the_older_menu_is_the_picture_of_every_mark()
    {
        var chosen = range.Painter.RandomSprites[3];
        ChosenPaintColour.SelectedColor = chosen;
        for (int i = 0; i < 10; i++)
        {
            range.Painter.Paint(range.Floor, new Vector3(0f, 0f, 6f), Vector3.UnitY);
            Assert.Same(chosen, range.Painter.Decal);
        }
    }

    /// <summary>
    /// Reads the paint's alpha by casting a ray down from one metre above the point, so it suits
    /// surfaces that face up. The target must already have a paint layer.
    /// </summary>
    static int PaintAlphaAt(GameObject target, Vector3 surfacePoint)
    {
        var renderer = target.GetComponent<MeshRenderer>()!;
        Assert.True(MeshRaycast.Raycast(renderer, new Ray(surfacePoint + Vector3.UnitY, -Vector3.UnitY), 2f, out var hit));
        var texture = renderer.PaintLayer!.Texture;
        // A coordinate of exactly 1 would index one past the last pixel, so it is clamped: on a
        // texture 256 wide, 256 becomes 255.
        int x = Math.Clamp((int)(hit.PaintTextureCoord.X * texture.Width), 0, texture.Width - 1);
        int y = Math.Clamp((int)(hit.PaintTextureCoord.Y * texture.Height), 0, texture.Height - 1);
        return texture.Pixels[(y * texture.Width + x) * 4 + 3];
    }
}
