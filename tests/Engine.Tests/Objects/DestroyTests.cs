/*
 * Checks how engine objects die: deferred, delayed and immediate destruction, and what creation
 * yields while a scene is torn down. xUnit builds a new instance of the class for each test, so
 * the constructor and Dispose bracket every test with its own host and log sink. Tests issue a
 * destroy call, advance the host by frames or seconds where the effect is deferred, then read the
 * result through IsAlive and lookups. Spawner reports through a static list, which its test has to
 * clear first.
 */
namespace Chromabrawl.Engine.Tests.Objects;

public class DestroyTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly MemoryLogSink log = new();

    public DestroyTests() => Log.AddSink(log);

    public void Dispose()
    {
        // The sink is registered with the static Log, so without this it would go on collecting
        // lines from later tests.
        Log.RemoveSink(log);
        host.Dispose();
    }

    sealed class Marker : Component;

    /// <summary>Tries to create things while its scene is torn down.</summary>
    sealed class Spawner : Component
    {
        /// <summary>
        /// Static because the component that fills it is destroyed with its scene, while the test
        /// reads the list afterwards.
        /// </summary>
        public static readonly List<EngineObject> Spawned = [];
        public GameObject? Template;

        /// <summary>
        /// Tries four routes in turn: a new object, a component on that object, a component on the
        /// dying object, and a template copy. Each result is recorded, so one run leaves four
        /// entries.
        /// </summary>
        protected internal override void OnDestroy()
        {
            var made = new GameObject("late");
            Spawned.Add(made);
            Spawned.Add(made.AddComponent<Marker>());
            Spawned.Add(GameObject.AddComponent<Marker>());
            Spawned.Add(EngineObject.Instantiate(Template!));
        }
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_then_reads_as_absent()
    {
        var go = new GameObject("target");
        var child = new GameObject("child", go.Transform);
        var marker = go.AddComponent<Marker>();

        // Only marks the object. Until the frame ends it is both alive and pending, and afterwards
        // it is neither.
        EngineObject.Destroy(go);
        Assert.True(go.IsAlive());
        Assert.True(go.IsPendingDestroy);
        host.RunFrames(1);

        Assert.NotNull(go);  // the reference stays; absence is read through IsAlive
        Assert.False(go.IsAlive());
        Assert.False(child.IsAlive());
        Assert.False(marker.IsAlive());
        Assert.False(go.IsPendingDestroy);
        Assert.Null(go.GetComponent<Marker>());
        Assert.Null(GameObject.Find("target"));
        Assert.DoesNotContain(go, host.World.Scenes.ActiveScene.GetRootGameObjects());
        Assert.DoesNotContain(go, host.World.Objects);
    }

    [Fact]
    public void Destroying_again_or_destroying_nothing_is_harmless()
    {
        var go = new GameObject("target");
        EngineObject.Destroy(go);
        EngineObject.Destroy(go);
        // This delayed request is still outstanding when the first one kills the object at the end
        // of the first frame. Running 1.5 s passes its 1 s due time and shows that a request for a
        // dead object does nothing.
        EngineObject.Destroy(go, 1f);
        EngineObject.Destroy(null);
        EngineObject.DestroyImmediate(null);
        host.RunSeconds(1.5f);
        EngineObject.Destroy(go);
        EngineObject.DestroyImmediate(go);
        Assert.False(go.IsAlive());
        Assert.False(((EngineObject?)null).IsAlive());
    }

    /// <summary>
    /// The times sit 0.05 s either side of the delay: with a 1 s delay the object is alive at 0.95
    /// s and gone at 1.05 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.95f, true)]
    [InlineData(1f, 1.05f, false)]
    [InlineData(0.25f, 0.3f, false)]
    public void A_delayed_destroy_happens_once_its_scaled_delay_has_passed(float delay, float after, bool alive)
    {
        var go = new GameObject("target");
        EngineObject.Destroy(go, delay);
        host.RunSeconds(after);
        Assert.Equal(alive, go.IsAlive());
    }

    [Fact]
    public void A_delayed_destroy_waits_while_time_is_paused()
    {
        var go = new GameObject("target");
        EngineObject.Destroy(go, 0.5f);
        // At scale 0 the two seconds of frames add nothing to the 0.5 s delay. Only the 0.55 s run
        // at scale 1 uses it up.
        host.World.Time.TimeScale = 0f;
        host.RunSeconds(2f);
        Assert.True(go.IsAlive());
        host.World.Time.TimeScale = 1f;
        host.RunSeconds(0.55f);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void Destroying_a_child_detaches_it_and_a_component_leaves_the_rest()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        var marker = parent.AddComponent<Marker>();
        EngineObject.DestroyImmediate(child);
        EngineObject.DestroyImmediate(marker);
        // The count falls to 0 with no frame run, so immediate destruction also detaches the child
        // at once.
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Null(parent.GetComponent<Marker>());
        Assert.True(parent.IsAlive());
        // A Transform cannot be destroyed apart from its object; the attempt throws.
        Assert.Throws<InvalidOperationException>(() => EngineObject.DestroyImmediate(parent.Transform));
    }

    [Fact]
    public void Nothing_can_be_created_while_a_scene_is_torn_down()
    {
        Spawner.Spawned.Clear();
        var template = GameObject.CreateTemplate("Ghost");
        // The template belongs to no scene, so unloading the arena does not take it away before
        // OnDestroy copies it.
        host.World.Scenes.Register("arena", _ => new GameObject("host").AddComponent<Spawner>().Template = template);
        host.LoadScene("arena");

        host.World.Scenes.UnloadScene(host.World.Scenes.ActiveScene);

        // Creation during teardown neither throws nor returns null: it hands back objects that are
        // already dead. The count is checked first because Assert.All also passes on an empty
        // list.
        Assert.Equal(4, Spawner.Spawned.Count);
        Assert.All(Spawner.Spawned, made => Assert.False(made.IsAlive()));
        Assert.Null(GameObject.Find("late"));
        Assert.Null(GameObject.Find("Ghost(Clone)"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"late\""));
        // The closing quote matters: the warning names the template, "Ghost", and not the copy,
        // "Ghost(Clone)".
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"Ghost\""));

        // Once the teardown is over, creating works again.
        Assert.True(new GameObject("after").IsAlive());
    }
}
