using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>
/// The simulated networks' full-screen ad: a dark screen with the network's name, a moving colour band in place
/// of the video, a count-down and a close button. The game is paused (time scale 0) while it is up. When the
/// count-down ends <c>finished</c> runs once; the close button runs <c>closed</c> with whether the count-down had
/// ended, and removes the overlay. It lives across scene loads until closed. The game is held paused through the
/// match's pause request (<c>PlayerManager.PauseGame</c>) as well, which the screens' pause clock follows.
/// </summary>
public sealed class AdOverlay : Component
{
    public const string ObjectName = "Ad Overlay";

    public float remaining;
    public bool rewarded;
    public Text? countDown;
    public Text? closeCaption;
    public RectTransform? band;

    Action? finished;
    Action<bool>? closed;
    float pausedScale = 1f;
    bool pauseRequested;
    bool ended;

    public bool HasEnded => ended;

    public static AdOverlay Show(string network, AdFormat format, int seconds, Action finished, Action<bool> closed)
    {
        var canvas = UiBuilder.Canvas(ObjectName, sortOrder: 900);
        canvas.GameObject.AddComponent<CursorLock>().Locked = false;
        var overlay = canvas.GameObject.AddComponent<AdOverlay>();
        overlay.remaining = seconds;
        overlay.rewarded = format == AdFormat.Rewarded;
        overlay.finished = finished;
        overlay.closed = closed;

        var backdrop = UiBuilder.Panel("Backdrop", canvas.Transform, Vector2.Zero, new Color(0.04f, 0.05f, 0.1f, 0.96f));
        backdrop.RectTransform.Stretch();

        var screen = UiBuilder.Panel("Screen", canvas.Transform, new Vector2(880f, 460f), Color.FromHex("#1E2A55"), 24f);
        screen.RectTransform.AnchoredPosition = new Vector2(0f, 30f);
        var caption = overlay.rewarded ? "Rewarded video" : "Advertisement";
        var title = UiBuilder.Label("Title", screen.Transform, new Vector2(820f, 70f), $"{network}  ·  {caption}", 40f);
        title.RectTransform.AnchoredPosition = new Vector2(0f, 175f);
        var video = UiBuilder.Panel("Video", screen.Transform, new Vector2(800f, 260f), Color.FromHex("#141935"), 16f);
        video.RectTransform.AnchoredPosition = new Vector2(0f, 0f);
        var band = UiBuilder.Panel("Band", video.Transform, new Vector2(140f, 220f), Color.FromHex("#FF7A3D"), 20f);
        overlay.band = band.RectTransform;
        var note = UiBuilder.Label("Note", screen.Transform, new Vector2(820f, 50f), "A stand-in ad of a simulated network", 26f, Color.FromHex("#C9D1FF"));
        note.RectTransform.AnchoredPosition = new Vector2(0f, -185f);

        overlay.countDown = UiBuilder.Label("Count Down", canvas.Transform, new Vector2(880f, 60f), "", 34f, Color.FromHex("#FFE27A"));
        overlay.countDown.RectTransform.AnchoredPosition = new Vector2(0f, -265f);

        var close = UiBuilder.Button("Close", canvas.Transform, new Vector2(170f, 64f), "Skip", Color.FromHex("#454C8C"), overlay.Close);
        close.RectTransform.SetAnchors(Vector2.One, Vector2.One);
        close.RectTransform.AnchoredPosition = new Vector2(-110f, -60f);
        overlay.closeCaption = close.Transform.Find("Label")!.GameObject.GetComponent<Text>();

        canvas.GameObject.World.Scenes.DontDestroyOnLoad(canvas.GameObject);
        overlay.pausedScale = Time.TimeScale;
        overlay.pauseRequested = PlayerManager.PauseGame;
        PlayerManager.PauseGame = true;
        Time.TimeScale = 0f;
        overlay.ShowCount();
        return overlay;
    }

    protected override void Update()
    {
        if (band.IsAlive())
            band.AnchoredPosition = new Vector2(MathF.Sin(Time.UnscaledTime * 2.2f) * 310f, 0f);
        if (ended) return;
        remaining -= Time.UnscaledDeltaTime;
        if (remaining <= 0f)
        {
            remaining = 0f;
            ended = true;
            finished?.Invoke();
        }
        ShowCount();
    }

    void ShowCount()
    {
        if (countDown.IsAlive())
        {
            int seconds = (int)MathF.Ceiling(remaining);
            countDown.Value = ended
                ? (rewarded ? "Reward earned! Close the video." : "You can close the ad now.")
                : (rewarded ? $"Reward in {seconds} s" : $"Ad ends in {seconds} s");
        }
        if (closeCaption.IsAlive()) closeCaption.Value = ended ? "Close" : "Skip";
    }

    /// <summary>The close button: reports whether the count-down had ended and takes the overlay down.</summary>
    public void Close()
    {
        var report = closed;
        closed = null;
        PlayerManager.PauseGame = pauseRequested;
        Time.TimeScale = pausedScale;
        Destroy(GameObject);
        report?.Invoke(ended);
    }
}
