/*
 * Checks the static Prefs front over a PrefsStore: it needs Initialize before use, Save waits for
 * the end of the frame, and Flush or another Initialize writes at once. Frames are run by a
 * TestHost, and a separate PrefsStore reads the file back to see what was written. Prefs is shared
 * static state, so Dispose resets it before the folder is deleted.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.Testing;

namespace Pantrywick.Engine.Tests.Storage;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which keeps others in it from changing
/// Prefs midway.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class PrefsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string PrefsPath => _folder.File(PrefsStore.DefaultFileName);

    public void Dispose()
    {
        Prefs.Reset();
        _folder.Dispose();
    }

    [Fact]
    public void TheStaticFrontReadsAndWritesTheInitialisedFolder()
    {
        Prefs.Initialize(_folder.Path);
        Prefs.SetInt("TutorialDone", 1);
        Prefs.SetString("PlayerName", "Ana");
        Prefs.Save();
        Assert.True(Prefs.Flush());

        // Dropping the loaded store means that the values read below must come from the file.
        Prefs.Reset();
        Assert.False(Prefs.IsInitialized);
        Assert.Throws<InvalidOperationException>(() => Prefs.GetInt("TutorialDone"));

        Prefs.Initialize(_folder.Path);
        Assert.Equal(1, Prefs.GetInt("TutorialDone"));
        Assert.Equal("Ana", Prefs.GetString("PlayerName"));
        Assert.True(File.Exists(_folder.File("prefs.json")));
    }

    [Fact]
    public void SavesOfOneFrameAreWrittenOnceAtItsEnd()
    {
        using var host = new TestHost();
        Prefs.Initialize(_folder.Path);
        // The loop in SavesInUpdate never sets -1, so finding it in the backup later identifies
        // the state before that frame.
        Prefs.SetInt("n", -1);
        Prefs.Save();
        Assert.False(File.Exists(PrefsPath));
        host.RunFrames(1);
        Assert.Equal(-1, PrefsStore.Open(_folder.Path).GetInt("n"));

        // Ten saves in a frame: one write, so the backup is the state before the frame, not the ninth save.
        var saver = new SceneObject("saver").AddComponent<SavesInUpdate>();
        host.RunFrames(1);
        // Left enabled, it would set n again in each later frame and spoil the checks that follow.
        saver.Enabled = false;
        Assert.Equal(9, PrefsStore.Open(_folder.Path).GetInt("n"));
        Assert.Contains("\"n\":-1", File.ReadAllText(AtomicFileWriter.BackupPath(PrefsPath)));
        Assert.False(Prefs.Store.IsDirty);

        // Nothing changed: nothing is written.
        var written = File.GetLastWriteTimeUtc(PrefsPath);
        host.RunFrames(3);
        Assert.Equal(written, File.GetLastWriteTimeUtc(PrefsPath));

        // Flush writes at once, and opening another store first writes the pending changes of the one in use.
        Prefs.SetInt("n", 10);
        Prefs.Save();
        Assert.True(Prefs.Flush());
        Assert.Equal(10, PrefsStore.Open(_folder.Path).GetInt("n"));
        Prefs.SetInt("n", 11);
        Prefs.Save();
        Prefs.Initialize(_folder.Path);
        Assert.Equal(11, Prefs.GetInt("n"));
    }

    private sealed class SavesInUpdate : Behaviour
    {
        protected internal override void Update()
        {
            // Sets 0 to 9. Ten separate writes would leave 8 in the backup; a single one leaves
            // -1.
            for (var i = 0; i < 10; i++)
            {
                Prefs.SetInt("n", i);
                Prefs.Save();
            }
        }
    }
}
