namespace QuarnProj;

/// <summary>
/// The blocking error of the common canvas: content the game cannot go on without did not load. Its one
/// button is Retry; the back key cannot dismiss it, because nothing behind it can run yet.
/// </summary>
public class BlockingErrorView : InformMessageView
{
    public const string TitleText = "Oops!";

    /// <summary>Shows <paramref name="message"/> with Retry, which runs <see cref="BlockingErrorPrompt.Retry"/>.</summary>
    public void ShowError(string message) =>
        ShowView(TitleText, message, BlockingErrorPrompt.Retry, GameLocalizationManager.GetTranslation(BlockingErrorPrompt.RetryText));

    public override void OnBackButtonPressed()
    {
    }
}
