namespace Chromabrawl.Engine;

/// <summary>
/// Makes sure a data directory can hold saved state before anything runs on it: the path is not empty, no
/// part of it is a file, it exists (created when missing) and a file can be written in it. Each fault is a
/// <see cref="DataDirectoryException"/> naming the directory and the reason, so no match starts on a store
/// that cannot save.
/// </summary>
public static class DataDirectoryCheck
{
    const string Advice = "choose another with --data-dir";

    /// <summary>Checks (and creates) the directory and returns its full path.</summary>
    public static string Prepare(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
            throw new DataDirectoryException($"The data directory is empty (an empty --data-dir or DataDir); give a directory, or leave the option out to use the default.");
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new DataDirectoryException($"Data directory \"{path}\" is not a usable path ({error.Message}); {Advice}.", error);
        }
        if (File.Exists(full)) throw new DataDirectoryException($"Data directory {full} is a file, not a directory; {Advice}.");
        for (var parent = Path.GetDirectoryName(full); parent is not null; parent = Path.GetDirectoryName(parent))
            if (File.Exists(parent))
                throw new DataDirectoryException($"Data directory {full} cannot be made: {parent} is a file, not a directory; {Advice}.");
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DataDirectoryException($"Data directory {full} cannot be created ({error.Message}); {Advice}.", error);
        }
        var probe = Path.Combine(full, $".write-test-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DataDirectoryException($"Data directory {full} is not writable ({error.Message}); make it writable or {Advice}.", error);
        }
        return full;
    }
}
