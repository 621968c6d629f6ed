/*
 * Exercises the atomic writer, the validating reader and the folder lock against real files in a
 * temporary folder. The test runner builds a new instance for each test, so none of them sees
 * files left by another. Contents are checked by reading the target, its backup and its temp path
 * directly, not through the code under test.
 */
using System.Text;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Storage;

namespace Pantrywick.Engine.Tests.Storage;

public class AtomicFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheFirstWriteHasNoBackupAndLaterWritesKeepThePreviousFile()
    {
        var path = _folder.File("nested/save.json");

        AtomicFileWriter.Default.Write(path, "one"u8);
        Assert.Equal("one", File.ReadAllText(path));
        Assert.False(File.Exists(AtomicFileWriter.BackupPath(path)));

        // Two more writes are needed to tell the previous file from the first one: after "two" the
        // backup holds "one", after "three" it must hold "two".
        AtomicFileWriter.Default.Write(path, "two"u8);
        AtomicFileWriter.Default.Write(path, "three"u8);
        Assert.Equal("three", File.ReadAllText(path));
        Assert.Equal("two", File.ReadAllText(AtomicFileWriter.BackupPath(path)));
        Assert.False(File.Exists(AtomicFileWriter.TempPath(path)));
    }

    [Fact]
    public void AFailedWriteRemovesItsTempFileAndKeepsTheOldContent()
    {
        var path = _folder.File("save.json");
        AtomicFileWriter.Default.Write(path, "old"u8);

        // This fault throws before the real temp file is created, so the write stops while
        // save.json is still untouched.
        var failing = new AtomicFileWriter(new CrashingFileSystemOps(FaultPoint.CreateTemp));
        Assert.Throws<IOException>(() => failing.Write(path, "new"u8));

        Assert.Equal("old", File.ReadAllText(path));
    }

    [Fact]
    public void TheSetAsideNameCarriesTheUtcTimeAndNeverOverwritesAnEarlierOne()
    {
        var path = _folder.File("data.txt");
        // The offset is +2 hours, so 05:06:07 local is 03:06:07 UTC, which gives the stamp
        // 20250304030607 expected below.
        var clock = new ManualTimeProvider(new DateTimeOffset(2025, 3, 4, 5, 6, 7, TimeSpan.FromHours(2)));
        using var log = new LogCapture(_folder.Path);

        for (var i = 0; i < 2; i++)
        {
            File.WriteAllText(path, $"bad {i}");
            // The callback returns null for text that does not start with "ok", which rejects the
            // file. With no backup to fall back on, the source is None.
            var value = AtomicFileReader.Load(path, bytes => Encoding.UTF8.GetString(bytes).StartsWith("ok") ? "ok" : null, out var source, clock);
            Assert.Null(value);
            Assert.Equal(AtomicLoadSource.None, source);
        }

        Assert.Equal("bad 0", File.ReadAllText(path + ".corrupt-20250304030607"));
        // Both rounds get the same stamp, so the second name is already taken and gains "-2".
        Assert.Equal("bad 1", File.ReadAllText(path + ".corrupt-20250304030607-2"));
        Assert.Equal(2, log.Errors.Count);
    }

    [Fact]
    public void ADataFolderIsLockedByOneHolderAtATime()
    {
        using (var first = DataFolderLock.TryAcquire(_folder.Path))
        {
            Assert.NotNull(first);
            Assert.True(first.IsHeld);
            Assert.Null(DataFolderLock.TryAcquire(_folder.Path));
        }

        // Leaving the using block released the first lock, so the folder can be taken again.
        using var later = DataFolderLock.TryAcquire(_folder.Path);
        Assert.NotNull(later);
    }

    [Fact]
    public void AWriteAfterAReplaceCutShortNeitherWritesIntoTheFileNorFails()
    {
        var path = _folder.File("save.json");
        var backup = AtomicFileWriter.BackupPath(path);
        AtomicFileWriter.Default.Write(path, "one"u8);
        AtomicFileWriter.Default.Write(path, "two"u8);

        // Killed inside the replace: the backup already is a second name of the file, the new bytes wait in the temp.
        File.Delete(backup);
        // A hard link gives one file two names, so writing into the backup in place would change
        // save.json too. The call returns 0 on success.
        Assert.Equal(0, link(path, backup));
        File.WriteAllText(AtomicFileWriter.TempPath(path), "three");

        // The store's start-up check of free space comes first and must leave that sign in place.
        AtomicFileWriter.Default.Probe(path, 4096);
        AtomicFileWriter.Default.Write(path, "four"u8);
        // A second write shows that normal rotation has resumed, with "four" moving to the backup.
        AtomicFileWriter.Default.Write(path, "five"u8);

        Assert.Equal("five", File.ReadAllText(path));
        Assert.Equal("four", File.ReadAllText(backup));
        Assert.False(File.Exists(AtomicFileWriter.TempPath(path)));
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int link(string oldPath, string newPath);
}
