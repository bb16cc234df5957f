using Chromabrawl.Engine;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// Something the desktop host draws each frame after the 3D scene (the UI canvas, overlays). Passes draw in
/// ascending <see cref="Order"/>, inside the host's BeginDrawing / EndDrawing.
/// </summary>
public interface IDrawPass
{
    int Order { get; }
    void Draw(World world);
}
