/*
 * Builds the no-ads popup and its home button and connects their clicks. In the popup, the buy
 * button calls NoAdsSubView.OnYes, which starts the purchase. The home button opens the popup
 * through NoAdsButton, while an enabler with its condition decides whether it shows and where it
 * sits. Availability is not tested here but by those components at run time.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Builds the no-ads popup on the map canvas and its button on the home view.</summary>
public static class NoAdsViewBuilder
{
    public const string TitleText = "No Ads";
    public const string MessageText = "Play on without ads between levels, forever!";
    public const string ButtonLabelText = "No Ads";

    public static NoAdsPushView BuildPopup(RectTransform canvas)
    {
        var view = UiKit.Popup<NoAdsPushView>("NoAdsPushView", canvas, TitleText, new Vector2(860f, 620f), out var frame);
        // Takes the first Text found under the popup as the title, so this has to run before the
        // message and button labels are added.
        if (view.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } title)
        {
            LocalizedLabel.Localized(title, TitleText);
        }

        var icon = UiKit.Image("Icon", frame, "icons/no-ads.svg", new Vector2(220f, 220f), new Vector2(0f, 110f));
        icon.PreserveAspect = true;
        var message = UiKit.Label("Message", frame, MessageText, 38f, new Vector2(720f, 110f), new Vector2(0f, -70f));
        LocalizedLabel.Localized(message, MessageText);

        var card = frame.SceneObject.AddComponent<NoAdsSubView>();
        // The caption starts empty because NoAdsSubView.SetView writes the store's price into
        // buttonText.
        var buy = UiKit.Button("BuyButton", frame, "green", string.Empty, new Vector2(340f, 110f), new Vector2(0f, -220f), card.OnYes, 42f);
        card.buttonText = buy.Transform.Find("Label")!.SceneObject.GetComponent<Text>();
        view.noAdsSubViews.Add(card);

        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(410f, 290f), view.OnClose);
        close.SceneObject.AddComponent<ButtonSound>();
        return view;
    }

    /// <summary>On the left edge above the bottom bar; it moves into the special-offers strip once the strip exists.</summary>
    public static NoAdsButton BuildButton(HomeView home)
    {
        // The click action is empty because NoAdsButton is added to the object this call creates;
        // its OnClick is attached afterwards.
        var icon = UiKit.IconButton("NoAdsButton", home.Transform, "icons/no-ads.svg", new Vector2(130f, 130f), Vector2.Zero, () => { });
        var rect = (RectTransform)icon.Transform;
        // Both anchors are the parent's bottom-left corner, so the position below is measured from
        // that corner.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0f);
        rect.AnchoredPosition = new Vector2(110f, 330f);
        var button = icon.SceneObject.AddComponent<NoAdsButton>();
        icon.OnClick.AddListener(button.OnClick);
        var label = UiKit.Label("Label", icon.Transform, ButtonLabelText, 30f, new Vector2(170f, 44f), new Vector2(0f, -72f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(label, ButtonLabelText);
        var enabler = icon.SceneObject.AddComponent<UIButtonEnabler>();
        // The condition must be on the button's own object, since it moves its own Transform
        // between the strip and the home view.
        enabler.enableConditions.Add(icon.SceneObject.AddComponent<NoAdsButtonEnableMonoCondition>());
        home.uIButtonEnablers.Add(enabler);
        return button;
    }
}
