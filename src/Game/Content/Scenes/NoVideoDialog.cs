/*
 * Builds the dialog in one pass: a canvas, the component that answers OK, then a dimmed layer and
 * a box with the heading, message and button. The component is added before the button is made,
 * because the button takes its okButtonClicked as the press action.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Scenes;

/// <summary>The no-video dialog template (the registry's <c>novideo</c>): a dimmed screen, a box with the message and OK.</summary>
public static class NoVideoDialog
{
    public const string Name = "NoVideoDialog";
    public const string Message = "No video is available right now. Please try again later.";

    public static GameObject CreateTemplate()
    {
        var canvas = UiBuilder.CanvasTemplate(Name, sortOrder: 700);
        canvas.GameObject.AddComponent<CursorLock>().Locked = false;
        var dialog = canvas.GameObject.AddComponent<NoVideoAlertDialogManager>();
        // Made before the box so that it lies beneath it. The zero size does not matter, since
        // Stretch then makes it fill the canvas.
        var dim = UiBuilder.Panel("Dim", canvas.Transform, Vector2.Zero, new Color(0f, 0f, 0f, 0.55f));
        dim.RectTransform.Stretch();
        var box = UiBuilder.Panel("Box", canvas.Transform, new Vector2(620f, 320f), MenuLook.Paper, 30f);
        var heading = UiBuilder.Label("Heading", box.Transform, new Vector2(560f, 60f), "No Video", 42f, MenuLook.Ink);
        heading.RectTransform.AnchoredPosition = new Vector2(0f, 100f);
        dialog.description = UiBuilder.Label("Description", box.Transform, new Vector2(540f, 100f), Message, 28f, MenuLook.Deep);
        dialog.description.RectTransform.AnchoredPosition = new Vector2(0f, 10f);
        var ok = UiBuilder.Button("OK", box.Transform, new Vector2(200f, 74f), "OK", MenuLook.Blue, dialog.okButtonClicked);
        ok.RectTransform.AnchoredPosition = new Vector2(0f, -100f);
        return canvas.GameObject;
    }
}
