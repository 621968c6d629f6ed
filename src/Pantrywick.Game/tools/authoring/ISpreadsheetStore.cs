namespace QuarnProj.LevelEditor;

/// <summary>Where the spreadsheet service keeps its sheets; only the authoring program has one.</summary>
public interface ISpreadsheetStore
{
    /// <summary>Every data row of the sheet as a JSON array of objects, one member per column header.</summary>
    /// <exception cref="SheetServiceException">The sheet is missing, locked or malformed.</exception>
    string ReadTable(string sheetName);

    /// <summary>Writes each element of the envelope's "array" as a row of the sheet.</summary>
    /// <exception cref="SheetServiceException">The sheet cannot be written.</exception>
    void WriteObjects(string wrapperJson, string sheetName);

    /// <summary>Creates the sheet with its header row.</summary>
    /// <exception cref="SheetServiceException">The sheet cannot be written.</exception>
    void CreateTable(IReadOnlyList<string> headers, string sheetName);
}
