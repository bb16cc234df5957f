/*
 * Checks how UiCommandList limits the work of drawing the interface: ChangedFrom compares two
 * frames' lists and gives the rectangle to redraw, and Touched tells which screen tiles have
 * something drawn in them. Hud builds the same small display each time, with one argument for each
 * thing that can differ, so a comparison with the default Hud isolates a single change.
 */
using System.Numerics;
using Chromabrawl.Engine.Raylib;
using Raylib_cs;
using GpuColor = Raylib_cs.Color;

namespace Chromabrawl.Engine.Raylib.Tests.UI;

public sealed class UiCommandListTests
{
    static readonly GpuColor White = new(255, 255, 255, 255);

    // A head-up display in miniature: a panel, an icon fan and a label, with the panel where asked.
    static UiCommandList Hud(float panelX = 20f, byte iconAlpha = 255, string label = "3", bool clip = false, bool renderTarget = false)
    {
        var list = new UiCommandList();
        list.Begin(1280, 720);
        list.AddRounded(new Rectangle(panelX, 20f, 100f, 50f), 0.4f, White);
        if (clip) list.AddScissor(new Rectangle(0f, 0f, 640f, 360f));
        // Read before the corners are added, because the fan refers to its vertices by the index
        // of the first.
        int first = list.VertexCount;
        foreach (var corner in new[] { new Vector2(300f, 300f), new Vector2(300f, 340f), new Vector2(340f, 340f), new Vector2(340f, 300f) })
            list.AddVertex(corner, corner / 400f);
        list.AddFan(first, 7, 1, new GpuColor((byte)255, (byte)255, (byte)255, iconAlpha));
        if (clip) list.EndScissor();
        list.AddText(default, label, new Vector2(600f, 650f), 20f, 12f, White);
        list.Volatile = renderTarget;
        return list;
    }

    /// <summary>
    /// The rectangle covers the old and the new place of a step, with a pixel to spare on each
    /// side. The panel spans x 20 to 120 and then 30 to 130, which gives 19 to 131, a width of 112.
    /// Equal frames give true with an empty rectangle, while a clip that came in or a volatile list
    /// gives false: no partial redraw is possible.
    /// </summary>
    [Theory]
    [InlineData("the same", 20f, 255, "3", false, false, true, 0f, 0f, 0f, 0f)]
    [InlineData("the panel moved", 30f, 255, "3", false, false, true, 19f, 19f, 112f, 52f)]
    [InlineData("the icon faded", 20f, 128, "3", false, false, true, 299f, 299f, 42f, 42f)]
    [InlineData("the label changed", 20f, 255, "2", false, false, true, 598f, 648f, 21f, 24f)]
    [InlineData("a clip came in", 20f, 255, "3", true, false, false, 0f, 0f, 0f, 0f)]
    [InlineData("a render target shows", 20f, 255, "3", false, true, false, 0f, 0f, 0f, 0f)]
    public void A_frame_redraws_only_round_the_steps_that_differ_from_the_last(string what, float panelX, byte iconAlpha, string label,
        bool clip, bool renderTarget, bool partly, float x, float y, float width, float height)
    {
        var next = Hud(panelX, iconAlpha, label, clip, renderTarget);
        Assert.True(partly == next.ChangedFrom(Hud(), out var changed), what);
        Assert.Equal((x, y, width, height), (changed.X, changed.Y, changed.Width, changed.Height));
    }

    [Fact]
    public void Only_the_tiles_under_something_drawn_are_laid_over_the_screen()
    {
        var list = Hud();
        int size = UiCommandList.TileSize;
        // Touched takes a column and a row of tiles, so pixel positions are divided by the tile
        // size.
        Assert.True(list.Touched(20 / size, 20 / size));
        Assert.True(list.Touched(340 / size, 340 / size));
        Assert.False(list.Touched(1000 / size, 100 / size));
        Assert.False(list.Touched(0, list.Rows - 1));
    }
}
