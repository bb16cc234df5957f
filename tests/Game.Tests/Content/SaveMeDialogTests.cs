/*
 * Checks what remains of the save-me dialog when its offer expires while a video is awaited. The
 * dialog is built from its template under a paused game, and the host's clock drives its bar.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Content;

public class SaveMeDialogTests : IDisposable
{
    readonly GameWorld game = new();

    /// <summary>
    /// Makes this world current before the test touches statics such as PauseGame.
    /// </summary>
    public SaveMeDialogTests() => game.World.MakeCurrent();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_dialog_waiting_on_a_video_loses_its_offer_when_the_bar_runs_out_and_keeps_its_close_button()
    {
        PlayerManager.PauseGame = true;
        var dialog = EngineObject.Instantiate(SaveMeTemplate.Create());
        var listener = dialog.GetComponent<P_SaveMeDialogListener>()!;
        var life = dialog.Transform.Find("Card/Life Panel")!.GameObject;
        game.Host.RunSeconds(0.5f);

        listener.videoAdButton();
        // The two waits bracket the expiry: the life panel is still shown 2.4 seconds after the
        // video button and gone by 2.7.
        game.Host.RunSeconds(2.4f);
        Assert.True(life.ActiveSelf);
        game.Host.RunSeconds(0.3f);

        Assert.False(life.ActiveSelf);
        Assert.True(dialog.IsAlive());
        Assert.True(dialog.Transform.Find("Card/Close")!.GameObject.ActiveInHierarchy);
    }
}
