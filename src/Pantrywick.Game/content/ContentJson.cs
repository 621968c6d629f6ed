/*
 * Walks parsed JSON for content converters while carrying a path string beside each element.
 * Member and Items step down into objects and lists, extending the path through Join, and
 * Deserialize and RequireId check the values reached. Conditions combines Items and Deserialize to
 * build typed condition objects.
 */
using System.Text.Json;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// Reading helpers for content converters: every failure is a <see cref="JsonException"/> whose message starts
/// with the JSON path of the field at fault, so the catalogue's message names the file and the field.
/// </summary>
public static class ContentJson
{
    public static JsonElement Member(JsonElement parent, string name, string path)
    {
        if (!parent.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"{Join(path, name)} is missing or not an object");
        }

        return value;
    }

    /// <summary>
    /// Runs lazily: a missing or non-list member throws when the caller enumerates, not when it
    /// calls. Null counts as missing.
    /// </summary>
    public static IEnumerable<(JsonElement Item, string Path)> Items(JsonElement parent, string name, string path, bool optional = false)
    {
        var at = Join(path, name);
        if (!parent.TryGetProperty(name, out var array) || array.ValueKind == JsonValueKind.Null)
        {
            if (optional)
            {
                yield break;
            }

            throw new JsonException($"{at} is missing");
        }

        if (array.ValueKind != JsonValueKind.Array)
        {
            throw new JsonException($"{at} is not a list");
        }

        var i = 0;
        foreach (var item in array.EnumerateArray())
        {
            // With path "menu" and name "dishes", the first item is reported as "menu.dishes[0]".
            yield return (item, $"{at}[{i++}]");
        }
    }

    public static T Deserialize<T>(JsonElement element, string path)
    {
        // The filter lets through a message that already starts with this path, such as the null
        // case, so the path is not prefixed twice.
        try
        {
            return element.Deserialize<T>(Json.Options) ?? throw new JsonException($"{path} is null");
        }
        catch (JsonException ex) when (!ex.Message.StartsWith(path, StringComparison.Ordinal))
        {
            throw new JsonException($"{path}: {ex.Message}", ex);
        }
    }

    public static void RequireId(string? id, string path)
    {
        if (string.IsNullOrWhiteSpace(id))
        {
            throw new JsonException($"{path} is empty");
        }
    }

    /// <summary>A list of condition objects whose <c>type</c> names the condition; absent is empty.</summary>
    public static List<BaseConditionSO> Conditions(JsonElement entry, string name, string path)
    {
        var list = new List<BaseConditionSO>();
        foreach (var (condition, at) in Items(entry, name, path, optional: true))
        {
            // An entry that is not an object or lacks a type gives null, which falls to the
            // default arm and is reported with its path.
            var type = condition.ValueKind == JsonValueKind.Object && condition.TryGetProperty("type", out var t) ? t.GetString() : null;
            list.Add(type switch
            {
                nameof(IsLevelPassedCondition) => Deserialize<IsLevelPassedCondition>(condition, at),
                nameof(IsSkinNotAquiredCondition) => Deserialize<IsSkinNotAquiredCondition>(condition, at),
                _ => throw new JsonException($"{at}.type \"{type}\" is not a known condition ({nameof(IsLevelPassedCondition)}, {nameof(IsSkinNotAquiredCondition)})"),
            });
        }

        return list;
    }

    /// <summary>
    /// An empty path is the root, so the name stands without a leading dot.
    /// </summary>
    public static string Join(string path, string name) => path.Length == 0 ? name : path + "." + name;
}
