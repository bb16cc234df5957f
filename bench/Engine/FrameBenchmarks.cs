/*
 * Times two separate engine costs: stepping a host through one frame of updating components, and
 * copying a linked object tree. Each benchmark has its own global setup, picked by Target, and
 * both setups fill the shared host field that the single global cleanup disposes. The copying
 * benchmark only adds to the copies list; the iteration cleanup destroys those objects and empties
 * the list, so the next iteration starts without them.
 */
using BenchmarkDotNet.Attributes;
using Chromabrawl.Engine;

namespace Chromabrawl.Bench.Engine;

/// <summary>
/// The engine's frame loop and template copying under load: one headless frame with 10,000 components that
/// each run an Update, and 1,000 copies of a 20-object template whose components point into their own tree.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class FrameBenchmarks
{
    const int UpdatingComponents = 10_000;
    const int Copies = 1_000;

    HeadlessHost host = null!;
    GameObject template = null!;
    readonly List<GameObject> copies = new(Copies);

    sealed class Ticker : Component
    {
        public float Elapsed;
        protected internal override void Update() => Elapsed += Time.DeltaTime;
    }

    sealed class Link : Component
    {
        public Transform? Target;
        public Link? Partner;
    }

    sealed class Squad : Component
    {
        public List<Link> Members = [];
        public Transform? Leader;
    }

    [GlobalSetup(Target = nameof(FrameWith10000UpdatingComponents))]
    public void SetUpUpdatingComponents()
    {
        host = new HeadlessHost();
        for (int i = 0; i < UpdatingComponents; i++) new GameObject("Ticker").AddComponent<Ticker>();
        // These frames run in setup, so whatever the first frames after creation cost stays out of
        // the measurement.
        host.RunFrames(2);
    }

    [Benchmark]
    public void FrameWith10000UpdatingComponents() => host.RunFrames(1);

    [GlobalSetup(Target = nameof(Instantiate1000CopiesOf20ObjectTemplate))]
    public void SetUpTemplate()
    {
        host = new HeadlessHost();
        host.World.MakeCurrent();
        template = BuildTemplate();
    }

    [Benchmark]
    public void Instantiate1000CopiesOf20ObjectTemplate()
    {
        // Keeping each copy lets the iteration cleanup destroy it outside the timed part.
        for (int i = 0; i < Copies; i++) copies.Add(EngineObject.Instantiate(template));
    }

    [IterationCleanup(Target = nameof(Instantiate1000CopiesOf20ObjectTemplate))]
    public void DestroyCopies()
    {
        foreach (var copy in copies) EngineObject.DestroyImmediate(copy);
        // Clear keeps the list's capacity, so later iterations add their 1,000 copies without
        // growing it.
        copies.Clear();
    }

    [GlobalCleanup]
    public void TearDown() => host.Dispose();

    // A root, four limbs and fifteen leaves; every object draws and links to a neighbour and a partner.
    static GameObject BuildTemplate()
    {
        var root = GameObject.CreateTemplate("Squad");
        var squad = root.AddComponent<Squad>();
        squad.Leader = root.Transform;
        var objects = new List<GameObject> { root };
        for (int limb = 0; limb < 4; limb++)
        {
            var limbObject = new GameObject("Limb", root.Transform);
            objects.Add(limbObject);
            // Leaves come to 4 + 4 + 4 + 3 = 15; with the root and four limbs that makes the 20
            // objects in the benchmark's name.
            int leaves = limb < 3 ? 4 : 3;
            for (int leaf = 0; leaf < leaves; leaf++) objects.Add(new GameObject("Leaf", limbObject.Transform));
        }
        // Filled in the order of objects, so index i means the same object in both lists.
        var links = new List<Link>();
        foreach (var go in objects)
        {
            go.AddComponent<MeshRenderer>();
            links.Add(go.AddComponent<Link>());
        }
        // The remainders wrap both references inside the template: object 19 targets object 0, the
        // root, and link 15 partners link 22 % 20 = 2.
        for (int i = 0; i < links.Count; i++)
        {
            links[i].Target = objects[(i + 1) % objects.Count].Transform;
            links[i].Partner = links[(i + 7) % links.Count];
        }
        squad.Members = links;
        return root;
    }
}
