namespace QuarnProj;

/// <summary>The store's result popups, shown in the common information popup.</summary>
public static class PurchasePopups
{
    public const string TitleText = "Purchase";
    public const string SuccessText = "Your Purchase was successfull.";
    public const string FailureText = "Your Purchase was failed. Your account wasn't charged.";
    public const string ButtonText = "Ok";

    /// <summary>Tells the player the goods arrived; <paramref name="onOk"/> (the reward flights) runs on OK.</summary>
    public static void ShowSuccess(Action? onOk) => Show(SuccessText, onOk);

    /// <summary>Tells the player nothing was bought; <paramref name="onOk"/> runs on OK.</summary>
    public static void ShowFailure(Action? onOk) => Show(FailureText, onOk);

    private static void Show(string message, Action? onOk)
    {
        var view = CommonUIManger.Instance?.informMessageView;
        if (view == null)
        {
            onOk?.Invoke();
            return;
        }

        view.ShowView(TitleText, message, onOk, GameLocalizationManager.GetTranslation(ButtonText));
    }
}
