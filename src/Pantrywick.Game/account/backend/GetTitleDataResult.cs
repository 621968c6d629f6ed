namespace QuarnProj;

/// <summary>The game's title-wide values (read by the system mails).</summary>
public sealed class GetTitleDataResult
{
    public Dictionary<string, string> Data = new(StringComparer.Ordinal);
}
