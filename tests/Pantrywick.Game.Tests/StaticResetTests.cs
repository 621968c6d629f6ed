using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using System.Text;
using Xunit.Abstractions;
using Pantrywick.Engine.Content;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using QuarnProj;

namespace Pantrywick.Game.Tests;

/// <summary>
/// Runs the start scene and a scene change, resets the runtime, and compares every static field of the engine
/// and the game with its value in a fresh copy of both assemblies (loaded into their own load context, with
/// every class constructor run). A field that differs is state some class forgot to hand to
/// <see cref="Runtime.RegisterResetHook"/>; it leaks from one test (or one run) into the next.
/// Compared, for mutable and read-only fields alike: numbers, strings and enums by value; collections (lists,
/// arrays, sets, dictionaries, queues) by content, element by element (sets and dictionaries in sorted order);
/// text builders by their text; small state objects of the engine and the game (a random generator) by their
/// fields. Anything else is compared by presence only (mutable fields) or not at all (read-only ones): the test
/// prints those fields, so a reader knows what it cannot see.
/// </summary>
public sealed class StaticResetTests
{
    private readonly ITestOutputHelper _output;

    public StaticResetTests(ITestOutputHelper output) => _output = output;

    // Kept across resets on purpose. Keep this short; each entry says why it may keep its value.
    private static readonly HashSet<string> Allowed = new(StringComparer.Ordinal)
    {
        // The reset hooks themselves: registered once from static constructors, kept by design.
        "Pantrywick.Engine.Core.Runtime.ResetHooks",

        // Font files read once: immutable shipped content, costly to read again.
        "Pantrywick.Engine.Text.Fonts.ById",
        "Pantrywick.Engine.Text.Fonts.BySlot",

        // Where the assets folder is: found once from the executable's folder, the same for the whole process.
        "Pantrywick.Engine.Core.AssetPaths._root",

        // The host's choice of console output (the test host turns it off for every test).
        "Pantrywick.Engine.Diagnostics.Log.ConsoleEnabled (property)",

        // Which frame callbacks each component type overrides: facts about the types, the same for the whole process.
        "Pantrywick.Engine.Core.Behaviour+Overrides.ByType",
        "QuarnProj.RecordShapeCheck.Members",

        // A cache of the timer's "mm:ss" texts, filled as they are first shown: the same texts for the whole process.
        "QuarnProj.GameplayView.TimerTexts",

        // Seeded from the clock: a fresh process has another seed, and tests that need repeatable draws reseed it.
        "Pantrywick.Engine.Random.Rng.Shared (property)",

        // Counts changes of the system list and only goes up, so a look-up kept from before a reset never passes for a current one.
        "Pantrywick.Engine.Core.Runtime._systemsVersion",

        // The level clock's texts ("00:00" to "99:59"), each made on first use: a function of its index, the same for the whole process.
        "QuarnProj.GameplayView.TimerTexts",
    };

    private static readonly string[] AssemblyNames =
    {
        typeof(Runtime).Assembly.GetName().Name!,
        typeof(GameScenes).Assembly.GetName().Name!,
    };

    [Fact]
    public void RuntimeResetLeavesEveryStaticFieldOfEngineAndGameAsAFreshProcessHasIt()
    {
        var fresh = FreshValues();
        var game = new GameTestHost();
        try
        {
            StartedGame.Boot(game);
            var load = SceneManager.LoadSceneAsync(SceneLoader.MapSceneName);
            game.Host.RunUntil(() => load.IsDone, 100);
            game.Host.RunFrames(5);

            // A refused remote content address is remembered so it is logged once per run.
            AnalyticsManager.Instance!.firebaseManager!.GetRemoteConfigData<SystemStates>()!.addressableURL = "http://refused.example/v1";
            Utility.MyCustomTransform(new ContentLocation(new CatalogEntry { key = "K", file = "f", remote = true }, "https://ProjectURL/W1R2Data.json"));
        }
        finally
        {
            // What every test's host does at its end: platform and preferences closed, then Runtime.Reset().
            game.Dispose();
        }

        {
            var leaks = new List<string>();
            var unseen = new List<string>();
            foreach (var assembly in GameAssemblies(AppDomain.CurrentDomain.GetAssemblies()))
            {
                foreach (var (name, value) in StaticValues(assembly, unseen))
                {
                    if (!Allowed.Contains(name) && fresh.TryGetValue(name, out var expected) && expected != value)
                    {
                        leaks.Add($"{name}: {Short(value)} after Runtime.Reset(), {Short(expected)} in a fresh process");
                    }
                }
            }

            _output.WriteLine("Not compared by content (objects this test cannot look into):\n  " + string.Join("\n  ", unseen.Order(StringComparer.Ordinal)));

            Assert.True(
                leaks.Count == 0,
                "Static fields keep state across Runtime.Reset(); reset them from a hook registered with " +
                "Runtime.RegisterResetHook (or, if the value is meant to last, add it to the allowlist in " +
                "StaticResetTests with a reason):\n  " + string.Join("\n  ", leaks));
        }
    }

    // Only this test's own copies: the fresh copies may still be listed until their context is collected.
    private static IEnumerable<Assembly> GameAssemblies(IEnumerable<Assembly> assemblies) =>
        assemblies.Where(a => AssemblyNames.Contains(a.GetName().Name) && AssemblyLoadContext.GetLoadContext(a) == AssemblyLoadContext.Default);

    private static Dictionary<string, string> FreshValues()
    {
        var context = new AssemblyLoadContext("fresh statics", isCollectible: true);
        try
        {
            // The game references the engine: the fresh game must bind to the fresh engine, not ours.
            var engine = context.LoadFromAssemblyPath(typeof(Runtime).Assembly.Location);
            var game = context.LoadFromAssemblyPath(typeof(GameScenes).Assembly.Location);
            context.Resolving += (_, name) => name.Name == engine.GetName().Name ? engine : null;
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var assembly in new[] { engine, game })
            {
                foreach (var (name, value) in StaticValues(assembly, new List<string>()))
                {
                    values[name] = value;
                }
            }

            return values;
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>Every checked static field of the assembly, as "Type.field" and a comparable description.</summary>
    private static IEnumerable<(string Name, string Value)> StaticValues(Assembly assembly, List<string> unseen)
    {
        foreach (var type in assembly.GetTypes())
        {
            // Generic definitions have no values of their own; compiler-made types hold lambda caches.
            if (type.ContainsGenericParameters || type.IsDefined(typeof(CompilerGeneratedAttribute), false) || type.Name.StartsWith('<'))
            {
                continue;
            }

            var fields = type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (fields.Length == 0)
            {
                continue;
            }

            try
            {
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            }
            catch (TypeInitializationException)
            {
                continue;
            }

            foreach (var field in fields)
            {
                if (field.IsLiteral)
                {
                    continue;
                }

                var value = field.GetValue(null);
                var name = $"{type.FullName}.{FieldName(field)}";
                var comparable = value is null or string or IConvertible or Enum or IEnumerable or StringBuilder or Delegate
                    || value.GetType().IsValueType || IsStateObject(value);
                if (!comparable)
                {
                    unseen.Add($"{name} ({value!.GetType().Name})");
                    if (field.IsInitOnly)
                    {
                        continue;
                    }
                }

                yield return (name, Describe(value, 0));
            }
        }
    }

    private static string FieldName(FieldInfo field)
    {
        var name = field.Name;
        return name.StartsWith('<') && name.Contains(">k__BackingField", StringComparison.Ordinal)
            ? name[1..name.IndexOf('>', StringComparison.Ordinal)] + " (property)"
            : name;
    }

    private static string Short(string value) => value.Length <= 300 ? value : value[..300] + "...";

    // A class of the engine or the game holding only numbers (a random generator): compared field by field.
    private static bool IsStateObject(object value)
    {
        var type = value.GetType();
        if (!AssemblyNames.Contains(type.Assembly.GetName().Name))
        {
            return false;
        }

        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return fields.Length > 0 && fields.All(f => f.FieldType.IsPrimitive || f.FieldType.IsEnum);
    }

    private static string Describe(object? value, int depth) => value switch
    {
        null => "null",
        string text => $"\"{text}\"",
        Enum or bool => value.ToString()!,
        IConvertible number => Convert.ToString(number, CultureInfo.InvariantCulture) ?? "?",
        StringBuilder text => $"text \"{text}\"",
        Delegate handlers => $"{handlers.GetInvocationList().Length} handler(s)",
        IEnumerable items when depth < 2 => DescribeItems(items, depth),
        IEnumerable => "a collection",
        _ when IsStateObject(value) => "{" + string.Join(", ", value.GetType()
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(f => $"{f.Name}={Describe(f.GetValue(value), depth + 1)}")) + "}",
        _ when value.GetType() is { IsGenericType: true } pair && pair.GetGenericTypeDefinition() == typeof(KeyValuePair<,>) =>
            $"{Describe(pair.GetProperty("Key")!.GetValue(value), depth + 1)}={Describe(pair.GetProperty("Value")!.GetValue(value), depth + 1)}",
        _ when value.GetType().IsValueType => value.ToString() ?? "?",
        _ => $"a {value.GetType().Name}",
    };

    private static string DescribeItems(IEnumerable items, int depth)
    {
        var described = new List<string>();
        foreach (var item in items)
        {
            described.Add(Describe(item, depth + 1));
        }

        var type = items.GetType();
        var unordered = type.IsGenericType && type.GetGenericTypeDefinition() is var definition
            && (definition == typeof(HashSet<>) || definition == typeof(Dictionary<,>) || definition.Name.StartsWith("Concurrent", StringComparison.Ordinal));
        if (unordered)
        {
            described.Sort(StringComparer.Ordinal);
        }

        return $"{described.Count} item(s) [{string.Join(", ", described)}]";
    }
}
