/*
 * Checks that ProtectedStore limits its files to the user's own read and write access, and that
 * load errors do not reveal what a file holds. Some tests save through the store, others plant
 * files before opening it. Modes are checked only off Windows, where .NET supports Unix file
 * modes.
 */
using Pantrywick.Engine.Storage;

namespace Pantrywick.Engine.Tests.Storage;

public class ProtectedStoreTests : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ValuesAreStoredInAFileOnlyTheUserMayRead()
    {
        var store = ProtectedStore.Open(_folder.Path);
        store.SetString("refreshToken", "s3cr3t");
        Assert.True(store.Save());
        // The second save creates the backup, so that both files can have their modes checked.
        store.SetString("refreshToken", "s3cr3t-2");
        Assert.True(store.Save());

        Assert.Equal("s3cr3t-2", ProtectedStore.Open(_folder.Path).GetString("refreshToken"));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(store.FilePath));
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(AtomicFileWriter.BackupPath(store.FilePath)));
        }
    }

    [Fact]
    public void AReadableFileOrStaleTempFileIsRestricted()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var path = _folder.File(ProtectedStore.DefaultFileName);
        File.WriteAllText(path, "{\"token\":\"abc\"}");
        File.SetUnixFileMode(path, OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var temp = AtomicFileWriter.TempPath(path);
        File.WriteAllText(temp, "leftover");
        File.SetUnixFileMode(temp, OwnerOnly | UnixFileMode.OtherRead);

        var store = ProtectedStore.Open(_folder.Path);
        // Opening alone must tighten the mode, before any save replaces the file.
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(path));
        Assert.Equal("abc", store.GetString("token"));

        // The new file is made from the leftover temp file; it must not inherit its mode.
        store.Save();
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(path));
    }

    [Fact]
    public void ACorruptFileIsReportedWithoutItsContent()
    {
        var path = _folder.File(ProtectedStore.DefaultFileName);
        // The two files fail differently: this one is valid JSON with an array where a string
        // belongs, while the backup's unquoted word is not JSON at all.
        File.WriteAllText(path, "{\"apiToken\":[\"hunter2\"]}");
        File.WriteAllText(AtomicFileWriter.BackupPath(path), "{\"apiToken\":hunter2}");
        using var log = new LogCapture(null);

        var store = ProtectedStore.Open(_folder.Path);

        Assert.False(store.HasKey("apiToken"));
        // Only messages naming this folder count: one for the file, one for its backup.
        var mine = log.Messages.Where(m => m.Message.Contains(_folder.Path, StringComparison.Ordinal)).ToList();
        Assert.Equal(2, mine.Count);
        // The key name must stay out of the log as well as the value; "hunter" is common to both
        // files' contents.
        Assert.DoesNotContain(log.Messages, m => m.Message.Contains("hunter", StringComparison.Ordinal) || m.Message.Contains("apiToken", StringComparison.Ordinal));
    }
}
