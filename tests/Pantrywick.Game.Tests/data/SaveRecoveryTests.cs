/*
 * Damages a stored preferences file in many ways, starts the data manager on it and checks the
 * coins loaded, the text kept aside, the message to the player and the survival of the good save.
 * The main theory makes a good save in one run, lets Damage spoil it, starts a second run and then
 * keeps saving, with CoinIn reading the files back. Further tests go through the start screen to
 * check that a problem is shown once, that a failed write is retried and that the saves of one
 * frame make one write. Files pass from run to run in the data folder of the test's scope.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Pantrywick.Game.Tests.Data;

/// <summary>
/// Damaged save files and folders × a good backup present or not: what the game loads, what it keeps aside,
/// what the player is told, and that the good copy survives the next saves.
/// </summary>
public sealed class SaveRecoveryTests : IDisposable
{
    /// <summary>
    /// The test clock's time as it appears in the key of an entry set aside, such as
    /// PlayerData.corrupt-20240307T180509Z.
    /// </summary>
    private const string Stamp = "20240307T180509Z";

    /// <summary>
    /// xUnit builds a new instance of the class for each theory case, so one case's damaged files
    /// do not reach the next.
    /// </summary>
    private readonly SaveTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Made absolute because the tests search for this exact path in the text shown to the player.
    /// </summary>
    private string PrefsPath => Path.GetFullPath(Path.Combine(_scope.Game.Platform.DataFolder, PrefsStore.DefaultFileName));

    private string BackupPath => AtomicFileWriter.BackupPath(PrefsPath);

    /// <summary>
    /// Each kind must match a case label in Damage and is also compared by its text in the theory,
    /// so a renamed or added kind has to be changed in all these places.
    /// </summary>
    public static TheoryData<string, bool> Kinds()
    {
        var data = new TheoryData<string, bool>();
        foreach (var kind in new[]
                 {
                     "record not JSON", "coin abc", "coin 1e30", "coin 12.5", "coin null", "record as an object", "coin -5000",
                     "null restaurant progress", "null inside an entry", "records not an object", "record missing", "prefs.json missing",
                     "int preference of the wrong type", "empty file", "all zeros", "not JSON", "symlink to /dev/zero",
                     "prefs.json is a folder",
                 })
        {
            // Each kind runs twice: true puts a good prefs.json.bak beside the damaged file, false
            // leaves none.
            data.Add(kind, true);
            data.Add(kind, false);
        }

        return data;
    }

    /// <summary>
    /// The checks split by where the damage sits: the whole file, a section, one preference or one
    /// field of the record. The branches are tried in order, so a kind reaches the last one only
    /// when none above has claimed it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void ADamagedSaveLosesNoProgressAFileStillHoldsAndThePlayerIsTold(string kind, bool withBackup)
    {
        // A player with 777 coins; with a backup, prefs.json.bak holds exactly that save.
        _scope.StartRun();
        SaveTestScope.Player.Coin = 777;
        DataManager.SavePlayerData();
        Assert.True(Prefs.Flush());
        // These bytes become the backup and are compared with it again at the end, so they are
        // taken before anything is damaged.
        var good = File.ReadAllBytes(PrefsPath);
        var record = SaveTestScope.StoredPlayerData;
        Prefs.Reset();
        if (withBackup)
        {
            File.WriteAllBytes(BackupPath, good);
        }
        else
        {
            // Removes any backup the flush may have left; otherwise the case without a backup
            // could still be restored from it.
            File.Delete(BackupPath);
        }

        Damage(kind, record);
        // Kinds where the player record can still be read from a file even without help from the
        // backup, apart from a missing prefs.json, which needs one. For "coin -5000" only the one
        // value is corrected.
        var intactRecord = kind is "record as an object" or "int preference of the wrong type" or "coin -5000" || (kind == "prefs.json missing" && withBackup);
        var fileLevel = kind is "empty file" or "all zeros" or "not JSON" or "symlink to /dev/zero" or "prefs.json is a folder";
        // These three kinds register no expected error with the host: the start has to cope with
        // them without logging one.
        if (kind is not ("record as an object" or "record missing" or "prefs.json missing"))
        {
            _scope.Game.Host.ExpectError("");
        }

        var manager = _scope.StartRun();
        var store = Prefs.Store;

        // What is loaded.
        var expectedCoin = kind == "coin -5000" ? 0 : intactRecord || withBackup ? 777 : 250;
        Assert.Equal(expectedCoin, SaveTestScope.Player.coin);

        // What is kept aside and what the player is told: the file and the field are named.
        var told = SaveProblemNotice.Compose(store, store.Problems);
        // The "or" belongs to the pattern, so !withBackup applies to both missing kinds. Without a
        // backup they look like a fresh profile and there is nothing to tell; a record stored as
        // an object is simply read, backup or not.
        if (kind == "record as an object" || (kind is "record missing" or "prefs.json missing" && !withBackup))
        {
            Assert.Empty(store.Problems);
            Assert.Null(manager.recoveryMessage);
        }
        else if (kind == "prefs.json missing")
        {
            // An older copy is loaded: the player hears which file was missing and which was loaded instead.
            var problem = Assert.Single(store.Problems);
            Assert.Equal(StorageProblemKind.FileMissing, problem.Kind);
            Assert.Contains(PrefsPath, told);
            Assert.Contains(BackupPath, told);
        }
        else if (kind is "records not an object" or "record missing")
        {
            // The whole section, or the record in it, is gone from the file: the backup's record is used when there is one.
            var problem = Assert.Single(store.Problems);
            // "record missing" gets here only with a backup, since the first branch took the other
            // case; "records not an object" gets here both ways and names the whole section as the
            // field.
            Assert.Equal(withBackup ? StorageProblemKind.EntryRestored : StorageProblemKind.EntrySetAside, problem.Kind);
            Assert.Equal(kind == "record missing" ? DataManager.PlayerDataKey : "records", problem.Field);
            Assert.Contains(PrefsPath, told);
        }
        else if (fileLevel)
        {
            // && binds tighter than ||, so the match is either this very file set aside or a
            // problem of kind Unwritable. Other problems may stand beside it, but only one may
            // match.
            var setAside = Assert.Single(store.Problems, p => p.Kind == StorageProblemKind.FileSetAside && p.File == PrefsPath ||
                                                                p.Kind == StorageProblemKind.Unwritable);
            Assert.Contains(PrefsPath, told);
            if (setAside.Kind == StorageProblemKind.FileSetAside)
            {
                Assert.Contains(setAside.KeptAs!, told);
                // A symlink that was set aside also counts as kept by its link target, which is
                // read without opening the device it points to.
                Assert.True(File.Exists(setAside.KeptAs) || new FileInfo(setAside.KeptAs!).LinkTarget != null);
            }
        }
        else if (kind == "int preference of the wrong type")
        {
            var problem = Assert.Single(store.Problems);
            Assert.Equal("ints.FirstTimeLoad", problem.Field);
            // The kept text is the raw JSON value, quotes included, so the wrong type can still be
            // seen in it.
            Assert.Equal("\"yes\"", Prefs.GetString(problem.KeptAs!));
            Assert.Contains("ints.FirstTimeLoad", told);
        }
        else
        {
            var problem = Assert.Single(store.Problems);
            // A value out of range is repaired in place even when a backup exists; a record that
            // cannot be read is restored from the backup, or only set aside when there is none.
            Assert.Equal(
                kind == "coin -5000" ? StorageProblemKind.EntryRepaired : withBackup ? StorageProblemKind.EntryRestored : StorageProblemKind.EntrySetAside,
                problem.Kind);
            Assert.Equal($"{DataManager.PlayerDataKey}.corrupt-{Stamp}", problem.KeptAs);
            Assert.Contains(kind == "coin -5000" ? "PlayerData.coin (-5000)" : "\"PlayerData\"", told);
            Assert.Contains(PrefsPath, told);
            Assert.Contains(problem.KeptAs!, told);
            Assert.Equal(told, manager.recoveryMessage);
            Assert.NotEqual(record, Prefs.GetString(problem.KeptAs!));
            // The part of the damage that must be found in the kept text: "coin 1e30"[5..] is
            // "1e30", both null kinds leave "null", and "record not JSON" was written as "abc".
            var keptText = kind.StartsWith("coin", StringComparison.Ordinal) ? kind[5..] : kind.StartsWith("null", StringComparison.Ordinal) ? "null" : "abc";
            Assert.Contains(keptText, Prefs.GetString(problem.KeptAs!));
            if (kind.StartsWith("null", StringComparison.Ordinal))
            {
                // The reason has to point at the exact spot: the null list entry itself, or the
                // null field inside the first entry.
                Assert.Contains(kind == "null restaurant progress" ? "restaurantProgressDatas[0]" : "restaurantProgressDatas[0].currentLevel", problem.Reason);
            }
        }

        // The good copy survives two later saves, and two more of a later run that finds nothing wrong with the file
        // the first one wrote (in prefs.json, or else untouched in prefs.json.bak).
        for (var run = 0; run < 2; run++)
        {
            for (var i = 0; i < 2; i++)
            {
                DataManager.SavePlayerData();
                // The save reaches the disk when a frame runs, so a frame after each save keeps
                // the two from merging into one write.
                _scope.Game.Host.RunFrames(1);
            }

            if (withBackup)
            {
                // Either file may hold the good coins. After "coin -5000" the main file holds 0,
                // so there the backup has to keep the 777.
                Assert.Contains(777, new[] { CoinIn(PrefsPath), CoinIn(BackupPath) });
            }

            // Restarts once between the two rounds of saves. The folder kind stays in its first
            // run, as no save could have replaced the folder.
            if (run == 0 && kind != "prefs.json is a folder")
            {
                _scope.StartRun();
            }
        }

        // Directory.GetFiles does not list the folder named prefs.json itself, so the expected
        // list is just the backup or nothing. Any file left beside it under a name starting with
        // prefs.json fails the check.
        if (kind == "prefs.json is a folder")
        {
            // Saves keep failing at the same place: nothing is written anywhere else, the backup stays as it was.
            Assert.Equal(withBackup ? [BackupPath] : Array.Empty<string>(),
                Directory.GetFiles(Path.GetDirectoryName(PrefsPath)!, "prefs.json*"));
            if (withBackup)
            {
                Assert.Equal(good, File.ReadAllBytes(BackupPath));
            }
        }
    }

    [Fact]
    public void TheStartScreenTellsThePlayerOnceInTheirLanguage()
    {
        _scope.StartRun();
        Prefs.SetString("CurrentLanguage", "French");
        Prefs.SetInt("FirstLanguageState", 1);
        // JSON cut off after the colon, so the record cannot be parsed at the next start.
        Prefs.SetString(DataManager.PlayerDataKey, "{\"coin\":");
        Prefs.Save();
        Assert.True(Prefs.Flush());
        // With no backup the entry has to be set aside, which is the message checked below; a good
        // copy would lead to a restore instead.
        File.Delete(BackupPath);
        _scope.Game.Host.ExpectError("Preference \"PlayerData\"");

        RunToTheStartScreen();
        var view = CommonUIManger.Instance!.informMessageView!;
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.Equal("Partie sauvegardée", view.titleText!.Value);
        Assert.StartsWith("L'entrée « PlayerData » de " + PrefsPath, view.informationText!.Value);
        Assert.Contains($"PlayerData.corrupt-{Stamp}", view.informationText.Value);

        // Told once: the next start has nothing to tell.
        view.OnButtonClick_OK();
        // Relaunches on the same data folder, so this start reads what the previous one wrote
        // after setting the entry aside.
        RunToTheStartScreen();
        Assert.False(CommonUIManger.Instance!.informMessageView!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ASaveThatStartsFailingDuringPlayIsToldOnce()
    {
        RunToTheStartScreen();
        _scope.Game.Host.RunFrames(2);
        // A folder at the temporary file's path makes each write fail, while prefs.json itself
        // stays in place and readable.
        Directory.CreateDirectory(AtomicFileWriter.TempPath(PrefsPath));
        _scope.Game.Host.ExpectError("preferences could not be saved");

        DataManager.SavePlayerData();
        _scope.Game.Host.RunFrames(1);

        var view = CommonUIManger.Instance!.informMessageView!;
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.StartsWith("Your progress cannot be saved: " + PrefsPath, view.informationText!.Value);
        view.OnButtonClick_OK();

        // Failing again says nothing new; once writing works the pending save reaches the disk.
        DataManager.SavePlayerData();
        // Gives the store 200 frames to fail again; none of those failures may count as a new
        // problem to tell.
        _scope.Game.Host.RunFrames(200);
        Assert.False(Prefs.Store.HasUntoldProblems);
        Directory.Delete(AtomicFileWriter.TempPath(PrefsPath));
        // No further save is requested here, so the store can only become clean by retrying the
        // pending one by itself within 12 frames.
        _scope.Game.Host.RunFrames(12);
        Assert.False(Prefs.Store.IsDirty);
    }

    [Fact]
    public void APlayPressOnAFreshProfileWritesTheFileOnce()
    {
        RunToTheStartScreen();
        _scope.Game.Host.RunFrames(2);
        // Taken just before the press, so that the backup can be compared with it byte for byte.
        var before = File.ReadAllBytes(PrefsPath);

        // The session record, the player record and (the intro skipped at once) the first-time flag are all saved in this frame.
        HomeUIManager.Instance!.panelMainView!.OnButtonClick_Play();
        HomeUIManager.Instance.panelMainView.introAnimationView!.OnButtonClick_Skip();
        _scope.Game.Host.RunFrames(1);

        // One write: the backup is the file as it was before the press, not an intermediate save.
        Assert.Equal(before, File.ReadAllBytes(BackupPath));
        Assert.NotEqual(before, File.ReadAllBytes(PrefsPath));
        Assert.Equal(1, Prefs.GetInt(MainView.FirstTimeLoadKey));
    }

    [Fact]
    public void EverySaveProblemTextIsTranslatedInEveryShippedLanguage()
    {
        // A key added to SaveProblemText.Keys is covered without a change here, but a new language
        // must be added to the list below.
        var table = Pantrywick.Engine.Localization.Translations.Table;
        foreach (var key in SaveProblemText.Keys)
        {
            foreach (var language in new[] { "English", "French", "German", "Spanish", "Italian", "Portuguese (Brazil)" })
            {
                Assert.NotEqual("", table.GetTranslation(key, language));
            }
        }
    }

    private void RunToTheStartScreen() => StartedGame.Relaunch(_scope);

    /// <summary>
    /// Overwrites prefs.json with one kind of damage, starting from the good record's text where
    /// the kind needs it. Other preferences are lost, as the file is written anew.
    /// </summary>
    private void Damage(string kind, string record)
    {
        // Stores the text as a JSON string under "strings"; the serializer escapes it, so even a
        // broken record sits in a valid file.
        string WithRecord(string text) =>
            JsonSerializer.Serialize(new { strings = new Dictionary<string, string> { [DataManager.PlayerDataKey] = text } });

        // Relies on the record holding exactly "coin":777 with no space. If that text were not
        // found, the record would be written undamaged.
        string WithCoin(string value) => WithRecord(record.Replace("\"coin\":777", "\"coin\":" + value, StringComparison.Ordinal));

        var path = PrefsPath;
        switch (kind)
        {
            case "record not JSON": File.WriteAllText(path, WithRecord("abc")); break;
            case "coin abc": File.WriteAllText(path, WithCoin("\"abc\"")); break;
            case "coin 1e30": File.WriteAllText(path, WithCoin("1e30")); break;
            case "coin 12.5": File.WriteAllText(path, WithCoin("12.5")); break;
            case "coin null": File.WriteAllText(path, WithCoin("null")); break;
            case "coin -5000": File.WriteAllText(path, WithCoin("-5000")); break;
            case "record as an object": File.WriteAllText(path, $"{{\"strings\":{{\"PlayerData\":{record}}}}}"); break;
            case "null restaurant progress":
                // Puts null in front of the existing entries, so it has index 0, the index the
                // theory looks for in the reason. The list must already hold an entry, since
                // [null,] is not valid JSON.
                File.WriteAllText(path, WithRecord(record.Replace("\"restaurantProgressDatas\":[", "\"restaurantProgressDatas\":[null,", StringComparison.Ordinal)));
                break;
            case "null inside an entry":
                // Replaces only the first entry's currentLevel object by null. The pattern allows
                // no further array before that field and no nested object within it.
                File.WriteAllText(path, WithRecord(new Regex("""("restaurantProgressDatas":\[\{[^\[]*?"currentLevel":)\{[^}]*\}""").Replace(record, "$1null", 1)));
                break;
            case "records not an object": File.WriteAllText(path, """{"strings":{},"records":"abc"}"""); break;
            case "record missing": File.WriteAllText(path, """{"strings":{},"records":{}}"""); break;
            case "prefs.json missing": File.Delete(path); break;
            case "int preference of the wrong type":
                // [..^1] drops the file's closing brace so that an "ints" section can be added
                // after "strings"; the player record stays good.
                File.WriteAllText(path, WithRecord(record)[..^1] + ",\"ints\":{\"FirstTimeLoad\":\"yes\"}}");
                break;
            case "empty file": File.WriteAllBytes(path, []); break;
            case "all zeros": File.WriteAllBytes(path, new byte[512]); break;
            case "not JSON": File.WriteAllText(path, "{\"strings\":{\"PlayerData\":\"{"); break;
            // The old file has to go first, as a link cannot be created over it. Reading /dev/zero
            // never reaches an end, so a loader that reads to the end would hang.
            case "symlink to /dev/zero": File.Delete(path); File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "prefs.json is a folder": File.Delete(path); Directory.CreateDirectory(path); break;
            // A kind listed in Kinds but not handled here fails at once instead of running on an
            // undamaged file.
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    /// <summary>The coins of the save record in a preferences file, or null when it has none.</summary>
    private static int? CoinIn(string path)
    {
        // File.Exists is false for a folder too, so the folder kind gives null here and only the
        // backup can supply the coins.
        if (!File.Exists(path))
        {
            return null;
        }

        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        // "records" is looked at first, so it wins if both sections hold the player record.
        foreach (var section in new[] { "records", "strings" })
        {
            if (doc.RootElement.TryGetProperty(section, out var values) && values.TryGetProperty(DataManager.PlayerDataKey, out var value))
            {
                // The record may be a string holding JSON or a plain object; both are brought to
                // JSON text. GetInt32 then throws on a coin that is no whole number, so this suits
                // only files with a good record.
                var recordText = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
                using var recordDoc = JsonDocument.Parse(recordText);
                return recordDoc.RootElement.GetProperty("coin").GetInt32();
            }
        }

        return null;
    }
}
