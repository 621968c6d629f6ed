/*
 * Assembles the closet popup in code and wires its buttons to ClosetView and the two lists. Build
 * creates the root, then the stage and, beside it, a chrome layer holding the controls and lists,
 * so the photo clips can shrink the chrome while the stage stays. It fills ClosetView's fields as
 * it goes and adds the animator once the view exists, since the clips take their names from it.
 * The screenshot maker sits on a host given by the caller, and the share popups are siblings of
 * the closet on the canvas. BuildList, Cell and TextButton hold what the parts have in common.
 */
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;
using QuarnProj;
using L = Brask.ClosetSystem.ClosetLayout;

namespace Brask.ClosetSystem;

/// <summary>
/// Builds the map's closet popup (inactive), its screenshot maker with the share popup and the desktop's share
/// sheet. Where each part goes is <see cref="ClosetLayout"/>'s.
/// </summary>
public static class ClosetViewBuilder
{
    /// <summary>
    /// The label texts are handed both to the button and to LocalizedLabel, so one constant keeps
    /// the two in step.
    /// </summary>
    public const string ShopText = "Shop";
    public const string WardrobeText = "Wardrobe";
    public const string SaveText = "Save";
    public const string ResetText = "Reset";
    public const string WearText = "Wear";
    public const string RemoveText = "Remove";
    public const string NewText = "NEW";
    public const string SaveToPicturesText = "Save";
    public const string ShareText = "Share";

    /// <summary>The tabs in order: a type and its label; the first is the default.</summary>
    public static readonly (string Type, string Label)[] TypeTabs = { ("outfit", "Outfits"), ("hat", "Hats"), ("shoes", "Shoes") };

    public static ClosetView Build(RectTransform canvas, out ScreenShotMaker maker, SceneObject makerHost)
    {
        var root = UiKit.Fill("ClosetView", canvas);
        // The popup is built hidden; ClosetView.BeginOpen is what activates it.
        root.SceneObject.SetActive(false);
        var backdrop = UiKit.Image("Backdrop", root, "ui/closet-backdrop.svg", Vector2.Zero);
        backdrop.RectTransform.Stretch();
        // Lets the backdrop take presses that miss the controls, so they do not fall through to
        // what lies behind the popup.
        backdrop.RaycastTarget = true;
        var view = root.SceneObject.AddComponent<ClosetView>();

        BuildStage(root, view);
        // The clips find this object by name, so it has to come from the same constant. What is
        // placed under it is scaled away during the photo; what must be in the picture belongs
        // under the stage instead.
        var chrome = UiKit.Fill(ClosetViewClips.Chrome, root);
        BuildStageButtons(chrome, view);
        BuildTopBar(chrome, view);
        BuildTabs(chrome, view);
        var panel = UiKit.Image("ListPanel", chrome, "ui/panel-inset.svg", L.List.PanelSize, L.List.PanelAt).RectTransform;
        view.closetWardrobeView = BuildWardrobe(panel, view);
        view.closetShopView = BuildShop(panel, view);

        // The animator belongs on the root because the clip paths, "Chrome" and "Stage/Flash",
        // start from there. Moving or renaming those children breaks the curves.
        var animator = root.SceneObject.AddComponent<Animator>();
        animator.Controller = ClosetViewClips.Build(view);
        view.myAnimator = animator;

        // Put on the caller's host and not under the root, so the maker does not depend on the
        // popup being active.
        maker = makerHost.AddComponent<ScreenShotMaker>();
        maker.shareSheetView = BuildShareSheet(canvas);
        view.screenShotMaker = maker;
        view.screenShotShareView = BuildShareView(canvas, maker);
        return view;
    }

    private static void BuildStage(RectTransform root, ClosetView view)
    {
        var stage = UiKit.Image("Stage", root, "ui/panel.svg", L.Stage.Size, L.Stage.At).RectTransform;
        // The photo's area is the stage itself, which is why the buttons over it are built under
        // the chrome.
        view.screenShotRectTransform = stage;
        var holder = UiKit.Rect("Preview", stage, L.Stage.Size, L.Stage.HeroineAt);
        // Scales the character inside the stage without changing the stage's own size, which the
        // photo area relies on.
        holder.LocalScale = new Vector3(L.Stage.HeroineScale, L.Stage.HeroineScale, 1f);
        var preview = holder.SceneObject.AddComponent<PreviewView>();
        preview.canvasGroup = holder.SceneObject.AddComponent<CanvasGroup>();
        var character = holder.SceneObject.AddComponent<PreviewPlayerUI>();
        character.spineCharacterController = holder.SceneObject.AddComponent<SkeletonGraphicSpineCharacterController>();
        preview.previewPlayer = character;
        view.previewView = preview;
        // Named to match the "Stage/Flash" path of the photo clip, which switches it on at 1.35 s
        // and off at 1.56 s. The capture event comes at 1.3 s, ahead of the white overlay.
        var flash = UiKit.Fill("Flash", stage, Color.White.WithAlpha(0.85f));
        flash.SceneObject.SetActive(false);
    }

    private static void BuildStageButtons(RectTransform chrome, ClosetView view)
    {
        // Has the stage's size and position but sits under the chrome, so its buttons line up with
        // the stage and still vanish with the other controls for the photo.
        var stage = UiKit.Rect("StageControls", chrome, L.Stage.Size, L.Stage.At);
        var photo = UiKit.IconButton("ScreenShotButton", stage, "icons/camera.svg", L.Stage.PhotoSize, UiKit.PointIn(L.Stage.Size, UiDock.TopRight, L.Stage.PhotoInset), view.OnButtonClick_ScreenShot);
        photo.SceneObject.AddComponent<ButtonSound>();
        view.screenShotButton = photo;
        view._saveButton = TextButton("SaveButton", stage, "green", SaveText, L.Stage.FootButtonSize, L.Stage.Foot[0], view.OnButtonClick_Save);
        view._discardButton = TextButton("DiscardButton", stage, "red", ResetText, L.Stage.FootButtonSize, L.Stage.Foot[1], view.OnButtonClick_Discard);
    }

    private static void BuildTopBar(RectTransform chrome, ClosetView view)
    {
        var bar = UiKit.Dock(UiKit.Rect("TopBar", chrome, new Vector2(900f, 100f)), UiDock.TopLeft, L.TopBarInset);
        var system = bar.SceneObject.AddComponent<TopBarComponenetViewSystem>();
        // The three counters stand 290 apart, at -300, -10 and 280 across the bar.
        var coins = TopBarCounterBuilder.Counter<CoinsTopBarViewComponent>(bar, "icons/coin.svg", -300f, out var coinText);
        coins.coinText = coinText;
        var gems = TopBarCounterBuilder.Counter<GemTopBarViewComponent>(bar, "icons/gem.svg", -10f, out var gemText);
        gems.gemText = gemText;
        // A child of the gem counter, so its offset is measured from the counter and it moves
        // along with it.
        var addGems = UiKit.IconButton("AddGemsButton", gems.Transform, "ui/button-plus.svg", new Vector2(54f, 54f), new Vector2(96f, 0f), view.OnButtonClick_AddGems);
        addGems.SceneObject.AddComponent<ButtonSound>();
        var tickets = TopBarCounterBuilder.Counter<TicketsTopBarViewComponent>(bar, "icons/ticket.svg", 280f, out var ticketText);
        tickets.ticketsText = ticketText;
        system.topBarViewComponenets.AddRange(new BaseTopBarViewComponent[] { coins, gems, tickets });
        // Runs after the counters have been added to the system's list, so that they are there
        // when it is set up.
        system.OnInitTopBarViewSystem(view);
        view.topBarComponenetViewSystem = system;

        var close = UiKit.Dock((RectTransform)UiKit.IconButton("CloseButton", chrome, "ui/button-close.svg", L.CloseSize, Vector2.Zero, view.OnButtonClick_Close).Transform, UiDock.TopRight, L.CloseInset);
        close.SceneObject.AddComponent<ButtonSound>();
    }

    private static void BuildTabs(RectTransform chrome, ClosetView view)
    {
        view._clsoetShopButton = TextButton("ShopButton", chrome, "yellow", ShopText, L.Tabs.SwitchSize, L.Tabs.Switch[0], view.OnButtonClick_Shop);
        view._clsoetWardrobeButton = TextButton("WardrobeButton", chrome, "purple", WardrobeText, L.Tabs.SwitchSize, L.Tabs.Switch[1], view.OnButtonClick_Wardrobe);
        // The dot hangs on the wardrobe button and so shrinks with it when the wardrobe is open.
        var dot = UiKit.Image("NotificationDot", view._clsoetWardrobeButton.Transform, "ui/notification-dot.svg", L.Tabs.DotSize, L.Tabs.DotAt);
        var newItems = view._clsoetWardrobeButton.SceneObject.AddComponent<ClosetNewItemNotificationChecker>();
        newItems.notificationImageParent = dot.SceneObject;
        // ClosetView.OnRefreshButtonRedIcon goes through this list; a checker left out of it would
        // not be asked again after a purchase or a switch.
        view.notificationCheckerList.Add(newItems);

        var tabs = new List<CosmeticTypeTabButton>();
        for (var i = 0; i < TypeTabs.Length; i++)
        {
            var (type, label) = TypeTabs[i];
            // Declared inside the loop, so each click handler captures its own tab. One variable
            // shared by the loop would make the buttons all select the last type.
            var tab = new CosmeticTypeTabButton { cosmeticType = new CosmeticType(type) };
            tab.tabButton = TextButton("Tab_" + type, chrome, "blue", label, L.Tabs.ButtonSize, L.Tabs.Row[i], () => view.OnButtonClick_Tab(tab.cosmeticType));
            tabs.Add(tab);
        }

        view._tabButtons = tabs.ToArray();
        view._defaultSelectedTab = tabs[0];
        // Gives the view a valid type before its first opening; later openings reset it from the
        // default tab.
        view._currentSelectedTab = tabs[0].cosmeticType;
    }

    private static ClosetWardrobeView BuildWardrobe(RectTransform panel, ClosetView view)
    {
        var tab = UiKit.Fill("Wardrobe", panel).SceneObject.AddComponent<ClosetWardrobeView>();
        tab.SceneObject.SetActive(false);
        tab.closetView = view;
        var pages = BuildList((RectTransform)tab.Transform, tab);
        // Builds a fixed number of cells up front, one to a page, and hands them to the list in
        // page order.
        for (var i = 0; i < L.List.Cells; i++)
        {
            var cell = Cell<ClosetItemView>(pages, i);
            cell._equippedSpriteParent = UiKit.Image("Worn", cell.Transform, "ui/badge-check.svg", L.List.MarkSize, L.List.MarkAt).SceneObject;
            var badge = UiKit.Image("New", cell.Transform, "ui/badge-count.svg", L.List.NewSize, L.List.NewAt);
            var newLabel = UiKit.Label("Label", badge.Transform, NewText, 28f, L.List.NewSize, Vector2.Zero, UiPalette.Cream, UiPalette.Cocoa, title: true);
            LocalizedLabel.Localized(newLabel, NewText);
            cell.newItemParent = badge.SceneObject;
            // When a cell reports its new mark shown, the red dot on the wardrobe button is
            // checked again.
            cell.onNewMarkShown = view.OnRefreshButtonRedIcon;
            tab._closetItemViewList.Add(cell);
        }

        tab._equipButton = TextButton("EquipButton", tab.Transform, "green", WearText, L.List.ActionSize, L.List.Actions[0], tab.OnButtonClick_Equip).SceneObject;
        tab._discardButton = TextButton("RemoveButton", tab.Transform, "red", RemoveText, L.List.ActionSize, L.List.Actions[1], tab.OnButtonClick_Discard).SceneObject;
        // Called last, when the cells, the scroll parts and the buttons it may need are in place.
        tab.Bind();
        return tab;
    }

    private static ClosetShopView BuildShop(RectTransform panel, ClosetView view)
    {
        var tab = UiKit.Fill("Shop", panel).SceneObject.AddComponent<ClosetShopView>();
        tab.SceneObject.SetActive(false);
        tab.closetView = view;
        var pages = BuildList((RectTransform)tab.Transform, tab);
        for (var i = 0; i < L.List.Cells; i++)
        {
            var cell = Cell<ClosetShopItemView>(pages, i);
            cell._aquiredSpriteParent = UiKit.Image("Owned", cell.Transform, "ui/badge-check.svg", L.List.MarkSize, L.List.MarkAt).SceneObject;
            tab.closetShopItemViewList.Add(cell);
        }

        // The label starts empty and is filled by the shop list, so the button skips TextButton,
        // which would localise a fixed text, and adds its sound here. It sits at the middle of the
        // panel, on the height of the wardrobe's Wear button.
        var buy = UiKit.Button("BuyButton", tab.Transform, "green", string.Empty, L.List.ActionSize, new Vector2(0f, L.List.Actions[0].Y), tab.OnButtonClick_Buy, 44f);
        buy.SceneObject.AddComponent<ButtonSound>();
        tab.buyButtonParent = buy.SceneObject;
        tab.buyCurrencyImage = UiKit.Image("Currency", buy.Transform, "icons/coin.svg", L.List.BuyIconSize, L.List.BuyIconAt);
        // Relies on UiKit.Button naming its text child "Label"; with another name, Find gives null
        // and the build throws here.
        tab.buyButtonText = buy.Transform.Find("Label")!.SceneObject.GetComponent<Text>();
        var label = (RectTransform)tab.buyButtonText!.Transform;
        // The label gets its own size and place because it shares the button with the currency
        // icon.
        label.SizeDelta = L.List.BuyTextSize;
        label.AnchoredPosition = L.List.BuyTextAt;
        tab.Bind();
        return tab;
    }

    /// <summary>The tab's snapping list of one cell per page, its middle marker and the focused item's name; returns the pages' parent.</summary>
    private static RectTransform BuildList<TCell>(RectTransform tab, ClosetTabView<TCell> view) where TCell : ClosetCellView
    {
        // The viewport clips and scrolls, the content inside it holds the pages, and the marker
        // and name stay outside the moving content.
        var viewport = UiKit.Rect("Viewport", tab, L.List.ViewportSize, L.List.ViewportAt);
        viewport.SceneObject.AddComponent<RectMask2D>();
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        var content = UiKit.Rect("Content", viewport, L.List.PageSize);
        // Anchored and pivoted at the left middle, so the content grows to the right as its width
        // is fitted to the pages.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 0.5f);
        var layout = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // Half the spare width goes on each side so the first and last pages can also reach the
        // centre. With a viewport of 700 and a page of 300, for example, the padding is 200 a
        // side.
        var side = (L.List.ViewportSize.X - L.List.PageSize.X) / 2f;
        layout.Padding = new RectOffset(side, side, 0f, 0f);
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        // The layout only places the pages; they keep the page size they were built with, which
        // the padding and the cells' itemWidth count on.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = viewport;
        view.scrollSnap = viewport.SceneObject.AddComponent<ScrollSnap>();
        // A point without size under the viewport, not the content, so it keeps its place while
        // the pages scroll past it.
        view.midTransform = UiKit.Rect("Middle", viewport, Vector2.Zero);
        view._skinNameText = UiKit.Label("SkinName", tab, string.Empty, 46f, L.List.NameSize, L.List.NameAt, UiPalette.Cream, UiPalette.Cocoa, title: true);
        return content;
    }

    private static TCell Cell<TCell>(RectTransform pages, int index) where TCell : ClosetCellView, new()
    {
        var page = UiKit.Rect("Page" + index, pages, L.List.PageSize);
        // The page and the cell in it both start inactive, so both have to be activated before an
        // item can be seen.
        page.SceneObject.SetActive(false);
        var background = UiKit.Image("Cell", page, "ui/closet-cell.svg", L.List.CellSize);
        background.RaycastTarget = true;
        var cell = background.SceneObject.AddComponent<TCell>();
        // The width of the whole page, not of the drawn cell, since pages are what follow one
        // another in the list.
        cell.itemWidth = L.List.PageSize.X;
        cell.innerBGGradient = background.SceneObject.AddComponent<GradientEffect>();
        var ring = UiKit.Image("Ring", background.Transform, "ui/closet-ring.svg", L.List.CellSize);
        cell.innerRingGradient = ring.SceneObject.AddComponent<GradientEffect>();
        cell._previewImage = UiKit.Image("Picture", background.Transform, "icons/outfit-classic.svg", L.List.PictureSize);
        var button = background.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        // Bound to the cell's own method, so a tap reaches the cell that was hit without passing
        // an index.
        button.OnClick.AddListener(cell.OnTapped);
        cell.SceneObject.SetActive(false);
        return cell;
    }

    private static ScreenShotShareView BuildShareView(RectTransform canvas, ScreenShotMaker maker)
    {
        var size = new Vector2(900f, 860f);
        var view = UiKit.Popup<ScreenShotShareView>("ScreenShotShareView", canvas, ScreenShotShareViewTitle, size, out var frame);
        // Depends on the "Ribbon/Title" path that UiKit.Popup builds. The null-forgiving marks
        // check nothing at run time, so a changed path fails here.
        LocalizedLabel.Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, ScreenShotShareViewTitle);
        view.screenShotMaker = maker;
        view.popUpBGTransform = UiKit.Image("PictureFrame", frame, "ui/panel-inset.svg", new Vector2(440f, 600f), new Vector2(0f, 40f)).RectTransform;
        // Shares its centre with the frame behind it: 410 by 570 inside 440 by 600 leaves a border
        // of 15 on each side.
        view.screenShotImage = UiKit.Rect("Picture", frame, new Vector2(410f, 570f), new Vector2(0f, 40f)).SceneObject.AddComponent<RawImage>();
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), UiKit.PointIn(size, UiDock.TopRight, new Vector2(30f, 30f)), view.OnButtonClick_Close);
        close.SceneObject.AddComponent<ButtonSound>();
        var row = new UiRow(2, 320f, Y: -340f);
        var save = TextButton("SaveButton", frame, "blue", SaveToPicturesText, new Vector2(280f, 110f), row[0], view.OnButtonClick_Save);
        var share = TextButton("ShareButton", frame, "green", ShareText, new Vector2(280f, 110f), row[1], view.OnButtonClick_Share);
        // Registers the picture's frame and the three buttons as parts of the popup, in this
        // order; the picture is reached through its own field.
        foreach (var part in new[] { view.popUpBGTransform.SceneObject, save.SceneObject, share.SceneObject, close.SceneObject })
        {
            UiKit.AddPart(view, part);
        }

        return view;
    }

    public const string ScreenShotShareViewTitle = "Your Photo";

    private static ShareSheetView BuildShareSheet(RectTransform canvas)
    {
        var size = new Vector2(820f, 620f);
        var sheet = UiKit.Popup<ShareSheetView>("ShareSheetView", canvas, ShareSheetView.TitleText, size, out var frame);
        LocalizedLabel.Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, ShareSheetView.TitleText);
        // Starts empty, as the subject depends on what is being shared; the sheet keeps the label
        // to fill in.
        sheet.subjectText = UiKit.Label("Subject", frame, string.Empty, 38f, new Vector2(700f, 60f), new Vector2(0f, 160f), title: true);
        var column = new UiColumn(3, 130f, Y: -60f);
        // The button texts are the sheet's own target constants, so what the player reads and what
        // the sheet calls the target cannot drift apart.
        var open = TextButton("OpenFolderButton", frame, "blue", ShareSheetView.OpenFolderTarget, new Vector2(460f, 110f), column[0], sheet.OnButtonClick_OpenFolder);
        var copy = TextButton("CopyPathButton", frame, "purple", ShareSheetView.CopyPathTarget, new Vector2(460f, 110f), column[1], sheet.OnButtonClick_CopyPath);
        var cancel = TextButton("CancelButton", frame, "red", ShareSheetView.CancelTarget, new Vector2(460f, 110f), column[2], sheet.OnButtonClick_Cancel);
        foreach (var part in new[] { sheet.subjectText.SceneObject, open.SceneObject, copy.SceneObject, cancel.SceneObject })
        {
            UiKit.AddPart(sheet, part);
        }

        return sheet;
    }

    /// <summary>
    /// The common way to make a button with a fixed text: size 40 lettering, the press sound and a
    /// localised label. Text that changes at run time should not go through here, because the label
    /// is tied to the text given.
    /// </summary>
    private static Button TextButton(string name, Transform parent, string colour, string text, Vector2 size, Vector2 at, Action onClick)
    {
        var button = UiKit.Button(name, parent, colour, text, size, at, onClick, 40f);
        button.SceneObject.AddComponent<ButtonSound>();
        LocalizedLabel.Localized(button.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, text);
        return button;
    }
}
