/*
 * Holds the start-up palette and two independent builders that attach finished UI elements under
 * the parent passed in. The blobs and the title are pinned by giving one point as both minimum and
 * maximum anchor, so their size stays fixed while they follow a corner or edge of their parent.
 * The builders keep no state between calls, so each call adds a new set of objects.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Scenes;

/// <summary>The start-up screens' shared look: their colours, the full-screen backdrop with paint blobs, and the small title.</summary>
public static class StartupLook
{
    public static readonly Color Ink = Color.FromHex("#141935");
    public static readonly Color Night = Color.FromHex("#1E2A55");
    public static readonly Color Paper = Color.FromHex("#F4F1EA");
    public static readonly Color Orange = Color.FromHex("#FF7A3D");
    public static readonly Color Sky = Color.FromHex("#3FA9F5");
    public static readonly Color Lime = Color.FromHex("#2EB85C");
    public static readonly Color Pink = Color.FromHex("#F2508B");
    public static readonly Color Sun = Color.FromHex("#FFD23F");
    public static readonly Color Muted = Color.FromHex("#C9D1FF");

    /// <summary>
    /// Must stay below the colours it lists: static fields initialise in textual order, so an entry
    /// declared later would be copied in still unset.
    /// </summary>
    public static readonly Color[] PaintColours = [Orange, Sky, Lime, Pink, Sun];

    /// <summary>A full-screen dark backdrop with a few soft paint blobs in its corners.</summary>
    public static Image Backdrop(Transform parent)
    {
        // The zero size is never seen, because Stretch then fits the panel to its parent.
        var backdrop = UiBuilder.Panel("Backdrop", parent, Vector2.Zero, Ink);
        backdrop.RectTransform.Stretch();
        (Vector2 Anchor, Vector2 Offset, float Size, Color Colour)[] blobs =
        [
            (new Vector2(0f, 1f), new Vector2(90f, -70f), 300f, Orange),
            (new Vector2(1f, 0f), new Vector2(-110f, 90f), 360f, Sky),
            (new Vector2(1f, 1f), new Vector2(-60f, -40f), 160f, Lime),
            (new Vector2(0f, 0f), new Vector2(60f, 50f), 180f, Pink),
        ];
        for (int i = 0; i < blobs.Length; i++)
        {
            var (anchor, offset, size, colour) = blobs[i];
            var blob = UiBuilder.Icon("Blob " + i, backdrop.Transform, new Vector2(size, size), UiSprites.Circle(128));
            // The with expression makes a faded copy, leaving the shared palette colour opaque for
            // other users.
            blob.Color = colour with { A = 0.22f };
            blob.RectTransform.SetAnchors(anchor, anchor);
            // Offsets count from the anchored corner and point inward: the Sky blob at (1, 0)
            // moves 110 left and 90 up.
            blob.RectTransform.AnchoredPosition = offset;
        }
        return backdrop;
    }

    /// <summary>The game's name in small letters at the top of a screen.</summary>
    public static Text SmallTitle(Transform parent)
    {
        var title = UiBuilder.Label("Title", parent, new Vector2(900f, 90f), "CHROMABRAWL", 64f, Paper);
        title.RectTransform.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        title.RectTransform.AnchoredPosition = new Vector2(0f, -150f);
        title.RaycastTarget = false;
        return title;
    }
}
