using System.Text.Json;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.Animation;

/// <summary>
/// One content file being read (clip, controller, skeleton, particle preset). Problems are collected with
/// the JSON path of the field they concern and logged together, each naming the file, so a bad field is
/// skipped and reported while the rest of the file still loads.
/// </summary>
internal sealed class ContentFile : IDisposable
{
    private readonly JsonDocument? _document;
    private readonly List<string> _problems = new();

    private ContentFile(string name, string kind, JsonDocument? document, string? openError)
    {
        Name = name;
        Kind = kind;
        _document = document;
        if (openError != null)
        {
            _problems.Add(openError);
        }
    }

    /// <summary>The asset id or other name the messages use.</summary>
    public string Name { get; }

    public string Kind { get; }

    public bool IsOpen => _document != null;

    public IReadOnlyList<string> Problems => _problems;

    public ContentNode Root => _document == null ? default : new ContentNode(this, _document.RootElement, "$");

    /// <summary>Reads an asset file; a missing or unparsable file is a problem, not an exception.</summary>
    public static ContentFile Open(string assetId, string kind)
    {
        string text;
        try
        {
            text = File.ReadAllText(AssetPaths.Resolve(assetId));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new ContentFile(assetId, kind, null, ex is FileNotFoundException or DirectoryNotFoundException ? "the file does not exist" : ex.Message);
        }

        return Parse(text, assetId, kind);
    }

    public static ContentFile Parse(string text, string name, string kind)
    {
        try
        {
            var document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                document.Dispose();
                return new ContentFile(name, kind, null, "the file is not a JSON object");
            }

            return new ContentFile(name, kind, document, null);
        }
        catch (JsonException ex)
        {
            return new ContentFile(name, kind, null, $"not valid JSON (line {ex.LineNumber + 1}, position {ex.BytePositionInLine + 1}): {ex.Message}");
        }
    }

    public void Report(string path, string message) => _problems.Add($"{path}: {message}");

    /// <summary>Logs every problem as an error naming the file; returns whether there were none.</summary>
    public bool LogProblems()
    {
        foreach (var problem in _problems)
        {
            Log.Error($"{Kind} '{Name}': {problem}");
        }

        return _problems.Count == 0;
    }

    public void Dispose() => _document?.Dispose();
}
