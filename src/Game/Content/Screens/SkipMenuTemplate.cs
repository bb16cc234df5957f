using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>The skip menu: one "SKIP" button at the lower right, hidden until the menu shows it.</summary>
public static class SkipMenuTemplate
{
    public const string Name = "SkipMenu";
    public const int SortOrder = 25;

    public static GameObject Create()
    {
        var root = UiBuilder.CanvasTemplate(Name, SortOrder).GameObject;
        var skip = root.AddComponent<P_skip>();
        ScreenLook.FreePointer(root);
        var button = UiBuilder.Button("Skip Button", root.Transform, new Vector2(220f, 72f), "SKIP  >>", ScreenLook.Hot);
        ScreenLook.Place(button.RectTransform, new Vector2(1f, 0f), new Vector2(-150f, 70f));
        button.OnClick.AddListener(skip, nameof(P_skip.onSkip));
        skip.SkipButton = button.GameObject;
        return root;
    }
}
