/*
 * Assembles the widget trees of both popups in code and wires up the references and tap handlers
 * their views need. BuildShop makes the frame, lets BuildProgress, BuildList and BuildDetails fill
 * the fields of one UpgradeView, and adds the tabs last because they point at finished pages.
 * BuildSpecialDelivery stands apart and also supplies the factory for its flying cards. The class
 * keeps no changing state; what is built lives on the returned views. Creation order matters,
 * since later siblings draw over earlier ones and some children are found by position or name.
 */
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Builds the upgrade shop popup with its upgrades tab, and the special-delivery popup, inactive until shown.</summary>
public static class UpgradeShopBuilder
{
    /// <summary>
    /// Rows built up front. Further rows come from the view's rowFactory, so this is a starting
    /// size and not a limit on components.
    /// </summary>
    public const int RowPoolSize = 10;
    public const string UnlockController = "animations/ui/badge-pop.controller.json";
    public const string DeliveryBoxController = "animations/ui/delivery-box.controller.json";
    public const string DeliverNowText = "Deliver Now";
    public const string OkText = "OK";

    /// <summary>
    /// Offsets in the shop are taken from half of this size: the close button sits at 1640 / 2 - 30
    /// = 790 across and 900 / 2 - 30 = 420 up, close to the top right corner. Resizing the frame
    /// moves what is derived from it, but the fixed offsets of the list and details panels stay
    /// put.
    /// </summary>
    public static readonly Vector2 FrameSize = new(1640f, 900f);
    public static readonly Vector2 RowSize = new(660f, 150f);

    public static UpgradeShopView BuildShop(Transform parent)
    {
        var shop = UiKit.Popup<UpgradeShopView>("UpgradeShopView", parent, UpgradeShopView.TitleText, FrameSize, out var frame);
        // Looks the title up by its path inside the popup frame. A renamed Ribbon or Title object
        // would leave titleText null without an error here.
        shop.titleText = frame.Find("Ribbon/Title")?.SceneObject.GetComponent<Text>();
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(FrameSize.X / 2f - 30f, FrameSize.Y / 2f - 30f), () => shop.OnButtonClick_Close());
        close.SceneObject.AddComponent<ButtonSound>();
        shop.topBarComponenetViewSystem = TopBarCounterBuilder.CoinsAndGemsBar(frame, new Vector2(-480f, FrameSize.Y / 2f - 80f));

        // The upgrades page starts switched off, and popUpParent gives the view the same object it
        // sits on.
        var tab = UiKit.Fill("UpgradeView", frame);
        tab.SceneObject.SetActive(false);
        var view = tab.SceneObject.AddComponent<UpgradeView>();
        view.upgradeShopView = shop;
        view.popUpParent = tab.SceneObject;
        shop.panelUpgradeView = view;

        // These three helpers return nothing; they report by filling fields of the view, so the
        // view has to exist first.
        BuildProgress(tab, view);
        BuildList(tab, view);
        BuildDetails(tab, view);
        DevPanelsBuilder.UpgradeTestPanel(view, shop.Transform, FrameSize.Y);

        shop.panelBoosterShopView = BoosterShopViewBuilder.Build(frame, shop);
        shop.dailyDealsView = DailyDealsViewBuilder.Build(frame, shop);
        // Must follow the three page assignments above: BuildTabs reads panelUpgradeView,
        // panelBoosterShopView and dailyDealsView as non-null, and puts whatever they hold at that
        // moment into the tab buttons.
        BuildTabs(frame, shop);
        return shop;
    }

    /// <summary>
    /// Builds the popup switched off; SpecialDeliveryView.ShowView turns it on. The fields set here
    /// are the ones ShowView and ShowSequence work with: slots, card template, start point,
    /// blocker, scroll snap and box animator.
    /// </summary>
    public static SpecialDeliveryView BuildSpecialDelivery(Transform parent)
    {
        var root = UiKit.Fill("SpecialDeliveryView", parent);
        root.SceneObject.SetActive(false);
        var dim = UiKit.Fill("Dim", root, UiPalette.Cocoa.WithAlpha(0.6f));
        // The dimmed backdrop takes the taps, so they don't reach what lies under the popup. The
        // frame does the same for its own area.
        dim.RaycastTarget = true;
        var view = root.SceneObject.AddComponent<SpecialDeliveryView>();
        var frame = UiKit.Image("Frame", root, "ui/popup-frame.svg", new Vector2(1100f, 640f)).RectTransform;
        frame.SceneObject.GetComponent<Image>()!.RaycastTarget = true;
        var ribbon = UiKit.Image("Ribbon", frame, "ui/ribbon-title-gold.svg", new Vector2(560f, 112f), new Vector2(0f, 326f));
        Localized(UiKit.Label("Title", ribbon.Transform, SpecialDeliveryView.TitleText, 44f, new Vector2(420f, 70f), new Vector2(0f, 10f), UiPalette.Cream, UiPalette.Cocoa, title: true),
            SpecialDeliveryView.TitleText);

        // The box is both the animated picture and the place the cards fly out of. Its controller
        // needs the state and clip that SpecialDeliveryView names in BoxOpenState and BoxOpenClip,
        // as the wait before the first card is read from that clip.
        var box = UiKit.Image("DeliveryBox", frame, "icons/gift-box.svg", new Vector2(170f, 170f), new Vector2(0f, 150f));
        view.boxAnimator = box.SceneObject.AddComponent<Animator>();
        view.boxAnimator.Controller = AnimatorController.Get(DeliveryBoxController);
        UiKit.Image("Scooter", frame, "icons/delivery-scooter.svg", new Vector2(150f, 112f), new Vector2(-250f, 150f));

        var scrollRoot = UiKit.Rect("Items", frame, new Vector2(900f, 220f), new Vector2(0f, -70f));
        // Clips the slots to the 900 by 220 window, so a row that is wider than the window is cut
        // off at its edges while it scrolls.
        scrollRoot.SceneObject.AddComponent<RectMask2D>();
        var scroll = scrollRoot.SceneObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        var content = UiKit.Rect("Content", scrollRoot, new Vector2(900f, 220f));
        // A few cards sit centred; more than fit scroll from the first.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 0.5f);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        scroll.Viewport = scrollRoot;
        var layout = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 30f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        // Makes the content as wide as its slots need. Slots are 190 wide with gaps of 30, so four
        // take 4 * 190 + 3 * 30 = 850 and fit the 900 window, while five take 1070 and have to
        // scroll.
        content.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        // The number of slots is also the most cards one showing can present, because ShowView
        // stops at the end of this list. Slots begin hidden, and ShowView switches on those it
        // uses.
        for (var i = 0; i < 6; i++)
        {
            var slot = UiKit.Image("Slot " + i, content, "ui/reward-card.svg", new Vector2(190f, 210f));
            slot.SceneObject.SetActive(false);
            view.deliveryFoodItems.Add(slot.SceneObject);
        }

        view.scrollSnap = scrollRoot.SceneObject.AddComponent<ScrollSnap>();
        // An invisible sheet that catches drags while the cards fly. It hangs on the scroll root
        // and not on the content, so the layout group doesn't place it and it doesn't scroll away;
        // being added after the content, it lies on top. ShowView turns it on and the end of
        // ShowSequence turns it off.
        var blocker = UiKit.Fill("ScrollBlocker", scrollRoot, Color.Clear);
        blocker.RaycastTarget = true;
        view.objectScrollRectBlocker = blocker.SceneObject;
        // Cards are born under the box, so the position their flight starts from is the box
        // itself. The box lies outside the masked scroll area, which lets a card be seen on its
        // way; on landing the card moves under its slot.
        view.itemsParent = box.Transform;
        view.specialDeliveryAnimationViewPrefeb = new Template("DeliveryCard", BuildCard);

        var ok = UiKit.Button("OkButton", frame, "green", OkText, new Vector2(300f, 110f), new Vector2(0f, -245f), () => view.HideView());
        Localized(ok.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, OkText);
        ok.SceneObject.AddComponent<ButtonSound>();
        return view;
    }

    /// <summary>
    /// Factory behind the DeliveryCard template. The card is made without a parent, since ShowView
    /// names one when it instantiates the template. The chef hat is what the image holds until
    /// SetDetails puts in the upgrade's sprite, which it can do only because imageItem is set here.
    /// </summary>
    private static SceneObject BuildCard()
    {
        var image = UiKit.Image("DeliveryCard", null, "icons/chef-hat.svg", new Vector2(150f, 150f));
        image.PreserveAspect = true;
        var card = image.SceneObject.AddComponent<SpecialDeliveryAnimationView>();
        card.imageItem = image;
        return image.SceneObject;
    }

    /// <summary>The tabs hang off the frame's left edge: upgrades, boosters, then the daily deals with their dot.</summary>
    private static void BuildTabs(RectTransform frame, UpgradeShopView shop)
    {
        var tabs = frame.SceneObject.AddComponent<GenericTabView>();
        shop.genericTabView = tabs;
        (string Icon, BaseView Page, Action OnTap)[] pages =
        {
            ("icons/chef-hat.svg", shop.panelUpgradeView!, shop.OnButtonClick_UpgradeView),
            ("icons/booster-magic-dish.svg", shop.panelBoosterShopView!, shop.OnButtonClick_BoosterShopView),
            ("icons/daily-deals.svg", shop.dailyDealsView!, shop.OnButtonClick_DailyDealsView),
        };
        // Runs parallel to the pages array: names[i] belongs to pages[i], so a new tab needs an
        // entry in both, at the same index.
        string[] names = { "UpgradeTab", "BoosterTab", "DailyDealsTab" };
        for (var i = 0; i < pages.Length; i++)
        {
            // Tabs are stacked downwards 170 apart, at heights 200, 30 and -140. Their centre lies
            // at -1640 / 2 - 40 = -860, so part of each 150 wide tab reaches in over the frame's
            // edge.
            var root = UiKit.Rect(names[i], frame, new Vector2(150f, 150f), new Vector2(-FrameSize.X / 2f - 40f, 200f - i * 170f));
            // Moves the tab to the front of the child list, so it draws before the frame's other
            // children and lies beneath them.
            root.SetSiblingIndex(0);
            var inactive = UiKit.Image("Inactive", root, "ui/tab-inactive.svg", new Vector2(150f, 150f));
            inactive.RaycastTarget = true;
            var active = UiKit.Image("Active", root, "ui/tab-active.svg", new Vector2(150f, 150f));
            UiKit.Image("Icon", root, pages[i].Icon, new Vector2(100f, 100f), new Vector2(-10f, 0f)).PreserveAspect = true;
            var button = root.SceneObject.AddComponent<Button>();
            button.TargetGraphic = inactive;
            // The button's own tint or swap effect is off because the tab's look comes from the
            // Active and Inactive pictures handed to SimpleTabButton.
            button.Transition = SelectionTransition.None;
            root.SceneObject.AddComponent<ButtonSound>();
            var tab = root.SceneObject.AddComponent<SimpleTabButton>();
            tab.targetViewToOpen = pages[i].Page;
            tab.tapButton = button;
            tab.activeObject = active.SceneObject;
            tab.unactiveObject = inactive.SceneObject;
            if (pages[i].Page is DailyDealsView)
            {
                var source = root.SceneObject.AddComponent<DailyDealsViewSourceSetter>();
                source.dailyDealsViewSourceType = DailyDealsViewSourceType.UpgradeButton;
                // Added before the page's own OnTap below. Listeners run in the order they were
                // added, so the source type is already set when the daily deals page opens;
                // swapping the two would open it with the earlier source.
                button.OnClick.AddListener(source.OnSetDailyDealsSourceType);
                var dot = UiKit.Image("NotificationDot", root, "ui/notification-dot.svg", new Vector2(48f, 48f), new Vector2(-50f, 50f));
                root.SceneObject.AddComponent<DailyDealsUINotificationChecker>().notificationImageParent = dot.SceneObject;
            }

            button.OnClick.AddListener(pages[i].OnTap);
            tabs.genericTabButtons.Add(tab);
            if (i == 0)
            {
                shop.upgradeTabButton = tab;
            }
        }

        // Called once the loop is done, so the tab view starts with its full list of buttons.
        tabs.OnInitTabView();
    }

    private static void BuildProgress(RectTransform tab, UpgradeView view)
    {
        var bar = UiKit.Image("ProgressBar", tab, "ui/progress-frame.svg", new Vector2(620f, 56f), new Vector2(320f, FrameSize.Y / 2f - 80f));
        var fill = UiKit.Image("Fill", bar.Transform, "ui/progress-fill-green.svg", new Vector2(600f, 40f));
        // The bar shows progress by its fill fraction and not by its width: at 0.5 the left 300 of
        // the 600 units are drawn. It starts empty, and the view sets the fraction through
        // commonImageFillAnimation.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;
        view.commonImageFillAnimation = fill;
        view.giftBox = UiKit.Image("GiftBox", tab, "icons/chest-gold.svg", new Vector2(110f, 110f), new Vector2(670f, FrameSize.Y / 2f - 76f)).SceneObject;
    }

    private static void BuildList(RectTransform tab, UpgradeView view)
    {
        var scrollRoot = UiKit.Image("Rows", tab, "ui/panel-inset.svg", new Vector2(720f, 700f), new Vector2(-420f, -60f));
        scrollRoot.RaycastTarget = true;
        var scroll = UiKit.VerticalScrollList(scrollRoot.RectTransform, new Vector2(700f, 700f), 0f, 14f, out var layout);
        scroll.MovementType = ScrollMovementType.Clamped;
        layout.Padding = new RectOffset(0, 0, 16, 16);
        var content = scroll.Content!;
        view.scrollRectOfHeaders = scroll;
        view.mainUpgradeScrollParent = content;

        // Ready rows don't pop by themselves: UpgradeHeader registers with this component through
        // its view's unlockAnimation. It is given the scroll, the content and the layout of this
        // one list, so all three must stay the same objects the rows are built into.
        var unlock = scrollRoot.SceneObject.AddComponent<RestaurantUpgradeViewUnlockAnimation>();
        unlock.scrollRect = scroll;
        unlock.contentPanel = content;
        unlock.layoutGroup = layout;
        view.unlockAnimation = unlock;

        for (var i = 0; i < RowPoolSize; i++)
        {
            view.upgradeHeaders.Add(BuildRow(content, i));
        }

        // A restaurant with more components (the diner has eleven) gets its further rows when its list is filled.
        view.rowFactory = i => BuildRow(content, i);
    }

    /// <summary>
    /// Serves both the starting pool and rowFactory, so rows made later match the first ones. The
    /// index goes into the object's name and nothing else. The row comes back hidden and unbound:
    /// InitHeader has to give it a component and show it, and until its upgradeView is assigned a
    /// tap on an open row does nothing.
    /// </summary>
    private static UpgradeHeader BuildRow(RectTransform content, int index)
    {
        var back = UiKit.Image("UpgradeHeader " + index, content, "ui/panel.svg", RowSize);
        back.RaycastTarget = true;
        var header = back.SceneObject.AddComponent<UpgradeHeader>();
        var button = back.SceneObject.AddComponent<Button>();
        button.TargetGraphic = back;
        button.OnClick.AddListener(header.OnTapHeader);
        back.SceneObject.AddComponent<ButtonSound>();

        // Added before the title, picture and stars so that it lies behind them. At 16 less than
        // the row in each direction it measures 644 by 134, which leaves the row's border visible.
        var selection = UiKit.Image("Selection", back.Transform, "ui/panel-inset.svg", RowSize - new Vector2(16f, 16f));
        selection.Color = UiPalette.Butter.WithAlpha(0.75f);
        header.selectionParent = selection.SceneObject;

        header.titleText = UiKit.Label("Title", back.Transform, string.Empty, 36f, new Vector2(380f, 50f), new Vector2(20f, 32f), alignment: TextAnchor.MiddleLeft, title: true);

        // Holds what only an open row shows, the picture and the stars. The animator sits on this
        // container, so the pop moves them together, and EndPop resets the scale and rotation of
        // this same object. The title is kept outside and therefore stays visible on a locked row.
        var unlocked = UiKit.Rect("Unlocked", back.Transform, RowSize);
        header.unlockedParent = unlocked.SceneObject;
        // FallbackPicture carries a leading "art/", while the paths given to UiKit.Image here
        // begin below that folder, as in "ui/panel.svg". Substring cuts four characters without
        // checking them, so the constant must keep that prefix.
        header.upgradeImage = UiKit.Image("Picture", unlocked, UpgradeView.FallbackPicture.Substring("art/".Length), new Vector2(120f, 120f), new Vector2(-250f, 0f));
        header.upgradeImage.PreserveAspect = true;
        header.unlockAnimator = unlocked.SceneObject.AddComponent<Animator>();
        header.unlockAnimator.Controller = AnimatorController.Get(UnlockController);
        // Stars stand 56 apart at -150, -94, -38 and 18. Four is the most states a row can
        // display, as SetUnlockedParent stops at the shorter of the star list and the state list.
        for (var s = 0; s < 4; s++)
        {
            var star = UiKit.Image("Star " + s, unlocked, "icons/star-empty.svg", new Vector2(48f, 48f), new Vector2(-150f + s * 56f, -30f));
            // Must stay the star's first child: UpgradeHeader.Filled fetches child 0 and switches
            // it to mark a state as reached.
            UiKit.Image("Filled", star.Transform, "icons/star.svg", new Vector2(48f, 48f));
            header.starsParent.Add(star.SceneObject);
        }

        var locked = UiKit.Rect("Locked", back.Transform, RowSize);
        header.lockedParent = locked.SceneObject;
        // Takes the same spot as the picture, at -250, so the padlock stands where the picture
        // will appear once the row opens.
        var lockIcon = UiKit.Image("Lock", locked, "ui/badge-lock.svg", new Vector2(84f, 96f), new Vector2(-250f, 0f));
        header.unlockAtText = UiKit.Label("UnlockAt", locked, string.Empty, 30f, new Vector2(380f, 46f), new Vector2(20f, -30f), UiPalette.Walnut, alignment: TextAnchor.MiddleLeft);
        var shake = back.SceneObject.AddComponent<ObjectShakeWithCurve>();
        // The shake component sits on the row but moves just the padlock. Its curve rises from 0
        // to 1 at 0.2 and falls back to 0 at 1, so the movement begins and ends at rest.
        shake.target = lockIcon.Transform;
        shake.speed = 0.45f;
        shake.maxOffset = 8f;
        shake.maxRot = new Vector2(-12f, 12f);
        shake.scaleRange = new Vector2(1f, 1.12f);
        shake.affectionCurve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.2f, 1f), new Keyframe(1f, 0f));
        header.lockShake = shake;

        header.recommandedParent = UiKit.Image("Recommended", back.Transform, "ui/badge-check.svg", new Vector2(60f, 60f), new Vector2(RowSize.X / 2f - 40f, RowSize.Y / 2f - 34f)).SceneObject;

        var scooter = UiKit.Rect("Scooter", back.Transform, new Vector2(260f, 60f), new Vector2(190f, -34f));
        var track = UiKit.Image("Track", scooter, "ui/progress-frame.svg", new Vector2(240f, 18f), new Vector2(0f, -20f));
        track.Color = UiPalette.Parchment;
        // Start and End are empty markers of zero size. SetScooterPosition places the ride between
        // them by fraction: 0.25 gives -110 + 0.25 * 220 = -55.
        var start = UiKit.Rect("Start", scooter, Vector2.Zero, new Vector2(-110f, 0f));
        var end = UiKit.Rect("End", scooter, Vector2.Zero, new Vector2(110f, 0f));
        var ride = UiKit.Image("Ride", scooter, "icons/delivery-scooter.svg", new Vector2(72f, 54f));
        var item = scooter.SceneObject.AddComponent<UpgradeScooterItem>();
        item.transformStartPoint = start;
        item.transformEndPoint = end;
        item.transformScooter = ride.Transform;
        header.upgradeScooterItem = item;
        // Hidden until RefreshHeader finds a delivery under way for this component.
        scooter.SceneObject.SetActive(false);

        header.messageColorConfig = new ToastViewMessageColorConfig(UiPalette.Cream, UiPalette.Cocoa, UiPalette.Cocoa.WithAlpha(0.5f));
        back.SceneObject.SetActive(false);
        return header;
    }

    private static void BuildDetails(RectTransform tab, UpgradeView view)
    {
        var panel = UiKit.Image("Details", tab, "ui/panel-inset.svg", new Vector2(780f, 700f), new Vector2(390f, -60f)).RectTransform;
        view.upgradeImage = UiKit.Image("Picture", panel, UpgradeView.FallbackPicture.Substring("art/".Length), new Vector2(250f, 250f), new Vector2(-235f, 150f));
        view.upgradeImage.PreserveAspect = true;
        view.upgradeTitle = UiKit.Label("Title", panel, string.Empty, 46f, new Vector2(440f, 66f), new Vector2(130f, 262f), title: true);

        // Makes two effect bars, at heights 165 and 55, so the panel has room for two effects of a
        // component.
        for (var i = 0; i < 2; i++)
        {
            view.upgradeParameterInfos.Add(BuildParameter(panel, new Vector2(130f, 165f - i * 110f)));
        }

        var delivery = UiKit.Rect("Delivery", panel, new Vector2(440f, 70f), new Vector2(130f, -60f));
        UiKit.Image("Clock", delivery, "icons/constraint-time.svg", new Vector2(64f, 64f), new Vector2(-110f, 0f));
        view.timerText = UiKit.Label("Timer", delivery, "00:00:00", 44f, new Vector2(240f, 60f), new Vector2(40f, 0f), title: true);
        view.deliveryObjParent = delivery.SceneObject;

        var costs = UiKit.Rect("Costs", panel, new Vector2(600f, 70f), new Vector2(0f, -150f));
        // Each icon rides on its cost text, so a hidden cost hides its icon too.
        view.costText = UiKit.Label("CoinCost", costs, "0", 42f, new Vector2(150f, 60f), new Vector2(-50f, 0f), title: true, alignment: TextAnchor.MiddleLeft);
        UiKit.Image("CoinIcon", view.costText.Transform, "icons/coin.svg", new Vector2(60f, 60f), new Vector2(-115f, 0f));
        view.gemText = UiKit.Label("GemCost", costs, "0", 42f, new Vector2(150f, 60f), new Vector2(190f, 0f), title: true, alignment: TextAnchor.MiddleLeft);
        UiKit.Image("GemIcon", view.gemText.Transform, "icons/gem.svg", new Vector2(60f, 60f), new Vector2(-115f, 0f));

        view.upgradeButton = UiKit.Button("UpgradeButton", panel, "green", string.Empty, new Vector2(340f, 110f), new Vector2(0f, -260f), view.OnButtonClick_OnUpgrade, 40f);
        view.upgradeButton.SceneObject.AddComponent<ButtonSound>();
        // The label is found by the name UiKit.Button gives it, and the ! means a changed name
        // fails right here, while the shop is being built.
        var buttonLabel = view.upgradeButton.Transform.Find("Label")!.SceneObject;
        view.upgradeText = buttonLabel;
        Localized(buttonLabel.GetComponent<Text>()!, UpgradeView.UpgradeLabel);
        // A second label inside the same button. The view receives both label objects, in
        // upgradeText and buyText, and has to show one at a time because they share the button's
        // middle.
        var buyLabel = UiKit.Label("BuyLabel", view.upgradeButton.Transform, UpgradeView.BuyLabel, 40f, new Vector2(300f, 80f), new Vector2(0f, 5f), UiPalette.Cream, UiPalette.ButtonOutline("green"), title: true);
        Localized(buyLabel, UpgradeView.BuyLabel);
        view.buyText = buyLabel.SceneObject;

        // This button spans -345 to -15 and the ad button 15 to 345, at the same height as the
        // upgrade button, which spans -170 to 170. The pair therefore overlaps the upgrade button,
        // and the view must not show them together with it.
        view.deliverNowButton = UiKit.Button("DeliverNowButton", panel, "purple", string.Empty, new Vector2(330f, 120f), new Vector2(-180f, -260f), view.OnButtonClick_DeliverNow, 30f);
        view.deliverNowButton.SceneObject.AddComponent<ButtonSound>();
        // The label is moved up by 26 and made 44 high to leave the lower half of the button to
        // the gem and its cost, both at -18.
        var deliverLabel = view.deliverNowButton.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;
        ((RectTransform)deliverLabel.Transform).AnchoredPosition = new Vector2(0f, 26f);
        ((RectTransform)deliverLabel.Transform).SizeDelta = new Vector2(300f, 44f);
        Localized(deliverLabel, DeliverNowText);
        UiKit.Image("Gem", view.deliverNowButton.Transform, "icons/gem.svg", new Vector2(46f, 46f), new Vector2(-50f, -18f));
        view.deliverNowCostText = UiKit.Label("Cost", view.deliverNowButton.Transform, "0", 36f, new Vector2(160f, 46f), new Vector2(50f, -18f), UiPalette.Cream, UiPalette.ButtonOutline("purple"), title: true);

        var ad = UiKit.Button("AdButton", panel, "yellow", AdUpgradeButton.DefaultButtonText, new Vector2(330f, 120f), new Vector2(180f, -260f), view.OnButtonClick_AdWatchForUpgrade, 34f);
        ad.SceneObject.AddComponent<ButtonSound>();
        var adButton = ad.SceneObject.AddComponent<AdUpgradeButton>();
        adButton.button = ad;
        // AdUpgradeButton gets the button's own label, so it can change the text without looking
        // it up.
        adButton.buttonText = ad.Transform.Find("Label")!.SceneObject.GetComponent<Text>();
        view.adUpgradeButton = adButton;
    }

    private static UpgradeParameterInfo BuildParameter(RectTransform panel, Vector2 at)
    {
        var root = UiKit.Rect("Parameter", panel, new Vector2(470f, 100f), at);
        var info = root.SceneObject.AddComponent<UpgradeParameterInfo>();
        info.parameterImage = UiKit.Image("Icon", root, "icons/constraint-time.svg", new Vector2(70f, 70f), new Vector2(-195f, 0f));
        info.mainTitle = UiKit.Label("Title", root, string.Empty, 30f, new Vector2(360f, 40f), new Vector2(30f, 28f), alignment: TextAnchor.MiddleLeft);
        var bar = UiKit.Image("Bar", root, "ui/progress-frame.svg", new Vector2(250f, 34f), new Vector2(-20f, -18f));
        // The target bar goes in first so the current bar draws over it and the difference stays
        // visible in yellow. With a current value of 4, a next value of 6 and a maximum of 8,
        // yellow fills 0.75 and green 0.5, leaving a quarter of the bar as the gain.
        info.targetBarImage = BarFill(bar.RectTransform, "ui/progress-fill-yellow.svg");
        info.currentBarImage = BarFill(bar.RectTransform, "ui/progress-fill-green.svg");
        info.currentValueText = UiKit.Label("Current", root, "0", 30f, new Vector2(70f, 40f), new Vector2(135f, -18f), title: true);
        var arrow = UiKit.Image("Arrow", root, "ui/arrow-change.svg", new Vector2(30f, 36f), new Vector2(178f, -18f));
        info.arrowImageParent = arrow.SceneObject;
        // Both fields point at the same arrow, so OnPlayArrowAnimation sets one angle twice, with
        // the same result.
        info.uITileAnimation = arrow.Transform;
        info.targetValueText = UiKit.Label("Target", root, "0", 30f, new Vector2(70f, 40f), new Vector2(222f, -18f), UiPalette.Fern, title: true);
        return info;
    }

    private static Image BarFill(RectTransform bar, string art)
    {
        // Inset by 12 in each direction, so the 250 by 34 bar gets a fill of 238 by 22 and its
        // frame stays visible around it.
        var fill = UiKit.Image("Fill", bar, art, bar.SizeDelta - new Vector2(12f, 12f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }

    private static void Localized(Text label, string key) => LocalizedLabel.Localized(label, key);
}
