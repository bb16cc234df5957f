/*
 * Assembles the whole cut-scene in code and wires it into a SplashSceneManager, which holds the
 * references the show is played with. Build creates the manager switched off, then Field, Actors
 * and Screen each make their share of the objects and write them into its fields, and the manager
 * is switched on last. Camera views and walking targets are empty objects from Marker, and people
 * are box figures from Figure. Actors and panels that must not be seen at the start are left
 * inactive. The three building steps do not read each other's results, but all of them must finish
 * before the manager is activated.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Scenes;

/// <summary>
/// "Intro", the cut-scene built from primitives: a field with a title board and a cheering crowd, two heroes, the
/// rooster, the jeep and the stunt bike with their riders, and on screen the welcome panel, the gender step, the
/// speech panel with its portraits, the fade overlay and the loading panel. It plays to the menu scene.
/// </summary>
public static class IntroScene
{
    public const string Name = "Intro";

    /// <summary>
    /// Ties the name to Build, so the scene's objects are made by code when the scene is built
    /// under that name.
    /// </summary>
    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    /// <summary>
    /// Makes a new material on each call, even for a name used before, so recolouring one part does
    /// not touch another of the same name.
    /// </summary>
    static Material Paint(string name, string hex) => new(name, Color.FromHex(hex));

    static void Build(Scene scene)
    {
        SetupScene.PlaceMissingServices(World.Current);
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        var view = camera.AddComponent<Camera>();
        view.ClearColor = Color.FromHex("#8FD3FF");
        view.FarClip = 300f;
        var sun = new GameObject("Directional Light");
        sun.AddComponent<Light>().Intensity = 1.1f;
        sun.Transform.Rotation = MathX.Euler(45f, -30f, 0f);

        var manager = new GameObject("Intro").AddComponent<SplashSceneManager>();
        // Off until its fields are filled; it would otherwise be able to start the show with null
        // references.
        manager.GameObject.SetActive(false);
        manager.Cam = camera.Transform;
        manager.CamInitialTransform = Marker("Camera Start", new Vector3(0f, 6f, -18f), new Vector3(0f, 1f, 0f));
        manager.point = Vector3.Zero;
        manager.speedMod = 0.5f;

        Field(manager);
        Actors(manager);
        Screen(manager);
        // Comes after all three building steps, so any new field of the manager must be set above
        // this line.
        manager.GameObject.SetActive(true);
    }

    /// <summary>
    /// Makes an empty object at a point, turned towards another. It serves as a camera view, or as
    /// a mere position where the look-at point is just the scene's centre.
    /// </summary>
    static Transform Marker(string name, Vector3 at, Vector3 lookAt)
    {
        var marker = new GameObject(name).Transform;
        marker.Position = at;
        // The turn is worked out from where the marker stands, so the position has to be set
        // first. The two points must differ, or there is no direction to look in.
        marker.LookAt(lookAt);
        return marker;
    }

    static void Field(SplashSceneManager manager)
    {
        Shapes.Floor(null, "Grass", Vector3.Zero, 80f, 80f, Paint("Grass", "#5DBB4A"));
        var board = Shapes.Group(null, "Title Board", new Vector3(0f, 0f, 14f));
        Shapes.Box(board.Transform, "Post L", new Vector3(-4f, 2f, 0f), new Vector3(0.4f, 4f, 0.4f), Paint("Wood", "#8A5A2B"));
        Shapes.Box(board.Transform, "Post R", new Vector3(4f, 2f, 0f), new Vector3(0.4f, 4f, 0.4f), Paint("Wood", "#8A5A2B"));
        Shapes.Box(board.Transform, "Board", new Vector3(0f, 4.5f, 0f), new Vector3(10f, 3f, 0.3f), Paint("Board", "#FF4F8B"));
        // Found by name, so this text must stay the same as the name of the box made just above.
        manager.LookAtBoard = board.Transform.Find("Board");
        // Stands at z = 4, 10 m in front of the board group at z = 14, and looks straight at it
        // from the board's own height.
        manager.ItsDravoPoint = Marker("Board View", new Vector3(0f, 4.5f, 4f), new Vector3(0f, 4.5f, 14f));

        // The crowd on the stand behind the board cheers through three pictures.
        var crowdMaterial = new Material("Crowd", Color.White);
        // The stand and its switcher share this one material object, so a picture the switcher
        // sets on the material shows on the stand.
        var stand = Shapes.Box(null, "Crowd Stand", new Vector3(0f, 3f, 24f), new Vector3(40f, 6f, 1f), crowdMaterial);
        var crowd = stand.AddComponent<TextureSwitcher>();
        crowd.CrowdMat = crowdMaterial;
        // Each picture's second colour is the next one's first, and the last leads back to the
        // first, so the colours seem to travel round.
        crowd.crowd =
        [
            ProceduralTextures.Stripes(64, 8, Color.FromHex("#FFB000"), Color.FromHex("#2F8CFF")),
            ProceduralTextures.Stripes(64, 8, Color.FromHex("#2F8CFF"), Color.FromHex("#FF3B5C")),
            ProceduralTextures.Stripes(64, 8, Color.FromHex("#FF3B5C"), Color.FromHex("#FFB000")),
        ];
        // The barrels along the field wear one of three painted wraps each.
        Texture2D[] wraps =
        [
            ProceduralTextures.Stripes(32, 4, Color.FromHex("#2F8CFF"), Color.White),
            ProceduralTextures.Stripes(32, 4, Color.FromHex("#FFB000"), Color.FromHex("#E0202F")),
            ProceduralTextures.Checker(32, 4, Color.FromHex("#5DBB4A"), Color.FromHex("#FFFFFF")),
        ];
        // Eight barrels stand 4 m apart from x = -14 to x = 14 in a zigzag: even ones at z = 10,
        // odd ones at z = 12. They share one array of wraps, so a change to the array reaches them
        // all.
        for (int i = 0; i < 8; i++)
        {
            var barrel = Shapes.Box(null, "Barrel " + i, new Vector3(-14f + i * 4f, 0.6f, 10f + (i % 2) * 2f), new Vector3(1f, 1.2f, 1f), Paint("Barrel", "#FFFFFF"));
            barrel.AddComponent<TextureChanger>().NewMaterials = wraps;
        }

        manager.StartingPlayerIntroPoint = Marker("Heroes View", new Vector3(0f, 2.2f, -5f), new Vector3(0f, 1.2f, 2f));
        manager.PlayerGatheringPoint = Marker("Gathering View", new Vector3(6f, 4f, -6f), new Vector3(0f, 1f, 3f));
        manager.ChickPosition = Marker("Rooster View", new Vector3(-5f, 1.6f, -1f), new Vector3(-1f, 0.5f, 4f));
    }

    /// <summary>
    /// Builds a standing person from three parts whose heights follow the given height. At 1.8 the
    /// legs are 0.9 tall and the head sits at about 1.66. Widths and head size stay fixed, so a
    /// smaller figure is shorter but not slimmer.
    /// </summary>
    static GameObject Figure(string name, Vector3 at, string shirt, float height = 1.8f)
    {
        var figure = Shapes.Group(null, name, at);
        Shapes.Box(figure.Transform, "Legs", new Vector3(0f, height * 0.25f, 0f), new Vector3(0.45f, height * 0.5f, 0.3f), Paint("Trousers", "#24325A"));
        Shapes.Box(figure.Transform, "Body", new Vector3(0f, height * 0.65f, 0f), new Vector3(0.6f, height * 0.32f, 0.35f), Paint("Shirt", shirt));
        var head = Shapes.Box(figure.Transform, "Head", new Vector3(0f, height * 0.92f, 0f), new Vector3(0.36f, 0.36f, 0.36f), Paint("Skin", "#F2C39B"));
        // The head is made as a box and then given the sphere mesh, which keeps its size and
        // material. This relies on the box having a MeshRenderer.
        head.GetComponent<MeshRenderer>()!.Mesh = Mesh.Primitive(PrimitiveShape.Sphere);
        var animator = figure.AddComponent<Animator>();
        // A separate controller per figure, with the same five flags for all, so a flag set on one
        // figure does not move another. The names are matched as text and must agree with the
        // scripts that set them.
        animator.RuntimeAnimatorController = new AnimatorController(name).AddBool("GoIdle").AddBool("Idle").AddBool("ShakeHand").AddBool("ZigZag").AddBool("Drift");
        return figure;
    }

    /// <summary>
    /// Creates the performers and hands them to the manager. Only the two heroes are left visible;
    /// the others are complete but inactive, waiting to be switched on.
    /// </summary>
    static void Actors(SplashSceneManager manager)
    {
        var hero1 = Figure("Hero 1", new Vector3(-1.2f, 0f, 2f), "#3FA9F5");
        var hero2 = Figure("Hero 2", new Vector3(1.2f, 0f, 2f), "#FF7A3D");
        manager.Player1Anim = hero1.GetComponent<Animator>();
        manager.Player2Anim = hero2.GetComponent<Animator>();

        var rooster = Shapes.Group(null, "Mr Chiks", new Vector3(-8f, 0f, 8f));
        Shapes.Box(rooster.Transform, "Body", new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.5f, 0.8f), Paint("Feathers", "#FFFFFF"));
        Shapes.Box(rooster.Transform, "Head", new Vector3(0f, 0.85f, 0.35f), new Vector3(0.3f, 0.35f, 0.3f), Paint("Feathers", "#FFFFFF"));
        Shapes.Box(rooster.Transform, "Comb", new Vector3(0f, 1.08f, 0.35f), new Vector3(0.08f, 0.16f, 0.26f), Paint("Comb", "#E0202F"));
        Shapes.Box(rooster.Transform, "Beak", new Vector3(0f, 0.85f, 0.55f), new Vector3(0.1f, 0.08f, 0.14f), Paint("Beak", "#FFB000"));
        rooster.AddComponent<Animator>().RuntimeAnimatorController = new AnimatorController("Rooster").AddBool("Walk").AddBool("Idle");
        var walk = rooster.AddComponent<RoosterBehaviour>();
        // The start marker repeats the rooster's own position. Both markers are separate root
        // objects, so they stay put while the rooster walks between them.
        walk.StartingPosition = Marker("Rooster Start", new Vector3(-8f, 0f, 8f), Vector3.Zero);
        walk.EndingPostion = Marker("Rooster End", new Vector3(0f, 0f, 4f), Vector3.Zero);
        walk.Player1 = hero1.Transform;
        walk.Player2 = hero2.Transform;
        // Left disabled, so showing the rooster does not by itself set it walking.
        walk.Enabled = false;
        // Two chicks run rings round the rooster wherever it walks.
        for (int c = 0; c < 2; c++)
        {
            // As children of the rooster the chicks move and hide with it. They start 1 m to
            // either side, and their equal speed keeps them opposite each other.
            var chick = Shapes.Group(rooster.Transform, "Chick " + c, new Vector3(c == 0 ? 1f : -1f, 0f, 0f));
            Shapes.Box(chick.Transform, "Body", new Vector3(0f, 0.1f, 0f), new Vector3(0.22f, 0.2f, 0.26f), Paint("Chick", "#FFE066"));
            Shapes.Box(chick.Transform, "Beak", new Vector3(0f, 0.2f, 0.14f), new Vector3(0.06f, 0.05f, 0.06f), Paint("Beak", "#FF7A3D"));
            var run = chick.AddComponent<RotateAroundObject>();
            run.target = rooster;
            run.speed = 120f;
        }
        rooster.SetActive(false);
        manager.Mr_Chiks = rooster;

        var jeep = Shapes.Group(null, "Green Jeep", new Vector3(9f, 0f, 6f), yaw: -90f);
        Shapes.Box(jeep.Transform, "Chassis", new Vector3(0f, 0.8f, 0f), new Vector3(2f, 0.8f, 3.6f), Paint("Jeep", "#2E8B3D"));
        Shapes.Box(jeep.Transform, "Bonnet", new Vector3(0f, 1.3f, 1.1f), new Vector3(1.9f, 0.3f, 1.2f), Paint("Jeep", "#2E8B3D"));
        // The remainder picks the side and the half picks the axle: wheel 0 is at x = -1.05, z =
        // 1.2 and wheel 3 at x = 1.05, z = -1.2. The bonnet lies towards +z, so wheels 0 and 1 are
        // the front pair.
        for (int w = 0; w < 4; w++)
            Shapes.Cylinder(jeep.Transform, "Wheel " + w, new Vector3(w % 2 == 0 ? -1.05f : 1.05f, 0.4f, w < 2 ? 1.2f : -1.2f), 0.8f, 0.3f, Paint("Tyre", "#222222"));
        var jeepRider = Figure("Jeep Rider", Vector3.Zero, "#9B59F6");
        // The rider is made at the origin and attached without keeping its world pose, so the
        // local position below seats it in the jeep's own axes, whichever way the jeep is turned.
        jeepRider.Transform.SetParent(jeep.Transform, false);
        jeepRider.Transform.LocalPosition = new Vector3(-0.4f, 0.9f, -0.4f);
        jeep.AddComponent<Jeep_RiderController>().Rideranimator = jeepRider.GetComponent<Animator>();
        jeep.SetActive(false);
        // Both fields refer to the same object, so hiding or moving the jeep through one affects
        // the other. The bike below is stored twice in the same way.
        manager.GreenJeep = jeep;
        manager.Jeep = jeep;
        manager.Intro4Point = Marker("Jeep View", new Vector3(6f, 2.5f, 1f), new Vector3(9f, 1f, 6f)).GameObject;
        manager.Intro4Point2 = Marker("Jeep Close", new Vector3(7.5f, 2f, 2.5f), new Vector3(9f, 1.2f, 6f)).GameObject;

        var bike = Shapes.Group(null, "Bike Rider", new Vector3(-20f, 0f, -10f));
        Shapes.Box(bike.Transform, "Frame", new Vector3(0f, 0.7f, 0f), new Vector3(0.3f, 0.4f, 1.6f), Paint("Bike", "#E0202F"));
        Shapes.Cylinder(bike.Transform, "Front Wheel", new Vector3(0f, 0.4f, 0.7f), 0.8f, 0.15f, Paint("Tyre", "#222222"));
        Shapes.Cylinder(bike.Transform, "Back Wheel", new Vector3(0f, 0.4f, -0.7f), 0.8f, 0.15f, Paint("Tyre", "#222222"));
        var biker = Figure("Biker", Vector3.Zero, "#F6C431", 1.5f);
        biker.Transform.SetParent(bike.Transform, false);
        biker.Transform.LocalPosition = new Vector3(0f, 0.6f, -0.1f);
        var ride = bike.AddComponent<Bike_RiderController>();
        // Two animators work here: the rider's, which Figure added, and the bike's own, added on
        // the next line. Both have the ZigZag and Drift flags.
        ride.RiderAnim = biker.GetComponent<Animator>();
        ride.Bikeanim = bike.AddComponent<Animator>();
        ride.Bikeanim.RuntimeAnimatorController = new AnimatorController("Bike").AddBool("ZigZag").AddBool("Drift");
        // From its start at (-20, -10) in x and z the bike has this marker at (-10, -4) and the
        // drift marker at (-4, 0) ahead of it, in that order.
        ride.StartZigZags = Marker("Zig Zags", new Vector3(-10f, 0f, -4f), Vector3.Zero);
        ride.startDriftPosition = Marker("Drift", new Vector3(-4f, 0f, 0f), Vector3.Zero);
        bike.SetActive(false);
        manager.Bike_Rider = bike;
        manager.Bike = bike;
        manager.RiderLookAtpostion = Marker("Rider Look", new Vector3(-12f, 1f, -5f), Vector3.Zero).GameObject;
        manager.Intro5Point = Marker("Bike View", new Vector3(-6f, 2.5f, -9f), new Vector3(-10f, 1f, -4f)).GameObject;
        manager.Intro5Point2 = Marker("Drift View", new Vector3(-2f, 2f, -5f), new Vector3(-4f, 1f, 0f)).GameObject;

        // These two standing figures wear the same shirt colours as the jeep's and the bike's
        // riders, so they read as the same people on foot. One waits beside the jeep, the other at
        // the drift marker.
        var rider5 = Figure("Jeep Driver", new Vector3(7f, 0f, 5f), "#9B59F6");
        var rider6 = Figure("Stunt Rider", new Vector3(-4f, 0f, 0f), "#F6C431");
        rider5.SetActive(false);
        rider6.SetActive(false);
        manager.Player5 = rider5.Transform;
        manager.Player6 = rider6.Transform;
        // The end points lie at x = 2.6 and -2.6, outside the heroes at 1.2 and -1.2, so the four
        // finish side by side without overlapping.
        manager.player5Endingpostion = Marker("Driver End", new Vector3(2.6f, 0f, 3f), Vector3.Zero);
        manager.player6Endingpostion = Marker("Rider End", new Vector3(-2.6f, 0f, 3f), Vector3.Zero);
    }

    /// <summary>The rooster's portrait: a white head with a red comb, a yellow beak and an eye, on a sky-blue disc.</summary>
    static GameObject RoosterPortrait(Transform parent)
    {
        var disc = UiBuilder.Icon("Mr Chicks", parent, new Vector2(180f, 180f), UiSprites.Circle(128));
        disc.Color = Color.FromHex("#8FD3FF");
        // The same spot as the other portraits in the speech panel, so just one of them should be
        // visible at a time.
        disc.RectTransform.AnchoredPosition = new Vector2(-340f, 40f);
        (string Name, Vector2 At, Vector2 Size, string Hex)[] parts =
        [
            ("Comb", new(0f, 55f), new(60f, 50f), "#E0202F"),
            ("Head", new(0f, 0f), new(110f, 110f), "#FFFFFF"),
            ("Beak", new(58f, -5f), new(36f, 24f), "#FFB000"),
            ("Eye", new(20f, 15f), new(16f, 16f), "#1E1E28"),
        ];
        // The order of the list is the drawing order. The comb comes before the head, which covers
        // its lower part: the comb reaches up to 80 and the head to 55, leaving 25 showing. The
        // eye comes last, on top of the head.
        foreach (var part in parts)
        {
            // One round picture serves for each part; an uneven size such as 36 x 24 stretches it
            // to an oval.
            var piece = UiBuilder.Icon(part.Name, disc.Transform, part.Size, UiSprites.Circle(64));
            piece.Color = Color.FromHex(part.Hex);
            piece.RectTransform.AnchoredPosition = part.At;
            piece.RaycastTarget = false;
        }
        disc.GameObject.SetActive(false);
        return disc.GameObject;
    }

    /// <summary>
    /// Builds the on-screen layer from back to front, as later children lie over earlier ones. The
    /// fade and the loading panel therefore have to stay last, to cover the rest.
    /// </summary>
    static void Screen(SplashSceneManager manager)
    {
        var canvas = UiBuilder.Canvas("Intro Screen", MenuLook.ScreenOrder);
        MenuLook.Fit(canvas);
        var root = canvas.Transform;

        var welcome = UiBuilder.Panel("Welcome Panel", root, new Vector2(760f, 220f), MenuLook.Deep.WithAlpha(0.9f), 24f);
        var title = UiBuilder.Label("Welcome", welcome.Transform, new Vector2(700f, 120f), "WELCOME TO CHROMABRAWL", 52f, MenuLook.Gold);
        title.RaycastTarget = false;
        var dissolve = welcome.GameObject.AddComponent<FadeAway>();
        // Disabled so that the welcome text does not begin to dissolve as soon as its panel is
        // shown; the manager gets it through its effect list.
        dissolve.Enabled = false;
        manager.effect = [dissolve];
        welcome.GameObject.SetActive(false);
        manager.Welcome_Panel = welcome.GameObject;

        // The button calls the manager's method by name, so that method must stay reachable under
        // it. The button is made before the gender step, which needs a reference to it.
        var skip = MenuLook.Button("Skip", root, new Vector2(160f, 60f), "SKIP", MenuLook.CardLight, manager, nameof(SplashSceneManager.LoadMenus));
        MenuLook.Place(skip.RectTransform, new Vector2(1f, 1f), new Vector2(-110f, -50f));
        skip.GameObject.SetActive(false);
        var gender = UiBuilder.Panel("Gender Selection", root, new Vector2(600f, 200f), MenuLook.Deep, 24f);
        // Switched off before its manager component is added, so the component cannot run without
        // its skip button.
        gender.GameObject.SetActive(false);
        gender.GameObject.AddComponent<GenderSelectionManager>().SkipPanel = skip.GameObject;
        manager.GenderSelection_Panel = gender.GameObject;

        var speech = UiBuilder.Panel("Dialogue Panel", root, new Vector2(900f, 150f), Color.White.WithAlpha(0.95f), 28f);
        MenuLook.Place(speech.RectTransform, new Vector2(0.5f, 0f), new Vector2(80f, 110f));
        manager.DialogueText = MenuLook.Label("Dialogue Text", speech.Transform, new Vector2(620f, 110f), "", 34f, MenuLook.Ink);
        // The text spans -220 to 400 across the panel and a portrait -430 to -250, which leaves 30
        // between them.
        manager.DialogueText.RectTransform.AnchoredPosition = new Vector2(90f, 0f);
        // The list must hold at least one hero, since the first is used directly and the
        // remainders below divide by its length.
        var heroes = CharacterInventoryLoader.LoadDefault().allcharacters;
        // Makes a hidden portrait at the panel's left end. At 180 tall and raised by 40 it stands
        // 55 above the top of the 150-high panel.
        GameObject Portrait(string name, Texture2D picture)
        {
            var icon = UiBuilder.Icon(name, speech.Transform, new Vector2(180f, 180f), picture);
            icon.RectTransform.AnchoredPosition = new Vector2(-340f, 40f);
            icon.GameObject.SetActive(false);
            return icon.GameObject;
        }
        manager.Player1 = Portrait("Player1", HeroPortraits.Halfbody(heroes[0], 0));
        // Uses the sixth hero, or the last one in a shorter list: four heroes give index min(5, 3)
        // = 3.
        manager.Player2 = Portrait("Player2", HeroPortraits.Halfbody(heroes[Math.Min(5, heroes.Length - 1)], Math.Min(5, heroes.Length - 1)));
        manager.Mr_chicks_icon = RoosterPortrait(speech.Transform);
        manager.Player4Icon = Portrait("Player4", HeroPortraits.Halfbody(heroes[1 % heroes.Length], 1));
        // The remainder wraps a short list round instead of running past its end: with two heroes,
        // index 2 becomes 0.
        manager.PLayer5Icon = Portrait("Player5", HeroPortraits.Halfbody(heroes[2 % heroes.Length], 2));
        speech.GameObject.SetActive(false);
        manager.DialoguePanel = speech.GameObject;

        var fade = UiBuilder.Panel("Fade", root, Vector2.Zero, Color.Black.WithAlpha(0f));
        fade.RectTransform.Stretch();
        // This clear panel lies over the whole screen from the start, so it must let clicks
        // through or the skip button under it could not be pressed.
        fade.RaycastTarget = false;
        manager.FadeingObj = fade;

        var loading = UiBuilder.Panel("Loading Panel", root, Vector2.Zero, MenuLook.Ink);
        loading.RectTransform.Stretch();
        UiBuilder.Label("Caption", loading.Transform, new Vector2(600f, 80f), "LOADING...", 56f, Color.White);
        // Made after the fade, so it shows on top even when the fade has gone fully black.
        loading.GameObject.SetActive(false);
        manager.LoadingPanel = loading.GameObject;
    }
}
