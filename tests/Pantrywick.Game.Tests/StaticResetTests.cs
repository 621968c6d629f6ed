using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using QuarnProj;

namespace Pantrywick.Game.Tests;

/// <summary>
/// Runs the start scene and a scene change, resets the runtime, and compares every static field of the engine
/// and the game with its value in a fresh copy of both assemblies (loaded into their own load context, with
/// every class constructor run). A field that differs is state some class forgot to hand to
/// <see cref="Runtime.RegisterResetHook"/>; it leaks from one test (or one run) into the next.
/// Compared: mutable fields by value (numbers, strings, enums), by presence (null or not) and, for
/// collections, by count; read-only fields only when they hold a collection (their count).
/// </summary>
public sealed class StaticResetTests
{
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

        // Counts changes of the system list and only goes up, so a look-up kept from before a reset never passes for a current one.
        "Pantrywick.Engine.Core.Runtime._systemsVersion",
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
        }
        finally
        {
            // What every test's host does at its end: platform and preferences closed, then Runtime.Reset().
            game.Dispose();
        }

        {
            var leaks = new List<string>();
            foreach (var assembly in GameAssemblies(AppDomain.CurrentDomain.GetAssemblies()))
            {
                foreach (var (name, value) in StaticValues(assembly))
                {
                    if (!Allowed.Contains(name) && fresh.TryGetValue(name, out var expected) && expected != value)
                    {
                        leaks.Add($"{name}: {value} after Runtime.Reset(), {expected} in a fresh process");
                    }
                }
            }

            Assert.True(
                leaks.Count == 0,
                "Static fields keep state across Runtime.Reset(); reset them from a hook registered with " +
                "Runtime.RegisterResetHook (or, if the value is meant to last, add it to the allowlist in " +
                "StaticResetTests with a reason):\n  " + string.Join("\n  ", leaks));
        }
    }

    private static IEnumerable<Assembly> GameAssemblies(IEnumerable<Assembly> assemblies) =>
        assemblies.Where(a => AssemblyNames.Contains(a.GetName().Name));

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
                foreach (var (name, value) in StaticValues(assembly))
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
    private static IEnumerable<(string Name, string Value)> StaticValues(Assembly assembly)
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
                if (field.IsInitOnly && value is not ICollection)
                {
                    continue;
                }

                yield return ($"{type.FullName}.{FieldName(field)}", Describe(value));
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

    private static string Describe(object? value) => value switch
    {
        null => "null",
        string text => $"\"{text}\"",
        Enum or bool => value.ToString()!,
        IConvertible number => Convert.ToString(number, CultureInfo.InvariantCulture) ?? "?",
        ICollection collection => $"{collection.Count} item(s)",
        Delegate handlers => $"{handlers.GetInvocationList().Length} handler(s)",
        _ when value.GetType().IsValueType => value.ToString() ?? "?",
        _ => "an instance",
    };
}
