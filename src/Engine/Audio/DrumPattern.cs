namespace Chromabrawl.Engine;

/// <summary>
/// A drum loop as three rows of steps, one character a step: 'x' a hit, 'X' an accented hit, '.' or '-'
/// a rest. Rows shorter than the longest rest for the remaining steps.
/// </summary>
public readonly record struct DrumPattern(string Kick, string Snare, string Hat)
{
    public int Steps => Math.Max(Kick?.Length ?? 0, Math.Max(Snare?.Length ?? 0, Hat?.Length ?? 0));
}
