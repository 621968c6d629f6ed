/*
 * Turns a command line into one authoring task and an exit code. TryParse checks the arguments and
 * fills in the defaults; Run then either registers an editor scene and hands over to the window
 * host, or opens an authoring session and carries out the command on the chosen restaurants.
 * Requests to the sheet service are answered later, so each is followed by RunUntilAnswered before
 * the next one starts. Outcome and Report turn an answer into a line on the output or error
 * writer, where a null failure text stands for success.
 */
using System.Globalization;
using Pantrywick.Engine.Diagnostics;
using QuarnProj.ResDataImporter;

namespace QuarnProj.LevelEditor;

/// <summary>
/// The authoring program's command line: export level lists and upgrades to workbooks, import the level sheets
/// back into the content, verify the level data. Exit code 0 on success, 1 when a request or a check failed,
/// 2 for wrong arguments.
/// </summary>
public static class AuthoringCommands
{
    /// <summary>
    /// Shown after every argument error, and by the tasks command when several restaurants match.
    /// The words listed here must be kept in step with those TryParse accepts. The braces are
    /// literal text, as the string is not interpolated.
    /// </summary>
    public const string Usage =
        "usage: Pantrywick.Authoring [--assets DIR] [--sheets DIR] COMMAND [--world W] [--restaurant R]\n" +
        "  export   level sheets W{w}R{r}_Levels and upgrade sheets W{w}R{r}_Upgrades and R{r} QuarnData\n" +
        "  import   the level sheets W{w}R{r}_Levels back into the level lists under assets/\n" +
        "  verify   the unlock-level and customer-order checks of every regular restaurant\n" +
        "  editor   the level editor's screens in a window; --restaurant R opens its level list, with --level L that level\n" +
        "  importer the restaurant upgrade importer in a window: R{r} QuarnData sheets to and from the restaurants\n" +
        "  dialogue the dialogue editor in a window: episodes, conversations, their lines and their sheet import\n" +
        "  tasks    the task sheet Sheet1 to restaurant R's renovation tasks and decor set-up (needs --restaurant)\n" +
        "  mapeditor the map editor in a window over world W's map: walkable cells, cell paths, the sample cinematic\n" +
        "           (window options: --size WxH, --frames N, --screenshot FILE, --data-dir DIR)\n" +
        "  (--world defaults to 1 and --restaurant to every restaurant of the world; --sheets to sheets/ beside assets/)";

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (!TryParse(args, out var options, out var problem))
        {
            error.WriteLine(problem);
            error.WriteLine(Usage);
            return 2;
        }

        if (options.Command == "editor")
        {
            // The scene has to be registered before the window opens, because the host is given
            // just its name. The same order holds for the other three window commands.
            LevelEditorSceneBuilder.Register(options.Assets, options.Sheets, options.World, options.Restaurant, options.Level);
            return OpenWindow(LevelEditorSceneBuilder.SceneName, options.Host);
        }

        if (options.Command == "importer")
        {
            RestaurantDataImporterSceneBuilder.Register(options.Assets, options.Sheets);
            return OpenWindow(RestaurantDataImporterSceneBuilder.SceneName, options.Host);
        }

        if (options.Command == "dialogue")
        {
            StoryEditor.DialogueEditorSceneBuilder.Register(options.Assets, options.Sheets);
            return OpenWindow(StoryEditor.DialogueEditorSceneBuilder.SceneName, options.Host);
        }

        if (options.Command == "mapeditor")
        {
            MapEditor.MapEditorSceneBuilder.Register(options.Assets, options.World);
            return OpenWindow(MapEditor.MapEditorSceneBuilder.SceneName, options.Host);
        }

        var session = AuthoringSession.Open(options.Assets, options.Sheets);

        // The commands report each request themselves; the editor's message panel has nothing to add here.
        LevelEditorFeedback.messagePresenter = _ => { };
        // Restaurant 0 means that no --restaurant was given and keeps every restaurant of the
        // world. TryParse refuses 0 from the user, so the two cases cannot be confused.
        var restaurants = session.Manager.editorReferences.restaurantReferenceDatas
            .Where(r => r.restaurantData.worldId == options.World && (options.Restaurant == 0 || r.restaurantData.restaurantId == options.Restaurant))
            .ToList();
        // verify is let through with an empty selection because it does not use the list; its
        // checks go through the session's own verifier.
        if (options.Command != "verify" && restaurants.Count == 0)
        {
            error.WriteLine($"No restaurant of world {options.World}{(options.Restaurant == 0 ? string.Empty : $" with id {options.Restaurant}")} in {Path.Combine(options.Assets, "catalog.json")}");
            return 1;
        }

        // The window commands have returned by now and TryParse admits no unknown word, so the
        // default arm is reached by verify alone.
        return options.Command switch
        {
            "export" => Export(session, restaurants, output, error),
            "tasks" => Tasks(session, options.Assets, restaurants, output, error),
            "import" => Import(session, restaurants, output, error),
            _ => Verify(session, output),
        };
    }

    /// <summary>
    /// Sends three sheets per restaurant: levels, upgrades and the importer's upgrade rows. A
    /// failed sheet is reported and the loop goes on, so one run shows every failure; the exit code
    /// is 1 if there was at least one.
    /// </summary>
    private static int Export(AuthoringSession session, List<EditorRestaurantReference> restaurants, TextWriter output, TextWriter error)
    {
        var failed = false;
        foreach (var restaurant in restaurants)
        {
            var manager = session.Manager;
            // Selects the restaurant that the manager's sheet names and the requests below refer
            // to, so it must come before them.
            manager.OnSetCurrentEditingRestaurant(restaurant.restaurantData.worldId, restaurant.restaurantData.restaurantId);

            // LastMessage keeps its text from one request to the next. A count that has risen
            // shows that this request left a message, so an old "Data Sent !" is not taken for a
            // new success.
            var before = LevelEditorFeedback.MessageCount;
            manager.SetAllDataToGoogleSheets();
            var answered = session.RunUntilAnswered() && LevelEditorFeedback.MessageCount > before;
            // The comparison with "Data Sent !" is exact, space included; any other message counts
            // as the failure text. Report is called whatever failed already holds, since |= does
            // not short-circuit.
            failed |= !Report(manager.GetLevelDataSheetName(), Outcome(answered, LevelEditorFeedback.LastMessage == "Data Sent !" ? null : LevelEditorFeedback.LastMessage), session, output, error);

            session.Upgrades.OnDataSend();
            answered = session.RunUntilAnswered();
            failed |= !Report(manager.GetUpgradeDataSheetName(), Outcome(answered, session.Upgrades.lastError), session, output, error);

            var rows = GSUpgradeDataImporter.RowsOf(restaurant.restaurantData);
            var sheet = RestaurantDataImporterManager.GetRestaurantUpgradeDataSheetName(restaurant.restaurantData.restaurantId);
            // This request goes straight to the service and not through a manager that records its
            // result, so Ask supplies the callbacks that catch the answer.
            failed |= !Report(sheet, Ask(session, () => SpreadsheetService.CreateObjects(SheetRows.Serialize(new Wrapper<ResDataImporter.GSUpgradeData>(rows)), sheet)), session, output, error);
        }

        return failed ? 1 : 0;
    }

    /// <summary>
    /// Reads each restaurant's level sheet back and carries on after a failure. Success is
    /// recognised by the exact message "Data Set Successfull !", so its spelling here must match
    /// the one the import sends.
    /// </summary>
    private static int Import(AuthoringSession session, List<EditorRestaurantReference> restaurants, TextWriter output, TextWriter error)
    {
        var failed = false;
        foreach (var restaurant in restaurants)
        {
            session.Manager.OnSetCurrentEditingRestaurant(restaurant.restaurantData.worldId, restaurant.restaurantData.restaurantId);
            var before = LevelEditorFeedback.MessageCount;
            session.Levels.OnDataFetch();
            var message = session.RunUntilAnswered() ? LevelEditorFeedback.LastMessage : "no answer from the sheet service";
            // With no new message, LastMessage may still belong to the previous restaurant, whose
            // success would otherwise be reported again for this one. The text chosen above is
            // therefore replaced.
            if (LevelEditorFeedback.MessageCount == before)
            {
                message = "the import stopped on an error (see the log above)";
            }

            var sheet = session.Manager.GetLevelDataSheetName();
            if (message == "Data Set Successfull !")
            {
                output.WriteLine($"{sheet}: {session.Levels.sheelLevelDatas.Count} levels written to {session.Database.FileOf(LevelEditorUtility.GetAssetPath(restaurant.levelsInfo))}");
            }
            else
            {
                error.WriteLine($"{sheet}: {message}");
                failed = true;
            }
        }

        return failed ? 1 : 0;
    }

    private static int Tasks(AuthoringSession session, string assets, List<EditorRestaurantReference> restaurants, TextWriter output, TextWriter error)
    {
        // An empty selection has already ended in Run, so this stops the case of several
        // restaurants. It counts as wrong arguments and returns 2, not 1.
        if (restaurants.Count != 1)
        {
            error.WriteLine("tasks: the sheet \"Sheet1\" is one restaurant's list; name it with --restaurant R");
            error.WriteLine(Usage);
            return 2;
        }

        var generator = session.Root.AddComponent<StoryEditor.AutoSetRenderData>();
        // The restaurant is set before SetData starts the request. The generator then holds the
        // outcome, and success needs both an answer and its succeeded flag.
        generator.SetRestaurant(assets, restaurants[0].restaurantData.restaurantId);
        generator.SetData();
        var answered = session.RunUntilAnswered();
        (generator.succeeded ? output : error).WriteLine(answered ? generator.report : "no answer from the sheet service");
        return answered && generator.succeeded ? 0 : 1;
    }

    private static int Verify(AuthoringSession session, TextWriter output)
    {
        var errors = session.Verifier.VerifyAndCollectFaults().Count;
        output.WriteLine(errors == 0 ? "verify: no faults" : $"verify: {errors} faults");
        return errors == 0 ? 0 : 1;
    }

    /// <summary>Sends one request with its own pair of callbacks, removed at the first answer; the error text, or null on success.</summary>
    private static string? Ask(AuthoringSession session, Action request)
    {
        // The delegates are declared before they are assigned because Remove, which both of them
        // call, has to name both.
        string? failure = null;
        Action<SheetResult>? success = null;
        Action<string>? fail = null;
        success = _ => Remove();
        fail = message =>
        {
            failure = message;
            Remove();
        };
        // Registered before the request is sent, so that an answer arriving during the call itself
        // is caught too.
        SpreadsheetService.onSuccess.Add(success);
        SpreadsheetService.onError.Add(fail);
        request();
        var answered = session.RunUntilAnswered();
        return Outcome(answered, failure);

        // Takes out both callbacks whichever one fired; the one left behind would otherwise react
        // to the answer of a later request.
        void Remove()
        {
            SpreadsheetService.onSuccess.Remove(success!);
            SpreadsheetService.onError.Remove(fail!);
        }
    }

    /// <summary>
    /// A missing answer outranks the failure text, which says nothing reliable when no reply came.
    /// Null is left for the one good case, answered and without a failure.
    /// </summary>
    private static string? Outcome(bool answered, string? failure) => answered ? failure : "no answer from the sheet service";

    /// <summary>
    /// Returns true on success, which is why callers negate it before adding it to their failed
    /// flag.
    /// </summary>
    private static bool Report(string sheet, string? failure, AuthoringSession session, TextWriter output, TextWriter error)
    {
        if (failure != null)
        {
            error.WriteLine($"{sheet}: {failure}");
            return false;
        }

        output.WriteLine($"{sheet}: written to {session.Sheets.PathOf(sheet)}");
        return true;
    }

    /// <summary>Opens the editor's scene in the game's window host, on a data folder of its own so it never meets a running game's.</summary>
    private static int OpenWindow(string scene, List<string> hostArgs)
    {
        // A folder named by the user wins. The default has a fixed name, so later editor runs come
        // back to the same data. The caller's list is extended in place, and the host's exit code
        // becomes this program's.
        if (!hostArgs.Contains("--data-dir"))
        {
            hostArgs.AddRange(["--data-dir", Path.Combine(Path.GetTempPath(), "pantrywick-editor")]);
        }

        hostArgs.AddRange(["--scene", scene]);
        return Pantrywick.Desktop.Program.Run(hostArgs.ToArray(), null);
    }

    private static bool TryParse(string[] args, out (string Command, string Assets, string Sheets, int World, int Restaurant, int Level, List<string> Host) options, out string problem)
    {
        // The defaults are set first, so both out values are assigned on every early return. World
        // starts at 1; 0 for restaurant and level means not given. A repeated option overwrites
        // the earlier value.
        options = (string.Empty, Pantrywick.Engine.Core.AssetPaths.Root, string.Empty, 1, 0, 0, new List<string>());
        problem = string.Empty;
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            if (arg is "--assets" or "--sheets" or "--world" or "--restaurant" or "--level")
            {
                if (i + 1 >= args.Length)
                {
                    problem = $"{arg} needs a value";
                    return false;
                }

                // Advancing i here consumes the value, so the loop does not read it again as an
                // argument of its own.
                var value = args[++i];
                switch (arg)
                {
                    case "--assets":
                        options.Assets = Path.GetFullPath(value);
                        break;
                    case "--sheets":
                        options.Sheets = Path.GetFullPath(value);
                        break;
                    default:
                        // NumberStyles.None allows digits alone: "-1", "+2" and "1,000" are
                        // refused, as is a number too large for an int, while "07" is read as 7.
                        // The test for less than 1 then refuses 0.
                        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < 1)
                        {
                            problem = $"{arg} takes a number from 1, not \"{value}\"";
                            return false;
                        }

                        if (arg == "--world")
                        {
                            options.World = number;
                        }
                        else if (arg == "--level")
                        {
                            options.Level = number;
                        }
                        else
                        {
                            options.Restaurant = number;
                        }

                        break;
                }
            }
            else if (arg is "--size" or "--frames" or "--screenshot" or "--data-dir")
            {
                // The window's own options, checked by the host.
                if (i + 1 >= args.Length)
                {
                    problem = $"{arg} needs a value";
                    return false;
                }

                // Option and value are passed on as a pair, in the order given, without looking at
                // the value.
                options.Host.AddRange([arg, args[++i]]);
            }
            else if (arg is "export" or "import" or "verify" or "editor" or "importer" or "dialogue" or "tasks" or "mapeditor" && options.Command.Length == 0)
            {
                // The condition above tests the list of words first and then that no command is
                // set yet. In "export import" the second word therefore falls through and is
                // reported as an unknown argument.
                options.Command = arg;
            }
            else
            {
                problem = $"unknown argument \"{arg}\"";
                return false;
            }
        }

        if (options.Command.Length == 0)
        {
            problem = "no command given";
            return false;
        }

        // Checked after the loop, when --assets may have replaced the default root, and before any
        // command relies on the folder.
        if (!File.Exists(Path.Combine(options.Assets, "catalog.json")))
        {
            problem = $"{options.Assets} is no assets folder (it has no catalog.json)";
            return false;
        }

        if (options.Sheets.Length == 0)
        {
            // The default is a sheets folder beside the assets: /data/game/assets gives
            // /data/game/sheets. The trailing separator is trimmed first, since for
            // /data/game/assets/ GetDirectoryName would return the assets folder itself. A path
            // without a parent falls back to the current folder.
            options.Sheets = Path.Combine(Path.GetDirectoryName(options.Assets.TrimEnd(Path.DirectorySeparatorChar)) ?? ".", "sheets");
        }

        return true;
    }
}
