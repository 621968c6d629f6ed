/*
 * Writes damaged, missing or odd preference files into a temporary folder, opens a PrefsStore on
 * them and checks the loaded values, the reported problems and what is left on disk. Most tests
 * then save twice and reopen, because a backup that was needed for recovery must survive more than
 * the first save. Tests of failing writes pass the store a FullDiskFileSystemOps or put a real
 * obstacle in the folder. Each test gets its own folder, and log captures start before the store
 * opens so that errors logged while loading are seen.
 */
using System.Diagnostics;
using Pantrywick.Engine.Storage;

namespace Pantrywick.Engine.Tests.Storage;

/// <summary>Damaged entries, damaged or odd files and folders: what loads, what is kept aside, what is reported, what survives.</summary>
public class DamagedPrefsTests : IDisposable
{
    /// <summary>
    /// Its values all differ from the defaults ("", 0 and 0f), so a value restored from the backup
    /// cannot be mistaken for a missing one.
    /// </summary>
    private const string GoodFile = """{"strings":{"name":"Ana"},"ints":{"coin":900,"level":4},"floats":{"volume":0.5}}""";

    private readonly TempFolder _folder = new();

    private string PrefsPath => _folder.File(PrefsStore.DefaultFileName);

    private string BackupPath => AtomicFileWriter.BackupPath(PrefsPath);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Six kinds of damage, each with and without a backup, give twelve cases. Raw is the damaged
    /// JSON token exactly as it stands in the file, which is why the text value keeps its quotes
    /// while 1e30 and null have none. The number 1e30 is valid JSON but far outside the int range,
    /// and 12.5 is not a whole number.
    /// </summary>
    public static TheoryData<string, string, string, bool> DamagedEntries()
    {
        var data = new TheoryData<string, string, string, bool>();
        (string Field, string Json, string Raw)[] kinds =
        [
            ("ints.coin", """{"strings":{"name":"Ana"},"ints":{"coin":"abc","level":4},"floats":{"volume":0.5}}""", "\"abc\""),
            ("ints.coin", """{"strings":{"name":"Ana"},"ints":{"coin":1e30,"level":4},"floats":{"volume":0.5}}""", "1e30"),
            ("ints.coin", """{"strings":{"name":"Ana"},"ints":{"coin":12.5,"level":4},"floats":{"volume":0.5}}""", "12.5"),
            ("ints.coin", """{"strings":{"name":"Ana"},"ints":{"coin":null,"level":4},"floats":{"volume":0.5}}""", "null"),
            ("strings.name", """{"strings":{"name":17},"ints":{"coin":900,"level":4},"floats":{"volume":0.5}}""", "17"),
            ("floats.volume", """{"strings":{"name":"Ana"},"ints":{"coin":900,"level":4},"floats":{"volume":true}}""", "true"),
        ];
        foreach (var (field, json, raw) in kinds)
        {
            data.Add(field, json, raw, true);
            data.Add(field, json, raw, false);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedEntries))]
    public void OneBadEntryIsKeptAsideAndReportedAndTheRestOfTheFileLoads(string field, string damaged, string raw, bool withBackup)
    {
        if (withBackup)
        {
            File.WriteAllText(BackupPath, GoodFile);
        }

        File.WriteAllText(PrefsPath, damaged);
        using var log = new LogCapture(_folder.Path);

        var store = PrefsStore.Open(_folder.Path);

        // One bad entry does not discard the file: the source is still the main file even when the
        // backup supplies that entry's value.
        Assert.Equal(AtomicLoadSource.File, store.LoadedFrom);
        var problem = Assert.Single(store.Problems);
        Assert.Equal(withBackup ? StorageProblemKind.EntryRestored : StorageProblemKind.EntrySetAside, problem.Kind);
        Assert.Equal(PrefsPath, problem.File);
        Assert.Equal(field, problem.Field);
        // For a single entry, KeptAs is a key inside the store, not a file name. The raw text is
        // read back through GetString under that key.
        Assert.StartsWith(field + ".corrupt-", problem.KeptAs);
        Assert.Equal(raw, store.GetString(problem.KeptAs!));
        Assert.Contains(log.Errors, m => m.Contains(PrefsPath, StringComparison.Ordinal) && m.Contains(field, StringComparison.Ordinal));

        // The intact entries load; the bad one has the backup's value, or its default.
        var (name, coin, volume) = (store.GetString("name"), store.GetInt("coin"), store.GetFloat("volume"));
        Assert.Equal(4, store.GetInt("level"));
        // Only the damaged field may fall back to its default, and only without a backup. For
        // ints.coin with no backup the expected values are "Ana", 0 and 0.5; with a backup coin is
        // 900 again.
        Assert.Equal(field == "strings.name" && !withBackup ? "" : "Ana", name);
        Assert.Equal(field == "ints.coin" && !withBackup ? 0 : 900, coin);
        Assert.Equal(field == "floats.volume" && !withBackup ? 0f : 0.5f, volume);

        // Two later saves keep the backup as it was, and the kept-aside text stays in the file.
        store.SetInt("level", 5);
        Assert.True(store.Save());
        // An ordinary save would move the previous file over the backup, so a hold that ended
        // after the first save would show up here.
        store.SetInt("level", 6);
        Assert.True(store.Save());
        if (withBackup)
        {
            Assert.Equal(GoodFile, File.ReadAllText(BackupPath));
        }

        // The damaged token was saved as a plain string under its new key, so the file is sound
        // now and the same problem is not reported a second time.
        var reopened = PrefsStore.Open(_folder.Path);
        Assert.Empty(reopened.Problems);
        Assert.Equal(6, reopened.GetInt("level"));
        Assert.Equal(raw, reopened.GetString(problem.KeptAs!));
    }

    /// <summary>
    /// The whole section has the wrong JSON type here, so the problem names the section, with no
    /// entry after a dot, and the raw text kept is the complete value, such as [{"coin":1}].
    /// </summary>
    [Theory]
    [InlineData("records", """{"strings":{"name":"Ana"},"ints":{"coin":900},"records":[{"coin":1}]}""", """[{"coin":1}]""")]
    [InlineData("records", """{"strings":{"name":"Ana"},"ints":{"coin":900},"records":"oops"}""", "\"oops\"")]
    [InlineData("strings", """{"strings":17,"ints":{"coin":900}}""", "17")]
    public void ASectionThatIsNotAnObjectGetsItsEntriesBackFromTheBackup(string section, string damaged, string raw)
    {
        // The backup holds the record in the damaged section's place: new files keep it under "records", old ones under "strings".
        var backup = section == "records"
            ? """{"strings":{"name":"Ana"},"ints":{"coin":900},"records":{"PlayerData":{"coin":777}}}"""
            : """{"strings":{"name":"Ana","PlayerData":"{\"coin\":777}"},"ints":{"coin":900}}""";
        File.WriteAllText(BackupPath, backup);
        File.WriteAllText(PrefsPath, damaged);

        var store = PrefsStore.Open(_folder.Path);

        var problem = Assert.Single(store.Problems);
        Assert.Equal(StorageProblemKind.EntryRestored, problem.Kind);
        Assert.Equal(section, problem.Field);
        Assert.Equal(raw, store.GetString(problem.KeptAs!));
        // Both backup forms, the object under "records" and the escaped string under "strings",
        // must read back as the same text.
        Assert.Equal("""{"coin":777}""", store.GetString("PlayerData"));
        Assert.Equal("Ana", store.GetString("name"));
        Assert.Equal(900, store.GetInt("coin"));

        Assert.True(store.Save());
        Assert.True(store.Save());
        Assert.Equal(backup, File.ReadAllText(BackupPath));
        Assert.Equal("""{"coin":777}""", PrefsStore.Open(_folder.Path).GetString("PlayerData"));
    }

    [Fact]
    public void ABackupHeldAcrossRunsIsKeptByLaterRunsThatFindNothingWrongUntilReleased()
    {
        File.WriteAllText(BackupPath, GoodFile);
        // A coin of -5 is a valid int, so loading reports nothing. The caller has to judge the
        // value and ask for the hold itself.
        File.WriteAllText(PrefsPath, GoodFile.Replace("\"coin\":900", "\"coin\":-5", StringComparison.Ordinal));
        var first = PrefsStore.Open(_folder.Path);
        first.SetInt("coin", 0);
        first.HoldBackup(acrossRuns: true);
        Assert.True(first.Save());

        // Later runs load a file that is sound by itself, yet what it holds came from damaged data.
        for (var run = 0; run < 2; run++)
        {
            var later = PrefsStore.Open(_folder.Path);
            Assert.Empty(later.Problems);
            // The hold was requested on another store instance, so it must have been saved with
            // the data for this one to know of it.
            Assert.True(later.IsBackupHeldAcrossRuns);
            later.SetInt("level", 10 + run);
            Assert.True(later.Save());
            Assert.True(later.Save());
            Assert.Equal(GoodFile, File.ReadAllText(BackupPath));
        }

        var released = PrefsStore.Open(_folder.Path);
        released.ReleaseBackup();
        Assert.True(released.Save());
        // With the hold gone, saves rotate the backup again, so the good file that was protected
        // so far is replaced.
        Assert.True(released.Save());
        Assert.NotEqual(GoodFile, File.ReadAllText(BackupPath));
        // The release must be saved too, or the next run would hold the backup again.
        Assert.False(PrefsStore.Open(_folder.Path).IsBackupHeld);
    }

    [Fact]
    public void AMissingFileWithABackupLoadsTheBackupAndSaysSo()
    {
        File.WriteAllText(BackupPath, GoodFile);

        var store = PrefsStore.Open(_folder.Path);

        Assert.Equal(900, store.GetInt("coin"));
        var problem = Assert.Single(store.Problems);
        // For a missing file, KeptAs is the path of the backup that was loaded in its place.
        Assert.Equal((StorageProblemKind.FileMissing, PrefsPath, BackupPath), (problem.Kind, problem.File, problem.KeptAs));
        // There is no main file to rotate, so this save must leave the backup as it is.
        Assert.True(store.Save());
        Assert.Equal(GoodFile, File.ReadAllText(BackupPath));
    }

    [Theory]
    [InlineData("full disk")]
    [InlineData("not a file error")]
    public void AFailedSaveLeavesTheStoreChangedAndIsReportedUntilAWriteWorks(string kind)
    {
        // The disk starts with unlimited space because the store already tests whether it can
        // write when it is created. The failure is set only afterwards, so it hits the save and
        // not that check.
        var disk = new FullDiskFileSystemOps();
        var store = new PrefsStore(PrefsPath, new AtomicFileWriter(disk));
        store.SetInt("coin", 1);
        store.MarkChanged();
        if (kind == "full disk")
        {
            disk.FreeBytes = 0;
        }
        else
        {
            // An exception that is not an IOException must also be turned into a false result and
            // a reported problem, not escape from Flush.
            disk.Failure = new InvalidOperationException("the stream went away");
        }

        Assert.False(store.Flush());
        Assert.True(store.IsDirty);
        Assert.Equal(StorageProblemKind.Unwritable, Assert.Single(store.TakeUntoldProblems()).Kind);
        Assert.False(File.Exists(PrefsPath));

        // This matters for the full disk only. The injected exception clears itself when thrown,
        // so in that case the next write already works.
        disk.FreeBytes = long.MaxValue;
        Assert.True(store.Flush());
        Assert.False(store.IsDirty);
        Assert.Equal(1, PrefsStore.Open(_folder.Path).GetInt("coin"));
    }

    [Fact]
    public void AFullDiskIsFoundAtStartThoughAnEmptyFileCanStillBeCreated()
    {
        File.WriteAllText(PrefsPath, GoodFile);
        // With 100 bytes free, creating a file works and only a larger write fails, so the
        // start-up check has to write real content to notice.
        var disk = new FullDiskFileSystemOps { FreeBytes = 100 };

        var store = new PrefsStore(PrefsPath, new AtomicFileWriter(disk));

        Assert.Equal(900, store.GetInt("coin"));
        var problem = Assert.Single(store.Problems);
        Assert.Equal(StorageProblemKind.Unwritable, problem.Kind);
        Assert.Contains("No space left", problem.Reason);
        // The failed check must not leave its temp file behind.
        Assert.Equal([PrefsPath], Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void ARecordReadsTheSameFromAnOldStringAJsonValueOrAnObjectUnderStrings()
    {
        // The non-ASCII letter and the escaped quotes show that a record comes back character for
        // character, without being escaped differently.
        const string record = """{"coin":250,"name":"Zoë \"the cook\""}""";
        var store = PrefsStore.Open(_folder.Path);
        store.SetRecord("PlayerData", record);
        // Text that does not parse as JSON cannot be placed in the file as a value, so it is
        // stored as an ordinary string. The cut-off bytes "[1," below take the same route.
        store.SetRecord("NotJson", "{oops");
        store.SetRecord("FromBytes", System.Text.Encoding.UTF8.GetBytes("[1,2]"));
        store.SetRecord("BadBytes", "[1,"u8.ToArray());
        Assert.True(store.HasKey("FromBytes"));
        Assert.True(store.Save());
        Assert.Equal("[1,2]", store.GetString("FromBytes"));

        var text = File.ReadAllText(PrefsPath);
        // FromBytes comes before PlayerData although it was set later, so the order in the file is
        // not the order of the calls.
        Assert.Contains("\"records\":{\"FromBytes\":[1,2],\"PlayerData\":" + record + "}", text);
        Assert.Contains("\"NotJson\":\"{oops\"", text);
        var reopened = PrefsStore.Open(_folder.Path);
        Assert.Equal(record, reopened.GetString("PlayerData"));
        Assert.Equal("{oops", reopened.GetString("NotJson"));
        Assert.Equal("[1,2]", reopened.GetString("FromBytes"));
        Assert.Equal("[1,", reopened.GetString("BadBytes"));
        Assert.Contains("\"FromBytes\":[1,2]", text);

        // Files written before records had their own section keep the record as an escaped string; a record
        // written as an object under "strings" is intact and loads as well.
        File.WriteAllText(PrefsPath, """{"strings":{"PlayerData":"{\"coin\":250}","Other":{"coin":7}}}""");
        var old = PrefsStore.Open(_folder.Path);
        Assert.Empty(old.Problems);
        Assert.Equal("""{"coin":250}""", old.GetString("PlayerData"));
        Assert.Equal("""{"coin":7}""", old.GetString("Other"));
    }

    public static TheoryData<string, bool> OddFiles() => new()
    {
        { "symlink to /dev/zero", true }, { "symlink to /dev/zero", false },
        { "fifo", true }, { "fifo", false },
        { "too large", true }, { "too large", false },
    };

    /// <summary>
    /// Reading /dev/zero would never end and opening a pipe without a writer would block, so the
    /// store has to recognise these files before it reads them. Each must be moved aside under a
    /// new name, and the backup or the defaults used.
    /// </summary>
    [Theory]
    [MemberData(nameof(OddFiles))]
    public async Task ADeviceAPipeOrAnOversizedFileIsSetAsideWithoutBeingRead(string kind, bool withBackup)
    {
        if (withBackup)
        {
            File.WriteAllText(BackupPath, GoodFile);
        }

        switch (kind)
        {
            case "symlink to /dev/zero":
                File.CreateSymbolicLink(PrefsPath, "/dev/zero");
                break;
            case "fifo":
                Assert.True(Process.Start("mkfifo", PrefsPath).WaitForExit(5000));
                break;
            default:
                using (var stream = File.Create(PrefsPath))
                {
                    // Setting the length makes the file one byte too large without writing any
                    // content.
                    stream.SetLength(AtomicFileReader.MaxFileBytes + 1);
                }

                break;
        }

        using var log = new LogCapture(_folder.Path);
        // Opening runs on another thread so that a blocked read fails the test after ten seconds
        // instead of hanging it.
        var store = await Task.Run(() => PrefsStore.Open(_folder.Path)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(withBackup ? AtomicLoadSource.Backup : AtomicLoadSource.None, store.LoadedFrom);
        Assert.Equal(withBackup ? 900 : 0, store.GetInt("coin"));
        var problem = Assert.Single(store.Problems);
        Assert.Equal(StorageProblemKind.FileSetAside, problem.Kind);
        Assert.Matches(@"prefs\.json\.corrupt-\d{14}$", problem.KeptAs);
        // The name must be free again, or the saves below would meet the same odd file.
        Assert.False(File.Exists(PrefsPath) || Directory.Exists(PrefsPath));

        Assert.True(store.Save());
        Assert.True(store.Save());
        if (withBackup)
        {
            Assert.Equal(GoodFile, File.ReadAllText(BackupPath));
        }

        Assert.Equal(withBackup ? 900 : 0, PrefsStore.Open(_folder.Path).GetInt("coin"));
    }

    /// <summary>
    /// A folder blocks one of the three names a save needs: the target, its backup or its temp
    /// file. Loading must still work, and the obstacle must be reported when the store opens, not
    /// at the first save.
    /// </summary>
    [Theory]
    [InlineData("prefs.json")]
    [InlineData("prefs.json.bak")]
    [InlineData("prefs.json.tmp")]
    public void AFolderInThePlaceOfAFileIsReportedAtOnceAndEverySaveFailsInTheLog(string name)
    {
        // The good data goes where the folder is not: into the backup when the folder takes the
        // main name, otherwise into the main file.
        File.WriteAllText(name == "prefs.json" ? BackupPath : PrefsPath, GoodFile);
        Directory.CreateDirectory(_folder.File(name));
        using var log = new LogCapture(_folder.Path);

        var store = PrefsStore.Open(_folder.Path);

        Assert.Equal(900, store.GetInt("coin"));
        // The filter is needed because other kinds of problem may be reported as well, for example
        // when the main file cannot be loaded.
        var problem = Assert.Single(store.Problems, p => p.Kind == StorageProblemKind.Unwritable);
        Assert.Equal(PrefsPath, problem.File);
        Assert.Contains(name, problem.Reason);
        Assert.Contains(log.Errors, m => m.Contains("cannot be written", StringComparison.Ordinal));

        // Saves keep failing at the same place (never written somewhere else), logged once per cause.
        store.SetInt("coin", 901);
        Assert.False(store.Save());
        Assert.False(store.Save());
        Assert.True(store.IsDirty);
        Assert.Equal(1, log.Errors.Count(m => m.Contains("could not be saved", StringComparison.Ordinal)));
        // GetFiles leaves out folders, so this shows that the failed saves left no stray temp
        // file.
        Assert.Equal([name == "prefs.json" ? BackupPath : PrefsPath], Directory.GetFiles(_folder.Path));

        // Once the cause is gone, the pending change is written.
        Directory.Delete(_folder.File(name));
        Assert.True(store.Flush());
        Assert.Equal(901, PrefsStore.Open(_folder.Path).GetInt("coin"));
    }

    [Fact]
    public void AReadOnlyFolderIsReportedAtStart()
    {
        if (Environment.IsPrivilegedProcess || OperatingSystem.IsWindows())
        {
            return; // the superuser writes anywhere, so the folder cannot be made read-only for this test
        }

        File.WriteAllText(PrefsPath, GoodFile);
        // Read and execute without write lets the file be opened but stops new files from being
        // created in the folder, which a save needs for its temp file.
        File.SetUnixFileMode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var store = PrefsStore.Open(_folder.Path);
            Assert.Equal(900, store.GetInt("coin"));
            Assert.Contains(store.Problems, p => p.Kind == StorageProblemKind.Unwritable);
        }
        finally
        {
            // Write permission has to come back even when an assertion fails, because files in a
            // read-only folder cannot be deleted during clean-up.
            File.SetUnixFileMode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}
