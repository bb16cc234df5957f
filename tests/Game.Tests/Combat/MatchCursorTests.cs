using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

public sealed class MatchCursorTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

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

        PlayerProfileHandler.instance.TUrnOf();
        game.Host.RunFrames(1);
        ClickAt(new Vector2(640f, 300f));
        Assert.True(game.World.Input.CursorLocked);
    }
}
