namespace Chromabrawl.Engine;

/// <summary>
/// A handle to an image the GPU draws into, such as a camera's view shown on a <see cref="RawImage"/>.
/// The desktop renderer creates the backing render target of this size on first use and keeps it until the
/// handle is dropped; headless it is only a size.
/// </summary>
public sealed class RenderTexture(int width, int height, string name = "render texture")
{
    public int Width { get; } = width > 0 ? width : throw new ArgumentOutOfRangeException(nameof(width));
    public int Height { get; } = height > 0 ? height : throw new ArgumentOutOfRangeException(nameof(height));
    public string Name { get; } = name;
}
