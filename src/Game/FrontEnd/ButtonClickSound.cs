using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// The older panels' click: the audio source on the object tagged "BtnSound" plays while "Music" is 1. A source
/// that is switched off is left silent here; the older menu switches it on for its own clicks.
/// </summary>
public static class ButtonClickSound
{
    public const string Tag = "BtnSound";

    public static void Play()
    {
        if (GameConstants.getMusic() != 1) return;
        if (GameObject.FindWithTag(Tag)?.GetComponent<AudioSource>() is { IsActiveAndEnabled: true } source) source.Play();
    }
}
