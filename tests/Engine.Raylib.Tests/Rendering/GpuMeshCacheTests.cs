using Chromabrawl.Engine.Raylib;

namespace Chromabrawl.Engine.Raylib.Tests.Rendering;

public sealed class GpuMeshCacheTests
{
    // Only meshes whose faces are flat may be lit per vertex; a curved one lit so would lose its shading.
    [Theory]
    [InlineData(PrimitiveShape.Cube, true)]
    [InlineData(PrimitiveShape.Plane, true)]
    [InlineData(PrimitiveShape.Quad, true)]
    [InlineData(PrimitiveShape.Sphere, false)]
    [InlineData(PrimitiveShape.Capsule, false)]
    [InlineData(PrimitiveShape.Cylinder, false)]
    public void Flat_faces_are_told_from_curved_ones(PrimitiveShape shape, bool flat) =>
        Assert.Equal(flat, GpuMeshCache.HasFlatFaces(Mesh.Primitive(shape)));
}
