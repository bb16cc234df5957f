namespace Chromabrawl.Engine;

/// <summary>Lists the live virtual cameras and lets every camera brain place its camera once a frame, after LateUpdate.</summary>
public sealed class CameraBrainSystem : WorldSystem
{
    internal readonly List<VirtualCamera> virtualCameras = [];
    internal readonly List<CameraBrain> brains = [];
    int activations;

    public IReadOnlyList<VirtualCamera> VirtualCameras => virtualCameras;

    public static CameraBrainSystem Of(World world) => world.GetOrAddSystem<CameraBrainSystem>();

    internal int NextActivation() => ++activations;

    protected internal override void AfterLateUpdate()
    {
        for (int i = 0; i < brains.Count; i++) brains[i].Apply(virtualCameras);
    }
}
