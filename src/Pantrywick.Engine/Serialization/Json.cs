using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Pantrywick.Engine.Serialization;

/// <summary>
/// The game's JSON settings in one place. <see cref="Options"/> is for records made of public fields:
/// fields are included and written in declaration order (base class first), enums are numbers, output is
/// compact, members missing from the text keep their initial values, unknown members are ignored, names
/// match exactly as declared. <see cref="PropertyOptions"/> is the same for property-based records.
/// Numbers are culture-invariant by construction.
/// </summary>
public static class Json
{
    /// <summary>Fields and properties, in declaration order.</summary>
    public static JsonSerializerOptions Options { get; } = Create(includeFields: true);

    /// <summary>Properties only, in declaration order.</summary>
    public static JsonSerializerOptions PropertyOptions { get; } = Create(includeFields: false);

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static string Serialize<T>(T value, JsonSerializerOptions options) => JsonSerializer.Serialize(value, options);

    /// <summary>The value, or default when the text is not a <typeparamref name="T"/> (see <see cref="TryDeserialize{T}(string, out T, out string)"/> for why).</summary>
    public static T? Deserialize<T>(string? text) => TryDeserialize<T>(text, Options, out var value, out _) ? value : default;

    public static T? Deserialize<T>(string? text, JsonSerializerOptions options) =>
        TryDeserialize<T>(text, options, out var value, out _) ? value : default;

    /// <summary>
    /// Parses <paramref name="text"/> with <see cref="Options"/>. On failure, <paramref name="error"/> says
    /// what is wrong and where (the JSON path of the member, line and position), for a message that names
    /// the file too. The literal <c>null</c> is a failure: a record was expected.
    /// </summary>
    /// <summary>
    /// Reads a JSON file of the game's own; an unreadable or broken one gives a fresh <typeparamref name="T"/>
    /// and an error naming <paramref name="what"/>, the file and the reason, ending with <paramref name="fallback"/>.
    /// </summary>
    public static T LoadFileOrDefault<T>(string path, string what, string fallback) where T : new()
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Pantrywick.Engine.Diagnostics.Log.Error($"{what} {path} could not be read ({ex.Message}); {fallback}");
            return new T();
        }

        if (!TryDeserialize<T>(text, out var value, out var error))
        {
            Pantrywick.Engine.Diagnostics.Log.Error($"{what} {path} could not be read ({error}); {fallback}");
            return new T();
        }

        return value!;
    }

    /// <summary>
    /// Reads and parses a JSON file. On failure <paramref name="error"/> finishes a sentence that names the file:
    /// "could not be read: …" when the file is missing or locked, "is not valid: …" when its text is not a
    /// <typeparamref name="T"/>.
    /// </summary>
    public static bool TryLoadFile<T>(string path, JsonSerializerOptions options, [NotNullWhen(true)] out T? value, out string error)
    {
        value = default;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"could not be read: {ex.Message}";
            return false;
        }

        if (!TryDeserialize(text, options, out value, out var invalid) || value == null)
        {
            error = $"is not valid: {invalid}";
            return false;
        }

        error = string.Empty;
        return true;
    }

    public static bool TryDeserialize<T>(string? text, out T? value, out string? error) =>
        TryDeserialize(text, Options, out value, out error);

    public static bool TryDeserialize<T>(string? text, JsonSerializerOptions options, out T? value, out string? error)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "the text is empty";
            return false;
        }

        try
        {
            value = JsonSerializer.Deserialize<T>(text, options);
        }
        catch (JsonException ex)
        {
            error = Describe(ex);
            return false;
        }
        catch (NotSupportedException ex)
        {
            error = ex.Message;
            return false;
        }

        if (value == null)
        {
            error = $"the text is null, not a {typeof(T).Name}";
            return false;
        }

        error = null;
        return true;
    }

    /// <summary>The serializer adds the location only to its own messages; add it to converters' messages too.</summary>
    private static string Describe(JsonException ex)
    {
        if (ex.Path == null || ex.Message.Contains("Path: ", StringComparison.Ordinal))
        {
            return ex.Message;
        }

        return $"{ex.Message.TrimEnd('.')}. Path: {ex.Path} | LineNumber: {ex.LineNumber} | BytePositionInLine: {ex.BytePositionInLine}.";
    }

    private static JsonSerializerOptions Create(bool includeFields)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = includeFields,
            WriteIndented = false,
            PropertyNameCaseInsensitive = false,
            PropertyNamingPolicy = null,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { OrderByDeclaration } },
        };
        options.MakeReadOnly();
        return options;
    }

    /// <summary>
    /// The serializer lists properties before fields and a derived type's members before its base's; stored
    /// records need the order they are written in. Sort by explicit order, then base class first, then
    /// declaration: auto-properties sit where their backing fields are; other properties follow the fields
    /// of their class, in their own declaration order.
    /// </summary>
    private static void OrderByDeclaration(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object || typeInfo.Properties.Count < 2)
        {
            return;
        }

        var ordered = typeInfo.Properties
            .Select((property, index) => (property, index, key: DeclarationKey(property)))
            .OrderBy(p => p.property.Order)
            .ThenBy(p => p.key.Depth)
            .ThenBy(p => p.key.Group)
            .ThenBy(p => p.key.Token)
            .ThenBy(p => p.index)
            .Select(p => p.property)
            .ToList();

        typeInfo.Properties.Clear();
        foreach (var property in ordered)
        {
            typeInfo.Properties.Add(property);
        }
    }

    private static (int Depth, int Group, int Token) DeclarationKey(JsonPropertyInfo property)
    {
        if (property.AttributeProvider is not MemberInfo member || member.DeclaringType is not { } declaring)
        {
            return (int.MaxValue, 2, 0);
        }

        var depth = 0;
        for (var type = declaring.BaseType; type != null; type = type.BaseType)
        {
            depth++;
        }

        switch (member)
        {
            case FieldInfo field:
                return (depth, 0, field.MetadataToken);
            case PropertyInfo prop:
                var backing = declaring.GetField($"<{prop.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
                return backing != null ? (depth, 0, backing.MetadataToken) : (depth, 1, prop.MetadataToken);
            default:
                return (depth, 2, 0);
        }
    }
}
