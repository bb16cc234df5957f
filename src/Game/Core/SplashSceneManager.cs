/*
 * Plays the intro in two stages that share one camera and one speech panel. OnEnable starts a
 * chain of timed calls that opens the welcome panel, dissolves it and shows the gender choice,
 * while Update orbits the camera. From Into_1 on, Update runs one step of CurrentState per frame
 * and a step moves on by writing the next state, except that RoosterBehaviour.stay ends Into_3
 * through Instance. Whether the panel is open, and with which text, marks how far a state has
 * come, so closing it is what lets the jeep and bike states begin. The countdown timetoWait is
 * handed on from state to state.
 */
using System.Collections;
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// The intro cut-scene: a welcome panel over an orbiting camera, the gender step, then a camera path through the
/// heroes gathering, the rooster walking in, the jeep and the stunt bike, with six lines in the speech panel and
/// the speaker's portrait; it ends on the loading panel and opens the menu scene (build number 1). One step per
/// frame and state; the waits of the gathering and the rooster count only the frames that run (every third).
/// A cut dips the screen to black and back once (<see cref="FadeImage"/>), never two fades at once.
/// </summary>
public sealed class SplashSceneManager : Component
{
    /// <summary>
    /// Dravo has no case in Update, so the camera holds still in it. Welcome and GenderSelection
    /// share one case and look the same.
    /// </summary>
    public enum States { Welcome = 0, GenderSelection = 1, Dravo = 2, Into_1 = 3, Into_2 = 4, Into_3 = 5, Into_4 = 6, Into_5 = 7, Into_6 = 8 }

    /// <summary>
    /// Line1 and Line2 are also step markers: Gathering compares the shown text with them, so the
    /// two must differ or it would never get past the first.
    /// </summary>
    public const string Line1 = "It`s paint ball time where is everybody !";
    public const string Line2 = "Look Mr. chicky  is here";
    public const string Line3 = "Everyone is here";
    public const string Line4 = "I have been here the whole time !!";
    public const string Line5 = "did anybody here order a celebrity ! ";
    public const string Line6 = "Let Play Paint Ball ";
    public const float FadeSeconds = 5f;
    public const int MenuSceneNumber = 1;

    public static SplashSceneManager? Instance
    {
        get => Live<SplashSceneManager>.Current;
        private set => Live<SplashSceneManager>.Current = value;
    }

    public States CurrentState;
    public Transform? Cam;
    public Transform? CamInitialTransform;
    public Vector3 point;
    public float speedMod = 10f;
    public GameObject? Welcome_Panel;
    public GameObject? GenderSelection_Panel;
    public GameObject? DialoguePanel;
    public Text? DialogueText;
    public GameObject? LoadingPanel;
    public FadeAway[] effect = [];
    public Transform? ItsDravoPoint;
    public Transform? LookAtBoard;
    public Transform? StartingPlayerIntroPoint;
    public Transform? ChickPosition;
    public Transform? PlayerGatheringPoint;
    public GameObject? Intro4Point;
    public GameObject? Intro4Point2;
    public GameObject? Intro5Point;
    public GameObject? Intro5Point2;
    public GameObject? RiderLookAtpostion;
    public GameObject? Player1;
    public GameObject? Player2;
    public GameObject? Mr_chicks_icon;
    public GameObject? Player4Icon;
    public GameObject? PLayer5Icon;
    public GameObject? Mr_Chiks;
    public Animator? Player1Anim;
    public Animator? Player2Anim;
    public GameObject? GreenJeep;
    public GameObject? Bike_Rider;
    public GameObject? Jeep;
    public GameObject? Bike;
    public Transform? Player5;
    public Transform? Player6;
    public Transform? player5Endingpostion;
    public Transform? player6Endingpostion;
    public Image? FadeingObj;
    public float speed = 10f;
    /// <summary>
    /// One countdown in seconds for the whole path. It starts at 7 for Into_1, which leaves 1 for
    /// the gathering; that leaves 2 for the rooster, and the later states set their own. A state
    /// that changes must still leave the value the next one expects.
    /// </summary>
    public float timetoWait = 7f;
    /// <summary>
    /// True during the first jeep shot; turning false releases the camera to the second point.
    /// </summary>
    public bool InsidetheCar;
    /// <summary>
    /// Set once the closing line is spoken, because Into_6 keeps running until the scene changes
    /// and would otherwise queue EndCutscene on every frame.
    /// </summary>
    public bool Endcutscene;
    /// <summary>
    /// Set once the camera leaves for the second bike point, so that the 2 seconds stored on the
    /// way are spent after arrival and not between two steps.
    /// </summary>
    public bool waitForDrift;

    Routine? fade;
    bool shakeHandSet;

    protected override void OnEnable()
    {
        // The banner falls due together with the gender panel: 1 + 4 + 2 = 7 seconds along the
        // chain from ShowWelcome through Disapear to AskGender.
        Invoke(nameof(BannerCall), 7f);
        StartFades();
        // An Instance already set is kept, and OnDestroy clears it only if it is this one, so a
        // second copy cannot take it from the first.
        Instance ??= this;
        if (Cam is not null && CamInitialTransform is not null)
        {
            Cam.Position = CamInitialTransform.Position;
            Cam.Rotation = CamInitialTransform.Rotation;
        }
        Invoke(nameof(ShowWelcome), 1f);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        if (GameObject.FindWithTag(IAdController.Tag)?.GetComponent<AdController>() is { } ads)
        {
            ads.HideBannerAd();
            ads.HideOtherBannerAd();
        }
    }

    public void BannerCall() => GameObject.FindWithTag(IAdController.Tag)?.GetComponent<AdController>()?.ShowBannerAd();

    public void ShowWelcome()
    {
        // Whatever state was set during the first second is overwritten here. The state stays
        // Welcome while the gender panel is up, as AskGender does not change it.
        CurrentState = States.Welcome;
        if (Welcome_Panel.IsAlive()) Welcome_Panel.SetActive(true);
        Invoke(nameof(Disapear), 4f);
    }

    public void Disapear()
    {
        foreach (var dissolve in effect)
            if (dissolve.IsAlive()) dissolve.Enabled = true;
        Invoke(nameof(AskGender), 2f);
    }

    public void AskGender()
    {
        if (Welcome_Panel.IsAlive()) Welcome_Panel.SetActive(false);
        if (GenderSelection_Panel.IsAlive()) GenderSelection_Panel.SetActive(true);
    }

    protected override void Update()
    {
        if (Cam is null) return;
        float dt = Time.DeltaTime;
        // Steps gated by this still subtract one frame's time, so at a steady frame rate their
        // waits last about three times the number: 1 becomes some 3 seconds.
        bool thirdFrame = Time.FrameCount % 3 == 0;
        switch (CurrentState)
        {
            case States.Welcome or States.GenderSelection:
                // With the default speedMod of 10 this is 200 degrees a second.
                Cam.RotateAround(point, Vector3.UnitY, dt * 20f * speedMod);
                break;
            case States.Into_1:
                if (LookAtBoard is not null) Cam.LookAt(LookAtBoard);
                if (ItsDravoPoint is not null) Cam.Position = Vector3.Lerp(Cam.Position, ItsDravoPoint.Position, dt);
                timetoWait -= dt;
                if (timetoWait <= 0f)
                {
                    timetoWait = 1f;
                    CurrentState = States.Into_2;
                }
                break;
            case States.Into_2:
                Gathering(dt, thirdFrame);
                break;
            case States.Into_3:
                RoosterArrives(dt, thirdFrame);
                break;
            case States.Into_4:
                if (thirdFrame) JeepArrives(dt);
                break;
            case States.Into_5:
                BikeArrives(dt);
                break;
            case States.Into_6:
                RidersWalkIn(dt);
                break;
        }
    }

    void Gathering(float dt, bool thirdFrame)
    {
        // The camera eases on every frame; only the dialogue below is held to every third.
        MoveTowards(StartingPlayerIntroPoint, 5f * dt, dt);
        if (!thirdFrame || StartingPlayerIntroPoint is null) return;
        int gender = GameConstants.GetSelectedGender();
        if (Vector3.Distance(Cam!.Position, StartingPlayerIntroPoint.Position) < 2f && !PanelOn)
        {
            // The hero the player chose speaks first and the other answers. With a gender other
            // than 1 or 2 the portraits stay as they are, but the lines are still spoken.
            if (gender == 1) Portraits(Player1, Player2);
            else if (gender == 2) Portraits(Player2, Player1);
            Say(Line1);
        }
        else if (PanelOn && Said(Line1))
        {
            timetoWait -= dt;
            if (timetoWait > 0f) return;
            ClosePanel();
            if (gender == 1) Portraits(Player2, Player1);
            else if (gender == 2) Portraits(Player1, Player2);
            Say(Line2);
        }
        else if (PanelOn && Said(Line2))
        {
            // Line2 stays on screen; these 2 seconds are its reading time, and RoosterArrives
            // closes the panel when they run out.
            timetoWait = 2f;
            CurrentState = States.Into_3;
        }
    }

    void RoosterArrives(float dt, bool thirdFrame)
    {
        // This wait is counted on every frame, ahead of the third-frame gate, so it takes about
        // its real length.
        if (timetoWait > 0f)
        {
            timetoWait -= dt;
            if (timetoWait < 0.1f)
            {
                // Zero keeps this block from running again. A leftover 0.05 would close the panel
                // on the next frame, just after Line3 had opened it.
                timetoWait = 0f;
                ClosePanel();
            }
        }
        if (!thirdFrame) return;
        var rooster = Mr_Chiks.IsAlive() ? Mr_Chiks.GetComponent<RoosterBehaviour>() : null;
        if (!PanelOn)
        {
            // Either hero may have spoken last, so both portraits go off: Player1 here and Player2
            // on the next line.
            Portraits(Mr_chicks_icon, Player1);
            if (Player2.IsAlive()) Player2.SetActive(false);
            Say(Line3);
            if (Mr_Chiks.IsAlive()) Mr_Chiks.SetActive(true);
            // Player1Anim alone decides whether both heroes are turned, and its GoIdle flag keeps
            // this to one time. Each hero looks at a point at its own height, so it turns without
            // tilting.
            if (Player1Anim.IsAlive() && !Player1Anim.GetBool("GoIdle"))
            {
                foreach (var hero in new[] { Player1Anim, Player2Anim })
                {
                    if (!hero.IsAlive()) continue;
                    hero.SetBool("GoIdle", true);
                    if (Mr_Chiks.IsAlive()) hero.Transform.LookAt(Mr_Chiks.Transform.Position with { Y = hero.Transform.Position.Y });
                }
            }
        }
        else if (rooster is { Enabled: false } && ChickPosition is not null)
        {
            MoveTowards(ChickPosition, dt, 2f * dt);
            if (Vector3.Distance(Cam!.Position, ChickPosition.Position) < 2f)
            {
                StartFades();
                Place(PlayerGatheringPoint);
                rooster.Enabled = true;
            }
        }
    }

    /// <summary>
    /// Called on every third frame only, so the 2 seconds of the first shot last about 6. The panel
    /// is closed on entry because RoosterBehaviour.stay closed it.
    /// </summary>
    void JeepArrives(float dt)
    {
        if (!PanelOn)
        {
            if (GreenJeep.IsAlive()) GreenJeep.SetActive(true);
            Portraits(Player4Icon, Mr_chicks_icon);
            Say(Line4);
            InsidetheCar = true;
            timetoWait = 2f;
        }
        else if (InsidetheCar && timetoWait > 0f)
        {
            MoveTowards(Intro4Point?.Transform, 10f * dt, 10f * dt);
            timetoWait -= dt;
            if (timetoWait <= 0f) InsidetheCar = false;
        }
        else if (!InsidetheCar && Intro4Point2.IsAlive())
        {
            if (!shakeHandSet && GreenJeep.IsAlive() && GreenJeep.GetComponent<Jeep_RiderController>()?.Rideranimator is { } rider)
                rider.SetBool("ShakeHand", true);
            shakeHandSet = true;
            MoveTowards(Intro4Point2.Transform, 10f * dt, 5f * dt);
            if (Vector3.Distance(Cam!.Position, Intro4Point2.Transform.Position) < 0.25f)
            {
                // The short wait is for the first bike point. The panel must be closed here, since
                // BikeArrives speaks Line5 only when it finds it closed.
                timetoWait = 0.1f;
                CurrentState = States.Into_5;
                if (Bike_Rider.IsAlive()) Bike_Rider.SetActive(true);
                ClosePanel();
            }
        }
    }

    void BikeArrives(float dt)
    {
        if (!PanelOn)
        {
            Portraits(PLayer5Icon, Player4Icon);
            Say(Line5);
        }
        if (!Intro5Point.IsAlive() || !Intro5Point2.IsAlive()) return;
        var bike = Bike_Rider.IsAlive() ? Bike_Rider.GetComponent<Bike_RiderController>() : null;
        bool riding = bike?.RiderAnim is { } r && (r.GetBool("ZigZag") || r.GetBool("Drift"));
        float d = Vector3.Distance(Cam!.Position, Intro5Point.Transform.Position);
        // ZigZag or Drift on the rider's animator releases the camera from the first point. While
        // neither is set, a camera more than 1 unit away is drawn back to it, even if it had begun
        // to leave for the second.
        if (d > 1f && !riding)
        {
            Cam.Position = MoveTowards(Cam.Position, Intro5Point.Transform.Position, speed * dt);
            if (RiderLookAtpostion.IsAlive()) Cam.LookAt(RiderLookAtpostion.Transform);
        }
        else if (timetoWait > 0f && !waitForDrift)
        {
            timetoWait -= dt;
        }
        else if (Vector3.Distance(Cam.Position, Intro5Point2.Transform.Position) > 1f)
        {
            // Refilled on every step of the move, so the full 2 seconds remain when the camera
            // comes within 1 unit of the second point.
            timetoWait = 2f;
            waitForDrift = true;
            Cam.Position = MoveTowards(Cam.Position, Intro5Point2.Transform.Position, speed * dt);
            if (Bike_Rider.IsAlive()) Cam.LookAt(Bike_Rider.Transform);
        }
        else if (timetoWait > 0f)
        {
            timetoWait -= dt;
        }
        else
        {
            StartFades();
            CurrentState = States.Into_6;
        }
    }

    void RidersWalkIn(float dt)
    {
        Place(PlayerGatheringPoint);
        // Switching both vehicles off makes this test fail from then on, so the swap to the
        // walking riders happens once.
        if (Jeep.IsAlive() && Bike.IsAlive() && Jeep.ActiveSelf && Bike.ActiveSelf)
        {
            ClosePanel();
            Jeep.SetActive(false);
            Bike.SetActive(false);
            Player5?.GameObject.SetActive(true);
            Player6?.GameObject.SetActive(true);
        }
        Walk(Player5, player5Endingpostion, Player1Anim, dt);
        // Only Player6's arrival ends the scene; Player5's result is not used. Without Player6 or
        // its end place Walk stays false and the closing line is not reached.
        bool lastArrived = Walk(Player6, player6Endingpostion, Player2Anim, dt);
        if (lastArrived && !Endcutscene)
        {
            Endcutscene = true;
            foreach (var off in new[] { Player2, Mr_chicks_icon, Player4Icon, PLayer5Icon })
                if (off.IsAlive()) off.SetActive(false);
            if (Player1.IsAlive()) Player1.SetActive(true);
            Say(Line6);
            Invoke(nameof(EndCutscene), 4f);
        }
    }

    /// <summary>Walks a rider to its end place at 1 unit a second facing its hero; the last step lands exactly on it.</summary>
    static bool Walk(Transform? rider, Transform? end, Animator? faces, float dt)
    {
        if (rider is null || end is null || !rider.GameObject.ActiveSelf) return false;
        // Exact comparison works because MoveTowards returns the end place itself on the last
        // step.
        if (rider.Position != end.Position)
        {
            rider.Position = MoveTowards(rider.Position, end.Position, dt);
            if (faces.IsAlive()) rider.LookAt(faces.Transform.Position with { Y = rider.Position.Y });
            if (rider.Position != end.Position) return false;
        }
        rider.GetComponent<Animator>()?.SetBool("Idle", true);
        return true;
    }

    public void EndCutscene()
    {
        StartFades();
        if (LoadingPanel.IsAlive()) LoadingPanel.SetActive(true);
        Invoke(nameof(LoadMenus), 1f);
    }

    public void LoadMenus()
    {
        var scenes = GameObject.World.Scenes;
        // If the build has no such scene, the loading panel simply stays up.
        if (scenes.HasBuildIndex(MenuSceneNumber)) scenes.LoadScene(MenuSceneNumber);
    }

    /// <summary>One dip to black and back over the cut, replacing a dip still under way.</summary>
    public void StartFades()
    {
        if (!FadeingObj.IsAlive()) return;
        StopRoutine(fade);
        // The overlay is black from the routine's first step and then clears, so callers jump the
        // camera in the same frame to hide the cut.
        fade = StartRoutine(FadeImage(fadeAway: true));
    }

    /// <summary>The overlay goes from black to clear over <see cref="FadeSeconds"/> (or, without fade away, from clear to black).</summary>
    public IEnumerator FadeImage(bool fadeAway)
    {
        float alpha = fadeAway ? 1f : 0f;
        float step = 1f / FadeSeconds;
        while (true)
        {
            // Alpha changes evenly: a frame of 0.02 seconds takes off 0.004, about 250 frames in
            // all. The loop ends when the next value would leave 0 to 1, and the line after it
            // sets the exact end value.
            float next = alpha + (fadeAway ? -1f : 1f) * Time.DeltaTime * step;
            FadeingObj!.Color = new Color(0f, 0f, 0f, alpha);
            if (next < 0f || next > 1f) break;
            alpha = next;
            yield return Wait.NextFrame;
        }
        FadeingObj!.Color = new Color(0f, 0f, 0f, fadeAway ? 0f : 1f);
    }

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var delta = to - from;
        float distance = delta.Length();
        // Covers at most step and never overshoots: from (0,0,0) to (3,4,0) with step 1 gives
        // (0.6,0.8,0). The zero test avoids dividing by a zero distance when step is negative.
        return distance <= step || distance == 0f ? to : from + delta / distance * step;
    }

    /// <summary>
    /// A missing panel reads as closed, so the gathering, rooster and jeep states would repeat
    /// their opening step; the scene has to supply one.
    /// </summary>
    bool PanelOn => DialoguePanel.IsAlive() && DialoguePanel.ActiveSelf;

    bool Said(string line) => DialogueText.IsAlive() && DialogueText.Value == line;

    void Say(string line)
    {
        if (DialogueText.IsAlive()) DialogueText.Value = line;
        if (DialoguePanel.IsAlive()) DialoguePanel.SetActive(true);
    }

    void ClosePanel()
    {
        if (DialoguePanel.IsAlive()) DialoguePanel.SetActive(false);
    }

    static void Portraits(GameObject? on, GameObject? off)
    {
        if (on.IsAlive()) on.SetActive(true);
        if (off.IsAlive()) off.SetActive(false);
    }

    /// <summary>
    /// Eases the camera by a share of what is left, so it slows as it nears: with move equal to the
    /// frame time, about 37% of the way remains after a second. Callers therefore test for being
    /// near, not for having arrived. Clamping makes a very long frame land on the target.
    /// </summary>
    void MoveTowards(Transform? target, float turn, float move)
    {
        if (target is null) return;
        Cam!.Rotation = Quaternion.Slerp(Cam.Rotation, target.Rotation, MathX.Clamp01(turn));
        Cam.Position = Vector3.Lerp(Cam.Position, target.Position, MathX.Clamp01(move));
    }

    void Place(Transform? at)
    {
        if (at is null) return;
        Cam!.Position = at.Position;
        Cam.Rotation = at.Rotation;
    }
}
