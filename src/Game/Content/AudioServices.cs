using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content;

/// <summary>
/// Builds the persistent audio-services object as scene data places it: a <see cref="soundController"/>
/// with its music source (looping, starting when switched on), three one-shot effect sources and a looping
/// effect source on the same object, and every clip from <see cref="GameClips"/>. The splash scene creates it
/// switched off (<c>AudioServices.Create(active: false)</c>) and switches it on when the services start.
/// </summary>
public static class AudioServices
{
    public const string ObjectName = "SoundController";

    public static soundController Create(bool active = true)
    {
        GameClips.Preload();
        var go = new GameObject(ObjectName);
        go.SetActive(false);
        var sound = go.AddComponent<soundController>();

        sound.bgSource = AddSource(go, loop: true, playOnAwake: true);
        sound.effect1 = AddSource(go, loop: false, playOnAwake: false);
        sound.effect2 = AddSource(go, loop: false, playOnAwake: false);
        sound.effect3 = AddSource(go, loop: false, playOnAwake: false);
        sound.repeatingEffect = AddSource(go, loop: true, playOnAwake: false);

        sound.menubg = GameClips.MenuMusic;
        sound.inagamebg = GameClips.MatchMusic;
        sound.HappyEffect = GameClips.HappyEffects;
        sound.characterbg = GameClips.Get(GameClips.CharacterBg);
        sound.ticking = GameClips.Get(GameClips.Ticking);
        sound.baechBg = GameClips.Get(GameClips.BeachBg);
        sound.playerSwap = GameClips.Get(GameClips.PlayerSwap);
        sound.stars = GameClips.Get(GameClips.Stars);
        sound.click = GameClips.Get(GameClips.Click);
        sound.spin = GameClips.Get(GameClips.Spin);
        sound.success = GameClips.Get(GameClips.Success);
        sound.fail = GameClips.Get(GameClips.Fail);
        sound.arcadeHit = GameClips.Get(GameClips.ArcadeHit);
        sound.umbrellaOpen = GameClips.Get(GameClips.UmbrellaOpen);
        sound.arcadeShooting = GameClips.Get(GameClips.ArcadeShooting);

        if (active) go.SetActive(true);
        return sound;
    }

    static AudioSource AddSource(GameObject go, bool loop, bool playOnAwake)
    {
        var source = go.AddComponent<AudioSource>();
        source.Loop = loop;
        source.PlayOnAwake = playOnAwake;
        return source;
    }
}
