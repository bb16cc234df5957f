namespace Chromabrawl.Engine;

/// <summary>
/// What a drawing backend needs each frame, kept up to date by the components themselves as they are
/// enabled and disabled: renderers, cameras, the light, screen labels and the scene's render settings.
/// </summary>
public sealed class RenderWorld : WorldSystem
{
    internal readonly List<MeshRenderer> renderers = [];
    internal readonly List<Camera> cameras = [];
    internal readonly List<Light> lights = [];
    internal readonly List<ScreenText> texts = [];

    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<ScreenText> Texts => texts;
    public RenderSettings Settings { get; } = new();

    /// <summary>The first enabled directional light, if any.</summary>
    public Light? Sun => lights.Count > 0 ? lights[0] : null;

    /// <summary>Fills <paramref name="into"/> with the enabled cameras by ascending depth (ties keep enable order).</summary>
    public void GetCamerasInDrawOrder(List<Camera> into)
    {
        into.Clear();
        foreach (var camera in cameras)
        {
            int i = into.Count;
            while (i > 0 && into[i - 1].Depth > camera.Depth) i--;
            into.Insert(i, camera);
        }
    }

    public static RenderWorld Of(World world) => world.GetOrAddSystem<RenderWorld>();
}
