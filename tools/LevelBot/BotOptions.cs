using System.Globalization;

namespace Pantrywick.LevelBot;

/// <summary>The command line: which restaurant and level, and whether to play in the window.</summary>
public sealed class BotOptions
{
    public const string Usage =
        "usage: LevelBot [--world N] [--restaurant N] [--level N] [--window] [--trace] [--seed N] [--novice]\n" +
        "  plays every level of the restaurant headless (world 1, restaurant 1 by default) and prints a table;\n" +
        "  --level plays one; --window plays one level (the first without --level) in the game's window;\n" +
        "  --trace prints what happens in play (the game's \"Play:\" lines) with the level clock;\n" +
        "  --seed offsets the seed each level's play starts from (0 by default);\n" +
        "  --novice plays as a first-time player (0.6 s to react, at most 2 taps a second).";

    public int World { get; private set; } = 1;

    public int Restaurant { get; private set; } = 1;

    public int? Level { get; private set; }

    /// <summary>Added to each level's own seed; 0 plays the levels as the balance tables have them.</summary>
    public int Seed { get; private set; }

    public bool Window { get; private set; }

    public bool Trace { get; private set; }

    public bool Help { get; private set; }

    public bool Novice { get; private set; }

    /// <summary>The player the bot plays as.</summary>
    public BotSettings Settings => Novice ? BotSettings.Novice : BotSettings.GoodHuman;

    public string? Error { get; private set; }

    public static BotOptions Parse(IReadOnlyList<string> args)
    {
        var options = new BotOptions();
        for (var i = 0; i < args.Count && options.Error == null; i++)
        {
            switch (args[i])
            {
                case "--world":
                    options.World = options.Number(args, ref i);
                    break;
                case "--restaurant":
                    options.Restaurant = options.Number(args, ref i);
                    break;
                case "--level":
                    options.Level = options.Number(args, ref i);
                    break;
                case "--seed":
                    if (i + 1 < args.Count && int.TryParse(args[i + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                    {
                        options.Seed = seed;
                        i++;
                    }
                    else
                    {
                        options.Error = "--seed needs a whole number";
                    }

                    break;
                case "--window":
                    options.Window = true;
                    break;
                case "--trace":
                    options.Trace = true;
                    break;
                case "--novice":
                    options.Novice = true;
                    break;
                case "--help" or "-h":
                    options.Help = true;
                    break;
                default:
                    options.Error = $"unknown option '{args[i]}'";
                    break;
            }
        }

        return options;
    }

    private int Number(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i];
        if (i + 1 >= args.Count || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < 1)
        {
            Error = $"{name} needs a number of 1 or more";
            return 1;
        }

        i++;
        return value;
    }
}
