using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>The light and air of an environment: ambient colour and distance fog (none when the density is 0).</summary>
public readonly record struct EnvironmentAtmosphere(Color Ambient, Color FogColor, float FogDensity);
