namespace QuarnProj;

/// <summary>What the mediation service tells about a failure: its code and a message for the log.</summary>
public sealed class AdErrorInfo
{
    public AdErrorCode Code = AdErrorCode.Unspecified;
    public string Message = string.Empty;

    public AdErrorInfo()
    {
    }

    public AdErrorInfo(AdErrorCode code, string message)
    {
        Code = code;
        Message = message;
    }

    public override string ToString() => $"{Code} ({Message})";
}
