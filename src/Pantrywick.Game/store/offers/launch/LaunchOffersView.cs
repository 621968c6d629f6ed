/*
 * Runs the launch popup from opening to closing. ShowView activates the object, applies the A/B
 * setters and calls RefreshView, which redraws the cards and ends in Tick. Tick then runs again on
 * each system time event, writing the countdown while the window runs and hiding the popup
 * otherwise.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The launch offer's popup: one card per pack and the window's countdown. It applies its A/B variant when
/// shown, and closes itself when the window ends.
/// </summary>
public class LaunchOffersView : PopUpView
{
    public const string Offer_Remaining_Time_Text_Format = "Ends in : {0}";

    public Text? offerRemainingTimeText;
    public List<LaunchOfferShopPackUI> shopPackUIs = new();
    public List<LaunchOffersTestUISetter> launchOffersTestUISetters = new();

    private static LaunchOffersData? Data => LaunchOffersManager.Instance?.launchOffersData;

    public override void ShowView()
    {
        SceneObject.SetActive(true);
        ShowFx(() => StoreMap.Current?.SetPanelInput(true));
        foreach (var setter in launchOffersTestUISetters)
        {
            setter.OnCheckForTestIDAndSetUI();
        }

        RefreshView();
        AnalyticsManager.LogLaunchOffersOpened();
    }

    public override void ShowView(Action? action) => ShowView();

    public void RefreshView()
    {
        // Must come before Tick: without a stored start the remaining time is minus one second, so
        // Tick would close the popup while it is being opened.
        Data?.SetLaunchOfferUnlockTimeIfNull();
        foreach (var card in shopPackUIs)
        {
            card.OnSetUI();
            card.SetParentBaseView(this);
        }

        Tick();
    }

    public override void HideView()
    {
        if (SceneObject.ActiveSelf)
        {
            base.HideView();
        }
    }

    protected override void OnEnable()
    {
        Own(ClockManager.Sources.onSystemTimeTick.Subscribe(_ => Tick()));
    }

    private void Tick()
    {
        var data = Data;
        if (data != null && data.IsLaunchOfferIsOnGoing())
        {
            var format = GameLocalizationManager.GetTranslation(Offer_Remaining_Time_Text_Format);
            UiLabel.Set(offerRemainingTimeText, SafeFormat(format, data.GetOffetDurationTime()));
            return;
        }

        HideView();
    }

    /// <summary>
    /// A translated format can be malformed, for example one using "{1}" when only one value is
    /// passed. That throws FormatException, and the built-in text is used so the countdown still
    /// shows.
    /// </summary>
    private static string SafeFormat(string format, string value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, value);
        }
        catch (FormatException)
        {
            return string.Format(CultureInfo.InvariantCulture, Offer_Remaining_Time_Text_Format, value);
        }
    }
}
