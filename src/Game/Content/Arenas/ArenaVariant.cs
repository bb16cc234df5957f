namespace Chromabrawl.Game.Content.Arenas;

/// <summary>How one arena layout is varied for a template: mirrored left to right, with its extra cover, and as the training yard without opponents.</summary>
public readonly record struct ArenaVariant(bool Mirrored = false, bool Dense = false, bool Training = false);
