/*
 * Tests the two text components that type out a label letter by letter, and the component that
 * fades an image away. Each test builds a small canvas scene, loads it and stops the clock on
 * either side of an expected moment. Much of the attention goes to interruption: a label may be
 * opened while the game is paused or switched off halfway, and its full text must not be lost.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Core;

public class TypewriterTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    (UI2DTextTypeWriter Writer, Text Label, GameObject Button) StoryWriter(string story, bool active = true)
    {
        UI2DTextTypeWriter writer = null!;
        Text label = null!;
        GameObject button = null!;
        game.World.Scenes.Register("typewriter", _ =>
        {
            var canvas = UiBuilder.Canvas("Canvas");
            button = UiBuilder.Button("Continue", canvas.Transform, new(100f, 40f), "CONTINUE", Color.White).GameObject;
            label = UiBuilder.Label("Story", canvas.Transform, new(400f, 100f), story);
            // Off while the writer is added, so that it is not enabled before its button is
            // assigned. The requested state is applied last.
            label.GameObject.SetActive(false);
            writer = label.GameObject.AddComponent<UI2DTextTypeWriter>();
            writer.ConitnueButton = button;
            label.GameObject.SetActive(active);
        });
        game.Host.LoadScene("typewriter");
        return (writer, label, button);
    }

    [Fact]
    public void A_16_character_story_is_typed_in_1_s_and_the_continue_button_shows_1_s_later()
    {
        var (_, label, button) = StoryWriter("Sixteen letters!");
        Assert.False(button.ActiveSelf);
        // Sixteen letters in 1 s is one every 0.0625 s, so the text is incomplete at 0.9 s and
        // complete at 1.1 s. The button is still hidden at 1.9 s and shows by 2.1 s.
        game.Host.RunSeconds(0.9f);
        Assert.NotEqual("Sixteen letters!", label.Value);
        game.Host.RunSeconds(0.2f);
        Assert.Equal("Sixteen letters!", label.Value);
        game.Host.RunSeconds(0.8f);
        Assert.False(button.ActiveSelf);
        game.Host.RunSeconds(0.2f);
        Assert.True(button.ActiveSelf);
    }

    [Fact]
    public void Opened_while_paused_the_whole_story_and_the_continue_button_show_at_once()
    {
        var (_, label, button) = StoryWriter("Paused story", active: false);
        // At time scale 0 a timed wait would not move on. No frame is run after the label is
        // switched on, so text and button have to appear during the enabling itself.
        Time.TimeScale = 0f;
        label.GameObject.SetActive(true);
        Assert.Equal("Paused story", label.Value);
        Assert.True(button.ActiveSelf);
    }

    [Fact]
    public void Switched_off_mid_typing_it_types_the_whole_story_when_switched_on_again()
    {
        var (_, label, _) = StoryWriter("Sixteen letters!");
        // Cuts the typing off after a few letters. Switching back on must start from the whole
        // story, not from the fragment on the label, and 1.1 s is enough to type all of it.
        game.Host.RunSeconds(0.3f);
        label.GameObject.SetActive(false);
        label.GameObject.SetActive(true);
        game.Host.RunSeconds(1.1f);
        Assert.Equal("Sixteen letters!", label.Value);
    }

    /// <summary>
    /// The empty message takes no time and skips the interruption. The other row is switched off at
    /// 0.3 s, before its three letters are complete.
    /// </summary>
    [Theory]
    [InlineData("", 0f)]
    [InlineData("abc", 0.3f)]
    public void The_text_typer_types_one_letter_per_pause_and_keeps_its_text_across_being_switched_off(string message, float switchOffAt)
    {
        Text label = null!;
        game.World.Scenes.Register("typer", _ =>
        {
            label = UiBuilder.Label("Description", UiBuilder.Canvas("Canvas").Transform, new(400f, 100f), message);
            label.GameObject.AddComponent<TextTyper>();
        });
        game.Host.LoadScene("typer");
        if (switchOffAt > 0f)
        {
            game.Host.RunSeconds(switchOffAt);
            Assert.NotEqual(message, label.Value);
            label.GameObject.SetActive(false);
            // Switching off puts the full message back at once, so it can be typed again
            // afterwards.
            Assert.Equal(message, label.Value);
            label.GameObject.SetActive(true);
        }
        // Allows a quarter of a second per letter, which is 0.75 s for three.
        game.Host.RunSeconds(message.Length * 0.25f);
        Assert.Equal(message, label.Value);
    }

    [Fact]
    public void A_fade_waits_half_a_second_takes_about_one_and_ends_white_and_hidden()
    {
        Image image = null!;
        Image child = null!;
        game.World.Scenes.Register("fade", _ =>
        {
            var canvas = UiBuilder.Canvas("Canvas");
            // Red here and green on the child, so that white at the end can only come from a
            // reset.
            image = UiBuilder.Panel("Flash", canvas.Transform, new(100f, 100f), new Color(1f, 0f, 0f, 1f));
            child = UiBuilder.Panel("Glow", image.Transform, new(50f, 50f), new Color(0f, 1f, 0f, 0.5f));
            image.GameObject.AddComponent<FadeAway>();
        });
        game.Host.LoadScene("fade");
        // Still inside the half-second wait, so the alpha is untouched. At 1.0 s the fade is about
        // half done and the alpha near 0.5; at 1.6 s it is over.
        game.Host.RunSeconds(0.45f);
        Assert.Equal(1f, image.Color.A);
        game.Host.RunSeconds(0.55f);
        Assert.InRange(image.Color.A, 0.45f, 0.55f);
        // The child began at half alpha and must stay fainter than its parent while both fade.
        Assert.True(child.Color.A < image.Color.A);
        game.Host.RunSeconds(0.6f);
        Assert.False(image.GameObject.ActiveSelf);
        Assert.Equal(Color.White, image.Color);
        Assert.Equal(Color.White, child.Color);
    }
}
