using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// Puts its camera behind and above the hero's start point of the match's arena, looking ahead into the
/// arena: the match's view when no hero stands in it. It places itself once, before its first
/// frame (the level builder has copied the arena by then); without a level it stays where it was put.
/// </summary>
public sealed class StartPointCamera : Component
{
    /// <summary>Metres behind the start point, along its facing.</summary>
    public float Back = 3.5f;
    public float Height = 4.2f;

    /// <summary>The camera looks at the point this far ahead of the start, at <see cref="LookHeight"/>.</summary>
    public float LookAhead = 14f;
    public float LookHeight = 0.5f;

    protected override void Start()
    {
        if (MatchHero.StartPoint() is not { } t) return;
        var ahead = Vector3.Normalize(new Vector3(t.Forward.X, 0f, t.Forward.Z));
        Transform.Position = t.Position - ahead * Back + Vector3.UnitY * Height;
        Transform.LookAt(t.Position + ahead * LookAhead + Vector3.UnitY * LookHeight);
    }
}
