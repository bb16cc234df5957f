/*
 * Checks that DataDirectoryLock lets one holder at a time have a directory, and that the hold ends
 * when the returned object is disposed. Both holders live in this one process, so the lock must
 * also refuse a second Acquire from the process that already has it.
 */
namespace Chromabrawl.Engine.Tests.Storage;

public class DataDirectoryLockTests : IDisposable
{
    readonly string directory = Path.Combine(Path.GetTempPath(), "chromabrawl-lock-" + Guid.NewGuid().ToString("N"));

    public DataDirectoryLockTests() => Directory.CreateDirectory(directory);

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Fact]
    public void A_second_holder_is_refused_while_the_first_holds_the_directory_and_accepted_after()
    {
        var first = DataDirectoryLock.Acquire(directory);

        var error = Assert.Throws<DataDirectoryException>(() => DataDirectoryLock.Acquire(directory));
        Assert.Contains("already running with this data directory", error.Message);
        Assert.Contains(directory, error.Message);

        // Disposed by hand, not with using, because the release has to happen before the second
        // Acquire.
        first.Dispose();
        using var second = DataDirectoryLock.Acquire(directory);
        Assert.True(File.Exists(Path.Combine(directory, DataDirectoryLock.FileName)));
    }

    [Fact]
    public void Another_directory_is_not_held()
    {
        // Nested inside the first directory, so holding a parent must not hold its children.
        var other = Path.Combine(directory, "other");
        Directory.CreateDirectory(other);
        using var first = DataDirectoryLock.Acquire(directory);
        using var second = DataDirectoryLock.Acquire(other);
    }
}
