using Chromabrawl.Engine;

namespace Chromabrawl.Engine.Tests.Objects;

public class LifecycleTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    sealed class Recorder : Component
    {
        public static readonly List<string> Calls = [];
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");
        protected internal override void Update() => Calls.Add("Update");
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    static string[] Take()
    {
        var calls = Recorder.Calls.ToArray();
        Recorder.Calls.Clear();
        return calls;
    }

    [Fact]
    public void Calls_run_in_lifecycle_order_through_create_deactivate_activate_and_destroy()
    {
        Recorder.Calls.Clear();
        host.World.Time.FixedDeltaTime = 1f / 60f;
        var go = new GameObject("probe");
        go.AddComponent<Recorder>();
        Assert.Equal(["Awake", "OnEnable"], Take());

        host.RunFrames(1);
        Assert.Equal(["Start", "FixedUpdate", "Update", "LateUpdate"], Take());

        go.SetActive(false);
        Assert.Equal(["OnDisable"], Take());
        host.RunFrames(1);
        Assert.Empty(Take());

        go.SetActive(true);
        Assert.Equal(["OnEnable"], Take());

        EngineObject.Destroy(go);
        Assert.True(go.IsAlive());
        host.RunFrames(1);
        Assert.Equal(["FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy"], Take());
        Assert.False(go.IsAlive());
    }
}
