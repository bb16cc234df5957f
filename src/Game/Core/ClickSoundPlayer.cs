using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// Gives a button its click sound: before its first frame it adds a listener to the <see cref="Button"/> on
/// its object that plays the audio service's <c>click</c> clip at full volume. Screens may also bind
/// <see cref="playsound"/> to a control themselves. Without the audio service nothing plays.
/// </summary>
public sealed class ClickSoundPlayer : Component
{
    protected override void Start()
    {
        var button = GetComponent<Button>();
        if (button.IsAlive()) button.OnClick.AddListener(playsound);
    }

    public void playsound()
    {
        var sound = soundController.instance;
        sound?.playsound(sound.click, 1f);
    }
}
