using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using GpuColor = Raylib_cs.Color;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// A frame of UI drawing written down before any of it reaches the GPU: the steps, the corners of their fans, the
/// screen tiles anything touches, and whether something on show changes by itself (a render target). Two lists
/// that are <see cref="SameAs"/> each other draw the same pixels. Reused from frame to frame; allocates only
/// while it grows.
/// </summary>
sealed class UiCommandList
{
    public const int TileSize = 32;

    readonly List<UiCommand> commands = [];
    readonly List<UiVertex> vertices = [];
    bool[] tiles = [];

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Columns { get; private set; }
    public int Rows { get; private set; }
    public bool Volatile { get; set; }
    public int Count => commands.Count;
    public ReadOnlySpan<UiCommand> Commands => CollectionsMarshal.AsSpan(commands);
    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Whether tile (column, row) has anything drawn on it.</summary>
    public bool Touched(int column, int row) => tiles[row * Columns + column];

    public void Begin(int width, int height)
    {
        commands.Clear();
        vertices.Clear();
        Volatile = false;
        Width = width;
        Height = height;
        Columns = (width + TileSize - 1) / TileSize;
        Rows = (height + TileSize - 1) / TileSize;
        if (tiles.Length < Columns * Rows) tiles = new bool[Columns * Rows];
        Array.Clear(tiles, 0, Columns * Rows);
    }

    public void AddVertex(Vector2 position, Vector2 uv) => vertices.Add(new UiVertex(position, uv));

    /// <summary>Closes a fan of the corners added since <paramref name="first"/>.</summary>
    public void AddFan(int first, uint texture, int textureVersion, GpuColor color)
    {
        int count = vertices.Count - first;
        if (count == 0) return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = first; i < vertices.Count; i++)
        {
            min = Vector2.Min(min, vertices[i].Position);
            max = Vector2.Max(max, vertices[i].Position);
        }
        Touch(min, max);
        commands.Add(new UiCommand { Kind = UiCommandKind.Fan, Texture = texture, TextureVersion = textureVersion, Color = color, First = first, Count = count, Min = min, Max = max });
    }

    public int VertexCount => vertices.Count;

    public void AddRounded(Rectangle rect, float roundness, GpuColor color)
    {
        var min = new Vector2(rect.X, rect.Y);
        var max = new Vector2(rect.X + rect.Width, rect.Y + rect.Height);
        Touch(min, max);
        commands.Add(new UiCommand { Kind = UiCommandKind.Rounded, Rect = rect, Roundness = roundness, Color = color, Min = min, Max = max });
    }

    public void AddText(Font font, string text, Vector2 position, float size, float width, GpuColor color)
    {
        // A glyph may reach a little past its advance; a pixel of margin on every side.
        var min = position - Vector2.One;
        var max = position + new Vector2(width + size * 0.25f, size) + Vector2.One;
        Touch(min, max);
        commands.Add(new UiCommand { Kind = UiCommandKind.Text, Font = font, Text = text, Position = position, Size = size, Color = color, Min = min, Max = max });
    }

    public void AddScissor(Rectangle rect) => commands.Add(new UiCommand { Kind = UiCommandKind.Scissor, Rect = rect });

    public void EndScissor() => commands.Add(new UiCommand { Kind = UiCommandKind.EndScissor });

    /// <summary>
    /// Where this list's pixels can differ from <paramref name="other"/>'s: false when anywhere (other sizes,
    /// other steps or clips, something that changes by itself), else true with the rectangle round the steps that
    /// differ (empty when none does). A pulsing button redraws its own square, not the whole display.
    /// </summary>
    public bool ChangedFrom(UiCommandList other, out Rectangle changed)
    {
        changed = default;
        if (Volatile || other.Volatile || Width != other.Width || Height != other.Height || Count != other.Count) return false;
        var mine = Commands;
        var theirs = other.Commands;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < mine.Length; i++)
        {
            ref readonly var a = ref mine[i];
            ref readonly var b = ref theirs[i];
            bool same = a.Equals(b) && (a.Kind != UiCommandKind.Fan ||
                Vertices.Slice(a.First, a.Count).SequenceEqual(other.Vertices.Slice(b.First, b.Count)));
            if (same) continue;
            if (a.Kind is UiCommandKind.Scissor or UiCommandKind.EndScissor || b.Kind is UiCommandKind.Scissor or UiCommandKind.EndScissor) return false;
            min = Vector2.Min(min, Vector2.Min(a.Min, b.Min));
            max = Vector2.Max(max, Vector2.Max(a.Max, b.Max));
        }
        if (max.X < min.X) return true;
        float x0 = Math.Clamp(MathF.Floor(min.X) - 1f, 0f, Width), y0 = Math.Clamp(MathF.Floor(min.Y) - 1f, 0f, Height);
        float x1 = Math.Clamp(MathF.Ceiling(max.X) + 1f, 0f, Width), y1 = Math.Clamp(MathF.Ceiling(max.Y) + 1f, 0f, Height);
        changed = new Rectangle(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    void Touch(Vector2 min, Vector2 max)
    {
        int c0 = Math.Clamp((int)MathF.Floor(min.X / TileSize), 0, Columns - 1), c1 = Math.Clamp((int)MathF.Floor(max.X / TileSize), 0, Columns - 1);
        int r0 = Math.Clamp((int)MathF.Floor(min.Y / TileSize), 0, Rows - 1), r1 = Math.Clamp((int)MathF.Floor(max.Y / TileSize), 0, Rows - 1);
        if (max.X < 0 || max.Y < 0 || min.X > Width || min.Y > Height || Columns == 0 || Rows == 0) return;
        for (int r = r0; r <= r1; r++)
            for (int c = c0; c <= c1; c++) tiles[r * Columns + c] = true;
    }
}
