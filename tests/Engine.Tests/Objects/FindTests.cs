/*
 * Checks lookups by name, tag and component type, along with the rules for tag and layer values.
 * Each test fills a fresh host with a few objects, some switched off, and compares what the
 * searches return with and without inactive ones.
 */
namespace Chromabrawl.Engine.Tests.Objects;

public class FindTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    sealed class Pickup : Component;

    /// <summary>
    /// The object is created active and switched off afterwards, so a component added to the
    /// returned object meets its final state.
    /// </summary>
    GameObject Make(string name, string tag, bool active = true)
    {
        var go = new GameObject(name) { Tag = tag };
        go.SetActive(active);
        return go;
    }

    [Fact]
    public void Tags_and_names_find_active_objects_only()
    {
        // Shares the Enemy tag with two active objects, so a search that ignored activity would
        // return it too.
        var sleeping = Make("alpha", "Enemy", active: false);
        var first = Make("beta", "Enemy");
        var second = Make("gamma", "Enemy");
        Make("delta", "Player");

        // Either active enemy is accepted, and the next check compares sets, so neither depends on
        // search order.
        Assert.Contains(GameObject.FindWithTag("Enemy"), new[] { first, second });
        Assert.Equal(new HashSet<GameObject> { first, second }, GameObject.FindGameObjectsWithTag("Enemy").ToHashSet());
        Assert.Null(GameObject.FindWithTag("Boss"));
        Assert.Empty(GameObject.FindGameObjectsWithTag("Boss"));
        Assert.Same(first, GameObject.Find("beta"));
        Assert.Null(GameObject.Find("alpha"));

        sleeping.SetActive(true);
        Assert.Same(sleeping, GameObject.Find("alpha"));
        Assert.Equal(3, GameObject.FindGameObjectsWithTag("Enemy").Length);
        Assert.True(first.CompareTag("Enemy"));
        first.Tag = "";
        Assert.Equal(Tags.Untagged, first.Tag);
    }

    [Fact]
    public void Find_by_type_skips_switched_off_components_unless_asked()
    {
        // One component is disabled, one is usable and one sits on an inactive object. The
        // disabled one is added before the usable one, so FindFirst has to pass over it.
        var shelf = new GameObject("shelf");
        var off = shelf.AddComponent<Pickup>();
        off.Enabled = false;
        var on = shelf.AddComponent<Pickup>();
        var asleep = Make("crate", Tags.Untagged, active: false).AddComponent<Pickup>();

        Assert.Same(on, host.World.FindFirst<Pickup>());
        Assert.Equal([on], host.World.FindAll<Pickup>());
        Assert.Equal(new HashSet<Pickup> { off, on, asleep }, host.World.FindAll<Pickup>(includeInactive: true).ToHashSet());

        EngineObject.DestroyImmediate(on);
        // What remains is the disabled component and the one on the inactive crate, so the plain
        // search finds nothing while the inclusive one still succeeds.
        Assert.Null(host.World.FindFirst<Pickup>());
        Assert.NotNull(host.World.FindFirst<Pickup>(includeInactive: true));
    }

    [Fact]
    public void Layers_are_numbered_0_to_31()
    {
        var go = new GameObject("layered") { Layer = 31 };
        Assert.Equal(31, go.Layer);
        // 31 is the highest layer accepted; the values just outside the range, 32 and -1, throw
        // instead of being clamped.
        Assert.Throws<ArgumentOutOfRangeException>(() => go.Layer = 32);
        Assert.Throws<ArgumentOutOfRangeException>(() => go.Layer = -1);
    }
}
