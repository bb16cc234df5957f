using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat.Guns;

/// <summary>How a gun model is built: the primitive layout (<see cref="Shape"/>), its two colours and an overall scale.</summary>
public sealed record GunLook(string Shape, Color Color, Color Accent, float Scale);
