using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// A ribbon left behind a moving object: a point is recorded each frame the object has moved at least
/// <see cref="MinVertexDistance"/> (the newest point always follows the object), and points older than
/// <see cref="Time"/> seconds of scaled time drop off. Width and colour run from the start values at the
/// object to the end values at the tail. Points sit in a fixed ring of <see cref="MaxPoints"/>.
/// </summary>
public sealed class TrailRenderer : Component
{
    Vector3[]? positions;
    float[]? times;
    int head, count;
    float now;

    /// <summary>Seconds a point stays.</summary>
    public float Time { get; set; } = 5f;
    public float StartWidth { get; set; } = 1f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Recording new points (false lets the trail run out).</summary>
    public bool Emitting { get; set; } = true;
    public int MaxPoints { get; set; } = 256;
    public Texture2D? Texture { get; set; }

    public int PointCount => count;

    /// <summary>A recorded point, 0 the oldest.</summary>
    public Vector3 GetPosition(int index) => positions![(head + index) % positions.Length];

    /// <summary>Seconds since a point was recorded, 0 the oldest.</summary>
    public float GetAge(int index) => now - times![(head + index) % times.Length];

    public float WidthAt(float age) => MathX.Lerp(StartWidth, EndWidth, Time > 0f ? age / Time : 1f);
    public Color ColorAt(float age) => Color.Lerp(StartColor, EndColor, Time > 0f ? age / Time : 1f);

    public void Clear()
    {
        head = 0;
        count = 0;
    }

    protected internal override void OnEnable() => ParticleSystemWorld.Of(GameObject.World).trails.Add(this);

    protected internal override void OnDisable()
    {
        ParticleSystemWorld.Of(GameObject.World).trails.Remove(this);
        Clear();
    }

    internal void Record(float time)
    {
        now = time;
        int capacity = Math.Max(MaxPoints, 2);
        if (positions is null || positions.Length != capacity)
        {
            positions = new Vector3[capacity];
            times = new float[capacity];
            Clear();
        }
        while (count > 0 && now - times![head] >= Time)
        {
            head = (head + 1) % capacity;
            count--;
        }
        if (!Emitting) return;
        var position = Transform.Position;
        if (count >= 2 && Vector3.Distance(GetPosition(count - 2), position) < MinVertexDistance)
        {
            int last = (head + count - 1) % capacity;
            positions[last] = position;
            times![last] = now;
            return;
        }
        if (count == capacity)
        {
            head = (head + 1) % capacity;
            count--;
        }
        int slot = (head + count) % capacity;
        positions[slot] = position;
        times![slot] = now;
        count++;
    }
}
