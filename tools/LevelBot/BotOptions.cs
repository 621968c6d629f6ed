/*
 * Turns the tool's command-line arguments into one object that the rest of the run reads. Parse
 * walks the arguments from left to right, and an option that takes a value moves the shared index
 * past it, so the loop's next look falls on an option name. The first bad argument ends the walk
 * and leaves its message in Error, with whatever was set before it still in place, so Error has to
 * be checked before the other properties are used. Combinations are not checked: --balance with
 * --campaign simply sets both flags.
 */
using System.Globalization;

namespace Pantrywick.LevelBot;

/// <summary>The command line: which restaurant and level, and whether to play in the window.</summary>
public sealed class BotOptions
{
    /// <summary>
    /// The defaults, player speeds and seeds in this text are typed by hand, so a change to
    /// BotSettings, BalanceRule.Seeds or the defaults below has to be repeated here.
    /// </summary>
    public const string Usage =
        "usage: LevelBot [--world N] [--restaurant N] [--level N] [--window] [--trace] [--seed N] [--player novice|good|expert] [--novice] [--from-map]\n" +
        "       LevelBot --balance [--world N] [--restaurant N] [--jobs N]\n" +
        "       LevelBot --campaign [--window] [--seed N] [--player novice|good|expert]\n" +
        "  plays every level of the restaurant headless (world 1, restaurant 1 by default) and prints a table;\n" +
        "  --level plays one; --window plays one level (the first without --level) in the game's window;\n" +
        "  --trace prints what happens in play (the game's \"Play:\" lines) with the level clock;\n" +
        "  --seed offsets the seed each level's play starts from (0 by default);\n" +
        "  --from-map goes to the map before each level and plays it from the map's Play and the pre-level popup's Play;\n" +
        "  --player picks who plays: novice (0.6 s to react, 0.5 s between taps, looks every 0.3 s), good (0.25 s, 0.25 s;\n" +
        "    the default) or expert (0.15 s, 0.15 s, looks every 0.05 s); --novice is --player novice;\n" +
        "  --balance checks each level type's balance rule over seeds 0, 1 and 2 for every player, levels played in\n" +
        "    --jobs processes at once (all restaurants of the world with levels unless --restaurant is given);\n" +
        "  --rows prints one tab-separated line per level instead of the table (what --balance reads);\n" +
        "  --campaign plays world 1 from a new save through the game's own screens, from the start screen's Play to the\n" +
        "    game-complete popup: levels from the map, stars spent on the to-do list, lives waited for; a row per level,\n" +
        "    task, wait for lives and map visit (headless unless --window).";

    public int World { get; private set; } = 1;

    public int Restaurant { get; private set; } = 1;

    /// <summary>Whether --restaurant was given (the balance check otherwise takes every restaurant).</summary>
    public bool RestaurantGiven { get; private set; }

    /// <summary>
    /// Null means --level was not given; a given level is 1 or more.
    /// </summary>
    public int? Level { get; private set; }

    /// <summary>Added to each level's own seed; 0 plays the levels as the balance tables have them.</summary>
    public int Seed { get; private set; }

    public bool Window { get; private set; }

    public bool Trace { get; private set; }

    /// <summary>Each level is played from the map's Play, the map visited before it.</summary>
    public bool FromMap { get; private set; }

    public bool Help { get; private set; }

    /// <summary>The player the bot plays as.</summary>
    public BotSettings Settings { get; private set; } = BotSettings.GoodHuman;

    public bool Balance { get; private set; }

    /// <summary>
    /// BalanceCheck starts its child runs with this option and reads their output line by line
    /// through PlayRow.Parse.
    /// </summary>
    public bool Rows { get; private set; }

    /// <summary>World 1 played from a new save through the game's screens to its game-complete popup.</summary>
    public bool Campaign { get; private set; }

    /// <summary>Plays run at once by the balance check: one per processor, as the headless suite runs nothing beside it.</summary>
    public int Jobs { get; private set; } = Math.Clamp(Environment.ProcessorCount, 1, 16);

    /// <summary>
    /// Null as long as every argument was understood; it holds one message, since parsing stops at
    /// the first.
    /// </summary>
    public string? Error { get; private set; }

    /// <summary>
    /// Bad input is reported through Error, not thrown. An empty list gives the defaults, and a
    /// repeated option keeps its last value: "--level 3 --level 5" plays level 5.
    /// </summary>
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
                    options.RestaurantGiven = true;
                    break;
                case "--jobs":
                    // The cap of 16 belongs to the default only; a number given here is taken as
                    // it is.
                    options.Jobs = options.Number(args, ref i);
                    break;
                case "--player":
                    // Names must match exactly, so "Good" is refused.
                    if (i + 1 < args.Count && BotSettings.Named(args[i + 1]) is { } player)
                    {
                        options.Settings = player;
                        i++;
                    }
                    else
                    {
                        options.Error = "--player needs one of " + string.Join(", ", BotSettings.Players.Select(p => p.Name));
                    }

                    break;
                case "--balance":
                    options.Balance = true;
                    break;
                case "--rows":
                    options.Rows = true;
                    break;
                case "--campaign":
                    options.Campaign = true;
                    break;
                case "--level":
                    options.Level = options.Number(args, ref i);
                    break;
                case "--seed":
                    // Unlike Number, this accepts zero and a leading sign, so "--seed -1" reads -1
                    // as the value and not as an option.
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
                case "--from-map":
                    options.FromMap = true;
                    break;
                case "--novice":
                    // Writes the same property as --player, so whichever comes later on the line
                    // wins.
                    options.Settings = BotSettings.Novice;
                    break;
                case "--help" or "-h":
                    // Parsing goes on after this, so Help and Error can both be set.
                    options.Help = true;
                    break;
                default:
                    // A stray value ends here too: a lone "3" is reported as an unknown option.
                    options.Error = $"unknown option '{args[i]}'";
                    break;
            }
        }

        return options;
    }

    /// <summary>
    /// Reads the value after the option at i and leaves i on that value. With "--level 7" at index
    /// 0, i becomes 1 and the loop's own step moves it to 2.
    /// </summary>
    private int Number(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i];
        // NumberStyles.None allows digits only, so "-3", "+3" and " 3" fail, as does a number too
        // large for an int; "0" parses but is stopped by the last test.
        if (i + 1 >= args.Count || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < 1)
        {
            Error = $"{name} needs a number of 1 or more";
            // Keeps the property within its range; Error is what tells the caller that the value
            // was not given properly.
            return 1;
        }

        i++;
        return value;
    }
}
