using System.Globalization;
using System.Reflection;
using System.Text;
using EngineLog = Pantrywick.Engine.Diagnostics.Log;

namespace QuarnProj;

/// <summary>
/// The event catalogue's mechanics: turns a row and the caller's values into the message both services receive,
/// reading the common values (level set, currencies, lives, weekly event) at that moment, and lists every family.
/// </summary>
public static class AnalyticsCatalogue
{
    public const string BucketModifier = "bucket";
    public const string EventModifier = "event";

    /// <summary>The keys the catalogue fills by itself when the caller gives no value.</summary>
    public static readonly IReadOnlyList<string> CommonKeys = new[]
    {
        "WorldNo", "RestaurantNo", "LevelNo", "UniqueLevelNo", "Coins", "Gems", "Tickets", "Leaves", "Life", "FoodTruckId",
    };

    /// <summary>Every row of every family, in family then declaration order.</summary>
    public static IReadOnlyList<AnalyticsEventRow> AllRows() =>
        typeof(AnalyticsCatalogue).Assembly.GetTypes()
            .Where(t => t.GetCustomAttribute<AnalyticsEventFamilyAttribute>() != null)
            .OrderBy(t => t.GetCustomAttribute<AnalyticsEventFamilyAttribute>()!.Name, StringComparer.Ordinal)
            .SelectMany(Rows)
            .ToList();

    /// <summary>The rows of one family class, in declaration order.</summary>
    public static IEnumerable<AnalyticsEventRow> Rows(Type family) =>
        family.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(AnalyticsEventRow))
            .OrderBy(f => f.MetadataToken)
            .Select(f => (AnalyticsEventRow)f.GetValue(null)!);

    /// <summary>The row sent by a hub operation; null when no family has it.</summary>
    public static AnalyticsEventRow? Find(string operation) => AllRows().FirstOrDefault(r => r.Operation == operation);

    /// <summary>
    /// The message of <paramref name="row"/>: each parameter and design part from <paramref name="given"/> first,
    /// else from the common sets. A parameter given as null is left out (an event whose first keys depend on the
    /// player's state). A key that neither gives is a catalogue fault: logged, and sent empty.
    /// </summary>
    public static AnalyticsEventMessage Compose(AnalyticsEventRow row, IReadOnlyList<(string Key, string? Value)> given)
    {
        var parameters = new Dictionary<string, string>(row.ParameterKeys.Count);
        foreach (var keyWithModifier in row.ParameterKeys)
        {
            var (key, modifier) = Split(keyWithModifier);
            if (IsLeftOut(key, given))
            {
                continue;
            }

            parameters[key] = Value(row, key, modifier, given);
        }

        var parts = new string[row.DesignParts.Count];
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i] = Fill(row, row.DesignParts[i], given);
        }

        int? attribution = null;
        if (row.Attribution == AnalyticsAttribution.LevelEvent
            && int.TryParse(Value(row, "UniqueLevelNo", null, given), NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
        {
            attribution = level;
        }

        return new AnalyticsEventMessage(row, row.EventName, parameters, row.DesignEventName, parts, attribution);
    }

    /// <summary>The keys (without modifiers) a row's design templates refer to.</summary>
    public static IEnumerable<string> TemplateKeys(AnalyticsEventRow row) =>
        row.DesignParts.SelectMany(Placeholders).Select(p => Split(p).Key);

    private static IEnumerable<string> Placeholders(string template)
    {
        var at = 0;
        while ((at = template.IndexOf('{', at)) >= 0)
        {
            var end = template.IndexOf('}', at);
            if (end < 0)
            {
                yield break;
            }

            yield return template.Substring(at + 1, end - at - 1);
            at = end + 1;
        }
    }

    private static string Fill(AnalyticsEventRow row, string template, IReadOnlyList<(string Key, string? Value)> given)
    {
        if (template.IndexOf('{') < 0)
        {
            return template;
        }

        var text = new StringBuilder(template.Length + 16);
        var at = 0;
        while (at < template.Length)
        {
            var open = template.IndexOf('{', at);
            var close = open < 0 ? -1 : template.IndexOf('}', open);
            if (close < 0)
            {
                text.Append(template, at, template.Length - at);
                break;
            }

            text.Append(template, at, open - at);
            var (key, modifier) = Split(template.Substring(open + 1, close - open - 1));
            text.Append(Value(row, key, modifier, given));
            at = close + 1;
        }

        return text.ToString();
    }

    private static bool IsLeftOut(string key, IReadOnlyList<(string Key, string? Value)> given)
    {
        foreach (var (givenKey, value) in given)
        {
            if (givenKey == key)
            {
                return value == null;
            }
        }

        return false;
    }

    private static (string Key, string? Modifier) Split(string keyWithModifier)
    {
        var colon = keyWithModifier.IndexOf(':');
        return colon < 0 ? (keyWithModifier, null) : (keyWithModifier[..colon], keyWithModifier[(colon + 1)..]);
    }

    private static string Value(AnalyticsEventRow row, string key, string? modifier, IReadOnlyList<(string Key, string? Value)> given)
    {
        foreach (var (givenKey, value) in given)
        {
            if (givenKey == key)
            {
                return value ?? string.Empty;
            }
        }

        if (Common(key, modifier) is { } common)
        {
            return common;
        }

        EngineLog.Error($"Analytics: {row.Operation} has no value for \"{key}\"; it is sent empty");
        return string.Empty;
    }

    /// <summary>A common value at this moment; null for a key outside the common sets.</summary>
    private static string? Common(string key, string? modifier)
    {
        var bucket = modifier == BucketModifier;
        switch (key)
        {
            case "WorldNo":
                return Text(CurrentLevel().worldId);
            case "RestaurantNo":
                return Text(CurrentLevel().restaurantId);
            case "LevelNo":
                return Text(CurrentLevel().levelNumber);
            case "UniqueLevelNo":
                return Text(Level.GetUniqueLevelNo(CurrentLevel()));
            case "Coins":
                return AnalyticsManager.CoinsValue(bucket);
            case "Gems":
                return AnalyticsManager.GemsValue(bucket);
            case "Tickets":
                return AnalyticsManager.TicketsValue();
            case "Leaves":
                return AnalyticsManager.LeavesValue();
            case "Life":
                return AnalyticsManager.LifeValue(modifier == EventModifier ? AnalyticsManager.LifeSource.FoodTruckEvent : AnalyticsManager.LifeSource.Map);
            case "FoodTruckId":
                return AnalyticsManager.FoodTruckIdValue();
            default:
                return null;
        }
    }

    /// <summary>The level the game manager last set; the scene's first level before any was chosen.</summary>
    private static Level CurrentLevel() => GameManager.Instance?.currentLevel ?? new Level(1, 1, 1);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
