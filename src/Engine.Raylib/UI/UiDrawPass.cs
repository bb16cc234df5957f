using System.Numerics;
using Raylib_cs;
using EngineColor = Chromabrawl.Engine.Color;
using GpuColor = Raylib_cs.Color;
using Rl = Raylib_cs.Raylib;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// Draws every canvas of the world over the scene, in the order of <see cref="UiSystem.DrawList"/>: images (sprite
/// or solid, tinted, filled horizontally, vertically or radially, rounded corners for solid ones), raw images
/// (textures and render targets), and text in the TrueType font at the pixel size it needs (fonts cached per
/// size). Scroll views clip through the scissor rectangle; canvas groups fade through the items' colours.
/// It also installs a text measurer backed by the same font, so layout matches what is drawn.
/// Each frame's drawing is written down first (<see cref="UiCommandList"/>); the picture is drawn into a
/// screen-sized target only where that differs from the last frame's (all of it when the steps or clips differ,
/// or a render target is on show), and the target is laid over the screen on the tiles the UI touches. A still
/// head-up display costs one textured pass; a pulsing button adds its own square.
/// A multisampled window is drawn to straight, as the target has no samples to smooth the UI's edges with.
/// Create it after the window exists (it loads fonts) and dispose it before the window closes.
/// </summary>
public sealed class UiDrawPass : IDrawPass, IDisposable
{
    readonly RaylibRenderer renderer;
    readonly UiFontCache fonts = new();
    readonly RaylibTextMeasurer measurer;
    readonly UiPicture picture = new();
    // This frame's drawing and the one the picture holds; swapped when the picture is redrawn.
    UiCommandList recording = new(), shown = new();
    UiRect? scissor;

    readonly bool keepPicture;

    /// <summary>
    /// Sprites and raw images go through <paramref name="renderer"/>'s texture cache, shared with the scene;
    /// <paramref name="multisampled"/> says the window has MSAA, so the UI is drawn straight to it.
    /// </summary>
    public UiDrawPass(RaylibRenderer renderer, bool multisampled = false)
    {
        this.renderer = renderer;
        keepPicture = !multisampled;
        measurer = new RaylibTextMeasurer(fonts);
    }

    public int Order => 100;

    public void Draw(World world)
    {
        var ui = world.GetSystem<UiSystem>();
        if (ui is null) return;
        if (ui.TextMeasurer != measurer)
        {
            ui.TextMeasurer = measurer;
            ui.Refresh();
        }
        scissor = null;
        recording.Begin(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        var items = ui.DrawList;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Color.A <= 0f) continue;
            SetScissor(item.Clip);
            switch (item.Graphic)
            {
                case Image image: DrawImage(image, item); break;
                case RawImage raw: DrawRawImage(raw, item); break;
                case Text text: DrawText(text, item); break;
            }
        }
        SetScissor(null);
        if (!keepPicture)
        {
            UiPicture.Play(recording);
            return;
        }
        if (recording.Count == 0 && shown.Count == 0) return;
        if (!picture.Holds(recording) || !recording.ChangedFrom(shown, out var changed))
        {
            picture.Redraw(recording);
            (recording, shown) = (shown, recording);
        }
        else if (changed.Width > 0f && changed.Height > 0f)
        {
            picture.Redraw(recording, changed);
            (recording, shown) = (shown, recording);
        }
        picture.Show(shown);
    }

    void SetScissor(UiRect? clip)
    {
        if (clip == scissor) return;
        if (scissor is not null) recording.EndScissor();
        scissor = clip;
        if (clip is { } c)
            recording.AddScissor(new Rectangle(MathF.Floor(c.X), MathF.Floor(c.Y), MathF.Ceiling(c.Width), MathF.Ceiling(c.Height)));
    }

    static GpuColor ToGpu(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);

    void DrawImage(Image image, in UiDrawItem item)
    {
        var rect = image.RectTransform.Rect;
        var shown = image.DrawRect(rect);
        bool solid = image.Sprite is null;
        if (solid && image.CornerRadius > 0f && image.Type == ImageType.Simple && MathF.Abs(item.Rotation) < 0.01f)
        {
            var bounds = item.Bounds;
            float radius = image.CornerRadius * MathF.Min(item.Scale.X, item.Scale.Y);
            float roundness = Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(bounds.Width, bounds.Height)), 0f, 1f);
            recording.AddRounded(new Rectangle(bounds.X, bounds.Y, bounds.Width, bounds.Height), roundness, ToGpu(item.Color));
            return;
        }
        Span<Vector2> polygon = stackalloc Vector2[8];
        int count = image.FillPolygon(polygon);
        if (count < 3) return;
        // The shown part of the rectangle (aspect kept) in the rectangle's own 0..1 space.
        var sub = new UiRect(
            rect.Width == 0f ? 0f : (shown.X - rect.X) / rect.Width,
            rect.Height == 0f ? 0f : (shown.Y - rect.Y) / rect.Height,
            rect.Width == 0f ? 1f : shown.Width / rect.Width,
            rect.Height == 0f ? 1f : shown.Height / rect.Height);
        uint textureId = solid ? Rlgl.GetTextureIdDefault() : renderer.GpuTexture(image.Sprite!).Id;
        DrawFan(polygon[..count], item.Corners, sub, new UiRect(0f, 0f, 1f, 1f), flipV: true, textureId, solid ? 0 : image.Sprite!.Version, ToGpu(item.Color));
    }

    void DrawRawImage(RawImage raw, in UiDrawItem item)
    {
        uint textureId;
        int version = 0;
        bool flip = true;
        if (raw.RenderTexture is { } target)
        {
            textureId = RaylibRenderTargets.For(target).Texture.Id;
            flip = false; // render targets are stored bottom row first
            // Whatever draws into it does so behind the UI's back.
            recording.Volatile = true;
        }
        else if (raw.Texture is { } texture)
        {
            textureId = renderer.GpuTexture(texture).Id;
            version = texture.Version;
        }
        else textureId = Rlgl.GetTextureIdDefault();
        Span<Vector2> quad = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];
        DrawFan(quad, item.Corners, new UiRect(0f, 0f, 1f, 1f), raw.UvRect, flip, textureId, version, ToGpu(item.Color));
    }

    /// <summary>
    /// Records a convex polygon given in the element's 0..1 space (+Y up), mapped through <paramref name="sub"/> onto
    /// the element's corners on screen, with texture coordinates from <paramref name="uv"/>.
    /// </summary>
    void DrawFan(ReadOnlySpan<Vector2> polygon, Corners4 corners, UiRect sub, UiRect uv, bool flipV, uint textureId, int textureVersion, GpuColor color)
    {
        int first = recording.VertexCount;
        for (int i = 1; i < polygon.Length - 1; i++)
        {
            var a = polygon[0];
            var b = polygon[i];
            var c = polygon[i + 1];
            var pa = Map(corners, sub, a);
            var pb = Map(corners, sub, b);
            var pc = Map(corners, sub, c);
            // Raylib culls back faces: emit each triangle in its front-facing order on screen.
            float cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
            if (cross > 0f) { (b, c) = (c, b); (pb, pc) = (pc, pb); }
            Vertex(pa, a, uv, flipV);
            Vertex(pb, b, uv, flipV);
            Vertex(pc, c, uv, flipV);
            Vertex(pc, c, uv, flipV);
        }
        recording.AddFan(first, textureId, textureVersion, color);
    }

    static Vector2 Map(Corners4 corners, UiRect sub, Vector2 p)
    {
        float u = sub.X + p.X * sub.Width, v = sub.Y + p.Y * sub.Height;
        return corners.A + (corners.D - corners.A) * u + (corners.B - corners.A) * v;
    }

    void Vertex(Vector2 screen, Vector2 local, UiRect uv, bool flipV)
    {
        float u = uv.X + local.X * uv.Width;
        float v = uv.Y + local.Y * uv.Height;
        recording.AddVertex(screen, new Vector2(u, flipV ? 1f - v : v));
    }

    void DrawText(Text text, in UiDrawItem item)
    {
        var lines = text.Lines;
        if (lines.Count == 0) return;
        int pixelSize = Math.Clamp((int)MathF.Round(text.ResolvedFontSize * item.Scale.Y), 6, 256);
        var font = fonts.Get(text.FontPath, pixelSize);
        var bounds = item.Bounds;
        float lineHeight = pixelSize * text.LineSpacing;
        float total = lines.Count * lineHeight;
        int column = (int)text.Alignment % 3, row = (int)text.Alignment / 3;
        float y = row switch
        {
            0 => bounds.Y,
            1 => bounds.Y + (bounds.Height - total) / 2f,
            _ => bounds.YMax - total,
        } + (lineHeight - pixelSize) / 2f;
        var color = ToGpu(item.Color);
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length > 0)
            {
                float width = Rl.MeasureTextEx(font, line, pixelSize, 0f).X;
                float x = column switch
                {
                    0 => bounds.X,
                    1 => bounds.X + (bounds.Width - width) / 2f,
                    _ => bounds.XMax - width,
                };
                recording.AddText(font, line, new Vector2(MathF.Round(x), MathF.Round(y)), pixelSize, width, color);
            }
            y += lineHeight;
        }
    }

    public void Dispose()
    {
        picture.Dispose();
        fonts.Dispose();
        RaylibRenderTargets.ReleaseAll();
    }
}
