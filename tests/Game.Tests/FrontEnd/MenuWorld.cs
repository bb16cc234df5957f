using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.FrontEnd;

/// <summary>
/// The menu scene in a headless world, for scenario tests: a stopped wall clock, recorded links, and pointer
/// steps that click a screen's element by its path as a player would (move, press, release).
/// </summary>
public sealed class MenuWorld : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 14, 10, 0, 0);

    public MenuWorld(bool returning = true)
    {
        Game = new GameWorld();
        Platform.Of(World).Clock = Clock;
        if (returning) ReturningPlayer();
    }

    public GameWorld Game { get; }
    public HeadlessHost Host => Game.Host;
    public World World => Game.World;
    public TestClock Clock { get; } = new(Start);
    public RecordingUrlOpener Links => (RecordingUrlOpener)Platform.Of(World).Urls;
    public P_InventoryScript Registry => P_InventoryScript.instance!;

    /// <summary>A player past the first-run tours: hero screen reached, menu and hero tours done.</summary>
    public static void ReturningPlayer()
    {
        Prefs.SetInt("FirstTime", 1);
        Prefs.SetInt("menuTutorial", 1);
        Prefs.SetInt("charMenuOpened", 1);
        Prefs.SetInt(P_CharacterSelectionListener.TourCoinsGrantedKey, 1);
    }

    public void OpenMenuScene()
    {
        Host.LoadScene(MenuScene.Name);
        Host.RunFrames(2);
    }

    /// <summary>The open copy of a registry template, or null.</summary>
    public GameObject? Open(Func<P_InventoryScript, GameObject?> template) => Screens.FindOpen(template(Registry));

    public T Screen<T>(Func<P_InventoryScript, GameObject?> template) where T : class =>
        (Open(template) ?? throw new InvalidOperationException("That screen is not open.")).GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>The element at a path under an open screen's root.</summary>
    public GameObject Element(Func<P_InventoryScript, GameObject?> template, string path)
    {
        var screen = Open(template) ?? throw new InvalidOperationException("That screen is not open.");
        return Find(screen.Transform, path) ?? throw new InvalidOperationException($"No element \"{path}\" in {screen.Name}.");
    }

    public static GameObject? Find(Transform root, string path)
    {
        var direct = root.Find(path);
        if (direct is not null) return direct.GameObject;
        for (int i = 0; i < root.ChildCount; i++)
            if (Find(root.GetChild(i), path) is { } found) return found;
        return null;
    }

    public void Click(Func<P_InventoryScript, GameObject?> template, string path) => Click(Element(template, path));

    public void Click(GameObject element)
    {
        var rect = element.GetComponent<RectTransform>()!;
        Host.Input.MovePointer(rect.ScreenRect.Center);
        Host.RunFrames(1);
        Host.Input.Click();
        Host.RunFrames(3);
    }

    /// <summary>Presses on an element, then releases (a frame apart), for the press-and-release controls.</summary>
    public void PressAndRelease(GameObject element)
    {
        var rect = element.GetComponent<RectTransform>()!;
        Host.Input.MovePointer(rect.ScreenRect.Center);
        Host.RunFrames(1);
        Host.Input.Press(MouseButton.Left);
        Host.RunFrames(1);
        Host.Input.Release(MouseButton.Left);
        Host.RunFrames(1);
    }

    public void PressBack()
    {
        Host.Input.Tap(Key.Escape);
        Host.RunFrames(2);
    }

    public void Dispose() => Game.Dispose();
}
