using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// A perspective camera looking along its object's forward axis. Cameras draw in order of <see cref="Depth"/>,
/// each into its <see cref="Viewport"/>.
/// Conventions: the world is +Y up, +Z forward, +X right, so it is left-handed as seen on screen (looking
/// along +Z with +Y up, +X is on the right). Screen pixel (0, 0) is the top-left corner of
/// <see cref="World.ScreenSize"/>; screen points carry the depth in front of the camera (metres along its
/// forward) in z. <see cref="ViewMatrix"/> and <see cref="ProjectionMatrix"/> use System.Numerics row vectors
/// (clip = world * View * Projection): view space is +X right, +Y up, +Z forward; clip space is OpenGL's
/// (x right, y up, depth -1 at the near plane to 1 at the far plane). Because the mapping mirrors a
/// right-handed pipeline, front faces (wound so (b - a) x (c - a) points out) appear clockwise on screen.
/// </summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public float Depth { get; set; }

    /// <summary>Part of the screen drawn into; <see cref="ViewportRect.Full"/> by default.</summary>
    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = RenderWorld.Of(World.Current).cameras;
            foreach (var camera in cameras)
                if (camera.CompareTag(Tags.MainCamera)) return camera;
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>The viewport in pixels of the current screen size: left, top, width, height.</summary>
    public (float X, float Y, float Width, float Height) PixelRect
    {
        get
        {
            var screen = GameObject.World.ScreenSize;
            return (Viewport.X * screen.Width, Viewport.Y * screen.Height,
                MathF.Max(Viewport.Width * screen.Width, 1f), MathF.Max(Viewport.Height * screen.Height, 1f));
        }
    }

    /// <summary>Width over height of the viewport in pixels.</summary>
    public float Aspect
    {
        get
        {
            var rect = PixelRect;
            return rect.Width / rect.Height;
        }
    }

    /// <summary>World to view space: the inverse of the camera's position and rotation (scale ignored).</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>View to clip space with the vertical field of view, the viewport's aspect and the clip planes.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float f = 1f / MathF.Tan(FieldOfView * MathX.Deg2Rad * 0.5f);
            float near = NearClip, far = FarClip;
            return new Matrix4x4(
                f / Aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, (far + near) / (far - near), 1,
                0, 0, -2f * far * near / (far - near), 0);
        }
    }

    /// <summary>The ray from the near plane through a screen pixel (fractional pixels allowed).</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var rect = PixelRect;
        return ViewportPointToRay(new Vector2((pixel.X - rect.X) / rect.Width, (pixel.Y - rect.Y) / rect.Height));
    }

    /// <summary>The ray from the near plane through a viewport point ((0, 0) top-left, (1, 1) bottom-right).</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var local = ViewDirection(viewport);
        var rotation = Transform.Rotation;
        return new Ray(Transform.Position + Vector3.Transform(local * NearClip, rotation), Vector3.Transform(local, rotation));
    }

    /// <summary>Pixel position of a world point; z is its depth in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        var rect = PixelRect;
        return new Vector3(rect.X + viewport.X * rect.Width, rect.Y + viewport.Y * rect.Height, viewport.Z);
    }

    /// <summary>Viewport position of a world point ((0, 0) top-left); z is its depth in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        float depth = view.Z;
        // A point in the camera's plane has no projection; keep the numbers finite.
        float z = MathF.Abs(depth) < 1e-6f ? (depth < 0f ? -1e-6f : 1e-6f) : depth;
        float tanHalf = MathF.Tan(FieldOfView * MathX.Deg2Rad * 0.5f);
        float ndcX = view.X / (z * tanHalf * Aspect);
        float ndcY = view.Y / (z * tanHalf);
        return new Vector3((ndcX + 1f) * 0.5f, (1f - ndcY) * 0.5f, depth);
    }

    /// <summary>The world point at a pixel position and a depth (z) in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var rect = PixelRect;
        return ViewportToWorldPoint(new Vector3((screen.X - rect.X) / rect.Width, (screen.Y - rect.Y) / rect.Height, screen.Z));
    }

    /// <summary>The world point at a viewport position and a depth (z) in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var local = ViewDirection(new Vector2(viewport.X, viewport.Y)) * viewport.Z;
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    // View-space direction through a viewport point, scaled so its z is 1.
    Vector3 ViewDirection(Vector2 viewport)
    {
        float tanHalf = MathF.Tan(FieldOfView * MathX.Deg2Rad * 0.5f);
        float ndcX = viewport.X * 2f - 1f;
        float ndcY = 1f - viewport.Y * 2f;
        return new Vector3(ndcX * tanHalf * Aspect, ndcY * tanHalf, 1f);
    }

    protected internal override void OnEnable() => RenderWorld.Of(GameObject.World).cameras.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(GameObject.World).cameras.Remove(this);
}
