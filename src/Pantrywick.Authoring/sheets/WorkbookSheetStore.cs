/*
 * Stores tables as .xlsx workbooks and exchanges them as JSON. ReadTable loads a copy of the
 * workbook into memory, checks the header row and turns each later row into an object.
 * WriteObjects and CreateTable check their input first, then share Write, which rebuilds one
 * worksheet in memory and replaces the file at the end. The faults these checks find, and file
 * errors, are raised as SheetServiceException with a message that names the sheet or workbook.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using ClosedXML.Excel;

namespace QuarnProj.LevelEditor;

/// <summary>
/// The local spreadsheet service: one workbook per sheet name, <c>{folder}/{sheet}.xlsx</c>, holding one worksheet
/// of that name whose first row is the header. A designer edits the workbooks in any spreadsheet program; a
/// workbook that program holds open (its lock file beside it) is not overwritten.
/// </summary>
public sealed class WorkbookSheetStore : ISpreadsheetStore
{
    /// <summary>Worksheet names may not exceed this length.</summary>
    private const int MaxWorksheetName = 31;

    public WorkbookSheetStore(string folder)
    {
        // Made absolute once, so a later change of the current directory does not move the store.
        Folder = Path.GetFullPath(folder);
    }

    public string Folder { get; }

    public string PathOf(string sheetName) => Path.Combine(Folder, sheetName + ".xlsx");

    /// <summary>Every data row of the sheet as a JSON array of objects, one member per column header; empty cells are left out.</summary>
    public string ReadTable(string sheetName)
    {
        CheckName(sheetName);
        var path = PathOf(sheetName);
        if (!File.Exists(path))
        {
            throw new SheetServiceException($"Sheet \"{sheetName}\" does not exist: there is no workbook {path}");
        }

        using var workbook = Open(path);
        if (!workbook.Worksheets.TryGetWorksheet(WorksheetName(sheetName), out var sheet))
        {
            throw new SheetServiceException($"Workbook {path} has no worksheet \"{WorksheetName(sheetName)}\"");
        }

        var headers = ReadHeader(sheet, path);
        var rows = new JsonArray();
        // Row 1 is the header, so a sheet with nothing below it gives 1, the loop is skipped and
        // the result is "[]".
        var lastRow = sheet.LastRowUsed()?.RowNumber() ?? 1;
        for (var r = 2; r <= lastRow; r++)
        {
            var row = new JsonObject();
            // Only columns under a header are read; cells to the right of the last header are
            // ignored.
            for (var c = 0; c < headers.Count; c++)
            {
                var value = CellValue(sheet.Cell(r, c + 1));
                if (value != null)
                {
                    row[headers[c]] = value;
                }
            }

            // Blank rows are dropped, so an element's index need not match its sheet row: data in
            // rows 2 and 4 becomes elements 0 and 1.
            if (row.Count > 0)
            {
                rows.Add(row);
            }
        }

        return rows.ToJsonString();
    }

    /// <summary>
    /// Replaces the sheet's rows with the elements of the envelope's <c>array</c>, each member under the column of
    /// its name; the header lists the members in the order first met. Other worksheets of the workbook are kept.
    /// </summary>
    public void WriteObjects(string wrapperJson, string sheetName)
    {
        CheckName(sheetName);
        JsonArray rows;
        try
        {
            rows = JsonNode.Parse(wrapperJson)?["array"] as JsonArray
                   ?? throw new SheetServiceException($"Rows for sheet \"{sheetName}\": the text has no \"array\" of rows");
        }
        catch (JsonException ex)
        {
            throw new SheetServiceException($"Rows for sheet \"{sheetName}\" are not valid JSON: {ex.Message}", ex);
        }

        // Every row is checked and the columns settled before Write is called, so a bad row leaves
        // the workbook untouched. Rows with members a, b and then b, c give the columns a, b, c.
        var headers = new List<string>();
        foreach (var row in rows)
        {
            if (row is not JsonObject obj)
            {
                throw new SheetServiceException($"Rows for sheet \"{sheetName}\": every row must be an object");
            }

            foreach (var member in obj)
            {
                if (!headers.Contains(member.Key))
                {
                    headers.Add(member.Key);
                }
            }
        }

        Write(sheetName, headers, sheet =>
        {
            for (var r = 0; r < rows.Count; r++)
            {
                var obj = (JsonObject)rows[r]!;
                for (var c = 0; c < headers.Count; c++)
                {
                    // Row index 0 lands in sheet row 2, below the header. A member this row lacks
                    // comes back as null, and SetCell leaves its cell blank.
                    SetCell(sheet.Cell(r + 2, c + 1), obj[headers[c]]);
                }
            }
        });
    }

    /// <summary>Creates (or empties) the sheet with only its header row.</summary>
    public void CreateTable(IReadOnlyList<string> headers, string sheetName)
    {
        CheckName(sheetName);
        // Names are compared by exact characters, so "Id" and "id" count as two headers.
        var duplicate = headers.GroupBy(h => h, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (headers.Any(string.IsNullOrWhiteSpace) || duplicate != null)
        {
            throw new SheetServiceException($"Sheet \"{sheetName}\": the headers must be distinct and not empty");
        }

        Write(sheetName, headers, _ => { });
    }

    /// <summary>
    /// Shared by both writers: the header goes in row 1 and fill adds the data from row 2 on. The
    /// worksheet is always rebuilt, so old cells and formatting on it are lost.
    /// </summary>
    private void Write(string sheetName, IReadOnlyList<string> headers, Action<IXLWorksheet> fill)
    {
        var path = PathOf(sheetName);
        // Two lock file patterns are tested by existence alone. For "Sheet1" they are
        // ".~lock.Sheet1.xlsx#" and "~$Sheet1.xlsx".
        var lockFile = Path.Combine(Folder, ".~lock." + Path.GetFileName(path) + "#");
        if (File.Exists(lockFile) || File.Exists(Path.Combine(Folder, "~$" + Path.GetFileName(path))))
        {
            throw new SheetServiceException($"Workbook {path} is open in a spreadsheet program (its lock file is beside it); close it there and try again");
        }

        var name = WorksheetName(sheetName);
        using var workbook = File.Exists(path) ? Open(path) : new XLWorkbook();
        // A new worksheet goes last, while a replaced one keeps its place: with three worksheets a
        // new one gets position 4, but replacing the second gives 2 again. The old one must be
        // deleted before Add, as worksheet names are unique in a workbook.
        var position = workbook.Worksheets.Count + 1;
        if (workbook.Worksheets.TryGetWorksheet(name, out var old))
        {
            position = old.Position;
            old.Delete();
        }

        var sheet = workbook.Worksheets.Add(name, position);
        for (var c = 0; c < headers.Count; c++)
        {
            sheet.Cell(1, c + 1).SetValue(headers[c]);
            sheet.Cell(1, c + 1).Style.Font.Bold = true;
        }

        fill(sheet);
        sheet.SheetView.FreezeRows(1);

        // The whole workbook is serialised to memory first, so an error in fill or SaveAs comes
        // before the file on disk is touched.
        using var buffer = new MemoryStream();
        workbook.SaveAs(buffer);
        try
        {
            AuthoringFiles.Replace(path, buffer.ToArray());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new SheetServiceException($"Workbook {path} cannot be written: {ex.Message}", ex);
        }
    }

    private static XLWorkbook Open(string path)
    {
        try
        {
            // The workbook reads its stream on demand, also when saved again: it gets a copy that lives as long as it does.
            byte[] bytes;
            // Sharing for read and write lets the file be read while another program has it open,
            // provided that program shares it too.
            using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            {
                bytes = new byte[stream.Length];
                stream.ReadExactly(bytes);
            }

            return new XLWorkbook(new MemoryStream(bytes, writable: false));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new SheetServiceException($"Workbook {path} cannot be opened (locked or unreadable): {ex.Message}", ex);
        }
        catch (Exception ex) when (ex is not SheetServiceException)
        {
            // Reached by errors other than file access, such as content the library cannot parse.
            throw new SheetServiceException($"Workbook {path} is not a readable .xlsx workbook: {ex.Message}", ex);
        }
    }

    private static List<string> ReadHeader(IXLWorksheet sheet, string path)
    {
        var headers = new List<string>();
        // The last used cell sets the width, so a gap is caught by the loop below: headers in A
        // and C alone fail with column B named.
        var last = sheet.Row(1).LastCellUsed()?.Address.ColumnNumber ?? 0;
        if (last == 0)
        {
            throw new SheetServiceException($"Worksheet \"{sheet.Name}\" of {path} has no header row (row 1 is empty)");
        }

        for (var c = 1; c <= last; c++)
        {
            var cell = sheet.Cell(1, c);
            var header = cell.GetFormattedString().Trim();
            if (header.Length == 0)
            {
                throw new SheetServiceException($"Worksheet \"{sheet.Name}\" of {path}: the header of column {cell.Address.ColumnLetter} is empty");
            }

            // Compared after trimming, so "Leaves" and "Leaves " clash. Two equal headers would
            // write to the same JSON member, the later cell replacing the earlier. The index is
            // zero-based, hence the + 1 for its column.
            var earlier = headers.IndexOf(header);
            if (earlier >= 0)
            {
                throw new SheetServiceException(
                    $"Worksheet \"{sheet.Name}\" of {path}: the header \"{header}\" is in columns {sheet.Cell(1, earlier + 1).Address.ColumnLetter} and {cell.Address.ColumnLetter}");
            }

            headers.Add(header);
        }

        return headers;
    }

    /// <summary>
    /// Null means "leave the member out", which ReadTable relies on to skip empty cells and blank
    /// rows.
    /// </summary>
    private static JsonNode? CellValue(IXLCell cell)
    {
        if (cell.IsEmpty())
        {
            return null;
        }

        // A formula yields the result stored with the cell; it is not recalculated here.
        var value = cell.HasFormula ? cell.CachedValue : cell.Value;
        switch (value)
        {
            case null:
                return null;
            case string text:
                return text.Length == 0 ? null : JsonValue.Create(text);
            case bool flag:
                return JsonValue.Create(flag);
            case double number when double.IsFinite(number):
                // Whole numbers become long, so 12.0 gives 12 while 2.5 stays a double. The 1e15
                // bound keeps the cast well within long's range. NaN and infinity fail the guard
                // above and end as text, since JSON has no such numbers.
                return number == Math.Floor(number) && Math.Abs(number) < 1e15 ? JsonValue.Create((long)number) : JsonValue.Create(number);
            case DateTime or TimeSpan:
                // Dates and durations are returned as the cell displays them, so the text depends
                // on the cell's number format.
                return JsonValue.Create(cell.GetFormattedString());
            default:
                return JsonValue.Create(Convert.ToString(value, CultureInfo.InvariantCulture));
        }
    }

    private static void SetCell(IXLCell cell, JsonNode? node)
    {
        if (node is not JsonValue value)
        {
            if (node != null)
            {
                // A nested array or object is stored as its JSON text, and ReadTable gives it back
                // as a string. A null node writes nothing.
                cell.SetValue(node.ToJsonString());
                cell.DataType = XLDataType.Text;
            }

            return;
        }

        switch (value.GetValueKind())
        {
            case JsonValueKind.Number:
                cell.SetValue(value.GetValue<double>());
                break;
            case JsonValueKind.True:
            case JsonValueKind.False:
                cell.SetValue(value.GetValue<bool>());
                break;
            case JsonValueKind.String:
                var text = value.GetValue<string>();
                // A leading apostrophe marks text to protect and is not part of the stored value:
                // "'5-10-20" is saved as "5-10-20" with the quote prefix style, and is read back
                // without the apostrophe. Only the first one is removed.
                var quoted = text.StartsWith('\'');
                cell.SetValue(quoted ? text[1..] : text);
                // Typed as text so that a string such as "12" is not taken for a number.
                cell.DataType = XLDataType.Text;
                if (quoted)
                {
                    // Kept as text by the spreadsheet program too, so "5-10-20" never turns into a date.
                    cell.Style.IncludeQuotePrefix = true;
                }

                break;
        }
    }

    /// <summary>
    /// Only the worksheet name is cut; the file keeps the full name. Two long names with the same
    /// first 31 characters therefore still have separate workbooks.
    /// </summary>
    private static string WorksheetName(string sheetName) =>
        sheetName.Length <= MaxWorksheetName ? sheetName : sheetName[..MaxWorksheetName];

    /// <summary>
    /// Runs before any path is built, because the name serves as both file name and worksheet name.
    /// A slash would lead to another folder, and spaces at either end are refused as well.
    /// </summary>
    private static void CheckName(string sheetName)
    {
        if (string.IsNullOrWhiteSpace(sheetName) || sheetName.IndexOfAny(['/', '\\', ':', '*', '?', '[', ']', '"', '<', '>', '|']) >= 0 || sheetName.Trim() != sheetName)
        {
            throw new SheetServiceException($"\"{sheetName}\" is not a usable sheet name (empty, or holds / \\ : * ? [ ] \" < > |)");
        }
    }
}
