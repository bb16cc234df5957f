/*
 * Checks that DataDirectoryCheck.Prepare either returns a usable directory, creating it if needed,
 * or throws a DataDirectoryException that gives the reason. Each case works under its own
 * temporary root, which Dispose deletes after making its subdirectories writable again.
 */
namespace Chromabrawl.Engine.Tests.Storage;

public class DataDirectoryCheckTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "chromabrawl-datadir-" + Guid.NewGuid().ToString("N"));

    public DataDirectoryCheckTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        // A directory left without write permission could block the recursive delete below, so the
        // owner's rights come back first. Unix modes cannot be set on Windows.
        if (!OperatingSystem.IsWindows())
            foreach (var directory in Directory.GetDirectories(root, "*", SearchOption.AllDirectories))
                File.SetUnixFileMode(directory, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(root, recursive: true);
    }

    [Theory]
    [InlineData("", "is empty")]
    [InlineData("   ", "is empty")]
    [InlineData("a-file", "is a file, not a directory")]
    [InlineData("a-file/saves", "a-file is a file, not a directory")]
    [InlineData("a-file/saves/deeper", "a-file is a file, not a directory")]
    public void A_directory_that_cannot_hold_saved_state_is_refused_with_the_reason(string relative, string reason)
    {
        File.WriteAllText(Path.Combine(root, "a-file"), "not a directory");
        // Blank input is passed on as it is, because combining an empty string with root would
        // give root itself, a valid directory.
        string path = string.IsNullOrWhiteSpace(relative) ? relative : Path.Combine(root, relative);

        var error = Assert.Throws<DataDirectoryException>(() => DataDirectoryCheck.Prepare(path));

        Assert.Contains(reason, error.Message);
        if (relative.Length > 0 && !string.IsNullOrWhiteSpace(relative)) Assert.Contains(path, error.Message);
        // The file in the way must survive the refusal with its content unchanged.
        Assert.Equal("not a directory", File.ReadAllText(Path.Combine(root, "a-file")));
    }

    [Fact]
    public void A_missing_directory_is_created_and_nothing_is_left_behind_in_it()
    {
        // Both levels are missing, so Prepare has to create the parent too.
        var path = Path.Combine(root, "new", "data");
        Assert.Equal(path, DataDirectoryCheck.Prepare(path));
        Assert.Empty(Directory.GetFileSystemEntries(path));
    }

    [Fact]
    public void A_directory_the_user_cannot_write_is_refused()
    {
        // The superuser writes through permissions, so the refusal can only be seen as another user.
        if (!OperatingSystem.IsLinux() || Environment.UserName == "root") return;
        var path = Path.Combine(root, "read-only");
        Directory.CreateDirectory(path);
        // Read and execute without write: the directory can be listed and entered, but nothing can
        // be created in it.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        var error = Assert.Throws<DataDirectoryException>(() => DataDirectoryCheck.Prepare(path));

        Assert.Contains("is not writable", error.Message);
        Assert.Contains(path, error.Message);
    }
}
