using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Match;

/// <summary>The count-down's number: the same beat events that play the sounds show 3, 2 and 1, each popping in.</summary>
public sealed class CountDownFace : Component
{
    public Text? number;
    float sincebeat = 1f;

    public void Play3() => Show("3");
    public void Play2() => Show("2");
    public void Play1() => Show("1");

    void Show(string value)
    {
        if (number.IsAlive()) number.Value = value;
        sincebeat = 0f;
    }

    protected override void Update()
    {
        if (!number.IsAlive() || sincebeat >= 1f) return;
        sincebeat += Time.DeltaTime;
        float s = 1f + 0.6f * MathF.Max(0f, 1f - sincebeat * 4f);
        number.Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
