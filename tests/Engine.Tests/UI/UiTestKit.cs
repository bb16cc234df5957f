using System.Numerics;

namespace Chromabrawl.Engine.Tests.UI;

/// <summary>Pointer steps for UI tests: click or drag an element through the scripted mouse.</summary>
internal static class UiTestKit
{
    public static Vector2 CenterOf(RectTransform rect) => rect.ScreenRect.Center;

    /// <summary>Moves the pointer onto a point, presses and releases (one frame each).</summary>
    public static void ClickAt(HeadlessHost host, Vector2 screenPoint)
    {
        host.Input.MovePointer(screenPoint);
        host.RunFrames(1);
        host.Input.Click();
        host.RunFrames(2);
    }

    public static void Click(HeadlessHost host, RectTransform rect) => ClickAt(host, CenterOf(rect));

    /// <summary>Presses at <paramref name="from"/>, moves in steps to <paramref name="to"/>, releases.</summary>
    public static void Drag(HeadlessHost host, Vector2 from, Vector2 to, int steps = 5)
    {
        host.Input.MovePointer(from);
        host.RunFrames(1);
        host.Input.Press(MouseButton.Left);
        host.RunFrames(1);
        for (int i = 1; i <= steps; i++)
        {
            host.Input.MovePointer(Vector2.Lerp(from, to, (float)i / steps));
            host.RunFrames(1);
        }
        host.Input.Release(MouseButton.Left);
        host.RunFrames(1);
    }
}
