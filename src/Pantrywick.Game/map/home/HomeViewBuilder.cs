/*
 * Assembles the home view's object tree in code and returns it hidden, with its feature buttons
 * wired to HomeView's click methods. Build makes the root and the view component, then passes them
 * to helpers, some of them in other builders. The helpers share state through the view: they fill
 * its top bar system and add to its uIButtonEnablers list, which HomeView later walks to check the
 * buttons. The top bar has to exist before Play, which adds its own component to it, and the top
 * bar's initialisation comes last.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Builds the map's home view: the top bar's counters and the profile avatar, Play under its wreath, and the feature buttons.</summary>
public static class HomeViewBuilder
{
    public const string PlayText = "Play";

    public static HomeView Build(RectTransform canvas)
    {
        var root = UiKit.Fill("HomeView", canvas);
        // HomeView.ShowView turns the root on; until then the tree is wired while inactive, which
        // is why the label searches below ask for inactive objects too.
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<HomeView>();
        view.canvasGroup = root.SceneObject.AddComponent<CanvasGroup>();
        // Assigned before BuildPlay runs, because that method adds to this system's list and a
        // null here would throw.
        view.topBarComponenetViewSystem = BuildTopBar(root, view, out var leafTarget);
        view.leafEndTransform = leafTarget;
        BuildPlay(root, view);
        BuildButtons(root, view);
        BuildRestaurantsButton(root, view);
        BuildAdGemButton(root, view);
        BuildShopButton(root, view);
        DailySpinViewBuilder.BuildHomeButton(root, view);
        DailyTaskViewBuilder.BuildHomeButton(root, view);
        SystemMailsViewBuilder.BuildHomeButton(root, view);
        SettingsViewBuilder.BuildSettingsButton(root, view);
        SettingsViewBuilder.BuildDeveloperButton(root);
        view.offersButtonView = OffersStripBuilder.BuildOffersStrip(root);
        view.dynamicOffersButtonView = OffersStripBuilder.BuildSpecialOffersStrip(root);
        // Comes after BuildPlay, so the system's list already holds the Play component next to the
        // five from BuildTopBar.
        view.topBarComponenetViewSystem.OnInitTopBarViewSystem(view);
        return view;
    }

    private static TopBarComponenetViewSystem BuildTopBar(RectTransform root, HomeView view, out Transform leafTarget)
    {
        var bar = UiKit.Rect("TopBar", root, new Vector2(900f, 100f));
        // Anchor and pivot are both at the top left, so the bar's corner stays 40 units in and 30
        // down whatever the canvas size.
        bar.AnchorMin = bar.AnchorMax = new Vector2(0f, 1f);
        bar.Pivot = new Vector2(0f, 1f);
        bar.AnchoredPosition = new Vector2(40f, -30f);
        var system = bar.SceneObject.AddComponent<TopBarComponenetViewSystem>();

        // Counter offsets run from the bar's middle in steps of 290: -300, -10, 280.
        var stars = TopBarCounterBuilder.Counter<StarsTopBarViewComponent>(bar, "icons/star.svg", -300f, out var starText, out var starIcon);
        stars.starsText = starText;
        var coins = TopBarCounterBuilder.Counter<CoinsTopBarViewComponent>(bar, "icons/coin.svg", -10f, out var coinText, out _);
        coins.coinText = coinText;
        var gems = TopBarCounterBuilder.Counter<GemTopBarViewComponent>(bar, "icons/gem.svg", 280f, out var gemText, out _);
        gems.gemText = gemText;
        var addGems = UiKit.IconButton("AddGemsButton", gems.Transform, "ui/button-plus.svg", new Vector2(54f, 54f), new Vector2(96f, 0f), view.OnButtonClick_AddGemsShop);
        addGems.SceneObject.AddComponent<ButtonSound>();
        var lives = LivesViewsBuilder.BuildCounter(bar, new Vector2(1000f - 450f + 20f, 0f));
        // A child of the root, not of the bar, so moving the bar leaves the avatar where it is; it
        // still joins the system's list.
        var profile = PlayerProfileViewsBuilder.BuildTopBarAvatar(root);
        system.topBarViewComponenets.AddRange(new BaseTopBarViewComponent[] { stars, coins, gems, lives, profile });
        leafTarget = starIcon;
        return system;
    }

    private static void BuildPlay(RectTransform root, HomeView view)
    {
        var holder = UiKit.Rect("PlayHolder", root, new Vector2(420f, 260f));
        holder.AnchorMin = holder.AnchorMax = new Vector2(0.5f, 0f);
        holder.Pivot = new Vector2(0.5f, 0f);
        holder.AnchoredPosition = new Vector2(0f, 40f);
        UiKit.Image("Wreath", holder, "ui/play-button-wreath.svg", new Vector2(420f, 210f), new Vector2(0f, 40f));
        var play = UiKit.Button("PlayButton", holder, "green", PlayText, new Vector2(340f, 140f), new Vector2(0f, -40f), view.OnButtonClick_Play, 56f);
        play.SceneObject.AddComponent<ButtonSound>();
        if (play.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            LocalizedLabel.Localized(label, PlayText);
            var labelRect = (RectTransform)label.Transform;
            // The text moves up and its box shrinks to 60 high, to leave the lower part of the
            // 140-high face to the level number at -36.
            labelRect.AnchoredPosition = new Vector2(0f, 26f);
            labelRect.SizeDelta = new Vector2(300f, 60f);
            label.FontSize = 50f;
            // Above the level number that shares the face.
            label.Alignment = TextAnchor.UpperCenter;
        }

        var component = play.SceneObject.AddComponent<PlayButtonViewComponent>();
        component.playButtonImage = play.SceneObject.GetComponent<Image>();
        component.textLevelNumber = UiKit.Label("LevelNumber", play.Transform, "1", 34f, new Vector2(300f, 44f), new Vector2(0f, -36f), UiPalette.Butter, UiPalette.Cocoa, title: true);
        view.topBarComponenetViewSystem!.topBarViewComponenets.Add(component);
    }

    /// <summary>
    /// Used both as the button's first text and as the string given to LocalizedLabel, so the two
    /// cannot drift apart.
    /// </summary>
    public const string RestaurantsText = "Restaurants";

    /// <summary>Under the gem counter: opens the watch-for-gems popup; shown only past the remote ads record's level.</summary>
    private static void BuildAdGemButton(RectTransform root, HomeView view)
    {
        var holder = UiKit.Rect("AdGemButtonHolder", root, new Vector2(150f, 180f));
        holder.AnchorMin = holder.AnchorMax = new Vector2(0f, 1f);
        holder.Pivot = new Vector2(0.5f, 1f);
        // 770 is the gem counter's middle: the bar's left edge at 40, plus half its 900 width,
        // plus the counter's offset of 280. With the pivot at the top middle the holder hangs
        // centred under it, so a change to any of the three has to be carried over here.
        holder.AnchoredPosition = new Vector2(770f, -120f);
        var button = UiKit.IconButton("AdGemButton", holder, "icons/gem-pile.svg", new Vector2(120f, 110f), new Vector2(0f, 20f), view.OnButtonClick_WatchAdGem);
        button.SceneObject.AddComponent<ButtonSound>();
        UiKit.Image("Video", button.Transform, "icons/ad-video.svg", new Vector2(56f, 56f), new Vector2(44f, -36f));
        var timer = UiKit.Image("Timer", holder, "ui/topbar-counter.svg", new Vector2(150f, 46f), new Vector2(0f, -62f));
        var label = UiKit.Label("TimerText", timer.Transform, AdGemButtonView.FreeText, 26f, new Vector2(140f, 40f), new Vector2(0f, 1f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        var adGem = holder.SceneObject.AddComponent<AdGemButtonView>();
        adGem.timerParent = timer.SceneObject;
        adGem.timerText = label;
        // On the holder, since the timer is the button's sibling and not its child, so one enabler
        // covers both.
        var enabler = holder.SceneObject.AddComponent<UIButtonEnabler>();
        enabler.enableConditions.Add(holder.SceneObject.AddComponent<AddGemButtonEnableMonoCondition>());
        // HomeView.OnCheckForEnableButtons goes through this list when the view opens or
        // refreshes; an enabler left out of it would not be checked there.
        view.uIButtonEnablers.Add(enabler);
    }

    private static void BuildRestaurantsButton(RectTransform root, HomeView view)
    {
        var holder = UiKit.Rect("RestaurantsHolder", root, new Vector2(360f, 150f));
        holder.AnchorMin = holder.AnchorMax = new Vector2(1f, 0f);
        holder.Pivot = new Vector2(1f, 0f);
        holder.AnchoredPosition = new Vector2(-40f, 40f);
        var button = UiKit.Button("RestaurantsButton", holder, "purple", RestaurantsText, new Vector2(340f, 130f), Vector2.Zero, view.OnButtonClick_RestaurantSelectionView, 40f);
        button.SceneObject.AddComponent<ButtonSound>();
        if (button.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            LocalizedLabel.Localized(label, RestaurantsText);
        }
    }

    /// <summary>The main shop's button, above the restaurants button, clear of Play at every window shape.</summary>
    private static void BuildShopButton(RectTransform root, HomeView view)
    {
        var holder = UiKit.Rect("ShopHolder", root, new Vector2(170f, 170f));
        holder.AnchorMin = holder.AnchorMax = new Vector2(1f, 0f);
        holder.Pivot = new Vector2(0.5f, 0.5f);
        // The pivot is the middle, so the constants place the centre; x is negative because the
        // anchor is the right edge. 220 is the centre line of the restaurants holder below: its
        // margin of 40 plus half of its 360 width.
        holder.AnchoredPosition = new Vector2(-ShopButtonFromRight, ShopButtonFromBottom);
        var store = UiKit.IconButton("ShopButton", holder, "icons/gem-pile.svg", new Vector2(140f, 140f), new Vector2(0f, 14f), view.OnButtonClick_Shop);
        store.SceneObject.AddComponent<ButtonSound>();
        var storeLabel = UiKit.Label("Label", store.Transform, ShopViewBuilder.ShopTitleText, 34f, new Vector2(170f, 46f), new Vector2(0f, -70f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(storeLabel, ShopViewBuilder.ShopTitleText);
    }

    /// <summary>The shop button's middle, in reference units from the bottom right corner.</summary>
    public const float ShopButtonFromRight = 220f;
    /// <summary>
    /// The 170-high holder reaches down to 270 - 85 = 185, just above the restaurants button, whose
    /// top is at 40 + 75 + 65 = 180.
    /// </summary>
    public const float ShopButtonFromBottom = 270f;

    /// <summary>
    /// Offsets here count from the middle of the 700 by 150 row, which lies at (390, 115) from the
    /// canvas's bottom left corner. Children at y 160 and 310 therefore sit above the row's own
    /// rectangle, whose top is at 75, but they still move with it.
    /// </summary>
    private static void BuildButtons(RectTransform root, HomeView view)
    {
        var row = UiKit.Rect("BottomBar", root, new Vector2(700f, 150f));
        row.AnchorMin = row.AnchorMax = new Vector2(0f, 0f);
        row.Pivot = new Vector2(0f, 0f);
        row.AnchoredPosition = new Vector2(40f, 40f);

        var shop = UiKit.Button("UpgradeShopButton", row, "yellow", UpgradeShopView.TitleText, new Vector2(380f, 130f), new Vector2(-140f, 0f), view.OnButtonClick_UpgradeShopView, 40f);
        shop.SceneObject.AddComponent<ButtonSound>();
        if (shop.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } shopLabel)
        {
            LocalizedLabel.Localized(shopLabel, UpgradeShopView.TitleText);
        }

        // Its dot: a free booster or a free daily deal waits inside.
        var shopDot = UiKit.Image("NotificationDot", shop.Transform, "ui/notification-dot.svg", new Vector2(48f, 48f), new Vector2(170f, 50f));
        // The checker sits on the button and just refers to the dot, so hiding the dot does not
        // switch the checker off. The dots below are wired the same way.
        shop.SceneObject.AddComponent<UpgradeShopUINotificationChecker>().notificationImageParent = shopDot.SceneObject;

        // The to-do list opens once its panel exists; until then its button stays hidden. Its dot: a task can be bought.
        var tasks = UiKit.IconButton("TasksButton", row, "icons/todo-list.svg", new Vector2(140f, 140f), new Vector2(150f, 0f), view.OnButtonClick_Tasks);
        tasks.SceneObject.AddComponent<ButtonSound>();
        var dot = UiKit.Image("NotificationDot", tasks.Transform, "ui/notification-dot.svg", new Vector2(48f, 48f), new Vector2(50f, 50f));
        tasks.SceneObject.AddComponent<TasksCompleteNotificationCheckerUI>().notificationObject = dot.SceneObject;
        var enabler = tasks.SceneObject.AddComponent<UIButtonEnabler>();
        // HomeView.OnButtonClick_Play makes its own check for a task panel, so Play still works
        // while this button is hidden.
        enabler.enableConditions.Add(tasks.SceneObject.AddComponent<MapPanelPresentCondition>());
        view.uIButtonEnablers.Add(enabler);

        // The daily deals, above the upgrade shop, while the feature is on.
        var deals = UiKit.IconButton("DailyDealsButton", row, "icons/daily-deals.svg", new Vector2(130f, 130f), new Vector2(-250f, 160f), view.OnButtonClick_MarketDailyDealsView);
        deals.SceneObject.AddComponent<ButtonSound>();
        var dealsEnabler = deals.SceneObject.AddComponent<UIButtonEnabler>();
        dealsEnabler.enableConditions.Add(deals.SceneObject.AddComponent<IsDailyDealFeatureOn>());
        view.uIButtonEnablers.Add(dealsEnabler);

        // The login calendar, beside the deals.
        var calendar = UiKit.IconButton("DailyRewardButton", row, "daily/login/calendar-header.svg", new Vector2(130f, 130f), new Vector2(-100f, 160f), view.OnButtonClick_ShowDailyRewardView);
        // No enabler here: the button's click method itself returns at once when no calendar view
        // is alive.
        calendar.SceneObject.AddComponent<ButtonSound>();

        // The reward road, above the Tasks button (beside it, it would crowd Play on narrow windows); its dot: a reached road reward waits.
        var road = UiKit.IconButton("RewardRoadButton", row, "daily/road/road-button.svg", new Vector2(140f, 140f), new Vector2(150f, 160f), view.OnButtonClick_RewardRoad);
        // No enabler either; without the road's content a click shows a toast and the home view
        // stays open.
        road.SceneObject.AddComponent<ButtonSound>();
        var roadDot = UiKit.Image("NotificationDot", road.Transform, "ui/notification-dot.svg", new Vector2(48f, 48f), new Vector2(50f, 50f));
        road.SceneObject.AddComponent<RewardDellmoorUINotificationChecker>().notificationImageParent = roadDot.SceneObject;

        BuildClosetButton(row, view);
    }

    /// <summary>
    /// The closet, above the calendar under the inbox's column, once its level is reached; its dot: never opened, or a
    /// new outfit waits. Above the deals it met the spin's countdown on wide, short windows (21:9), whose canvas is short.
    /// </summary>
    private static void BuildClosetButton(RectTransform row, HomeView view)
    {
        // One step of 150 above the calendar: the lower edge at 310 - 65 = 245 clears the
        // calendar's top at 225 by 20.
        var closet = UiKit.IconButton("ClosetButton", row, "icons/closet.svg", new Vector2(130f, 130f), new Vector2(-45f, 310f), view.OnButtonClick_Closet);
        closet.SceneObject.AddComponent<ButtonSound>();
        var dot = UiKit.Image("NotificationDot", closet.Transform, "ui/notification-dot.svg", new Vector2(48f, 48f), new Vector2(50f, 50f));
        closet.SceneObject.AddComponent<CustomizationUINotificationChecker>().notificationImageParent = dot.SceneObject;
        // A kind of UIButtonEnabler, so it goes in the same list and is checked with the others.
        var enabler = closet.SceneObject.AddComponent<ClosetViewUIButtonEnabler>();
        enabler.enableConditions.Add(closet.SceneObject.AddComponent<ClosetUnlockedMonoCondition>());
        view.uIButtonEnablers.Add(enabler);
    }
}
