namespace Chromabrawl.Engine;

/// <summary>
/// The part of the screen a camera draws into, as fractions of the screen: (0, 0) is the top-left corner,
/// (1, 1) the bottom-right, like screen pixels.
/// </summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0f, 0f, 1f, 1f);
}
