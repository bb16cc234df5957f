using System.Numerics;
using Raylib_cs;
using GpuColor = Raylib_cs.Color;

namespace Chromabrawl.Engine.Raylib;

/// <summary>What one drawing step of the UI does.</summary>
enum UiCommandKind : byte { Fan, Rounded, Text, Scissor, EndScissor }

/// <summary>
/// One drawing step of the UI, with everything its pixels depend on (a texture's version as well as its id), so
/// two frames that record equal steps draw the same picture. A fan's corners are in its <see cref="UiCommandList"/>.
/// </summary>
struct UiCommand : IEquatable<UiCommand>
{
    public UiCommandKind Kind;
    public uint Texture;
    public int TextureVersion;
    public GpuColor Color;
    public int First, Count;
    public Rectangle Rect;
    public float Roundness;
    public Font Font;
    public string? Text;
    public Vector2 Position;
    public float Size;

    /// <summary>The screen area the step may touch (nothing for scissor steps).</summary>
    public Vector2 Min, Max;

    public readonly bool Equals(UiCommand other) =>
        Kind == other.Kind && Texture == other.Texture && TextureVersion == other.TextureVersion &&
        Color.R == other.Color.R && Color.G == other.Color.G && Color.B == other.Color.B && Color.A == other.Color.A &&
        First == other.First && Count == other.Count &&
        Rect.X == other.Rect.X && Rect.Y == other.Rect.Y && Rect.Width == other.Rect.Width && Rect.Height == other.Rect.Height &&
        Roundness == other.Roundness && Font.Texture.Id == other.Font.Texture.Id && Font.BaseSize == other.Font.BaseSize &&
        string.Equals(Text, other.Text, StringComparison.Ordinal) && Position == other.Position && Size == other.Size;

    public override readonly bool Equals(object? obj) => obj is UiCommand other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Kind, Texture, First, Count, Text);
}

/// <summary>A corner of a fan: where on screen, and where in its texture.</summary>
readonly record struct UiVertex(Vector2 Position, Vector2 Uv);
