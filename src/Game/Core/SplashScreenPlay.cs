using System.Collections;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// The first scene's splash: the logo, then the title animation with its jingle; five seconds after the animation
/// starts <see cref="bye"/> switches on the scene's two service objects (<see cref="ads"/>, which holds the
/// connectivity gate, and <see cref="AudioManager"/>, the audio services) and removes the splash. An animation that
/// is not prepared at once gets one 2-s wait and then plays regardless, so start-up never waits on it.
/// </summary>
public sealed class SplashScreenPlay : Component
{
    public const float ServicesDelay = 5f;
    public const float PrepareWait = 2f;

    public GameObject? logo;
    public GameObject? rawImage;
    public TitleAnimation? videoPlayer;
    public AudioSource? audioSource;
    public GameObject? ads;
    public GameObject? AudioManager;

    protected override void Awake()
    {
        if (ads.IsAlive()) ads.SetActive(false);
        if (logo.IsAlive()) logo.SetActive(true);
        if (rawImage.IsAlive()) rawImage.SetActive(false);
    }

    protected override void Start() => StartRoutine(PlaySplash());

    IEnumerator PlaySplash()
    {
        videoPlayer?.Prepare();
        if (videoPlayer is not { isPrepared: true }) yield return new WaitSeconds(PrepareWait);
        if (rawImage.IsAlive()) rawImage.SetActive(true);
        if (logo.IsAlive()) logo.SetActive(false);
        videoPlayer?.Play();
        audioSource?.Play();
        Invoke(nameof(bye), ServicesDelay);
    }

    public void bye()
    {
        if (ads.IsAlive()) ads.SetActive(true);
        if (AudioManager.IsAlive()) AudioManager.SetActive(true);
        Destroy(GameObject);
    }

    /// <summary>Starts the game over from the first scene; a binding that nothing in the game calls.</summary>
    public void ReloadScene() => GameObject.World.Scenes.LoadScene(0);
}
