/*
 * Builds the splash screen's objects in code and hands the pieces to be sequenced to one
 * SplashScreenPlay component. Register only stores a callback under index 0, and that callback
 * runs Build. Build creates the two services, the canvas, the logo, the title and the jingle, and
 * assigns them to the component's fields. No method here starts the sequence or its timing.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Scenes;

/// <summary>
/// Scene 0, "Splash": the logo, then the title animation and its jingle; five seconds later the ad services (the
/// connectivity gate, <see cref="GateScreens"/>) and the audio services come on and the splash goes.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";
    const string TitleText = "CHROMABRAWL";

    public static void Register(SceneManager scenes) => scenes.Register(Name, 0, _ => Build());

    static void Build()
    {
        // Both services are created inactive so they stay off during the splash; the component
        // added below keeps the references needed to switch them on.
        var ads = GateScreens.Create(active: false);
        var audio = AudioServices.Create(active: false);

        var canvas = UiBuilder.Canvas("Splash", sortOrder: 10);
        MenuLook.SoftBackdrop(canvas.Transform);
        var splash = canvas.GameObject.AddComponent<SplashScreenPlay>();
        splash.ads = ads;
        splash.AudioManager = audio.GameObject;
        splash.logo = Logo(canvas.Transform);
        var title = Title(canvas.Transform);
        // The title fills two fields: its object here, and the animation component on that same
        // object as videoPlayer.
        splash.rawImage = title.GameObject;
        splash.videoPlayer = title;
        var jingle = canvas.GameObject.AddComponent<AudioSource>();
        // Keeps the source from playing by itself on waking, so the jingle waits for an explicit
        // start.
        jingle.PlayOnAwake = false;
        jingle.Clip = GameClips.Get(GameClips.SplashJingle);
        splash.audioSource = jingle;
    }

    /// <summary>A paint splat with the game's initials, shown until the title plays.</summary>
    static GameObject Logo(Transform parent)
    {
        var splat = UiBuilder.Icon("Logo", parent, new Vector2(220f, 220f), UiSprites.Circle(128));
        splat.Color = MenuLook.Orange;
        UiBuilder.Label("Initials", splat.Transform, new Vector2(200f, 120f), "CB", 96f, MenuLook.Paper).RaycastTarget = false;
        return splat.GameObject;
    }

    static TitleAnimation Title(Transform parent)
    {
        var root = UiBuilder.Stretched("Title Animation", parent);
        var animation = root.GameObject.AddComponent<TitleAnimation>();
        (Vector2 At, float Size)[] blobs = [(new(-330f, 40f), 230f), (new(40f, 70f), 280f), (new(360f, 10f), 210f)];
        for (int i = 0; i < blobs.Length; i++)
        {
            var blob = UiBuilder.Icon("Blob " + i, root.Transform, new Vector2(blobs[i].Size, blobs[i].Size), UiSprites.Circle(128));
            // The i + 1 skips the first palette entry, so three blobs use entries 1 to 3 and the
            // palette needs at least four.
            blob.Color = MenuLook.PaintColours[i + 1] with { A = 0.85f };
            blob.RectTransform.AnchoredPosition = blobs[i].At;
            animation.blobs.Add(blob.RectTransform);
        }
        const float letterWidth = 82f;
        // Centres the row on x = 0: eleven letters have ten gaps of 82, so the first sits at -410
        // and the last at 410. Changing TitleText recentres it.
        float start = -(TitleText.Length - 1) * letterWidth / 2f;
        for (int i = 0; i < TitleText.Length; i++)
        {
            var letter = UiBuilder.Label("Letter " + i, root.Transform, new Vector2(letterWidth + 20f, 150f), TitleText[i].ToString(), 120f, MenuLook.Paper);
            letter.RectTransform.AnchoredPosition = new Vector2(start + i * letterWidth, 40f);
            letter.RaycastTarget = false;
            animation.letters.Add(letter.RectTransform);
        }
        var subtitle = UiBuilder.Label("Subtitle", root.Transform, new Vector2(900f, 60f), "paint the arena", 40f, MenuLook.Gold);
        subtitle.RectTransform.AnchoredPosition = new Vector2(0f, -90f);
        animation.subtitle = subtitle.RectTransform;
        return animation;
    }
}
