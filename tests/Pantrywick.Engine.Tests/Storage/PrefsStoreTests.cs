/*
 * Runs PrefsStore against real files in a temporary folder: typed values, defaults, deletes,
 * crashes during a save and corrupt files on load. A test changes a store in memory, calls Save,
 * then opens a second store on the same folder, because only that one shows what reached the disk.
 * Where logging matters, a LogCapture starts before the step under test, so that errors raised
 * while opening or saving are caught. xUnit builds a new instance for each test case, so no case
 * sees another's files.
 */
using Pantrywick.Engine.Storage;

namespace Pantrywick.Engine.Tests.Storage;

public class PrefsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string PrefsPath => _folder.File(PrefsStore.DefaultFileName);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ValuesRoundTripWithTheirTypes()
    {
        var store = PrefsStore.Open(_folder.Path);
        // Quotes, a newline, a backslash and non-ASCII letters in one value test both JSON
        // escaping and the file's encoding.
        store.SetString("name", "Zoë \"the cook\"\n\\ 東京");
        // A null string is stored as an empty one and its key stays present, so the "x" default
        // below is not used.
        store.SetString("empty", null);
        store.SetInt("min", int.MinValue);
        store.SetInt("coins", 1250);
        store.SetFloat("volume", 0.1f);
        store.SetFloat("max", float.MaxValue);
        // JSON has no number literal for NaN or the infinities, so these two values fail if floats
        // are written as plain JSON numbers.
        store.SetFloat("nan", float.NaN);
        store.SetFloat("neg", float.NegativeInfinity);
        Assert.True(store.Save());

        var reopened = PrefsStore.Open(_folder.Path);

        Assert.Equal(AtomicLoadSource.File, reopened.LoadedFrom);
        Assert.Equal("Zoë \"the cook\"\n\\ 東京", reopened.GetString("name"));
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal("", reopened.GetString("empty", "x"));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(1250, reopened.GetInt("coins"));
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
        Assert.Equal(float.MaxValue, reopened.GetFloat("max"));
        Assert.True(float.IsNaN(reopened.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("neg"));
    }

    [Fact]
    public void ARecordSerialisedByTheStoreReadsBackAndAFailedSerialisationKeepsThePreviousValue()
    {
        var options = new System.Text.Json.JsonSerializerOptions { IncludeFields = true };
        var store = PrefsStore.Open(_folder.Path);
        for (var coin = 1; coin <= 3; coin++)
        {
            store.SetRecord("PlayerData", new Sample { Coin = coin, Name = "Zoë" }, options);
            Assert.Equal($$"""{"Coin":{{coin}},"Name":"Zo\u00EB"}""", store.GetString("PlayerData"));
        }

        // The getter of Name throws during serialisation, before there is a new text to store. The
        // key must still hold the last loop pass, Coin 3, and the save below must write that.
        Assert.ThrowsAny<InvalidOperationException>(() => store.SetRecord("PlayerData", new Sample { Coin = 4, Fail = true }, options));
        Assert.True(store.Save());
        Assert.Equal("""{"Coin":3,"Name":"Zo\u00EB"}""", PrefsStore.Open(_folder.Path).GetString("PlayerData"));
    }

    private sealed class Sample
    {
        public int Coin { get; set; }

        public string Name
        {
            // Reading Name throws while Fail is set, which makes the failure come from inside the
            // serialiser. Tests that leave Fail false get the stored value, "" at first.
            get => Fail ? throw new InvalidOperationException("cannot serialise") : field;
            set => field = value;
        } = "";

        [System.Text.Json.Serialization.JsonIgnore]
        public bool Fail { get; set; }
    }

    [Fact]
    public void AbsentOrOtherTypedKeysReadAsTheDefault()
    {
        var store = PrefsStore.Open(_folder.Path);
        store.SetInt("level", 3);

        Assert.Equal("", store.GetString("missing"));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(0f, store.GetFloat("missing"));
        Assert.Equal(7, store.GetInt("missing", 7));
        // The key exists but holds an int. Reads of another type return their default and do not
        // convert the 3 to "3" or 3f.
        Assert.Equal("", store.GetString("level"));
        Assert.Equal(0f, store.GetFloat("level"));

        // A key has one type at a time: setting a string replaces the int, so GetInt now falls
        // back to 0.
        store.SetString("level", "three");
        Assert.Equal(0, store.GetInt("level"));
        Assert.Equal("three", store.GetString("level"));
    }

    [Fact]
    public void NothingReachesTheDiskBeforeSaveAndDeletesAreSavedToo()
    {
        var store = PrefsStore.Open(_folder.Path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        Assert.False(File.Exists(PrefsPath));

        store.Save();
        // A delete changes memory first, like a set, and needs its own Save. Key "b" must survive
        // it, which shows that the rest of the file is kept.
        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        store.Save();
        Assert.False(PrefsStore.Open(_folder.Path).HasKey("a"));
        Assert.True(PrefsStore.Open(_folder.Path).HasKey("b"));

        store.DeleteAll();
        store.Save();
        Assert.False(PrefsStore.Open(_folder.Path).HasKey("b"));
    }

    [Fact]
    public void BothFilesMissingGivesDefaultsWithoutErrors()
    {
        // Missing files are the normal state of a first run, so opening must not log an error.
        using var log = new LogCapture(_folder.Path);

        var store = PrefsStore.Open(_folder.Path);

        Assert.Equal(AtomicLoadSource.None, store.LoadedFrom);
        Assert.False(store.HasKey("anything"));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// A first save ends in a move; a later one replaces the file and makes a backup. The expected
    /// text is what a restart must read: "old" up to the replace, "new" once the replace or move is
    /// done, and null where no file had been put in place yet.
    /// </summary>
    [Theory]
    [InlineData(FaultPoint.CreateTemp, "old")]
    [InlineData(FaultPoint.WriteHalf, "old")]
    [InlineData(FaultPoint.Flush, "old")]
    [InlineData(FaultPoint.BeforeReplace, "old")]
    [InlineData(FaultPoint.ReplaceAfterBackup, "old")]
    [InlineData(FaultPoint.AfterReplace, "new")]
    [InlineData(FaultPoint.BeforeMove, null)]
    [InlineData(FaultPoint.AfterMove, "new")]
    public void ACrashAtAnyStepLeavesTheOldOrTheNewContent(FaultPoint point, string? expected)
    {
        // The move points are reached only when the target file does not exist, so these cases
        // skip the earlier save.
        var firstWrite = point is FaultPoint.BeforeMove or FaultPoint.AfterMove;
        if (!firstWrite)
        {
            var original = PrefsStore.Open(_folder.Path);
            original.SetString("k", "old");
            // The padding is x's in the old content and y's in the new, and long enough that half
            // a write cuts well into the data. A mixed or shortened file would fail the padding
            // check below.
            original.SetString("padding", new string('x', 10_000));
            Assert.True(original.Save());
        }

        using var log = new LogCapture(_folder.Path);
        var crashing = new PrefsStore(PrefsPath, new AtomicFileWriter(new CrashingFileSystemOps(point)));
        crashing.SetString("k", "new");
        crashing.SetString("padding", new string('y', 10_000));
        // False means that the save did not finish, not that the old content is still there: after
        // AfterReplace and AfterMove the new content is already in place.
        Assert.False(crashing.Save());
        Assert.Contains(log.Errors, m => m.Contains(PrefsPath, StringComparison.Ordinal));

        // The restart: whatever the crash left must load without being taken for corrupt.
        var reopened = PrefsStore.Open(_folder.Path);
        Assert.Equal(expected ?? "", reopened.GetString("k"));
        Assert.Equal(expected == null ? "" : new string(expected == "old" ? 'x' : 'y', 10_000), reopened.GetString("padding"));
        // Wherever a file existed, it must load as the main file. Needing the backup here would
        // mean that the crash had damaged or removed it.
        Assert.Equal(expected == null ? AtomicLoadSource.None : AtomicLoadSource.File, reopened.LoadedFrom);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));

        // And the next save works over whatever temp file the crash left behind.
        reopened.SetString("k", "after");
        Assert.True(reopened.Save());
        Assert.Equal("after", PrefsStore.Open(_folder.Path).GetString("k"));
    }

    /// <summary>
    /// The string only labels the case. The third entry stops in the middle of an object; the
    /// fourth is valid JSON whose root is an array, so a successful parse alone is not enough.
    /// </summary>
    public static TheoryData<string, byte[]> CorruptContents => new()
    {
        { "empty", [] },
        { "all zeros", new byte[4096] },
        { "not JSON", "{\"strings\":{\"k\":"u8.ToArray() },
        { "not an object", "[1,2,3]"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(CorruptContents))]
    public void ACorruptFileIsSetAsideAndTheBackupIsUsed(string kind, byte[] content)
    {
        var store = PrefsStore.Open(_folder.Path);
        // Two saves are needed: the second moves "old" into the backup while the main file holds
        // "new". Reading "old" after the main file is spoiled therefore proves that the backup was
        // used.
        store.SetString("k", "old");
        store.Save();
        store.SetString("k", "new");
        store.Save();
        File.WriteAllBytes(PrefsPath, content);

        using var log = new LogCapture(_folder.Path);
        var reopened = PrefsStore.Open(_folder.Path);

        Assert.Equal(AtomicLoadSource.Backup, reopened.LoadedFrom);
        Assert.Equal("old", reopened.GetString("k"));
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.corrupt-*"));
        // The search pattern above accepts any suffix; this one requires exactly fourteen digits
        // at the end of the name.
        Assert.Matches(@"prefs\.json\.corrupt-\d{14}$", aside);
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(log.Errors, m => m.Contains(PrefsPath, StringComparison.Ordinal) && m.Contains("set aside", StringComparison.Ordinal));

        // Saving afterwards writes a fresh file and leaves the set-aside one alone.
        Assert.True(reopened.Save());
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Equal("old", PrefsStore.Open(_folder.Path).GetString("k"));
        // The discard counts as a use of the parameter, which analysers otherwise report as unused
        // in a theory.
        _ = kind;
    }

    [Fact]
    public void CorruptFileAndBackupGiveDefaultsAndBothAreKept()
    {
        File.WriteAllBytes(PrefsPath, new byte[16]);
        File.WriteAllText(AtomicFileWriter.BackupPath(PrefsPath), "{oops");

        using var log = new LogCapture(_folder.Path);
        var store = PrefsStore.Open(_folder.Path);

        Assert.Equal(AtomicLoadSource.None, store.LoadedFrom);
        Assert.False(store.HasKey("k"));
        Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.corrupt-*"));
        // The backup is set aside under its own name. The pattern on the previous line does not
        // match it, so each check counts one file.
        Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.bak.corrupt-*"));
        // One error for each unreadable file.
        Assert.Equal(2, log.Errors.Count);
    }
}
