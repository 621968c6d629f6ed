using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;

namespace Pantrywick.Engine.Tests.Storage;

/// <summary>
/// The entry point of this assembly when it is started as a child process by the kill test:
/// <c>save-loop FOLDER PAYLOAD_BYTES</c> runs frames forever, each changing the preferences and saving them several
/// times, and prints the frame number once that frame is over (so its end-of-frame write is on disk).
/// </summary>
public static class SaveLoopChild
{
    public const string Command = "save-loop";

    public static int Main(string[] args)
    {
        if (args.Length != 3 || args[0] != Command)
        {
            Console.Error.WriteLine($"usage: {Command} FOLDER PAYLOAD_BYTES");
            return 2;
        }

        Log.ConsoleEnabled = false;
        Log.ErrorLogged += message => Console.Error.WriteLine(message);
        var payloadBytes = int.Parse(args[2], CultureInfo.InvariantCulture);
        Prefs.Initialize(args[1]);
        var frame = Prefs.GetInt("frame");
        while (true)
        {
            frame++;
            for (var save = 0; save < 3; save++)
            {
                Prefs.SetInt("frame", frame);
                Prefs.SetRecord("Record", Record(frame, payloadBytes));
                Prefs.Save();
            }

            Runtime.Step(1f / 60f);

            // A frame whose write failed is not reported done: the test then says why instead of finding it missing.
            if (Prefs.Store.IsDirty)
            {
                Console.Error.WriteLine($"frame {frame} was not saved");
                return 1;
            }

            Console.Out.WriteLine(frame.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }

    /// <summary>A record whose every part depends on the frame, so a torn or mixed write is caught.</summary>
    public static string Record(int frame, int payloadBytes) =>
        $"{{\"frame\":{frame},\"payload\":\"{new string((char)('a' + frame % 26), payloadBytes)}\"}}";
}
