using Pantrywick.Engine.Storage;

namespace Pantrywick.Desktop.Tests;

/// <summary>Two game processes on one data folder: the second says so and exits, the first plays and saves on.</summary>
public sealed class SecondInstanceTests
{
    [WindowFact]
    public async Task ASecondGameOnTheSameDataFolderSaysSoAndExitsWhileTheFirstKeepsSaving()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pantrywick-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var first = Task.Run(() => GameProcess.Run(true, null, "--data-dir", dir, "--frames", "600"));

            // The first one holds the lock from before its log file is opened until it exits.
            var log = Path.Combine(dir, "pantrywick.log");
            var waited = TimeSpan.Zero;
            while (!File.Exists(log) && !first.IsCompleted && waited < GameProcess.Timeout)
            {
                await Task.Delay(100);
                waited += TimeSpan.FromMilliseconds(100);
            }

            Assert.False(first.IsCompleted, "the first game ended before the second one started");
            var second = GameProcess.Run(false, null, "--data-dir", dir, "--frames", "1");
            Assert.Equal(3, second.ExitCode);
            Assert.Contains($"the data folder '{dir}' is in use by another Pantrywick", second.Stderr);

            var firstRun = await first;
            Assert.Equal(0, firstRun.ExitCode);
            Assert.Contains("\"PlayerData\":{", File.ReadAllText(Path.Combine(dir, PrefsStore.DefaultFileName)));

            // With the first one gone, the folder is free again.
            using var again = DataFolderLock.TryAcquire(dir);
            Assert.NotNull(again);
        }
        finally
        {
            try
            {
                Directory.Delete(dir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
