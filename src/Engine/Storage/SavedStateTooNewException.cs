namespace Chromabrawl.Engine;

/// <summary>A saved-state file written by a newer version of the game; it is left as it is.</summary>
public sealed class SavedStateTooNewException(string path, int format, int supported)
    : Exception($"Saved state {path} was written by a newer version of Chromabrawl (format {format}; this version reads format {supported}). It is left untouched: run the newer version, or choose another data directory with --data-dir.")
{
    public string Path { get; } = path;
}
