using System.Numerics;
using Raylib_cs;
using GpuColor = Raylib_cs.Color;
using Rl = Raylib_cs.Raylib;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// The UI's last picture, in a render target the size of the screen: <see cref="Redraw"/> plays a
/// <see cref="UiCommandList"/> into it, <see cref="Show"/> lays it over the screen, only on the tiles the list
/// touches. The target holds colour premultiplied by alpha (blended in with alpha for colour and "one, one minus
/// alpha" for alpha), so laying it over with premultiplied blending gives the pixels drawing straight to the screen
/// would have.
/// </summary>
sealed class UiPicture : IDisposable
{
    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    const int RoundedSegments = 12;

    RenderTexture2D target;
    bool loaded;

    /// <summary>Whether the target exists at the list's size (its pixels are the last list redrawn).</summary>
    public bool Holds(UiCommandList list) => loaded && target.Texture.Width == list.Width && target.Texture.Height == list.Height;

    /// <summary>Redraws the whole picture from <paramref name="list"/>, or only inside <paramref name="part"/> when given.</summary>
    public void Redraw(UiCommandList list, Rectangle? part = null)
    {
        if (!Holds(list))
        {
            Release();
            target = Rl.LoadRenderTexture(Math.Max(list.Width, 1), Math.Max(list.Height, 1));
            Rl.SetTextureFilter(target.Texture, TextureFilter.Point);
            loaded = true;
        }
        Rl.BeginTextureMode(target);
        // The clear keeps to the scissor rectangle, and so does every step after it.
        if (part is { } p) Scissor(p);
        Rl.ClearBackground(new GpuColor(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rl.BeginBlendMode(BlendMode.CustomSeparate);
        Play(list, part);
        Rl.EndBlendMode();
        if (part is not null) Rl.EndScissorMode();
        Rl.EndTextureMode();
    }

    /// <summary>Lays the picture over the screen, one quad per run of touched tiles in a row.</summary>
    public void Show(UiCommandList list)
    {
        if (!loaded) return;
        float width = target.Texture.Width, height = target.Texture.Height;
        int size = UiCommandList.TileSize;
        Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.SetTexture(target.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        for (int row = 0; row < list.Rows; row++)
            for (int column = 0; column < list.Columns; column++)
            {
                if (!list.Touched(column, row)) continue;
                int start = column;
                while (column + 1 < list.Columns && list.Touched(column + 1, row)) column++;
                float x0 = start * size, x1 = MathF.Min((column + 1) * size, width);
                float y0 = row * size, y1 = MathF.Min((row + 1) * size, height);
                Rlgl.CheckRenderBatchLimit(4);
                // Counter-clockwise on screen, as raylib's culling wants; the target's rows run bottom up.
                Corner(x0, y0, width, height);
                Corner(x0, y1, width, height);
                Corner(x1, y1, width, height);
                Corner(x1, y0, width, height);
            }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rl.EndBlendMode();
    }

    static void Corner(float x, float y, float width, float height)
    {
        Rlgl.TexCoord2f(x / width, 1f - y / height);
        Rlgl.Vertex2f(x, y);
    }

    static void Scissor(Rectangle r) => Rl.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);

    /// <summary>
    /// Draws the list's steps where drawing goes now (the target, or the screen), kept inside <paramref name="limit"/> when
    /// given; steps whose bounds miss the limit are not sent at all.
    /// </summary>
    public static void Play(UiCommandList list, Rectangle? limit = null)
    {
        var vertices = list.Vertices;
        foreach (ref readonly var command in list.Commands)
        {
            // A step wholly outside the part would draw nothing inside it.
            if (limit is { } part && command.Kind is not (UiCommandKind.Scissor or UiCommandKind.EndScissor) && !Overlaps(command, part)) continue;
            switch (command.Kind)
            {
                case UiCommandKind.Fan:
                    // Quads only (each triangle a quad with its last corner doubled): text and textures draw as quads,
                    // and a change of draw mode would start a batch entry on the default texture.
                    Rlgl.CheckRenderBatchLimit(command.Count);
                    Rlgl.SetTexture(command.Texture);
                    Rlgl.Begin((int)DrawMode.Quads);
                    Rlgl.Color4ub(command.Color.R, command.Color.G, command.Color.B, command.Color.A);
                    foreach (var vertex in vertices.Slice(command.First, command.Count))
                    {
                        Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
                        Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
                    }
                    Rlgl.End();
                    Rlgl.SetTexture(0);
                    break;
                case UiCommandKind.Rounded:
                    Rl.DrawRectangleRounded(command.Rect, command.Roundness, RoundedSegments, command.Color);
                    break;
                case UiCommandKind.Text:
                    Rl.DrawTextEx(command.Font, command.Text!, command.Position, command.Size, 0f, command.Color);
                    break;
                case UiCommandKind.Scissor:
                    Scissor(limit is { } l ? Intersect(command.Rect, l) : command.Rect);
                    break;
                case UiCommandKind.EndScissor:
                    if (limit is { } back) Scissor(back);
                    else Rl.EndScissorMode();
                    break;
            }
        }
    }

    static bool Overlaps(in UiCommand command, Rectangle r) =>
        command.Max.X > r.X && command.Min.X < r.X + r.Width && command.Max.Y > r.Y && command.Min.Y < r.Y + r.Height;

    static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(x1 - x0, 0f), MathF.Max(y1 - y0, 0f));
    }

    void Release()
    {
        if (loaded) Rl.UnloadRenderTexture(target);
        loaded = false;
    }

    public void Dispose() => Release();
}
