using Pantrywick.Engine.Storage;

namespace Pantrywick.Desktop.Tests;

/// <summary>A data folder the game cannot use safely is refused before any window, with a message and exit code 4.</summary>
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
            if (kind == "a file in place of the folder")
            {
                File.WriteAllText(dir, "not a folder");
            }
            else
            {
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
}
