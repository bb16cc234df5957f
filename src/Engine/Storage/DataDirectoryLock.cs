namespace Chromabrawl.Engine;

/// <summary>
/// One game per data directory: <c>using var held = DataDirectoryLock.Acquire(directory);</c> opens the lock
/// file there exclusively (an OS file lock, taken by the open) and keeps it open until disposed. The OS drops
/// the lock when the process ends in any way, a kill included, so a stale lock file never blocks a start. A
/// second game on the same directory gets a <see cref="DataDirectoryException"/> at once. The file itself
/// stays; only the lock on it matters.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "chromabrawl.lock";

    readonly FileStream file;

    DataDirectoryLock(FileStream file) => this.file = file;

    public static DataDirectoryLock Acquire(string directory)
    {
        string path = Path.Combine(directory, FileName);
        try
        {
            return new DataDirectoryLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException error)
        {
            throw new DataDirectoryException($"Data directory {directory}: the lock file {path} cannot be opened ({error.Message}).", error);
        }
        catch (IOException error)
        {
            throw new DataDirectoryException($"Chromabrawl is already running with this data directory ({directory}); close that game first, or choose another directory with --data-dir.", error);
        }
    }

    public void Dispose() => file.Dispose();
}
