/*
 * Turns the command-line arguments into one settings object that the window host reads for its
 * size, full-screen mode, frame limit and screenshot path. Parse is the way in: it walks the
 * arguments left to right, switches on each option and lets a local helper consume the value that
 * follows. The first problem is stored as text in Error and ends the walk, so a caller must check
 * Error before trusting the other properties, which may be only partly filled. The setters are
 * private, so the result is fixed for callers once Parse returns.
 */
using System.Globalization;

namespace Pantrywick.Desktop;

/// <summary>The command line. <see cref="Parse"/> never throws: a bad option gives <see cref="Error"/>.</summary>
public sealed class HostOptions
{
    /// <summary>
    /// Kept by hand beside the switch in Parse and the defaults of Width and Height, so a change to
    /// either must be repeated here.
    /// </summary>
    public const string Usage =
        """
        Usage: Pantrywick [options]
          --data-dir DIR       keep saves, logs and caches under DIR (a separate player profile)
          --size WxH           window size, default 1280x720
          --fullscreen         start in full screen
          --frames N           run N frames, then exit
          --screenshot FILE    with --frames, save a PNG of the last frame
          --seed N             seed the game's random generator
          --scene NAME         (developer) start in this scene
          --bench              (developer) run the render benchmark and print its figures
          --profile TYPE       (developer) TEST, PRODUCTION (the default) or PRODUCTION_TEST
          --help               show this text
        """;

    public string? DataDir { get; private set; }

    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public bool Fullscreen { get; private set; }

    /// <summary>0: run until the window is closed.</summary>
    public int Frames { get; private set; }

    /// <summary>
    /// Saved once the frame count reaches Frames, which is why Parse refuses it without --frames.
    /// </summary>
    public string? Screenshot { get; private set; }

    /// <summary>
    /// Null means no seed was given, which keeps an explicit 0 distinct from an absent option.
    /// </summary>
    public int? Seed { get; private set; }

    public string? Scene { get; private set; }

    public bool Bench { get; private set; }

    /// <summary>The development profile type of this run; none: the build's own.</summary>
    public QuarnProj.DevelopmentProfileType? Profile { get; private set; }

    public bool Help { get; private set; }

    /// <summary>
    /// Null after a successful parse; otherwise the message for the first bad option, or for a
    /// screenshot without a frame count.
    /// </summary>
    public string? Error { get; private set; }

    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        // A repeated option overwrites the earlier one: --size 800x600 --size 1024x768 leaves
        // 1024x768. --help does not end the loop, so Help and Error can both be set.
        for (var i = 0; i < args.Count && options.Error == null; i++)
        {
            var arg = args[i];
            // Shares i with the loop: taking a value advances it, so the value is not read again
            // as an option. A null return means Error is already set, and the cases just break.
            string? Value()
            {
                // Only a double dash marks the next argument as an option, so --seed -5 gets its
                // value while --data-dir --bench reports a missing one.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return args[++i];
                }

                options.Error = $"{arg} needs a value";
                return null;
            }

            switch (arg)
            {
                case "--data-dir":
                    options.DataDir = Value();
                    break;
                case "--size":
                    var size = Value();
                    if (size == null)
                    {
                        break;
                    }

                    if (TryParseSize(size, out var width, out var height))
                    {
                        options.Width = width;
                        options.Height = height;
                    }
                    else
                    {
                        options.Error = $"--size expects WIDTHxHEIGHT (for example 1280x720), not \"{size}\"";
                    }

                    break;
                case "--fullscreen":
                    options.Fullscreen = true;
                    break;
                case "--frames":
                    var frames = Value();
                    if (frames == null)
                    {
                        break;
                    }

                    // NumberStyles.None admits digits only, so "+5" and " 5" fail. Zero is refused
                    // because Frames uses it for "no limit".
                    if (int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0)
                    {
                        options.Frames = n;
                    }
                    else
                    {
                        options.Error = $"--frames expects a positive whole number, not \"{frames}\"";
                    }

                    break;
                case "--screenshot":
                    options.Screenshot = Value();
                    break;
                case "--seed":
                    var seed = Value();
                    if (seed == null)
                    {
                        break;
                    }

                    if (int.TryParse(seed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s))
                    {
                        options.Seed = s;
                    }
                    else
                    {
                        options.Error = $"--seed expects a whole number, not \"{seed}\"";
                    }

                    break;
                case "--scene":
                    options.Scene = Value();
                    break;
                case "--bench":
                    options.Bench = true;
                    break;
                case "--profile":
                    var profile = Value();
                    if (profile == null)
                    {
                        break;
                    }

                    // Matching against the names first keeps out numeric text, which Enum.Parse
                    // alone would accept; "test" finds TEST.
                    var name = Array.Find(Enum.GetNames<QuarnProj.DevelopmentProfileType>(), n => string.Equals(n, profile, StringComparison.OrdinalIgnoreCase));
                    if (name != null)
                    {
                        options.Profile = Enum.Parse<QuarnProj.DevelopmentProfileType>(name);
                    }
                    else
                    {
                        options.Error = $"--profile expects TEST, PRODUCTION or PRODUCTION_TEST, not \"{profile}\"";
                    }

                    break;
                case "--help":
                case "-h":
                    options.Help = true;
                    break;
                default:
                    options.Error = $"unknown option \"{arg}\"";
                    break;
            }
        }

        // Checked after the loop so that --screenshot and --frames may come in either order.
        if (options.Error == null && options.Screenshot != null && options.Frames == 0)
        {
            options.Error = "--screenshot needs --frames N (the frame to capture)";
        }

        return options;
    }

    /// <summary>
    /// The out values mean something only when the result is true: "63x720" returns false yet
    /// leaves 63 and 720 in them.
    /// </summary>
    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        // "1280X720" gives two parts and passes; "1280x720x2" gives three and "x720" an empty
        // width, so both are refused.
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 64 and <= 16384
            && height is >= 64 and <= 16384;
    }
}
