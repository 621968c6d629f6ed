using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Pantrywick.Engine.Serialization;

namespace QuarnProj.LevelEditor;

/// <summary>
/// Reading and writing sheet rows. A spreadsheet program decides a cell's kind from what was typed, so a number
/// column may come back as text and a text column as a number: both are read. A cell that still is not its
/// column's type fails with the row (as the sheet numbers it, the header being row 1) and the column.
/// </summary>
public static class SheetRows
{
    public static JsonSerializerOptions Options { get; } = Create();

    public static string Serialize<T>(Wrapper<T> wrapper) => JsonSerializer.Serialize(wrapper, Options);

    /// <exception cref="SheetServiceException">The payload is not rows of <typeparamref name="T"/>.</exception>
    public static List<T> Read<T>(string payload, string sheetName)
    {
        try
        {
            return JsonSerializer.Deserialize<List<T>>(payload, Options) ?? new List<T>();
        }
        catch (JsonException ex)
        {
            throw new SheetServiceException($"Sheet \"{sheetName}\": {Where(ex.Path)} cannot be read: {ex.Message.Split(" Path:")[0]}", ex);
        }
    }

    /// <summary>"$[3].CV" → "row 5, column CV".</summary>
    private static string Where(string? path)
    {
        if (path == null || !path.StartsWith("$[", StringComparison.Ordinal))
        {
            return "the rows";
        }

        var close = path.IndexOf(']', StringComparison.Ordinal);
        var row = int.TryParse(path.AsSpan(2, close - 2), NumberStyles.None, CultureInfo.InvariantCulture, out var index) ? index + 2 : 0;
        var column = close + 2 < path.Length ? path[(close + 2)..].Trim('[', ']', '\'') : string.Empty;
        return column.Length > 0 ? $"row {row}, column {column}" : $"row {row}";
    }

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions(Json.Options)
        {
            NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        };
        options.Converters.Add(new LenientTextConverter());
        options.MakeReadOnly();
        return options;
    }

    /// <summary>Text columns also take numbers and true/false, written back as their invariant text.</summary>
    private sealed class LenientTextConverter : JsonConverter<string>
    {
        public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.TokenType switch
        {
            JsonTokenType.String => reader.GetString(),
            JsonTokenType.Number => reader.TryGetInt64(out var whole)
                ? whole.ToString(CultureInfo.InvariantCulture)
                : reader.GetDouble().ToString(CultureInfo.InvariantCulture),
            JsonTokenType.True => "TRUE",
            JsonTokenType.False => "FALSE",
            JsonTokenType.Null => null,
            _ => throw new JsonException("a text was expected"),
        };

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
    }
}
