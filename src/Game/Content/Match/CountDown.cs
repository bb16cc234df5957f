/*
 * Assembles the count-down's object tree under a canvas and returns its root, which the match rig
 * then keeps inactive until needed. One animator clip drives everything: its events name methods
 * that CountDownManager and CountDownFace on the same root both answer, for sound and for digit.
 * Renaming a beat method in one class therefore breaks that pairing.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Match;

/// <summary>
/// The 3-2-1 count-down: a big number in the middle of the screen, popping on each beat. Its
/// clip calls the beats at 0, 1 and 2 s and the end at 3 s; the beats use the click sound.
/// </summary>
public static class CountDown
{
    /// <summary>
    /// Seconds between beats; the face's pop shrinks back within 0.25 s, so a shorter beat would
    /// cut it off.
    /// </summary>
    public const float Beat = 1f;

    public static GameObject Build(Transform canvas, ModeHandler modes)
    {
        var root = UiBuilder.Element("Count Down", canvas, new Vector2(400f, 300f)).GameObject;
        var manager = root.AddComponent<CountDownManager>();
        manager.ModeManger = modes;
        var click = GameClips.Get(GameClips.Click);
        manager.Aud3 = Source(root, click, 0.9f);
        manager.Aud2 = Source(root, click, 1f);
        manager.Aud1 = Source(root, click, 1.2f);

        var disc = UiBuilder.Panel("Disc", root.Transform, new Vector2(200f, 200f), Screens.ScreenLook.Glass, 100f);
        disc.Sprite = UiSprites.Circle(128);
        disc.RaycastTarget = false;
        var number = Screens.ScreenLook.Line("Number", disc.Transform, Vector2.Zero, new Vector2(200f, 200f), "3", 130f, Color.White);
        root.AddComponent<CountDownFace>().number = number;

        // With Beat at 1 the clip lasts 3.05 s, which keeps the end event at 3 s inside it, not on
        // its edge.
        var clip = new AnimationClip("Count Down", 3f * Beat + 0.05f)
            .AddEvent(0f, nameof(CountDownManager.Play3))
            .AddEvent(Beat, nameof(CountDownManager.Play2))
            .AddEvent(2f * Beat, nameof(CountDownManager.Play1))
            .AddEvent(3f * Beat, nameof(CountDownManager.CountDownEnd));
        var controller = new AnimatorController("count down");
        controller.AddState("Count", clip);
        root.AddComponent<Animator>().RuntimeAnimatorController = controller;
        return root;
    }

    static AudioSource Source(GameObject root, AudioClip clip, float pitch)
    {
        var source = root.AddComponent<AudioSource>();
        source.Clip = clip;
        // The clip's events start each sound, not the object's waking.
        source.PlayOnAwake = false;
        source.Pitch = pitch;
        return source;
    }
}
