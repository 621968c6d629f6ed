/*
 * Shows one product on a bottom sheet and passes back one answer. Build makes the inactive view
 * with its buttons wired; Show then fills in the product and both callbacks, and can be called
 * again for each later purchase. Buy, Cancel and the back key all lead to End, which clears the
 * callbacks, hides the view and then runs the chosen one. The two callback fields double as the
 * mark that an answer is still awaited.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The local store's purchase sheet: it rises from the bottom of the screen above every popup with the
/// product, its price and Buy and Cancel. The back key cancels.
/// </summary>
public sealed class LocalStoreSheetView : PopUpView
{
    public const string HeaderText = "Store";
    public const string NoteText = "Test store: no money is charged.";
    public const string BuyText = "Buy";
    public const string CancelText = "Cancel";

    public Image? productIcon;
    public Text? productText;
    public Text? priceText;
    public Button? buyButton;
    public Button? cancelButton;

    private Action? _onBuy;
    private Action? _onCancel;

    public static LocalStoreSheetView Build(Transform parent)
    {
        var root = UiKit.Fill("LocalStoreSheetView", parent);
        // Switched off before the view is added, so the half-built sheet does not appear while its
        // parts are made.
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<LocalStoreSheetView>();
        view.cg = root.SceneObject.AddComponent<CanvasGroup>();
        view.bg = UiKit.Fill("Dim", root, view.animationProfile.bgColor.Evaluate(1f));
        // The dim layer takes taps itself, so they do not reach what lies under the sheet.
        view.bg.RaycastTarget = true;

        var sheet = UiKit.Image("Sheet", root, "ui/panel.svg", new Vector2(1200f, 440f)).RectTransform;
        // Anchors and pivot sit at the bottom centre, so the panel stays 30 units above the bottom
        // edge whatever the screen's height.
        sheet.AnchorMin = sheet.AnchorMax = new Vector2(0.5f, 0f);
        sheet.Pivot = new Vector2(0.5f, 0f);
        sheet.AnchoredPosition = new Vector2(0f, 30f);
        sheet.SceneObject.GetComponent<Image>()!.RaycastTarget = true;

        var header = UiKit.Label("Header", sheet, HeaderText, 34f, new Vector2(1100f, 50f), new Vector2(0f, 175f), UiPalette.Cocoa);
        LocalizedLabel.Localized(header, HeaderText);
        UiKit.Image("Divider", sheet, "ui/divider.svg", new Vector2(1100f, 12f), new Vector2(0f, 140f));
        view.productIcon = UiKit.Image("Icon", sheet, "icons/gem-pile.svg", new Vector2(130f, 130f), new Vector2(-440f, 45f));
        view.productText = UiKit.Label("Product", sheet, string.Empty, 42f, new Vector2(640f, 60f), new Vector2(-40f, 75f), UiPalette.Cocoa, title: true);
        view.productText.Alignment = TextAnchor.MiddleLeft;
        var note = UiKit.Label("Note", sheet, NoteText, 28f, new Vector2(640f, 44f), new Vector2(-40f, 20f), UiPalette.Cocoa);
        note.Alignment = TextAnchor.MiddleLeft;
        LocalizedLabel.Localized(note, NoteText);
        view.priceText = UiKit.Label("Price", sheet, string.Empty, 52f, new Vector2(240f, 70f), new Vector2(440f, 50f), UiPalette.Cocoa, title: true);
        view.priceText.Alignment = TextAnchor.MiddleRight;

        // The buttons call through the view, so they act on the callbacks that the latest Show
        // stored, not on any fixed at build time.
        view.cancelButton = UiKit.Button("CancelButton", sheet, "red", CancelText, new Vector2(320f, 110f), new Vector2(-200f, -120f), () => view.OnButtonClick_Cancel());
        view.buyButton = UiKit.Button("BuyButton", sheet, "green", BuyText, new Vector2(320f, 110f), new Vector2(200f, -120f), () => view.OnButtonClick_Buy());
        view.cancelButton.SceneObject.AddComponent<ButtonSound>();
        view.buyButton.SceneObject.AddComponent<ButtonSound>();
        LocalizedLabel.Localized(view.cancelButton.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, CancelText);
        LocalizedLabel.Localized(view.buyButton.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, BuyText);
        view.objects = new[] { sheet.SceneObject };
        return view;
    }

    public void Show(StoreProduct product, Action onBuy, Action onCancel)
    {
        _onBuy = onBuy;
        _onCancel = onCancel;
        // A product without a title falls back to its store id, and the chosen text is what gets
        // looked up for translation.
        var title = string.IsNullOrEmpty(product.metadata.localizedTitle) ? product.id : product.metadata.localizedTitle;
        UiLabel.Set(productText, GameLocalizationManager.GetTranslation(title));
        UiLabel.Set(priceText, product.metadata.localizedPriceString);
        if (productIcon != null)
        {
            // IconOf tests its words in order, so an id such as "gem_special_bundle" gets the gem
            // picture, not the booster.
            productIcon.Sprite = Sprites.Get("art/" + IconOf(product.id));
        }

        // Repeated at each Show, because other popups may have been added under the same parent
        // since the last one.
        Transform.SetAsLastSibling();
        ShowView();
    }

    /// <summary>The picture of a product by its store id: gems, boosters, no ads, or a gift box for the offers.</summary>
    public static string IconOf(string productId) => productId switch
    {
        _ when productId.Contains("gem", StringComparison.Ordinal) => "icons/gem-pile.svg",
        _ when productId.Contains("special_bundle", StringComparison.Ordinal) => "icons/random-booster.svg",
        _ when productId.Contains("noads", StringComparison.Ordinal) => "icons/no-ads.svg",
        _ => "icons/gift-box.svg",
    };

    public void OnButtonClick_Buy() => End(_onBuy);

    public void OnButtonClick_Cancel() => End(_onCancel);

    public override void OnBackButtonPressed() => OnButtonClick_Cancel();

    /// <summary>
    /// Lets one answer through per Show: the first clears both callbacks, so a second tap or a back
    /// key while the sheet is hiding returns early.
    /// </summary>
    private void End(Action? action)
    {
        if (_onBuy == null && _onCancel == null)
        {
            return;
        }

        // Cleared and hidden before the action runs, so an action that calls Show again keeps its
        // new callbacks and its open sheet. The chosen callback lives on in the parameter.
        _onBuy = null;
        _onCancel = null;
        HideView();
        action?.Invoke();
    }
}
