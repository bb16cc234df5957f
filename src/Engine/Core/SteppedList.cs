namespace Chromabrawl.Engine;

/// <summary>
/// The members a system steps each frame, in the order they joined. Members may leave while the list is
/// being walked (an event destroys its object): they leave a hole that is closed when the walk ends.
/// </summary>
internal sealed class SteppedList<T> where T : class
{
    readonly List<T?> items = [];
    int holes;
    int walking;

    public int Count => items.Count;
    public T? this[int index] => items[index];

    public void Add(T item)
    {
        if (!items.Contains(item)) items.Add(item);
    }

    public void Remove(T item)
    {
        int index = items.IndexOf(item);
        if (index < 0) return;
        if (walking > 0)
        {
            items[index] = null;
            holes++;
        }
        else
        {
            items.RemoveAt(index);
        }
    }

    public void BeginWalk() => walking++;

    public void EndWalk()
    {
        if (--walking > 0 || holes == 0) return;
        items.RemoveAll(static item => item is null);
        holes = 0;
    }
}
