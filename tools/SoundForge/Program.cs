/*
 * Turns the command line into one of two runs and their exit code: 0 for success, 1 when a check
 * finds differences, 2 for bad arguments. Both runs go through SoundSynth.WriteAll, Build into the
 * target folder and Check into a temporary one whose files are then compared with the target's.
 */
namespace Pantrywick.SoundForge;

/// <summary>
/// Console entry: <c>SoundForge [AUDIO_DIR]</c> rebuilds every sound into AUDIO_DIR (default assets/audio);
/// <c>SoundForge --check [AUDIO_DIR]</c> rebuilds into a temporary folder and compares byte for byte.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        bool check = false;
        string? dir = null;
        foreach (var a in args)
        {
            // Tested before the general dash case, which would otherwise reject it as unknown; the
            // option may stand before or after the folder.
            if (a == "--check") check = true;
            else if (a.StartsWith('-'))
            {
                Console.Error.WriteLine($"SoundForge: unknown option '{a}'. Usage: SoundForge [--check] [AUDIO_DIR]");
                return 2;
            }
            else if (dir is null) dir = a;
            else
            {
                Console.Error.WriteLine("SoundForge: only one AUDIO_DIR may be given.");
                return 2;
            }
        }
        dir ??= Path.Combine("assets", "audio");
        return check ? Check(dir) : Build(dir);
    }

    private static int Build(string dir)
    {
        Directory.CreateDirectory(dir);
        var files = SoundSynth.WriteAll(dir, f => Console.WriteLine("wrote " + f));
        Console.WriteLine($"SoundForge: {files.Count} files in {dir}");
        return 0;
    }

    private static int Check(string dir)
    {
        // The process id keeps checks running at the same time out of each other's folder.
        string temp = Path.Combine(Path.GetTempPath(), "soundforge-check-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            var files = SoundSynth.WriteAll(temp);
            int bad = 0;
            // Only freshly generated names are compared, so extra files in the target folder go
            // unreported.
            foreach (var f in files)
            {
                string mine = Path.Combine(temp, f);
                string theirs = Path.Combine(dir, f);
                if (!File.Exists(theirs))
                {
                    Console.Error.WriteLine($"missing: {theirs}");
                    bad++;
                }
                else if (!File.ReadAllBytes(mine).AsSpan().SequenceEqual(File.ReadAllBytes(theirs)))
                {
                    Console.Error.WriteLine($"differs: {theirs}");
                    bad++;
                }
            }
            Console.WriteLine(bad == 0 ? $"SoundForge check: {files.Count} files match" : $"SoundForge check: {bad} of {files.Count} files differ or are missing");
            return bad == 0 ? 0 : 1;
        }
        finally
        {
            // The folder is missing if WriteAll failed before creating it, and Delete would then
            // throw a second exception that hides the first.
            if (Directory.Exists(temp)) Directory.Delete(temp, true);
        }
    }
}
