/*
 * Reads single JSON members for the restaurant reader and turns bad ones into problems instead of
 * exceptions. The scalar readers return the caller's fallback when a member is missing, and report
 * and return it when the kind is wrong. Each walks a list of objects, while Ref and RefList look
 * names up in a dictionary through Resolve. The path passed along grows with each level, so a
 * problem points at the exact member.
 */
using System.Text.Json;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

public sealed partial class RestaurantDataReader
{
    private void Report(string path, string message) => _problems.Add($"{path}: {message}");

    private JsonElement Object(JsonElement node, string member, string path)
    {
        if (!node.TryGetProperty(member, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            // A default element has the kind Undefined, which Each takes as an empty section.
            return default;
        }

        if (value.ValueKind != JsonValueKind.Object)
        {
            Report($"{path}.{member}", "expected an object");
            return default;
        }

        return value;
    }

    private void Each(JsonElement node, string member, string path, Action<JsonElement, string> read)
    {
        // The kind is tested first because TryGetProperty throws on an element that is not an
        // object, such as the default one from Object.
        if (node.ValueKind != JsonValueKind.Object || !node.TryGetProperty(member, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return;
        }

        if (value.ValueKind != JsonValueKind.Array)
        {
            Report($"{path}.{member}", "expected a list");
            return;
        }

        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            // The index also advances for refused items, so a path gives the position in the file:
            // in [{}, 5, {}] the last item is [2].
            var itemPath = $"{path}.{member}[{index++}]";
            if (item.ValueKind != JsonValueKind.Object)
            {
                Report(itemPath, "expected an object");
                continue;
            }

            read(item, itemPath);
        }
    }

    private T? Ref<T>(JsonElement node, string member, string path, Dictionary<string, T> known) where T : class
    {
        // A single reference is required: missing, null and non-text values are reported alike.
        if (!node.TryGetProperty(member, out var value) || value.ValueKind != JsonValueKind.String)
        {
            Report($"{path}.{member}", "expected the name of a record, as text");
            return null;
        }

        return Resolve(value.GetString()!, $"{path}.{member}", known);
    }

    private List<T> RefList<T>(JsonElement node, string member, string path, Dictionary<string, T> known) where T : class
    {
        var list = new List<T>();
        // Unlike Ref, a missing or null list is allowed and reads as empty, with no problem.
        if (!node.TryGetProperty(member, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return list;
        }

        if (value.ValueKind != JsonValueKind.Array)
        {
            Report($"{path}.{member}", "expected a list of names");
            return list;
        }

        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            var itemPath = $"{path}.{member}[{index++}]";
            if (item.ValueKind != JsonValueKind.String)
            {
                Report(itemPath, "expected the name of a record, as text");
                continue;
            }

            if (Resolve(item.GetString()!, itemPath, known) is { } resolved)
            {
                list.Add(resolved);
            }
        }

        return list;
    }

    private T? Resolve<T>(string name, string path, Dictionary<string, T> known) where T : class
    {
        if (known.TryGetValue(name, out var value))
        {
            return value;
        }

        Report(path, $"no {KindOf<T>()} is named \"{name}\"");
        return null;
    }

    /// <summary>
    /// Wording for Resolve's message only. Any other type is called an upgradable component, so a
    /// new kind of record needs a branch of its own.
    /// </summary>
    private static string KindOf<T>() => typeof(T) == typeof(Signature) ? "signature"
        : typeof(T) == typeof(CookingElement) ? "cooking element"
        : typeof(T) == typeof(Servable) ? "servable"
        : "upgradable component";

    private int Int(JsonElement node, string member, string path, int fallback)
    {
        if (!node.TryGetProperty(member, out var value))
        {
            return fallback;
        }

        // Fractions such as 1.5 and numbers outside the 32-bit range fail TryGetInt32 and are
        // reported.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number))
        {
            return number;
        }

        Report($"{path}.{member}", "expected a whole number");
        return fallback;
    }

    private float Float(JsonElement node, string member, string path, float fallback)
    {
        if (!node.TryGetProperty(member, out var value))
        {
            return fallback;
        }

        // IsFinite keeps a literal too large for a double from entering the content as infinity.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && double.IsFinite(number))
        {
            return (float)number;
        }

        Report($"{path}.{member}", "expected a number");
        return fallback;
    }

    private bool Bool(JsonElement node, string member, string path, bool fallback)
    {
        if (!node.TryGetProperty(member, out var value))
        {
            return fallback;
        }

        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        Report($"{path}.{member}", "expected true or false");
        return fallback;
    }

    private string String(JsonElement node, string member, string path, string fallback)
    {
        // Null counts as missing here, whereas Int, Float, Bool and Enum report it as a wrong
        // kind.
        if (!node.TryGetProperty(member, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return fallback;
        }

        if (value.ValueKind == JsonValueKind.String)
        {
            return value.GetString()!;
        }

        Report($"{path}.{member}", "expected text");
        return fallback;
    }

    private T Enum<T>(JsonElement node, string member, string path, T fallback) where T : struct, System.Enum
    {
        if (!node.TryGetProperty(member, out var value))
        {
            return fallback;
        }

        // IsDefined refuses numbers without a named value. Both it and the unboxing cast need an
        // enum whose underlying type is int.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && System.Enum.IsDefined(typeof(T), number))
        {
            return (T)(object)number;
        }

        Report($"{path}.{member}", $"expected one of the {typeof(T).Name} numbers");
        return fallback;
    }

    private Sprite? SpriteOf(JsonElement node, string member, string path)
    {
        var id = String(node, member, path, string.Empty);
        // An absent id gives null without asking Sprites, so it is no problem to leave the art
        // out.
        return id.Length == 0 ? null : Sprites.Get(id);
    }
}
