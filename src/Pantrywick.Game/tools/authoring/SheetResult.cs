namespace QuarnProj.LevelEditor;

/// <summary>A successful answer of the spreadsheet service; <see cref="payload"/> is JSON text (the rows of a read).</summary>
public sealed class SheetResult
{
    public string payload = string.Empty;
}
