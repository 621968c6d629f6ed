/*
 * Builds and fills the popup that offers gems in place of missing coins or tickets. Build makes
 * the frame and wires its buttons; ShowView with a conversion result then stores the caller's
 * action, fills the view through SetData and opens it with the inherited ShowView. The action is
 * held until Agree takes and runs it, or closing drops it. No balance changes here, so any payment
 * is up to that action.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// "Not Enough Coins!": shows the shortfall of a coin or ticket price and what paying all of that currency
/// plus gems costs. Agree runs the caller's action; the close button and the back key run nothing.
/// </summary>
public sealed class CurrencyConversionView : PopUpView
{
    public const string AgreeText = "Agree";
    public const string MissingText = "Missing";
    public const string YouPayText = "You pay";
    public static readonly Vector2 FrameSize = new(900f, 640f);

    public Text? headerText;
    public Image? mainCurrencyImage;
    public List<Image> currencyImagesToChange = new();
    public Text? remainingCoinsText;
    public Text? finalCostCoinsText;
    public Text? finalCostGemsText;
    public string Header_Text_Format = "Not Enough {0}s!";
    public Action? actionToCallOnAgree;

    public void ShowView(ConversionResultData conversionResultData, Action actionToCallOnAgree)
    {
        this.actionToCallOnAgree = actionToCallOnAgree;
        SetData(conversionResultData);
        ShowView();
    }

    /// <summary>Fills the texts and pictures for the coin (else ticket) part of the price; a gem-only price leaves them as they are.</summary>
    public void SetData(ConversionResultData data)
    {
        CurrencyType currency;
        int total;
        int used;
        // Coins win when a price has both coin and ticket totals, since the popup has room for one
        // converted currency.
        if (data.totalCoinsCost >= 1)
        {
            (currency, total, used) = (CurrencyType.COINS, data.totalCoinsCost, data.usedCoinsCost);
        }
        else if (data.totalTicketsCost >= 1)
        {
            (currency, total, used) = (CurrencyType.TICKETS, data.totalTicketsCost, data.usedTicketsCost);
        }
        else
        {
            return;
        }

        // The catalogue names a currency in the singular ("Coin"): the format makes the plural, and the whole text is the key.
        var sprites = DataManager.Instance?.commonSpriteData;
        // Without sprite data or a name in it, these fixed names still give the header a currency.
        var name = sprites?.GetCurrencyName(currency) ?? (currency == CurrencyType.COINS ? "Coin" : "Ticket");
        if (headerText != null)
        {
            headerText.Value = GameLocalizationManager.GetTranslation(string.Format(Header_Text_Format, name));
        }

        var row = sprites?.GetCurrencySpriteData(currency);
        foreach (var image in currencyImagesToChange)
        {
            // A missing row or sprite keeps the picture already shown instead of blanking it.
            image.Sprite = row?.sourceSprite ?? image.Sprite;
        }

        if (mainCurrencyImage != null)
        {
            mainCurrencyImage.Sprite = row?.multipleCurrencySprite ?? mainCurrencyImage.Sprite;
        }

        // This is the true shortfall only when used holds the player's whole balance, as in a
        // converted result. With the default curve, a price of 1000 coins against 400 held shows
        // 600 missing, then 400 coins and 9 gems to pay: (600 - 60) / 60 = 9, its root is about
        // 7.4, rounded up to 8, plus 1.
        SetText(remainingCoinsText, total - used);
        SetText(finalCostCoinsText, used);
        // For a price in coins and gems this includes the gem part of the price, not just the
        // converted shortfall.
        SetText(finalCostGemsText, data.usedGemsCost);
    }

    public void OnButtonClick_Agree()
    {
        // The action is taken out and the field cleared before the call, so a second click finds
        // nothing to run.
        var action = actionToCallOnAgree;
        actionToCallOnAgree = null;
        // Runs while the popup is still open; if it throws, HideView is not reached.
        action?.Invoke();
        HideView(null);
    }

    /// <summary>
    /// Build also wires the close button here. Clearing the action means a later Agree click cannot
    /// run a purchase the player dismissed.
    /// </summary>
    public override void OnBackButtonPressed()
    {
        actionToCallOnAgree = null;
        HideView(null);
    }

    private static void SetText(Text? text, int value)
    {
        if (text != null)
        {
            text.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public static CurrencyConversionView Build(Transform parent)
    {
        var view = UiKit.Popup<CurrencyConversionView>("CurrencyConversionView", parent, "Not Enough Coins!", FrameSize, out var frame);
        // The popup frame must contain Ribbon/Title, or this lookup throws; SetData later replaces
        // the title through this reference.
        view.headerText = frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>();
        // The offset follows FrameSize: 900 by 640 gives (420, 290).
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(FrameSize.X / 2f - 30f, FrameSize.Y / 2f - 30f), view.OnBackButtonPressed);
        UiKit.AddPart(view, close.SceneObject);

        view.mainCurrencyImage = UiKit.Image("MainCurrency", frame, "icons/coin-pile.svg", new Vector2(190f, 190f), new Vector2(0f, 150f));
        view.mainCurrencyImage.PreserveAspect = true;

        LocalizedLabel.Localized(UiKit.Label("MissingLabel", frame, MissingText, 36f, new Vector2(300f, 60f), new Vector2(-160f, 20f), UiPalette.Cocoa), MissingText);
        // Both this picture and PayCurrency join the list, so SetData can switch them together
        // from coins to tickets.
        view.currencyImagesToChange.Add(UiKit.Image("MissingCurrency", frame, "icons/coin.svg", new Vector2(60f, 60f), new Vector2(50f, 20f)));
        view.remainingCoinsText = UiKit.Label("RemainingCoins", frame, "0", 40f, new Vector2(180f, 60f), new Vector2(170f, 20f), UiPalette.Cocoa);

        LocalizedLabel.Localized(UiKit.Label("PayLabel", frame, YouPayText, 36f, new Vector2(300f, 60f), new Vector2(-160f, -70f), UiPalette.Cocoa), YouPayText);
        view.currencyImagesToChange.Add(UiKit.Image("PayCurrency", frame, "icons/coin.svg", new Vector2(60f, 60f), new Vector2(50f, -70f)));
        view.finalCostCoinsText = UiKit.Label("FinalCostCoins", frame, "0", 40f, new Vector2(160f, 60f), new Vector2(160f, -70f), UiPalette.Cocoa);
        // Left out of currencyImagesToChange, because the second part of the payment is in gems
        // for coin and ticket prices alike.
        UiKit.Image("PayGem", frame, "icons/gem.svg", new Vector2(60f, 60f), new Vector2(270f, -70f));
        view.finalCostGemsText = UiKit.Label("FinalCostGems", frame, "0", 40f, new Vector2(120f, 60f), new Vector2(360f, -70f), UiPalette.Cocoa);

        var agree = UiKit.Button("AgreeButton", frame, "green", AgreeText, new Vector2(320f, 110f), new Vector2(0f, -220f), view.OnButtonClick_Agree);
        LocalizedLabel.Localized(agree.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, AgreeText);
        UiKit.AddPart(view, agree.SceneObject);
        return view;
    }
}
