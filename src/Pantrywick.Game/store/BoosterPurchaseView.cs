/*
 * Runs a popup that trades gems for one booster type, built in code when first needed and reused
 * while it stays under the same parent. Open obtains the instance, then ShowView stores the
 * booster type and pause flag, fills the labels and shows it. The buy button either completes the
 * sale and hides the popup, or leads to a gem shop when the balance is short. Later refills and
 * hides work from the stored type and flag, so these must be set before anything else runs.
 */
using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Sells one booster type for gems at the booster catalogue's price. Opened by the booster buttons of the
/// pre-level, pause and in-level views; with the pause flag the game stands still until the popup hides.
/// </summary>
public sealed class BoosterPurchaseView : PopUpView
{
    public const string TitleText = "Buy Booster";
    public const string AvailableGemsText = "Available: {0}";

    public Text? boosterName;
    public Text? boosterQuantity;
    public Image? boosterImage;
    public Text? gemsAmountText;
    public Text? availableGemsText;
    public Text? boosterDescriptionText;
    public bool isPauseTimeScale;
    public BoosterType boosterType;

    /// <summary>
    /// Static, so it can outlast the popup it points to; Ensure tests it with IsAlive before
    /// handing it out again.
    /// </summary>
    private static BoosterPurchaseView? _view;

    static BoosterPurchaseView()
    {
        Runtime.RegisterResetHook(() => _view = null);
    }

    /// <summary>The popup of the current scene, made on first use.</summary>
    public static BoosterPurchaseView? Current => Ensure() ? _view : null;

    /// <summary>The booster buttons' entry: <paramref name="pause"/> stops the time scale while the popup is open.</summary>
    public static void Open(BoosterType boosterType, bool pause)
    {
        Log.Info($"Booster purchase popup: {boosterType} (pause {pause})");
        var view = Current;
        if (view == null)
        {
            Log.Warning("Booster purchase popup: there is no canvas to show it on");
            return;
        }

        view.ShowView(boosterType, pause);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The event's value is ignored: Fill reads the balance from the player data again, along
        // with the catalogue entry.
        Own(EventManager.Sources.onGemChange.Subscribe(_ => Fill()));
    }

    public void ShowView(BoosterType type, bool pause)
    {
        boosterType = type;
        isPauseTimeScale = pause;
        // Any other mode, or a missing manager or mode, matches no case and logs nothing.
        switch (GameManager.Instance?.currentMode?.modeType)
        {
            case ModeType.NORMAL_MODE:
                AnalyticsManager.LogBoosterPurchaseShown(type);
                break;
            case ModeType.FOODTRUCK_EVENT_MODE:
                AnalyticsManager.FoodTruck_LogBoosterPurchaseShown(type);
                break;
        }

        // A reused popup still holds the previous booster's texts and picture, so they are
        // rewritten before it appears.
        Fill();
        base.ShowView();
        if (pause)
        {
            GameTime.TimeScale = 0f;
        }
    }

    private static BoostersInfo? InfoOf(BoosterType type) => DataManager.Instance?.boostersData.GetBoostersInfoOf(type);

    /// <summary>
    /// The balance is written before the catalogue lookup, so a type without an entry still updates
    /// the gems but keeps the old name, price and picture.
    /// </summary>
    public void Fill()
    {
        // The pattern is translated first and then filled, so a translation must keep {0}: 120
        // gems give "Available: 120" in the untranslated text, and missing player data gives 0.
        UiLabel.Set(availableGemsText, string.Format(CultureInfo.InvariantCulture, GameLocalizationManager.GetTranslation(AvailableGemsText),
            DataManager.Instance?.playerData?.Gem ?? 0));
        var info = InfoOf(boosterType);
        if (info == null)
        {
            return;
        }

        UiLabel.Set(gemsAmountText, info.boosterPurchasePrice.ToString(CultureInfo.InvariantCulture));
        if (boosterImage != null)
        {
            boosterImage.Sprite = Sprites.Get("art/" + info.boosterSprite);
        }

        UiLabel.Set(boosterName, GameLocalizationManager.GetTranslation(info.boosterName));
        UiLabel.Set(boosterQuantity, "x" + info.boosterPurchaseQuantity.ToString(CultureInfo.InvariantCulture));
        UiLabel.Set(boosterDescriptionText, GameLocalizationManager.GetTranslation(info.boosterPurchaseInfoString));
    }

    public void OnButtonClick_Buy()
    {
        var player = DataManager.Instance?.playerData;
        var info = InfoOf(boosterType);
        if (player == null || info == null)
        {
            return;
        }

        // Checked before anything is granted, so a short balance leaves gems and boosters
        // untouched and logs no success.
        if (!player.HasEnoughGems(info.boosterPurchasePrice))
        {
            // A normal turn of play, not a fault: a warning, so error watches stay quiet.
            Log.Warning("Not Enough Gems !");
            OpenGemShop();
            return;
        }

        switch (GameManager.Instance?.currentMode?.modeType)
        {
            case ModeType.NORMAL_MODE:
                AnalyticsManager.LogBoosterPurchaseSuccess(boosterType);
                break;
            case ModeType.FOODTRUCK_EVENT_MODE:
                AnalyticsManager.FoodTruck_LogBoosterPurchaseSuccess(boosterType);
                break;
        }

        // Both changes come before the one save, so the saved record holds the pair: at a price of
        // 30 for 3 boosters, 3 are added and 30 gems are taken.
        player.AddBoosterQuantity(boosterType, info.boosterPurchaseQuantity);
        player.Spend(CurrencyType.GEMS, info.boosterPurchasePrice);
        DataManager.SavePlayerData();
        var scene = SceneLoader.Instance?.sceneType;
        // On the map every booster type plays the reward animation; in a level only in-game and
        // pre-game boosters do, and other scenes play none. It is given the picture's transform,
        // so it is started before the popup hides.
        if (boosterImage != null && (scene == SceneType.Map_Scene ||
            (scene == SceneType.GamePlay && (DataManager.IsInGameBooster(boosterType) || DataManager.IsPreGameBooster(boosterType)))))
        {
            CurrencyAnimationHandler.Instance?.PlaySingleRewardAnimation(DataManager.GetRewardType(boosterType), info.boosterPurchaseQuantity, boosterImage.Transform, null);
        }

        // Raised after the new quantity is stored, so listeners that re-read it get the count
        // including this purchase.
        BoostersHandler.RaiseOnBoosterRefresh();
        HideView();
    }

    /// <summary>
    /// On the map this popup closes before the main shop opens. Elsewhere it stays open beneath the
    /// mini shop, which receives Fill as a callback to redraw the balance and offer.
    /// </summary>
    private void OpenGemShop()
    {
        if (SceneLoader.Instance?.sceneType == SceneType.Map_Scene)
        {
            HideView();
            MainShop.Open(ShopViewSourceType.PreGameBooster);
            return;
        }

        var ui = GameplayUIManager.Instance;
        // Comparing with true turns a missing UI or pause view into false, which selects the
        // in-game source.
        var paused = ui?.panelPauseView?.SceneObject.ActiveInHierarchy == true;
        ui?.panelMiniShopView?.ShowView(paused ? ShopViewSourceType.PausePreGameBooster : ShopViewSourceType.InGameBooster, Fill);
    }

    /// <summary>Every hide, the back key's included, gives the time scale back when this popup took it.</summary>
    public override void HideView()
    {
        // Without the flag the scale is left alone, so closing a popup opened without pause does
        // not restart a game that something else stopped.
        if (isPauseTimeScale)
        {
            GameTime.TimeScale = 1f;
        }

        base.HideView();
    }

    /// <summary>
    /// Stops time again without reshowing or refilling the popup.
    /// </summary>
    public void CheckForTimeScaleOnShow()
    {
        if (isPauseTimeScale)
        {
            GameTime.TimeScale = 0f;
        }
    }

    /// <summary>
    /// Restarts time but keeps the flag and the popup's visibility, so the matching show check can
    /// stop it again.
    /// </summary>
    public void CheckForTimeScaleOnHide()
    {
        if (isPauseTimeScale)
        {
            GameTime.TimeScale = 1f;
        }
    }

    private static bool Ensure()
    {
        // In a level the popup sits with the level's popups, just under the mini shop, so the shop opens over it.
        var gameplay = GameplayUIManager.Instance;
        // Null when there is no gameplay UI or mini shop; the common canvas's "Popups" child is
        // then used, or the canvas itself when it has no such child.
        var parent = gameplay?.panelMiniShopView?.Transform.Parent;
        if (parent == null)
        {
            var common = CommonUIManger.Instance;
            if (!common.IsAlive() || common!.canvas == null)
            {
                return false;
            }

            parent = common.canvas.Transform.Find("Popups") ?? common.canvas.Transform;
        }

        // A living popup under another parent does not count: one built on the common canvas is
        // replaced when a level's parent is chosen.
        if (_view.IsAlive() && _view!.Transform.Parent == parent)
        {
            return true;
        }

        _view = BoosterPurchaseViewBuilder.Build(parent);
        if (gameplay?.panelMiniShopView is { } mini)
        {
            // Taking the mini shop's index moves the shop up one place: with the shop at 4, the
            // popup lands at 4 and the shop at 5.
            _view.Transform.SetSiblingIndex(mini.Transform.GetSiblingIndex());
        }

        return true;
    }
}

/// <summary>Builds the booster purchase popup, hidden until shown.</summary>
public static class BoosterPurchaseViewBuilder
{
    public static readonly Vector2 FrameSize = new(860f, 700f);

    public static BoosterPurchaseView Build(Transform parent)
    {
        var view = UiKit.Popup<BoosterPurchaseView>("BoosterPurchaseView", parent, BoosterPurchaseView.TitleText, FrameSize, out var frame);
        // The lookups are not null-checked, so the frame from UiKit.Popup must contain
        // "Ribbon/Title" with a Text on it.
        LocalizedLabel.Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, BoosterPurchaseView.TitleText);
        // Offsets derive from the frame size: 860 / 2 - 30 = 400 across and 700 / 2 - 30 = 320 up.
        // Calling HideView also restores the time scale.
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(90f, 90f), new Vector2(FrameSize.X / 2f - 30f, FrameSize.Y / 2f - 30f), () => view.HideView());
        close.SceneObject.AddComponent<ButtonSound>();

        view.boosterName = UiKit.Label("Name", frame, string.Empty, 46f, new Vector2(700f, 64f), new Vector2(0f, 235f), title: true);
        var card = UiKit.Image("Card", frame, "ui/reward-card.svg", new Vector2(230f, 240f), new Vector2(0f, 70f));
        view.boosterImage = UiKit.Image("Picture", card.Transform, "icons/random-booster.svg", new Vector2(170f, 170f), new Vector2(0f, 10f));
        view.boosterImage.PreserveAspect = true;
        view.boosterQuantity = UiKit.Label("Quantity", card.Transform, "x0", 40f, new Vector2(150f, 54f), new Vector2(60f, -95f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        view.boosterDescriptionText = UiKit.Label("Description", frame, string.Empty, 30f, new Vector2(720f, 90f), new Vector2(0f, -100f), UiPalette.Walnut);

        // The button's own caption stays empty because the gem icon and price label are placed on
        // it as children.
        var buy = UiKit.Button("BuyButton", frame, "green", string.Empty, new Vector2(300f, 110f), new Vector2(0f, -200f), view.OnButtonClick_Buy, 40f);
        buy.SceneObject.AddComponent<ButtonSound>();
        UiKit.Image("Gem", buy.Transform, "icons/gem.svg", new Vector2(64f, 64f), new Vector2(-70f, 4f));
        view.gemsAmountText = UiKit.Label("Price", buy.Transform, "0", 42f, new Vector2(150f, 60f), new Vector2(40f, 4f), UiPalette.Cream, UiPalette.ButtonOutline("green"), title: true);
        view.availableGemsText = UiKit.Label("AvailableGems", frame, string.Empty, 28f, new Vector2(400f, 40f), new Vector2(0f, -278f), UiPalette.Walnut);
        return view;
    }
}
