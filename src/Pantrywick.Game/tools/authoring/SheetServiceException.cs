namespace QuarnProj.LevelEditor;

/// <summary>A request the spreadsheet service refused; the message names the workbook and what is wrong.</summary>
public sealed class SheetServiceException : Exception
{
    public SheetServiceException(string message)
        : base(message)
    {
    }

    public SheetServiceException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
