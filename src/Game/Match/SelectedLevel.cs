namespace Chromabrawl.Game.Match;

/// <summary>The episode and level a match plays, with their definition.</summary>
public readonly record struct SelectedLevel(int Episode, int Level, LevelItem Definition);
