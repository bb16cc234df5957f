namespace Chromabrawl.Engine;

/// <summary>A perspective camera looking along its object's forward axis. Cameras draw in order of <see cref="Depth"/>.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public float Depth { get; set; }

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

    protected internal override void OnEnable() => RenderWorld.Of(GameObject.World).cameras.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(GameObject.World).cameras.Remove(this);
}
