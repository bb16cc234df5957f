using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The older match's end cut-scene camera. Switched on, it hides the hero's rig and the HUD, places a copy of the
/// older selected hero's cut-scene model (<see cref="Players"/>) at <see cref="InstanitationPoint"/> facing away from
/// <see cref="CameraPosition"/>, and flies the camera from the rig's place towards <see cref="CameraPosition"/>, each
/// frame a frame-time share of the way left; there it circles the hero at 25 degrees a second and, unless the level
/// was lost, leads on (<see cref="ShowNextbutton"/>, the level manager's <c>Next</c>) 5 s later. The fail effect
/// (<see cref="ShowFailEffect"/>), asked for by the defeated hero and by the older fail sequence, freezes the
/// opponents, shows its banner and opens the lose panel 5 s later (<see cref="ShowNextFail"/>). It does not end the
/// match by itself: nothing but scene data switches it on.
/// </summary>
public sealed class LevelWinCutSceneManage : Component
{
    public const string HeroModelName = "Player Character Model(Clone)";
    public const string NeckName = "mixamorig:Neck";
    public const float ArrivedWithin = 0.1f;
    public const float OrbitDegreesPerSecond = 25f;
    public const float NextDelay = 5f;
    public const float LevelCompleteDelay = 3f;
    public const float FailDelay = 5f;

    public GameObject? CutSceneCamera;
    public GameObject? UIHud;
    public GameObject? NextPanelCutscene;
    public GameObject? FpsMain;
    public GameObject?[] Players = [];
    public GameObject?[] Guns = [];
    public Transform? CameraPosition;
    public GameObject? FPSPlayer;
    public GameObject? LevelCompleteNextPanel;
    public LevelManager? Manager;
    public GameObject? InstanitationPoint;
    public DisableManager? DM_Manager;
    public GameObject? FailEffect, WellDone, TryAgain;
    public GameObject? InstantiatedPlayer;
    public AudioSource? Aud;
    public int count;
    public GameObject? lookAt;
    public Animator? Anim;
    public bool reached;

    /// <summary>The first cut-scene camera woken in the running world.</summary>
    public static LevelWinCutSceneManage? instance => Live<LevelWinCutSceneManage>.Current;

    protected override void Awake()
    {
        if (instance is null) Live<LevelWinCutSceneManage>.Current = this;
    }

    protected override void OnEnable()
    {
        var source = GetComponent<AudioSource>();
        if (GameConstants.getMusic() == 1) source?.Play();
        SetActive(FpsMain, false);
        SetActive(UIHud, false);
        Aud = source;
        if (CutSceneCamera.IsAlive() && FpsMain.IsAlive()) CutSceneCamera.Transform.LocalPosition = FpsMain.Transform.LocalPosition;
        FPSPlayer = GameObject.Find(HeroModelName);
        SetActive(FPSPlayer, false);
        PlaceHero();
        lookAt = GameObject.Find(NeckName);
    }

    void PlaceHero()
    {
        if (Players.Length == 0) return;
        var model = Players[Math.Clamp(GameConstants.getSelectedPlayer(), 0, Players.Length - 1)];
        if (!model.IsAlive()) return;
        var at = InstanitationPoint.IsAlive() ? InstanitationPoint.Transform.Position : Transform.Position;
        InstantiatedPlayer = Instantiate(model, at, Quaternion.Identity, Transform);
        var euler = InstantiatedPlayer.Transform.EulerAngles;
        float facing = CameraPosition.IsAlive() ? CameraPosition.EulerAngles.Y - 180f : euler.Y;
        InstantiatedPlayer.Transform.EulerAngles = euler with { Y = facing };
    }

    protected override void Update()
    {
        if (!CutSceneCamera.IsAlive() || !InstantiatedPlayer.IsAlive()) return;
        var camera = CutSceneCamera.Transform;
        var hero = InstantiatedPlayer.Transform.Position;
        camera.LookAt(hero);
        if (!reached && CameraPosition.IsAlive() && Vector3.Distance(camera.Position, CameraPosition.Position) > ArrivedWithin)
        {
            PlayerManager.PauseGame = false;
            camera.Position = Vector3.Lerp(camera.Position, CameraPosition.Position, Time.DeltaTime);
            return;
        }
        reached = true;
        camera.RotateAround(hero, Vector3.UnitY, OrbitDegreesPerSecond * Time.DeltaTime);
        if (count == 0 && !GameConstants.LevelFail) Invoke(nameof(ShowNextbutton), NextDelay);
        count++;
    }

    public void ShowNextbutton() => Manager?.Next();

    /// <summary>Bound by scene data: leads on 3 s later.</summary>
    public void SowLevelComplet() => Invoke(nameof(ShowNextbutton), LevelCompleteDelay);

    /// <summary>Only after a loss: the opponents stop, the banner shows (in beat your best, whether the record fell), and the lose panel follows.</summary>
    public void ShowFailEffect()
    {
        if (!GameConstants.LevelFail) return;
        if (LevelManager.instance is { } level)
            foreach (var enemy in level.enemiesInGame)
                if (enemy.IsAlive()) enemy.SetActive(false);
        PlayerManager.PauseGame = false;
        if (GameConstants.mode == LosePanel.BeatYourBestMode) SetActive(GameConstants.getMaxEleminated() < PlayerManager.KillCounter ? WellDone : TryAgain, true);
        else SetActive(FailEffect, true);
        Invoke(nameof(ShowNextFail), FailDelay);
    }

    public void ShowNextFail()
    {
        DM_Manager?.LevelFailNow();
        SetActive(FailEffect, false);
        SetActive(TryAgain, false);
        SetActive(WellDone, false);
    }

    static void SetActive(GameObject? target, bool on)
    {
        if (target.IsAlive()) target.SetActive(on);
    }
}
