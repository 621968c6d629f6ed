namespace QuarnProj;

/// <summary>A conversation sheet that cannot be imported; the message names the file, the row and the field.</summary>
public sealed class ConversationImportException : Exception
{
    public ConversationImportException(string where, string message) : base(where + ": " + message)
    {
    }
}
