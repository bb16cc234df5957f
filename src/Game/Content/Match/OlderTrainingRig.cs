using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Game.Content.Screens;

namespace Chromabrawl.Game.Content.Match;

/// <summary>
/// The older training as an older match of a training level places it, switched on at play's start in place of
/// the story's training: the coach's bubble, the walk and sprint pop-ups, the hints for aiming, the fire button
/// (the guided fire lesson's "Press to Fire", <see cref="ToutorialManager"/>), the second fire and the auto-fire
/// pointer, over the HUD's own controls, which it hides and brings back step by step; its closing line starts the
/// count-down of the match proper. The walk and sprint steps and the end are bound to the controls
/// (<see cref="TutorialControlBinding"/>).
/// </summary>
public static class OlderTrainingRig
{
    public static GameObject Build(Transform canvas, HeroRig hero, GameObject? countDown, GameObject? hud)
    {
        var root = UiBuilder.Stretched(nameof(TutorialManager), canvas).GameObject;
        root.SetActive(false);
        var training = root.AddComponent<TutorialManager>();
        training.Player = hero.Root;
        training.Effect321 = countDown;
        if (hud.IsAlive())
        {
            var controls = hud.Transform;
            training.Header = controls.Find("Hero")?.GameObject;
            training.pauseButton = controls.Find("Pause Button")?.GameObject;
            training.RemainingPallets = controls.Find("Pellets")?.GameObject;
            training.AutoFireButton = controls.Find(MatchHud.AutoFireButtonName)?.GameObject;
        }

        var bubble = UiBuilder.Panel("Coach", root.Transform, new Vector2(640f, 120f), ScreenLook.Card, 30f);
        ScreenLook.Place(bubble.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 200f));
        bubble.RaycastTarget = false;
        var face = UiBuilder.Panel("Coach Face", bubble.Transform, new Vector2(80f, 80f), ScreenLook.Hot, 40f);
        face.Sprite = UiSprites.Circle();
        face.RectTransform.AnchoredPosition = new Vector2(-260f, 0f);
        training.ManagerDialogue = ScreenLook.Line("Line", bubble.Transform, new Vector2(45f, 0f), new Vector2(520f, 110f), "", 26f, ScreenLook.Ink);
        training.Manager = bubble.GameObject;

        training.JoystickPopUp = PopUp(root.Transform, "Joystick Pop Up", "W A S D", out training.JoysticText);
        training.SprintPopUp = PopUp(root.Transform, "Sprint Pop Up", "SHIFT while walking", out training.SprintText);
        training.SlidingHand = Hint(root.Transform, "Sliding Hand", new Vector2(0f, 340f), "Move the mouse to aim");
        training.Shoot = FireLesson(root.Transform);
        training.FireButton2 = Hint(root.Transform, "Fire Button 2", new Vector2(0f, 340f), "Right mouse button to aim, left to fire");
        training.Fire2Pointer = Hint(root.Transform, "Fire 2 Pointer", new Vector2(0f, 390f), "Keep the aim on the mark and fire again");
        training.AutoFirePointer = Hint(root.Transform, "Auto Fire Pointer", new Vector2(480f, 130f), "Press AUTO", 220f);
        // Under the pointer, so that it goes with it once auto fire is used.
        training.AutoFireObject = Hint(training.AutoFirePointer.Transform, "Auto Fire Object", new Vector2(0f, 340f), "AUTO fires whenever the aim is on a target");
        training.AutoFireObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-480f, 233f);

        var binding = root.AddComponent<TutorialControlBinding>();
        binding.Training = training;
        binding.Walker = hero.Walker;
        binding.WalkPopUp = training.JoystickPopUp;
        var autoFire = training.AutoFireButton?.GetComponent<Button>();
        autoFire?.OnClick.AddListener(binding, nameof(TutorialControlBinding.AutoFireUsed));
        return root;
    }

    // A pop-up bubble: the step's line and, below it, the desktop's keys for it.
    static GameObject PopUp(Transform parent, string name, string keys, out Text? line)
    {
        var panel = UiBuilder.Panel(name, parent, new Vector2(560f, 110f), ScreenLook.Card, 30f);
        ScreenLook.Place(panel.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 200f));
        panel.RaycastTarget = false;
        line = ScreenLook.Line("Line", panel.Transform, new Vector2(0f, 18f), new Vector2(520f, 56f), "", 26f, ScreenLook.Ink);
        ScreenLook.Line("Keys", panel.Transform, new Vector2(0f, -28f), new Vector2(520f, 34f), keys, 24f, ScreenLook.Hot);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    static GameObject Hint(Transform parent, string name, Vector2 position, string text, float width = 560f)
    {
        var panel = UiBuilder.Panel(name, parent, new Vector2(width, 46f), ScreenLook.Glass, 22f);
        ScreenLook.Place(panel.RectTransform, new Vector2(0.5f, 0f), position);
        panel.RaycastTarget = false;
        ScreenLook.Line("Text", panel.Transform, Vector2.Zero, new Vector2(width - 20f, 40f), text, 22f, ScreenLook.Gold);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    // The fire step's pop-up is the guided fire lesson: its background and its pulsing fire mark with "Press to Fire".
    static GameObject FireLesson(Transform parent)
    {
        var holder = UiBuilder.Stretched("Shoot", parent).GameObject;
        holder.SetActive(false);
        var lesson = holder.AddComponent<ToutorialManager>();
        var back = UiBuilder.Panel("Lesson Background", holder.Transform, new Vector2(420f, 60f), ScreenLook.Glass, 26f);
        ScreenLook.Place(back.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 340f));
        back.RaycastTarget = false;
        lesson.ToutorialText = ScreenLook.Line("Text", back.Transform, new Vector2(30f, 0f), new Vector2(320f, 50f), "", 28f, ScreenLook.Gold);
        lesson.toutorialBg = back.GameObject;
        var mark = UiBuilder.Panel("Fire Mark", back.Transform, new Vector2(40f, 40f), ScreenLook.Red, 20f);
        mark.Sprite = UiSprites.Circle();
        mark.RaycastTarget = false;
        mark.RectTransform.AnchoredPosition = new Vector2(-170f, 0f);
        MenuLook.Pulsing(mark.GameObject);
        lesson.fireButton = mark.GameObject;
        holder.AddComponent<Animator>().Enabled = false;
        return holder;
    }
}
