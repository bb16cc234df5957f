/*
 * Opens the main menu in windows of several shapes, wide and tall, and checks that its canvas
 * never gets less room than the 1280 by 720 layout needs.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.FrontEnd;

public sealed class ExpandToFitTests : IDisposable
{
    readonly MenuWorld menu = new();

    public void Dispose() => menu.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1600, 900)]
    [InlineData(2560, 1080)]
    [InlineData(800, 1200)]
    public void A_menu_canvas_keeps_at_least_its_reference_room_in_any_window(int width, int height)
    {
        menu.World.ScreenSize = new Size2(width, height);
        menu.OpenMenuScene();
        var canvas = menu.Open(r => r.mainMenu)!.GetComponent<Canvas>()!;
        // Half a unit is allowed for rounding in the scale.
        Assert.True(canvas.Size.X >= 1279.5f, $"width {canvas.Size.X}");
        Assert.True(canvas.Size.Y >= 719.5f, $"height {canvas.Size.Y}");
    }
}
