using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Match;

/// <summary>
/// The training's rig, switched on instead of the ordinary controls in a TUTORIAL match: the coach's bubble at
/// the bottom of the screen, the step hints (aim with the mouse, fire with the left button, move with W A S D,
/// sprint with Shift, auto fire), the three training targets placed 8 m ahead of the hero's start, and the
/// count-down that starts the match proper once the training is over. The hero's auto fire is the training's
/// `AF_Manager`, and a second auto-fire component under the view is its aim ray (`AutoFireObject`), shown in the
/// aim steps so that resting the aim on a target moves the training on before auto fire itself is switched on.
/// </summary>
public static class TrainingRig
{
    public const float TargetsAhead = 8f;
    public const string AimRayName = "Training Aim Ray";

    public static GameObject Build(Transform canvas, HeroRig hero, GameObject countDown)
    {
        var root = UiBuilder.Stretched(nameof(P_TutorialManager), canvas).GameObject;
        root.SetActive(false);
        var t = root.AddComponent<P_TutorialManager>();
        t.FpsMain = hero.Root.Transform;
        t.Effect321 = countDown;

        var bubble = UiBuilder.Panel("Coach", root.Transform, new Vector2(620f, 110f), Screens.ScreenLook.Card, 30f);
        Screens.ScreenLook.Place(bubble.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 190f));
        bubble.RaycastTarget = false;
        var coach = UiBuilder.Panel("Coach Face", bubble.Transform, new Vector2(80f, 80f), Screens.ScreenLook.Hot, 40f);
        coach.Sprite = UiSprites.Circle();
        coach.RectTransform.AnchoredPosition = new Vector2(-250f, 0f);
        t.ManagerText = Screens.ScreenLook.Line("Line", bubble.Transform, new Vector2(45f, 0f), new Vector2(500f, 96f), "", 26f, Screens.ScreenLook.Ink);
        t.Manager = bubble.GameObject;

        t.SwipeArrow = Hint(root.Transform, "Swipe Arrow", new Vector2(0f, 60f), "Move the mouse to aim at the targets");
        t.firefinger = Hint(root.Transform, "Fire Finger", new Vector2(0f, 60f), "Click the left mouse button to fire");
        t.FireButton2Arrow = Hint(root.Transform, "Fire Button Arrow", new Vector2(0f, 20f), "Left mouse button: FIRE");
        t.AutoFireButtonArrow = Hint(root.Transform, "Auto Fire Arrow", new Vector2(0f, 20f), "Press the AUTO-FIRE button");
        t.JoyStickIndicator = Hint(root.Transform, "Joystick Indicator", new Vector2(0f, 60f), "Walk with W A S D");
        t.SprintIndicator = Hint(root.Transform, "Sprint Indicator", new Vector2(0f, 60f), "Hold SHIFT while walking to sprint");

        t.AutoFireIndicator = AutoFireHalo(root);
        // The hero's auto fire waits switched off until the auto-fire steps; the aim steps have an aim ray of their own.
        t.AF_Manager = hero.Camera.Transform.Find(MatchHero.AutoFireName)?.GameObject;
        if (PlayerManager.Instance is { } manager)
        {
            t.AutoFireObject = MatchHero.AutoFire(hero, manager, AimRayName).GameObject;
            t.AutoFireObject.SetActive(false);
        }

        t.Hurdles = Targets();
        if (MatchHero.StartPoint() is { } start)
        {
            var ahead = Vector3.Normalize(new Vector3(start.Forward.X, 0f, start.Forward.Z));
            t.hurldeposition = start.Position + ahead * TargetsAhead;
        }
        return root;
    }

    /// <summary>
    /// A gold halo behind the HUD's AUTO switch, marking auto fire as on; it stays for the match, so it sits out of
    /// the way of the play (a line of text there would cover the middle of the screen to the end).
    /// </summary>
    static GameObject AutoFireHalo(GameObject fallback)
    {
        var button = PlayerManager.Instance?.Transform.Find(MatchHud.CanvasName + "/" + MatchHud.AutoFireButtonName);
        var halo = UiBuilder.Panel("Auto Fire Indicator", button?.Parent ?? fallback.Transform, new Vector2(124f, 124f), new Color(1f, 0.8f, 0.2f, 0.75f));
        halo.Sprite = UiSprites.Circle();
        halo.RaycastTarget = false;
        if (button is not null)
        {
            var rect = button.GetComponent<RectTransform>()!;
            halo.RectTransform.SetAnchors(rect.AnchorMin, rect.AnchorMax);
            halo.RectTransform.AnchoredPosition = rect.AnchoredPosition;
            halo.Transform.SetSiblingIndex(button.GetSiblingIndex());
        }
        halo.GameObject.SetActive(false);
        return halo.GameObject;
    }

    static GameObject Hint(Transform parent, string name, Vector2 position, string text)
    {
        var panel = UiBuilder.Panel(name, parent, new Vector2(560f, 46f), Screens.ScreenLook.Glass, 22f);
        Screens.ScreenLook.Place(panel.RectTransform, new Vector2(0.5f, 0f), new Vector2(position.X, 270f + position.Y));
        panel.RaycastTarget = false;
        Screens.ScreenLook.Line("Text", panel.Transform, Vector2.Zero, new Vector2(540f, 40f), text, 22f, Screens.ScreenLook.Gold);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>Three painted boards on posts in a row across the hero's way, each a target of 100 hit points.</summary>
    static GameObject Targets()
    {
        var group = GameObject.CreateTemplate("Hurdles");
        var board = new Material("Target Board", Color.FromHex("#F4F1EA"));
        var ring = new Material("Target Ring", Color.FromHex("#E8344E"));
        var post = new Material("Target Post", Color.FromHex("#7A5230"));
        for (int i = 0; i < 3; i++)
        {
            var target = new GameObject("Target " + (i + 1), group.Transform)
            {
                Tag = HurdleDamageListener.FleshTag,
                Layer = GameLayers.Opponents,
            };
            target.Transform.LocalPosition = new Vector3((i - 1) * 3f, 0f, i == 1 ? 2f : 0f);
            var listener = target.AddComponent<HurdleDamageListener>();
            listener.HitPoints = 100f;
            var collider = target.AddComponent<BoxCollider>();
            collider.Size = new Vector3(1.4f, 1.8f, 0.3f);
            collider.Center = new Vector3(0f, 1.3f, 0f);
            listener.mycollider = collider;
            var face = new GameObject("Face", target.Transform);
            // Drawn without colliders of their own: the target's one box takes the pellets.
            Shapes.Lamp(face.Transform, "Post", Vector3.Zero, new Vector3(0.15f, 1.2f, 0.15f), post);
            Shapes.Lamp(face.Transform, "Board", new Vector3(0f, 0.6f, 0f), new Vector3(1.4f, 1.4f, 0.12f), board);
            Shapes.Lamp(face.Transform, "Ring", new Vector3(0f, 0.95f, -0.07f), new Vector3(0.8f, 0.8f, 0.02f), ring);
            Shapes.Lamp(face.Transform, "Bull", new Vector3(0f, 1.15f, -0.09f), new Vector3(0.4f, 0.4f, 0.02f), board);
            listener.anim = target.AddComponent<Animator>();
            listener.anim.RuntimeAnimatorController = TargetMotion();
        }
        return group;
    }

    /// <summary>A hit makes the board rock back; "Dead" tips it over backwards, where it stays.</summary>
    static AnimatorController TargetMotion()
    {
        var controller = new AnimatorController("training target").AddTrigger("Attack").AddTrigger("Dead");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var rock = new AnimationClip("Attack", 0.35f) { Pose = (t, time) => Tilt(t, 18f * MathF.Sin(time / 0.35f * MathF.PI)) };
        var fall = new AnimationClip("Dead", 0.6f) { Pose = (t, time) => Tilt(t, 90f * MathX.Clamp01(time / 0.6f)) };
        var hit = controller.AddState("Attack", rock);
        var dead = controller.AddState("Dead", fall);
        controller.AddAnyStateTransition(hit).WhenTriggered("Attack").AllowTransitionToSelf();
        controller.AddAnyStateTransition(dead).WhenTriggered("Dead");
        hit.AddTransition(idle).WithExitTime(1f);
        return controller;
    }

    static void Tilt(Transform target, float degrees)
    {
        var face = target.Find("Face");
        if (face is not null) face.LocalRotation = MathX.Euler(degrees, 0f, 0f);
    }
}
