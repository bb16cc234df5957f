/*
 * Checks that a button carrying ClickSoundPlayer plays the click through the audio service, both
 * by a simulated tap and by a direct call. The constructor builds the service, the canvas and the
 * button and runs one frame, so every test starts with the component in place.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Core;

public sealed class ClickSoundPlayerTests : IDisposable
{
    readonly GameWorld game = new();
    readonly soundController sound;
    readonly Button button;

    public ClickSoundPlayerTests()
    {
        sound = AudioServices.Create();
        var canvas = UiBuilder.Canvas("Canvas");
        button = UiBuilder.Button("Play", canvas.Transform, new Vector2(200f, 80f), "Play", Color.White);
        button.GameObject.AddComponent<ClickSoundPlayer>();
        game.Host.RunFrames(1);
    }

    public void Dispose() => game.Dispose();

    void Click()
    {
        // The pointer moves to the button's centre and gets a frame there before the tap.
        game.Host.Input.MovePointer(button.RectTransform.ScreenRect.Center);
        game.Host.RunFrames(1);
        // A tap is down on one frame and up on the next, which is when the button clicks.
        game.Host.Input.Click();
        game.Host.RunFrames(2);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Clicking_the_button_plays_the_click_unless_sound_is_off(int setting, bool plays)
    {
        GameConstants.SetSound(setting);

        Click();

        Assert.Equal(1, button.OnClick.ListenerCount);
        // The off case must find all three effect sources silent, not just the first.
        var effects = new[] { sound.effect1!, sound.effect2!, sound.effect3! };
        Assert.Equal(plays, effects.Any(e => e.IsPlaying));
        if (plays)
        {
            Assert.Same(sound.click, sound.effect1!.Clip);
            Assert.Equal(1f, sound.effect1.Volume);
        }
    }

    [Fact]
    public void Bound_directly_it_plays_the_click_and_without_the_service_it_does_nothing()
    {
        var player = button.GetComponent<ClickSoundPlayer>()!;
        player.playsound();
        Assert.Same(sound.click, sound.effect1!.Clip);
        Assert.True(sound.effect1.IsPlaying);

        // Destroyed immediately so that the next call already finds no service. There is no
        // assertion after it: the test passes if playsound does not throw.
        EngineObject.DestroyImmediate(sound.GameObject);
        player.playsound();
    }
}
