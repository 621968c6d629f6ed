/*
 * Turns the command line into one run and its exit code. The modes are tested in a fixed order and
 * the first that applies wins: help, bad options, balance check, campaign, a level in a window,
 * tab-separated rows, and last the table report. The balance check, the campaign and the windowed
 * play are handed to other classes, while rows and the table are produced here from LevelRunner's
 * results. Results go to standard output; errors and traces go to standard error, so the two
 * streams can be read apart.
 */
namespace Pantrywick.LevelBot;

/// <summary>
/// Plays a restaurant's levels as a person of the chosen skill would, through the game's own tap targets, and prints what
/// each play came to. Exit code 0 when every level played was won, 1 otherwise, 2 for a bad command line.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = BotOptions.Parse(args);
        if (options.Help)
        {
            Console.WriteLine(BotOptions.Usage);
            return 0;
        }

        if (options.Error != null)
        {
            Console.Error.WriteLine($"LevelBot: {options.Error}");
            Console.Error.WriteLine(BotOptions.Usage);
            return 2;
        }

        if (options.Balance)
        {
            // Without a chosen restaurant, numbers 1 to 9 are probed and those with authored
            // levels kept. A chosen one passes through the same filter, so an empty list covers
            // both cases.
            var restaurants = (options.RestaurantGiven ? [options.Restaurant] : Enumerable.Range(1, 9)).Where(r => LevelRunner.AuthoredLevels(options.World, r).Count > 0).ToList();
            if (restaurants.Count == 0)
            {
                Console.Error.WriteLine($"LevelBot: world {options.World}{(options.RestaurantGiven ? $" restaurant {options.Restaurant}" : "")} has no authored levels");
                return 2;
            }

            return BalanceCheck.Run(options.World, restaurants, options.Jobs, Console.Out, Console.Error) ? 0 : 1;
        }

        if (options.Campaign)
        {
            return options.Window ? WindowCampaign.Run(options.Settings, options.Seed) : RunCampaign(options.Settings, options.Seed);
        }

        // A level given by number is taken as it is, without a look at the authored list, so the
        // empty check below can only trigger when a whole restaurant was asked for.
        var levels = options.Level is { } one ? [one] : LevelRunner.AuthoredLevels(options.World, options.Restaurant);
        if (levels.Count == 0)
        {
            Console.Error.WriteLine($"LevelBot: world {options.World} restaurant {options.Restaurant} has no authored levels");
            return 2;
        }

        if (options.Window)
        {
            // The window plays a single level: the one asked for, or else the restaurant's first
            // authored one.
            return WindowPlay.Run(options.World, options.Restaurant, levels[0], options.Settings, options.Seed);
        }

        var results = new List<LevelResult>();
        Action<Pantrywick.Engine.Diagnostics.LogLevel, string>? trace = null;
        if (options.Trace)
        {
            // Only messages that begin with the play log's prefix get through, each stamped with
            // game time. The delegate is kept in a variable because the same instance is needed to
            // unsubscribe it later.
            trace = (_, message) =>
            {
                if (message.StartsWith(QuarnProj.PlayLog.Prefix, StringComparison.Ordinal))
                {
                    Console.Error.WriteLine($"{Pantrywick.Engine.Core.GameTime.TimeAsDouble,8:F2} {message}");
                }
            };
        }

        if (options.Rows)
        {
            // Each level in a fresh game, as --level plays it: in a running game the serving meter's likes carry
            // from level to level and, once full, hand the chef a free booster, which the balance must not lean on.
            foreach (var level in levels)
            {
                // Both are disposed at the end of each pass, the runner before the game it plays
                // in.
                using var game = new HeadlessGame(options.Settings.StepSeconds);
                using var runner = new LevelRunner(game, options.Settings, options.Settings.Policy()) { Seed = options.Seed };
                var result = runner.Play(options.World, options.Restaurant, level);
                Console.WriteLine(PlayRow.From(result, options.Settings.Name, options.Seed).Format());
                // Take(1) makes this run at most once: the first error stands for all, with the
                // full count beside it.
                foreach (var error in result.Errors.Take(1))
                {
                    Console.Error.WriteLine($"{LevelRunner.Name(result.Level)}: {result.Errors.Count} error(s) logged, first: {error}");
                }

                results.Add(result);
            }

            return results.All(r => r.Won) ? 0 : 1;
        }

        // Here one game and one runner serve the whole list, so what the game carries from level
        // to level stays in effect, unlike in the rows run.
        using (var game = new HeadlessGame(options.Settings.StepSeconds))
        using (var runner = new LevelRunner(game, options.Settings, options.Settings.Policy()) { Seed = options.Seed, FromMap = options.FromMap })
        {
            if (trace != null)
            {
                Pantrywick.Engine.Diagnostics.Log.MessageLogged += trace;
            }

            foreach (var level in levels)
            {
                if (trace != null)
                {
                    Console.Error.WriteLine($"== W{options.World}R{options.Restaurant}L{level}");
                }

                results.Add(runner.Play(options.World, options.Restaurant, level));
                if (trace != null)
                {
                    Console.Error.WriteLine("== goals " + string.Join(", ", results[^1].Goals.Select(g => $"{g.Type} {g.Reached}/{g.Target}")));
                }
            }

            if (trace != null)
            {
                // The event is static and would otherwise keep calling the handler after this game
                // is gone.
                Pantrywick.Engine.Diagnostics.Log.MessageLogged -= trace;
            }
        }

        Console.WriteLine(options.Settings.Describe() + (options.Seed != 0 ? $", seed {options.Seed}" : ""));
        Console.Write(ResultTable.Format(results));

        foreach (var result in results.Where(r => r.Errors.Count > 0))
        {
            Console.Error.WriteLine($"{LevelRunner.Name(result.Level)}: {result.Errors.Count} error(s) logged, first: {result.Errors[0]}");
        }

        // The list can't be empty here, as a run without levels has already returned 2; All would
        // call an empty list won.
        return results.All(r => r.Won) ? 0 : 1;
    }

    /// <summary>The campaign headless; 0 when it reached the game-complete popup.</summary>
    private static int RunCampaign(BotSettings settings, int seed)
    {
        using var game = new HeadlessGame(settings.StepSeconds);
        using var campaign = new Campaign(game.Errors, settings, seed, Console.Out, game.SkipTime);
        Console.WriteLine(settings.Describe() + (seed != 0 ? $", seed {seed}" : ""));
        // The campaign and the game take turns: the iterator runs up to its next yield, then the
        // game advances one step. The yielded value is ignored, and the result is read once the
        // iterator has ended.
        foreach (var _ in campaign.Frames())
        {
            game.Step();
        }

        return campaign.Result.Completed ? 0 : 1;
    }
}
