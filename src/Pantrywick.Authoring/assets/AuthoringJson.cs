using System.Collections;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Pantrywick.Engine.Serialization;

namespace QuarnProj.LevelEditor;

/// <summary>
/// Writes content records as the repository keeps them: public fields only (never a property, which may read
/// live state), members at their initial value left out (the loader restores them), and containers kept on one
/// line while they fit, so a changed value shows as a small diff.
/// </summary>
public static class AuthoringJson
{
    private const int LineWidth = 110;

    private static readonly JsonSerializerOptions WriteOptions = CreateWriteOptions();

    private static readonly JsonSerializerOptions TextOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Serialize(object record)
    {
        var node = JsonSerializer.SerializeToNode(record, record.GetType(), WriteOptions);
        return Format(node) + "\n";
    }

    /// <summary>Indented text; a container that fits the line width stays on one line (the root never does).</summary>
    public static string Format(JsonNode? node)
    {
        var text = new StringBuilder();
        Write(text, node, 0, 0, root: true);
        return text.ToString();
    }

    /// <summary>Standard two-space indentation, each member on its own line.</summary>
    public static string FormatIndented(JsonNode? node) =>
        node?.ToJsonString(new JsonSerializerOptions(TextOptions) { WriteIndented = true }) ?? "null";

    private static void Write(StringBuilder text, JsonNode? node, int indent, int column, bool root)
    {
        var inline = Inline(node);
        if (node is not (JsonObject or JsonArray) || (!root && column + inline.Length <= LineWidth) || inline is "{}" or "[]")
        {
            text.Append(inline);
            return;
        }

        var inner = new string(' ', indent + 2);
        if (node is JsonObject obj)
        {
            text.Append("{\n");
            var i = 0;
            foreach (var (name, value) in obj)
            {
                var key = JsonValue.Create(name).ToJsonString(TextOptions) + ": ";
                text.Append(inner).Append(key);
                Write(text, value, indent + 2, indent + 2 + key.Length, root: false);
                text.Append(++i < obj.Count ? ",\n" : "\n");
            }

            text.Append(' ', indent).Append('}');
            return;
        }

        var array = (JsonArray)node;
        text.Append("[\n");
        for (var i = 0; i < array.Count; i++)
        {
            text.Append(inner);
            Write(text, array[i], indent + 2, indent + 2, root: false);
            text.Append(i + 1 < array.Count ? ",\n" : "\n");
        }

        text.Append(' ', indent).Append(']');
    }

    private static string Inline(JsonNode? node) => node switch
    {
        null => "null",
        JsonObject { Count: 0 } => "{}",
        JsonObject obj => "{ " + string.Join(", ", obj.Select(m => JsonValue.Create(m.Key).ToJsonString(TextOptions) + ": " + Inline(m.Value))) + " }",
        JsonArray { Count: 0 } => "[]",
        JsonArray array when array.All(e => e is not (JsonObject or JsonArray)) => "[" + string.Join(", ", array.Select(Inline)) + "]",
        JsonArray array => "[ " + string.Join(", ", array.Select(Inline)) + " ]",
        _ => node.ToJsonString(TextOptions),
    };

    private static JsonSerializerOptions CreateWriteOptions()
    {
        var resolver = (DefaultJsonTypeInfoResolver)Json.Options.TypeInfoResolver!;
        var options = new JsonSerializerOptions(Json.Options)
        {
            TypeInfoResolver = resolver.WithAddedModifier(LeaveOutDefaults),
        };

        // Pictures are stored as their art's asset id, as the game reads them.
        options.Converters.Add(new SpriteJsonConverter());
        options.MakeReadOnly();
        return options;
    }

    private static void LeaveOutDefaults(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object || typeInfo.Type.IsAbstract || typeInfo.Type.GetConstructor(Type.EmptyTypes) == null)
        {
            return;
        }

        // Only fields are stored: a property is not even read, as it may reach live state.
        for (var i = typeInfo.Properties.Count - 1; i >= 0; i--)
        {
            if (typeInfo.Properties[i].AttributeProvider is PropertyInfo)
            {
                typeInfo.Properties.RemoveAt(i);
            }
        }

        var fresh = new Lazy<object?>(() => Activator.CreateInstance(typeInfo.Type));
        foreach (var property in typeInfo.Properties)
        {
            var get = property.Get;
            if (get == null)
            {
                continue;
            }

            property.ShouldSerialize = (_, value) => !IsInitial(value, fresh.Value is { } initial ? get(initial) : null);
        }
    }

    private static bool IsInitial(object? value, object? initial) => (value, initial) switch
    {
        (null, null) => true,
        (null, _) or (_, null) => false,
        (string or ValueType, _) => Equals(value, initial),
        (ICollection a, ICollection b) when a.Count != b.Count => false,
        _ when value.GetType() != initial.GetType() => false,
        _ => JsonSerializer.Serialize(value, value.GetType(), WriteOptions) == JsonSerializer.Serialize(initial, initial.GetType(), WriteOptions),
    };
}
