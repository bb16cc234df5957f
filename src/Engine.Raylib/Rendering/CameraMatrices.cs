using System.Numerics;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// The bridge between our world and OpenGL. Our world is left-handed (+X right, +Y up, +Z forward, the way a
/// camera sees it); OpenGL's eye space is right-handed and looks down -Z. The view matrix therefore ends with
/// a Z mirror, which keeps +X on the right of the screen and flips triangle winding (so the renderer draws
/// without back-face culling). Matrices here use System.Numerics' row-vector convention
/// (v' = v * M, world = scale * rotation * translation * parent); <see cref="ToRaylib"/> turns one into the
/// layout raylib expects.
/// </summary>
public static class CameraMatrices
{
    static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to OpenGL eye space for a camera at <paramref name="position"/> facing along <paramref name="rotation"/>'s +Z.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        return worldToCamera * MirrorZ;
    }

    /// <summary>An OpenGL perspective projection (depth to -1..1) with a vertical field of view in degrees.</summary>
    public static Matrix4x4 Projection(float verticalFovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(verticalFovDegrees * MathX.Deg2Rad / 2f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>
    /// Raylib-cs hands a Matrix4x4 to native raylib as is, and raylib reads its fields as a column-vector
    /// matrix; so ours, written for row vectors, goes over transposed.
    /// </summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);
}
