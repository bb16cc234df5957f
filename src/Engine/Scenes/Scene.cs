namespace Chromabrawl.Engine;

/// <summary>An open scene: a name, its build index (-1 when not registered) and its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }

    /// <summary>False while its builder runs (objects wait to wake) and after it has closed.</summary>
    public bool IsLoaded { get; internal set; }
    internal bool IsTearingDown { get; set; }

    public int RootCount => roots.Count;
    public GameObject[] GetRootGameObjects() => roots.ToArray();

    internal void AddRoot(GameObject go)
    {
        go.SetSceneRecursive(this, false);
        roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    public override string ToString() => Name;
}
