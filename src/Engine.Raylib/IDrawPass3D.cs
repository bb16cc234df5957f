using Chromabrawl.Engine;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// Something drawn in a camera's 3D space after the meshes (particles, trails, billboards), inside the
/// camera's 3D mode and viewport with depth testing on and back-face culling off, once per camera.
/// </summary>
public interface IDrawPass3D
{
    int Order { get; }
    void Draw3D(World world, Camera camera);
}
