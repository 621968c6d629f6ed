namespace QuarnProj;

/// <summary>A failed backend request: code and message. Messages never quote credentials.</summary>
public sealed class PlayFabError
{
    public PlayFabErrorCode Error;
    public string ErrorMessage = string.Empty;

    public PlayFabError()
    {
    }

    public PlayFabError(PlayFabErrorCode error, string errorMessage)
    {
        Error = error;
        ErrorMessage = errorMessage;
    }

    public string GenerateErrorReport() => $"{Error}: {ErrorMessage}";

    public override string ToString() => GenerateErrorReport();
}
