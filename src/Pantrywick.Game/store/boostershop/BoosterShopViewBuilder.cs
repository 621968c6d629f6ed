/*
 * Assembles the booster tab from UiKit parts and connects each card's fields and button handlers,
 * while the item data is left to the views. Build makes the hidden tab root, then the free card,
 * then the row with one hidden template card. The factory it stores calls the same BuildCard, so
 * the cards that BoosterShopView makes later are laid out like the template. Texts such as "x0"
 * and "00:00:00" hold the place until the views write the real values.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Builds the upgrade shop's booster tab: the free card across the top and a row of six booster cards.</summary>
public static class BoosterShopViewBuilder
{
    public const string FreeText = "Free";
    public const string ClaimedText = "Claimed";
    public const string FreeBoosterText = "Free Booster";

    /// <summary>
    /// Used for the card's background and for the row's height; a wider card must still fit the
    /// row's width.
    /// </summary>
    public static readonly Vector2 CardSize = new(240f, 400f);

    public static BoosterShopView Build(RectTransform frame, UpgradeShopView shop)
    {
        var tab = UiKit.Fill("BoosterShopView", frame);
        // Switched off before its contents are added; ShowView is what activates it.
        tab.SceneObject.SetActive(false);
        var view = tab.SceneObject.AddComponent<BoosterShopView>();
        // A card follows this link to close the whole upgrade shop when a buy leads to the main
        // shop.
        view.upgradeShopView = shop;
        view.freeBoosterCardView = BuildFreeCard(tab, view);

        // Six cards of 240 and five gaps of 16 take 1520, which leaves 40 of the 1560 free. A
        // seventh card would need 1776 and run past the row.
        var row = UiKit.Rect("Cards", tab, new Vector2(1560f, CardSize.Y), new Vector2(0f, -200f));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 16f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // With size control and forced expansion off, the cards keep CardSize and stay grouped in
        // the middle instead of being stretched over the row.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        view.cardFactory = parent => BuildCard(parent, view);
        // The template has to be a child of the row, because ShowView takes the template's parent
        // as the place for the real cards.
        view.boosterCardView = BuildCard(row, view);
        view.boosterCardView.SceneObject.SetActive(false);
        return view;
    }

    private static BoosterCardView BuildCard(Transform parent, BoosterShopView shop)
    {
        var back = UiKit.Image("BoosterCard", parent, "ui/reward-card.svg", CardSize);
        var card = back.SceneObject.AddComponent<BoosterCardView>();
        card.shopView = shop;
        card.boosterName = UiKit.Label("Name", back.Transform, string.Empty, 30f, new Vector2(220f, 70f), new Vector2(0f, 150f), title: true);
        // Best fit lets a long translated name shrink from 30 down to 20 to stay inside its 220 by
        // 70 box.
        card.boosterName.ResizeTextForBestFit = true;
        card.boosterName.ResizeTextMinSize = 20f;
        card.boosterName.ResizeTextMaxSize = 30f;
        // The picture is a placeholder that Init replaces with the item's art; the aspect is kept
        // so that art which is not square is not distorted.
        card.boosterImage = UiKit.Image("Picture", back.Transform, "icons/random-booster.svg", new Vector2(150f, 150f), new Vector2(0f, 40f));
        card.boosterImage.PreserveAspect = true;
        card.boosterQuantity = UiKit.Label("Quantity", back.Transform, "x0", 36f, new Vector2(120f, 50f), new Vector2(60f, -40f), UiPalette.Cream, UiPalette.Cocoa, title: true);

        var owned = UiKit.Image("Owned", back.Transform, "ui/badge-count.svg", new Vector2(64f, 64f), new Vector2(-84f, 104f));
        card.playerBoosterQuantity = UiKit.Label("Count", owned.Transform, "0", 28f, new Vector2(60f, 44f), Vector2.Zero, UiPalette.Cream, UiPalette.Cocoa, title: true);

        // The handler belongs to this card's component, so the component has to be added before
        // its buttons are made.
        var info = UiKit.IconButton("InfoButton", back.Transform, "ui/button-info.svg", new Vector2(60f, 60f), new Vector2(88f, 104f), card.OnButtonClick_ShowiPopupView);
        info.SceneObject.AddComponent<ButtonSound>();

        // The button's own label stays empty because the gem picture and the price, added below as
        // its children, take its place.
        var buy = UiKit.Button("BuyButton", back.Transform, "green", string.Empty, new Vector2(200f, 90f), new Vector2(0f, -135f), card.OnButtonClick_Buy, 34f);
        buy.SceneObject.AddComponent<ButtonSound>();
        card.buy = buy;
        UiKit.Image("Gem", buy.Transform, "icons/gem.svg", new Vector2(52f, 52f), new Vector2(-50f, 4f));
        card.gemAmount = UiKit.Label("Price", buy.Transform, "0", 36f, new Vector2(110f, 50f), new Vector2(30f, 4f), UiPalette.Cream, UiPalette.ButtonOutline("green"), title: true);

        // The bubble sits over the card's picture and is the last child, so it draws over the card.
        var bubble = UiKit.Image("InfoBubble", back.Transform, "ui/bubble-tip.svg", new Vector2(230f, 170f), new Vector2(0f, 40f));
        card.infoText = UiKit.Label("Text", bubble.Transform, string.Empty, 24f, new Vector2(200f, 140f), Vector2.Zero, UiPalette.Walnut);
        card.infoText.ResizeTextForBestFit = true;
        card.infoText.ResizeTextMinSize = 16f;
        card.infoText.ResizeTextMaxSize = 24f;
        // The card keeps the bubble's object, not its image, since opening and closing it is done
        // by switching the object on and off.
        card.iPopupView = bubble.SceneObject;
        bubble.SceneObject.SetActive(false);
        return card;
    }

    private static FreeBoosterCardView BuildFreeCard(RectTransform tab, BoosterShopView shop)
    {
        var back = UiKit.Image("FreeBoosterCard", tab, "ui/panel.svg", new Vector2(1200f, 230f), new Vector2(0f, 150f));
        var card = back.SceneObject.AddComponent<FreeBoosterCardView>();
        card.shopView = shop;
        var title = UiKit.Label("Title", back.Transform, FreeBoosterText, 38f, new Vector2(420f, 56f), new Vector2(-160f, 60f), title: true, alignment: TextAnchor.MiddleLeft);
        LocalizedLabel.Localized(title, FreeBoosterText);
        var frame = UiKit.Image("PictureFrame", back.Transform, "ui/reward-card-gold.svg", new Vector2(180f, 190f), new Vector2(-480f, 0f));
        card.boosterImage = UiKit.Image("Picture", frame.Transform, "icons/random-booster.svg", new Vector2(140f, 140f));
        card.boosterImage.PreserveAspect = true;
        card.boosterName = UiKit.Label("Name", back.Transform, string.Empty, 34f, new Vector2(420f, 50f), new Vector2(-160f, 0f), alignment: TextAnchor.MiddleLeft);

        var timer = UiKit.Image("Timer", back.Transform, "ui/topbar-counter.svg", new Vector2(260f, 70f), new Vector2(-160f, -62f));
        UiKit.Image("Clock", timer.Transform, "icons/constraint-time.svg", new Vector2(56f, 56f), new Vector2(-110f, 0f));
        card.timerText = UiKit.Label("Time", timer.Transform, "00:00:00", 34f, new Vector2(200f, 56f), new Vector2(20f, 2f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        // Frame, clock picture and time text hang under this one object, so the card hides them
        // all with a single call while the free booster is ready.
        card.timerParent = timer.SceneObject;

        // The three buttons share this spot and cover each other; SetButtons keeps just one of
        // them active for the current state.
        var at = new Vector2(380f, 0f);
        card.freeButton = UiKit.Button("FreeButton", back.Transform, "green", FreeText, new Vector2(300f, 110f), at, card.OnButtonClick_Free, 42f);
        // Relies on UiKit.Button having made a child named "Label" with a Text on it; if that name
        // changes, this line throws while the tab is built.
        LocalizedLabel.Localized(card.freeButton.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, FreeText);
        card.freeButton.SceneObject.AddComponent<ButtonSound>();

        card.adButton = UiKit.Button("AdButton", back.Transform, "yellow", string.Empty, new Vector2(300f, 110f), at, card.OnButtonClick_Ad, 40f);
        card.adButton.SceneObject.AddComponent<ButtonSound>();
        UiKit.Image("AdIcon", card.adButton.Transform, "icons/ad-video.svg", new Vector2(70f, 70f), new Vector2(-50f, 4f));
        // Shows the ad charges left; SetAdCount writes it.
        card.adRemainingCountText = UiKit.Label("Count", card.adButton.Transform, "0", 40f, new Vector2(100f, 56f), new Vector2(50f, 4f), UiPalette.Cream, UiPalette.ButtonOutline("yellow"), title: true);

        // Claimed answers no tap: the timer beside it says when the card refills.
        var claimed = UiKit.Image("ClaimedButton", back.Transform, "ui/button-disabled.svg", new Vector2(300f, 110f), at);
        card.claimedButton = claimed.SceneObject.AddComponent<Button>();
        card.claimedButton.TargetGraphic = claimed;
        // The picture already has the disabled look, so the transition is turned off and the
        // button state does not change it further.
        card.claimedButton.Transition = SelectionTransition.None;
        card.claimedButton.Interactable = false;
        LocalizedLabel.Localized(UiKit.Label("Label", claimed.Transform, ClaimedText, 40f, new Vector2(276f, 90f), new Vector2(0f, 5f), UiPalette.Cream, UiPalette.Cocoa, title: true), ClaimedText);
        return card;
    }
}
