using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The 3-2-1 count-down after the entrance; its animation calls <see cref="Play3"/>, <see cref="Play2"/>,
/// <see cref="Play1"/> and <see cref="CountDownEnd"/> by name. The beats follow the music setting, not the sound
/// setting. The end switches the mode rules and the opponents on and removes the count-down.
/// </summary>
public sealed class CountDownManager : Component
{
    public ModeHandler? ModeManger;
    public AudioSource? Aud3, Aud2, Aud1;

    protected override void OnEnable() => HoldPanel(true);

    public void Play3() => Beat(Aud3);
    public void Play2() => Beat(Aud2);
    public void Play1() => Beat(Aud1);

    public void CountDownEnd()
    {
        HoldPanel(false);
        if (GameConstants.IsVibrationOn()) P_VibrationManager.instance?.TriggerMediumImpact();
        ModeManger?.spawnEnemies();
        Destroy(GameObject);
    }

    public void callPlayerLayerChanger()
    {
        HoldPanel(false);
        PlayerManager.Instance?.resetPlayerLayer();
    }

    static void Beat(AudioSource? beat)
    {
        if (GameConstants.getMusic() == 1 && beat.IsAlive()) beat.Play();
        CombatHaptics.LightImpact();
    }

    static void HoldPanel(bool on)
    {
        var panel = GameManager.instance?.holdPanel;
        if (panel.IsAlive()) panel.SetActive(on);
    }
}
