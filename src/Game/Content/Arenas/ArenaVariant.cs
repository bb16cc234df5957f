namespace Chromabrawl.Game.Content.Arenas;

/// <summary>How one arena layout is varied for a template: mirrored left to right, and with its extra cover.</summary>
public readonly record struct ArenaVariant(bool Mirrored = false, bool Dense = false);
