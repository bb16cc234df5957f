/*
 * Checks how several CursorLock components settle the cursor's state: a later one with Locked set
 * to false overrides the HUD's, destroying it gives the HUD's back, and disabling that one frees
 * the cursor.
 */
namespace Chromabrawl.Engine.Tests.Input;

public class CursorLockTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_dialog_frees_the_cursor_and_closing_it_captures_it_again()
    {
        var hud = new GameObject("HUD").AddComponent<CursorLock>();
        Assert.True(host.World.Input.CursorLocked);

        var dialog = new GameObject("Pause");
        dialog.AddComponent<CursorLock>().Locked = false;
        Assert.False(host.World.Input.CursorLocked);

        EngineObject.Destroy(dialog);
        host.RunFrames(1);
        Assert.True(host.World.Input.CursorLocked);

        hud.Enabled = false;
        Assert.False(Engine.Input.CursorLocked);
    }
}
