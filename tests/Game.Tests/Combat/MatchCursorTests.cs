/*
 * Checks when the pointer is captured during a story level and when it stays free. Clicks go
 * through the simulated input at real screen positions, so the HUD, the menus and the world
 * compete for them as in play. CursorLocked on the world's input is the result that is asserted.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

public sealed class MatchCursorTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Runs a frame with the pointer at its new place before clicking, then two more so the click's
    /// effects are in place when the caller asserts.
    /// </summary>
    void ClickAt(Vector2 position)
    {
        game.Host.Input.MovePointer(position);
        game.Host.RunFrames(1);
        game.Host.Input.Click();
        game.Host.RunFrames(2);
    }

    [Fact]
    public void A_free_pointer_clicks_the_head_up_display_without_being_captured_and_the_world_captures_it()
    {
        game.OpenStoryLevel(1, 2);
        Assert.True(game.World.Input.CursorLocked);
        // Freed as a closed pause menu leaves it (Escape itself opens the pause menu over the match).
        game.World.FindFirst<MatchCursor>()!.GetComponent<CursorLock>()!.Locked = false;
        game.Host.RunFrames(1);
        Assert.False(game.World.Input.CursorLocked);

        var gear = PlayerManager.Instance!.Transform.Find(MatchHud.CanvasName + "/Gear Button")!.GetComponent<RectTransform>()!;
        ClickAt(gear.ScreenRect.Center);
        Assert.True(PlayerProfileHandler.instance!.BulletsPanel!.ActiveSelf);
        Assert.False(game.World.Input.CursorLocked);

        // The panel is closed first, so that the next click falls on the world and not on the
        // panel.
        PlayerProfileHandler.instance.TUrnOf();
        game.Host.RunFrames(1);
        ClickAt(new Vector2(640f, 300f));
        Assert.True(game.World.Input.CursorLocked);
    }

    [Fact]
    public void Escape_pauses_and_leaves_the_pointer_free_once_the_pause_menu_closes()
    {
        game.OpenStoryLevel(1, 2);
        game.Host.RunSeconds(1f);
        Assert.True(game.World.Input.CursorLocked);
        game.Host.Input.Tap(Key.Escape);
        game.Host.RunFrames(2);
        Assert.True(PlayerManager.PauseGame);
        Assert.False(game.World.Input.CursorLocked);

        var resume = Chromabrawl.Game.Tests.FrontEnd.MenuWorld.Find(game.World.FindFirst<P_PauseMenuListener>()!.Transform, "Continue")!.Transform;
        // The click that closes the menu must not capture the pointer as well, so the lock is
        // checked after further frames.
        ClickAt(resume.GetComponent<RectTransform>()!.ScreenRect.Center);
        game.Host.RunFrames(2);
        Assert.False(PlayerManager.PauseGame);
        Assert.False(game.World.Input.CursorLocked);
    }
}
