/*
 * Starts the game as a separate process on data folders that are blocked or full, and judges it by
 * exit code, output and the files left behind. The first test builds one of two bad folders and
 * expects a refusal. The second mounts a tiny file system, writes preferences, fills the remaining
 * space and expects a normal exit. Each test works under a fresh GUID name and removes it in a
 * finally block.
 */
using System.Diagnostics;
using Pantrywick.Engine.Storage;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// A data folder the game cannot use safely is refused before any window, with a message and exit code 4; one on a
/// full disk is played on, the player told that saves cannot be written, and the exit is clean.
/// </summary>
public sealed class DataFolderTests
{
    [Theory]
    [InlineData("a file in place of the folder", "is a file, not a folder")]
    [InlineData("the lock file is a folder", "cannot be locked against a second game")]
    public void AnUnusableDataFolderIsRefusedWithAPlainMessage(string kind, string message)
    {
        var root = Path.Combine(Path.GetTempPath(), "pantrywick-tests", Guid.NewGuid().ToString("N"));
        var dir = Path.Combine(root, "data");
        Directory.CreateDirectory(root);
        try
        {
            // The text of kind picks the setup, and any other text falls to the lock case, so a
            // new row needs its own branch.
            if (kind == "a file in place of the folder")
            {
                File.WriteAllText(dir, "not a folder");
            }
            else
            {
                // A directory at the lock file's path cannot be opened as a file; this call
                // creates the data folder above it too.
                Directory.CreateDirectory(Path.Combine(dir, DataFolderLock.FileName));
            }

            var run = GameProcess.Run(false, null, "--data-dir", dir, "--frames", "1");

            Assert.Equal(4, run.ExitCode);
            Assert.Contains($"Pantrywick: the data folder '{dir}' {message}", run.Stderr);
            Assert.DoesNotContain("Unhandled exception", run.Stderr);
            Assert.False(File.Exists(Path.Combine(dir, PrefsStore.DefaultFileName)));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [WindowFact]
    public void OnAFullDiskThePlayerIsToldAndNothingAbortsAtExit()
    {
        if (!Environment.IsPrivilegedProcess || !OperatingSystem.IsLinux())
        {
            return; // a full disk is made with a tiny tmpfs, which only the superuser can mount
        }

        var mount = Path.Combine(Path.GetTempPath(), "pantrywick-tests", "full-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(mount);
        // Asserted outside the try, so a failed mount never reaches the umount below.
        Assert.Equal(0, Exec("mount", "-t", "tmpfs", "-o", "size=512k", "tmpfs", mount));
        try
        {
            var data = Path.Combine(mount, "data");
            Directory.CreateDirectory(data);
            // Written before the filler, while there is still room.
            File.WriteAllText(Path.Combine(data, PrefsStore.DefaultFileName), """{"strings":{"CurrentLanguage":"English"},"ints":{"FirstLanguageState":1},"floats":{}}""");
            FillUp(Path.Combine(mount, "filler"));

            var run = GameProcess.Run(true, new Dictionary<string, string> { ["LANG"] = "en_GB.UTF-8" }, "--data-dir", data, "--frames", "400");

            Assert.Equal(0, run.ExitCode);
            Assert.Contains("prefs.json: cannot be written (No space left on device", run.All);
            Assert.DoesNotContain("The save problems could not be shown", run.All);
            Assert.DoesNotContain("Unhandled exception", run.All);
        }
        finally
        {
            // Unmounting comes first: it drops the contents and leaves the empty directory that
            // the non-recursive delete needs.
            Exec("umount", mount);
            Directory.Delete(mount);
        }
    }

    private static void FillUp(string path)
    {
        // Buffer size 1 turns buffering off, so the full disk throws from Write, inside the try,
        // and not on dispose. With 512k and 4096-byte blocks, at most 128 writes fit.
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                stream.Write(block);
            }
        }
        catch (IOException)
        {
            // full
        }
    }

    private static int Exec(string file, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(file, args) { RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
