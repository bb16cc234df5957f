namespace Chromabrawl.Engine;

/// <summary>
/// Any texture drawn as it is, tinted: a CPU <see cref="Texture"/> or a GPU <see cref="RenderTexture"/> (a camera's
/// view); the render texture wins when both are set. <see cref="UvRect"/> picks the part of it shown.
/// </summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }
    public RenderTexture? RenderTexture { get; set; }
    public UiRect UvRect { get; set; } = new(0f, 0f, 1f, 1f);
}
