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

    public static RenderWorld Of(World world) => world.GetOrAddSystem<RenderWorld>();
}
