using System.Diagnostics;
using System.Globalization;
using Pantrywick.Engine.Storage;

namespace Pantrywick.Bench;

/// <summary>The cost of one preferences save (serialise, write, flush to disk, replace) at a realistic size.</summary>
public static class PrefsBench
{
    private const int Saves = 50;

    public static string Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pantrywick-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var store = PrefsStore.Open(folder);
            Fill(store);
            store.Save(); // warm-up: JIT and the first-write path

            var total = TimeSpan.Zero;
            for (var i = 0; i < Saves; i++)
            {
                store.SetInt("saveCounter", i);
                var start = Stopwatch.GetTimestamp();
                if (!store.Save())
                {
                    return "prefs save 50KB: failed (see log)";
                }

                total += Stopwatch.GetElapsedTime(start);
            }

            var mean = total.TotalMilliseconds / Saves;
            return string.Create(CultureInfo.InvariantCulture, $"prefs save 50KB: {mean:0.00} ms (mean of {Saves})");
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>About 50 KB: many small flags and numbers plus a few JSON records stored as strings, like the game's.</summary>
    private static void Fill(PrefsStore store)
    {
        for (var i = 0; i < 600; i++)
        {
            store.SetInt($"W{i / 50}R{i % 50}LevelState", i % 3);
            store.SetFloat($"BestTime_{i}", i * 1.25f);
        }

        var record = "{\"id\":12,\"name\":\"Ana\",\"orders\":[4,5,6],\"arrived\":\"07/03/2024 14:05:09\",\"coins\":1250}";
        for (var i = 0; i < 240; i++)
        {
            store.SetString($"RecordData_{i}", record);
        }
    }
}
