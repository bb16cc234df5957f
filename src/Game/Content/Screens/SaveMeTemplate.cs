using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>
/// The save-me dialog: "SAVE ME!" over the hero's last chance, the draining time bar, "WATCH VIDEO" to be
/// revived and a close button that gives the level up. The card carries the animation listener whose end
/// closes the dialog as the close button does, and its own animation: when the bar's time is up the offer (the
/// heart, its line and "WATCH VIDEO", the life panel) goes, so a dialog left waiting on a video that did not pay
/// keeps only its close button.
/// </summary>
public static class SaveMeTemplate
{
    public const string Name = "saveme";
    public const int SortOrder = 35;

    public static GameObject Create()
    {
        var root = UiBuilder.CanvasTemplate(Name, SortOrder).GameObject;
        var dialog = root.AddComponent<P_SaveMeDialogListener>();
        ScreenLook.FreePointer(root);
        ScreenLook.Backdrop(root.Transform, new Color(0.25f, 0.02f, 0.05f, 0.55f));

        var card = UiBuilder.Panel("Card", root.Transform, new Vector2(560f, 400f), ScreenLook.Card, 34f);
        card.GameObject.AddComponent<P_failMenuAnimatonListener>().Manager = dialog;
        ScreenLook.Line("Title", card.Transform, new Vector2(0f, 140f), new Vector2(500f, 70f), "SAVE ME!", 54f, ScreenLook.Red);
        var life = UiBuilder.Element("Life Panel", card.Transform, new Vector2(560f, 400f)).Transform;
        var heart = UiBuilder.Icon("Heart", life, new Vector2(90f, 90f), UiSprites.Heart());
        heart.RectTransform.AnchoredPosition = new Vector2(0f, 55f);
        ScreenLook.Line("Offer", life, new Vector2(0f, -10f), new Vector2(500f, 40f), "Watch a video and fight on with half your health", 22f, ScreenLook.Ink);
        dialog.TimeBar = ScreenLook.Bar("Time Bar", card.Transform, new Vector2(0f, -55f), new Vector2(420f, 26f), ScreenLook.Hot);
        ScreenLook.Button("Watch Video", life, new Vector2(0f, -125f), new Vector2(320f, 76f), "WATCH VIDEO", ScreenLook.Go, dialog, nameof(P_SaveMeDialogListener.videoAdButton));
        Animate(card.GameObject, life.GameObject, dialog.maxTime);
        var close = ScreenLook.Button("Close", card.Transform, new Vector2(240f, 160f), new Vector2(64f, 64f), "X", ScreenLook.Muted, dialog, nameof(P_SaveMeDialogListener.closeButtonClicked));
        close.GetComponent<Image>()!.CornerRadius = 32f;
        dialog.noVideoNotice = ScreenLook.Line("No Video", card.Transform, new Vector2(0f, -180f), new Vector2(500f, 30f), RewardedVideo.NoVideoText, 24f, ScreenLook.Red);
        return root;
    }

    /// <summary>The card's animation runs with the bar, on unscaled time as the match is paused, and ends by taking the offer away.</summary>
    static void Animate(GameObject card, GameObject life, float seconds)
    {
        card.AddComponent<hideFailPanel>().LifePanel = life;
        var clip = new AnimationClip("Offer", seconds).AddEvent(seconds, nameof(hideFailPanel.HideLifePanelNow));
        var controller = new AnimatorController("Save Me");
        controller.AddState("Offer", clip);
        var animator = card.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.RuntimeAnimatorController = controller;
    }
}
