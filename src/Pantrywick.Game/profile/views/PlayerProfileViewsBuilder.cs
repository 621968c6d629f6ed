/*
 * Assembles the profile's scene objects in code and connects their views by filling in their
 * public fields. BuildTopBarAvatar, BuildProfilePage and BuildEditPopup each make a separate tree,
 * and Link must run afterwards for the buttons to lead from one to the next. Tile and row builders
 * are handed to the lists as templates, which the lists call when they need another item.
 * Positions are offsets from the parent's middle unless anchors are set, and later siblings draw
 * over earlier ones, so the order of creation matters.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the profile's views on the map canvas: the top bar's avatar with its dot, the profile page with its
/// progress list (with the name popup over it) and the avatar-and-frame edit popup with its tabs, tiles and preview.
/// </summary>
public static class PlayerProfileViewsBuilder
{
    /// <summary>
    /// These texts serve both as the label's first text and as the key given to Localize, so
    /// rewording one also changes the key that is looked up.
    /// </summary>
    public const string EditTitleText = "Edit Profile";
    public const string AvatarsTabText = "Avatars";
    public const string FramesTabText = "Frames";
    public const string ApplyText = "Apply";
    public const string EquippedText = "Equipped";
    public const string EditProfileText = "Avatar & Frame";
    public const string RestaurantsText = "Restaurants";

    /// <summary>
    /// Sets the grid cells, the marks' positions and the band in which a tile counts as seen. A
    /// wider tile can break the four-column fit worked out in TileList.
    /// </summary>
    public static readonly Vector2 TileSize = new(170f, 170f);
    /// <summary>
    /// The width is also the content width of the progress list: 760 inside an area of 820 leaves
    /// 30 on each side.
    /// </summary>
    public static readonly Vector2 RowSize = new(760f, 128f);
    private static readonly Vector2 EditFrameSize = new(1500f, 860f);
    private static readonly Vector2 PageFrameSize = new(1660f, 820f);

    /// <summary>The top bar's avatar in its frame at the bar's top right, with the profile dot; the whole picture is the button.</summary>
    public static PlayerProfileTopBarComponentView BuildTopBarAvatar(RectTransform root)
    {
        var holder = UiKit.Image("PlayerProfileTopBarComponentView", root, "ui/panel-inset.svg", new Vector2(150f, 150f));
        holder.RectTransform.AnchorMin = holder.RectTransform.AnchorMax = new Vector2(1f, 1f);
        holder.RectTransform.Pivot = new Vector2(1f, 1f);
        holder.RectTransform.AnchoredPosition = new Vector2(-36f, -20f);
        // Fully transparent, yet still the raycast target: the holder gives the button its hit
        // area while the widget supplies the picture.
        holder.Color = new Color(1f, 1f, 1f, 0f);
        holder.RaycastTarget = true;
        var component = holder.SceneObject.AddComponent<PlayerProfileTopBarComponentView>();
        var widget = BuildAvatarAndFrame(holder.RectTransform, 150f);
        component.playerProfileAvatarAndFrameView = widget;
        var button = holder.SceneObject.AddComponent<Button>();
        button.TargetGraphic = holder;
        button.OnClick.AddListener(component.OnButtonClick_PlayerProfile);
        holder.SceneObject.AddComponent<ButtonSound>();
        // Aimed at the widget and not the holder, which keeps the dot and the hit area out of the
        // animation.
        holder.SceneObject.AddComponent<CommonButtonClickAnimation>().target = widget.Transform;
        // The holder reaches 75 from its middle and the 48-wide dot spans 32 to 80, so it sticks
        // out 5 past the top right corner.
        Dot<PlayerProfileNotificationChecker>(holder.Transform, new Vector2(56f, 56f));
        return component;
    }

    /// <summary>An avatar-in-frame widget of <paramref name="size"/>: the avatar under the frame, each display filling the square.</summary>
    public static PlayerProfileAvatarAndFrameView BuildAvatarAndFrame(Transform parent, float size, Vector2 anchored = default)
    {
        var root = UiKit.Rect("PlayerProfileAvatarAndFrameView", parent, new Vector2(size, size), anchored);
        var view = root.SceneObject.AddComponent<PlayerProfileAvatarAndFrameView>();

        // The avatar sits inside the frame's ring.
        view.avatarImageParent = UiKit.Rect("Avatar", root, new Vector2(size * 0.8f, size * 0.8f));
        // Made after the avatar so that the ring draws over it. At size 150 the frame fills 150
        // and the avatar 120.
        view.avatarFrameImageParent = UiKit.Fill("Frame", root);
        return view;
    }

    /// <summary>
    /// Ties the profile's views of one scene together: the top bar's avatar opens the page, whose Edit opens the
    /// popup, whose Close comes back.
    /// </summary>
    public static void Link(PlayerProfileTopBarComponentView? topBarAvatar, PlayerProfileView page, PlayerProfileEditView editPopup)
    {
        if (topBarAvatar != null)
        {
            topBarAvatar.playerProfileView = page;
        }

        // Inactive children are searched too, because the page may be hidden when the views are
        // linked.
        if (page.SceneObject.GetComponentInChildren<PlayerBasicInfoView>(includeInactive: true) is { } info)
        {
            info.playerProfileEditView = editPopup;
        }

        editPopup.playerProfileView = page;
    }

    public static PlayerProfileView BuildProfilePage(RectTransform canvas)
    {
        var view = UiKit.Popup<PlayerProfileView>("PlayerProfileView", canvas, PlayerProfileView.TitleText, PageFrameSize, out var frame);
        Localize(frame.Find("Ribbon/Title"), PlayerProfileView.TitleText);
        // The close button takes the same path as the back action, so both leave the page alike.
        Close(frame, view.OnBackButtonPressed);

        // The page's three columns share a frame reaching 830 to each side: this card spans -790
        // to -270, the progress list -260 to 560 and the closet preview 575 to 815. Widening one
        // means moving its neighbours.
        var card = UiKit.Image("BasicInfo", frame, "ui/panel-inset.svg", new Vector2(520f, 650f), new Vector2(-530f, -40f));
        var info = card.SceneObject.AddComponent<PlayerBasicInfoView>();
        info.playerProfileView = view;
        info.playerProfileAvatarAndFrameView = BuildAvatarAndFrame(card.Transform, 270f, new Vector2(0f, 150f));

        var nameBox = UiKit.Image("PlayerName", card.Transform, "ui/panel.svg", new Vector2(440f, 90f), new Vector2(-30f, -60f));
        nameBox.RaycastTarget = true;
        var nameText = UiKit.Label("Text", nameBox.Transform, string.Empty, 40f, Vector2.Zero, title: true);
        nameText.RectTransform.Stretch();
        nameText.RectTransform.OffsetMin = new Vector2(24f, 6f);
        nameText.RectTransform.OffsetMax = new Vector2(-24f, -6f);
        // A long name shrinks from 40 down to 22 to fit the box, which is 392 wide inside its
        // margins of 24.
        nameText.ResizeTextForBestFit = true;
        nameText.ResizeTextMinSize = 22f;
        nameText.ResizeTextMaxSize = 40f;
        var nameField = nameBox.SceneObject.AddComponent<InputField>();
        nameField.TargetGraphic = nameBox;
        nameField.TextComponent = nameText;
        // PlayerBasicInfoView makes the field non-interactable; without a transition, the box does
        // not take on a disabled look.
        nameField.Transition = SelectionTransition.None;
        info.playerNameInputField = nameField;
        // The handler reads playerNameEditView when clicked, so it can be attached here although
        // that popup is built at the end of this method.
        var rename = UiKit.IconButton("PlayerNameEditButton", card.Transform, "icons/pencil.svg", new Vector2(96f, 96f), new Vector2(205f, -60f), info.OnButtonClick_EditName);
        rename.SceneObject.AddComponent<ButtonSound>();
        info.playerNameEditButton = rename;

        info.playerIDText = UiKit.Label("PlayerID", card.Transform, string.Empty, 30f, new Vector2(460f, 50f), new Vector2(0f, -140f), UiPalette.Cocoa.WithAlpha(0.75f));
        var edit = UiKit.Button("EditProfileButton", card.Transform, "blue", EditProfileText, new Vector2(400f, 120f), new Vector2(0f, -240f), view.OnButtonClick_EditProfile, 40f);
        edit.SceneObject.AddComponent<ButtonSound>();
        Localize(edit.Transform.Find("Label"), EditProfileText);
        // Uses the same checker as the top bar's dot, so both follow one condition and lead the
        // player on to the edit popup.
        Dot<PlayerProfileNotificationChecker>(edit.Transform, new Vector2(180f, 44f));
        view.playerBasicInfoView = info;

        var header = UiKit.Label("RestaurantsHeader", frame, RestaurantsText, 42f, new Vector2(780f, 60f), new Vector2(150f, 250f), title: true);
        Localize(header.Transform, RestaurantsText);
        view.playerRestaurantProgressInfoView = BuildProgressList(frame);
        view.playerClosetPreviewView = PlayerClosetPreviewView.Build(frame, new Vector2(240f, 650f), new Vector2(695f, -40f));
        // Built on the canvas, after the page, so that the rename popup lies over it and not
        // inside its frame.
        info.playerNameEditView = PlayerNameEditViewBuilder.Build(canvas);
        return view;
    }

    private static PlayerRestaurantProgressInfoView BuildProgressList(RectTransform frame)
    {
        var area = UiKit.Image("RestaurantProgress", frame, "ui/panel-inset.svg", new Vector2(820f, 540f), new Vector2(150f, -70f)).RectTransform;
        var scroll = UiKit.VerticalScrollList(area, new Vector2(RowSize.X, 10f), -20f, 14f, out _);
        var content = scroll.Content!;

        var list = area.SceneObject.AddComponent<PlayerRestaurantProgressInfoView>();
        list.scrollRect = scroll;
        list.restaurantProgressesContentParent = content;
        // The method itself is passed, not a finished row, so each call gives the list a fresh
        // one.
        list.restaurantProgressUIViewTemplate = BuildProgressRow;
        return list;
    }

    /// <summary>
    /// The row is returned inactive and without a parent, so it shows nowhere until its user places
    /// it and turns it on.
    /// </summary>
    private static RestaurantProgressUIView BuildProgressRow()
    {
        var row = UiKit.Image("RestaurantProgressUIView", null, "ui/panel.svg", RowSize);
        row.SceneObject.SetActive(false);
        var view = row.SceneObject.AddComponent<RestaurantProgressUIView>();
        UiKit.Image("Icon", row.Transform, "icons/chef-hat.svg", new Vector2(96f, 96f), new Vector2(-310f, 0f));
        // The name spans -240 to 320; the two texts below it span -240 to 30 and 50 to 320, so
        // they line up with both of its edges and clear the icon, which ends at -262.
        view.restuarantNameText = UiKit.Label("Name", row.Transform, string.Empty, 38f, new Vector2(560f, 54f), new Vector2(40f, 24f), title: true, alignment: TextAnchor.MiddleLeft);
        view.levelProgressText = UiKit.Label("Levels", row.Transform, string.Empty, 32f, new Vector2(270f, 46f), new Vector2(-105f, -28f), alignment: TextAnchor.MiddleLeft);
        view.upgradesProgressText = UiKit.Label("Upgrades", row.Transform, string.Empty, 32f, new Vector2(270f, 46f), new Vector2(185f, -28f), alignment: TextAnchor.MiddleLeft);
        return view;
    }

    public static PlayerProfileEditView BuildEditPopup(RectTransform canvas)
    {
        var view = UiKit.Popup<PlayerProfileEditView>("PlayerProfileEditView", canvas, EditTitleText, EditFrameSize, out var frame);
        Localize(frame.Find("Ribbon/Title"), EditTitleText);
        // The popup's back action also ends in OnButtonClick_Close, so either way out returns to
        // the profile page.
        Close(frame, view.OnButtonClick_Close);

        // The component is added first because the tabs' click handlers are its methods.
        var tabs = UiKit.Rect("Tabs", frame, new Vector2(640f, 90f), new Vector2(-420f, 345f)).SceneObject.AddComponent<PlayerProfileEditTabView>();
        tabs.playerProfileEditView = view;
        tabs.avatarsTab = Tab(tabs.Transform, AvatarsTabText, -155f, tabs.OnButtonClick_Avatars);
        // The dot hangs on the tab's root, beside the active and inactive looks and over them, so
        // it can show in either state.
        Dot<AvatarUnlockNotificationChecker>(tabs.avatarsTab.Transform, new Vector2(128f, 30f));
        tabs.framesTab = Tab(tabs.Transform, FramesTabText, 155f, tabs.OnButtonClick_Frames);
        Dot<FramesUnlockNotificationChecker>(tabs.framesTab.Transform, new Vector2(128f, 30f));
        view.tabView = tabs;

        // The list area spans -710 to 150 and the preview panel 190 to 710, leaving margins of 40
        // in a frame that reaches 750 to each side. Both lists fill this one area, and the popup
        // shows one at a time.
        var area = UiKit.Image("Lists", frame, "ui/panel-inset.svg", new Vector2(860f, 660f), new Vector2(-280f, -40f)).RectTransform;
        view.avatarsEditView = BuildAvatarList(area, view);
        view.framesEditView = BuildFrameList(area, view);

        // A tile counts as seen once its middle is inside the list's band, a little in from each edge.
        view.viewUpperLimitTransform = UiKit.Rect("ViewUpperLimit", area, Vector2.Zero, new Vector2(0f, 330f - (TileSize.Y * 0.4f)));
        // The area reaches 330 up and down, and 170 * 0.4 is 68, so the limits lie at 262 and
        // -262. A tile centred on the upper limit spans 177 to 347 and is cut at the list's edge
        // at 320, leaving 143 of its 170 in view.
        view.viewLowerLimitTransform = UiKit.Rect("ViewLowerLimit", area, Vector2.Zero, new Vector2(0f, -330f + (TileSize.Y * 0.4f)));

        view.playerProfileEditPreviewView = BuildPreview(frame, view);
        return view;
    }

    /// <summary>
    /// The tabs are 300 wide and sit at -155 and 155, which leaves a gap of 10 between them. The
    /// text also names the object, as in AvatarsTab.
    /// </summary>
    private static PlayerProfileEditViewTab Tab(Transform parent, string text, float x, Action onClick)
    {
        var root = UiKit.Rect(text + "Tab", parent, new Vector2(300f, 88f), new Vector2(x, 0f));
        var tab = root.SceneObject.AddComponent<PlayerProfileEditViewTab>();
        var inactive = UiKit.Image("Inactive", root, "ui/tab-inactive.svg", new Vector2(300f, 88f));
        inactive.RaycastTarget = true;
        var inactiveLabel = UiKit.Label("Label", inactive.Transform, text, 38f, new Vector2(260f, 60f), new Vector2(0f, -4f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        Localize(inactiveLabel.Transform, text);
        var active = UiKit.Image("Active", root, "ui/tab-active.svg", new Vector2(300f, 88f));
        var activeLabel = UiKit.Label("Label", active.Transform, text, 40f, new Vector2(260f, 60f), new Vector2(0f, -4f), title: true);
        Localize(activeLabel.Transform, text);
        // The button belongs to the inactive look, which SetTabState hides on the chosen tab, so
        // the tab already open cannot be tapped again.
        var button = inactive.SceneObject.AddComponent<Button>();
        button.TargetGraphic = inactive;
        button.OnClick.AddListener(onClick);
        inactive.SceneObject.AddComponent<ButtonSound>();
        tab.activateParent = active.SceneObject;
        tab.deactivateParent = inactive.SceneObject;
        tab.tapButton = button;
        return tab;
    }

    private static AvatarsEditView BuildAvatarList(RectTransform area, PlayerProfileEditView popup)
    {
        var (root, scroll, content, target) = TileList("AvatarsEditView", area);
        var list = root.SceneObject.AddComponent<AvatarsEditView>();
        list.playerProfileEditView = popup;
        list.targetScrollRect = scroll;
        list.avatarViewsContent = content;
        list.scrollRectTargetLerpComponent = target;
        // AvatarsEditView gets a method to call for new tiles, not a tile to copy.
        list.avatarViewTemplate = BuildAvatarTile;
        // Starts hidden; the popup turns the list on when its tab is activated.
        root.SceneObject.SetActive(false);
        return list;
    }

    private static FramesEditView BuildFrameList(RectTransform area, PlayerProfileEditView popup)
    {
        // The scroll view is dropped here because FramesEditView moves the content rectangle
        // itself and has no field for it.
        var (root, _, content, target) = TileList("FramesEditView", area);
        var list = root.SceneObject.AddComponent<FramesEditView>();
        list.playerProfileEditView = popup;
        list.avatarFrameViewsContent = content;
        list.scrollRectTargetLerpComponent = target;
        list.avatarFrameViewTemplate = BuildFrameTile;
        // Hidden at first like the avatar list, so the two do not overlap in their shared area.
        root.SceneObject.SetActive(false);
        return list;
    }

    /// <summary>A scrolling grid of tiles, four to a row, filling the list area.</summary>
    private static (RectTransform Root, ScrollRect Scroll, RectTransform Content, ScrollRectTargetLerpComponent Target) TileList(string name, RectTransform area)
    {
        // The root is also the viewport: inset by 10 on each side it measures 840 by 640, and its
        // mask clips the tiles that scroll past.
        var root = UiKit.Fill(name, area);
        root.OffsetMin = new Vector2(10f, 10f);
        root.OffsetMax = new Vector2(-10f, -10f);
        root.SceneObject.AddComponent<RectMask2D>();
        var scroll = root.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = TopContent(root, new Vector2(800f, 10f), 0f);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        // Four columns need 4 * 170 for the cells, 3 * 24 for the gaps and 2 * 20 for the padding:
        // 792, which fits the content's width of 800. A fifth column or a wider tile would not.
        grid.CellSize = TileSize;
        grid.Spacing = new Vector2(24f, 24f);
        grid.Padding = new RectOffset(20f, 20f, 24f, 24f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        grid.ChildAlignment = TextAnchor.UpperLeft;
        // Replaces the starting height of 10 with what the rows need. Three rows take 3 * 170 + 2
        // * 24 + 48 = 606 and fit the view of 640; a fourth makes 800, and the list scrolls.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = root;
        var target = root.SceneObject.AddComponent<ScrollRectTargetLerpComponent>();
        target.contentPanel = content;
        target.scrollRect = scroll;
        target.clearViewPadding = 20f;
        return (root, scroll, content, target);
    }

    private static AvatarView BuildAvatarTile()
    {
        var back = Tile("AvatarView", out var marks);
        var tile = back.SceneObject.AddComponent<AvatarView>();
        // Creation order sets the layers: the unlocked background, the avatar at 0.78 of the tile,
        // then the locked cover over both.
        tile.unlockedAvatarParent = UiKit.Fill("Unlocked", back.Transform).SceneObject;
        tile.avatarViewParent = UiKit.Rect("Avatar", back.Transform, TileSize * 0.78f);
        // The tile's own rounded shape, darkened, with the lock over the picture.
        var locked = UiKit.Image("Locked", back.Transform, "ui/panel.svg", TileSize);
        locked.Color = UiPalette.Cocoa.WithAlpha(0.6f);
        UiKit.Image("Lock", locked.Transform, "ui/badge-lock.svg", new Vector2(72f, 72f));
        tile.lockedAvatarParent = locked.SceneObject;
        // Tile made the marks layer before the picture and the lock, so it is moved to the end;
        // otherwise they would cover the selection, the badge and the dot.
        marks.Transform.SetAsLastSibling();
        (tile.selectedObjectParent, tile.equippedObjectParent, tile.notificationParent) = (marks.Select, marks.Equipped, marks.Dot);
        tile.tapButton = TileButton(back, tile.OnButtonClick_Tap);
        return tile;
    }

    private static FrameView BuildFrameTile()
    {
        var back = Tile("FrameView", out var marks);
        var tile = back.SceneObject.AddComponent<FrameView>();
        tile.frameViewParent = UiKit.Rect("Frame", back.Transform, TileSize * 0.86f);
        // The tag's middle lies at -85 + 14 = -71 and it is 46 high, so it hangs 9 below the
        // tile's edge, within the grid's gap of 24.
        var price = UiKit.Image("Price", back.Transform, "ui/topbar-counter.svg", new Vector2(140f, 46f), new Vector2(0f, -TileSize.Y / 2f + 14f));
        tile.priceCurrencyImage = UiKit.Image("Currency", price.Transform, "icons/gem.svg", new Vector2(50f, 50f), new Vector2(-52f, 2f));
        tile.priceText = UiKit.Label("Amount", price.Transform, string.Empty, 30f, new Vector2(90f, 40f), new Vector2(18f, 2f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        tile.priceParent = price.SceneObject;
        // Moved to the end for the same reason as in the avatar tile: the frame and the price were
        // added after the marks.
        marks.Transform.SetAsLastSibling();
        (tile.selectedObjectParent, tile.equippedObjectParent, tile.notificationParent) = (marks.Select, marks.Equipped, marks.Dot);
        tile.tapButton = TileButton(back, tile.OnButtonClick_Tap);
        return tile;
    }

    /// <summary>
    /// Carries the marks that both kinds of tile share. Transform is the layer holding them, which
    /// a tile builder brings to the front as one.
    /// </summary>
    private sealed record TileMarks(Transform Transform, SceneObject Select, SceneObject Equipped, SceneObject Dot);

    private static Image Tile(string name, out TileMarks marks)
    {
        var back = UiKit.Image(name, null, "ui/panel.svg", TileSize);
        // The tile stays off until its list has placed and filled it: FrameView.SetView turns it
        // on once the display exists.
        back.SceneObject.SetActive(false);
        back.RaycastTarget = true;
        var layer = UiKit.Fill("Marks", back.Transform);
        // At 186 the selection outline reaches 8 past each edge, so the outlines of two neighbours
        // still fit in the gap of 24.
        var select = UiKit.Image("Selected", layer, "ui/tile-select.svg", TileSize + new Vector2(16f, 16f));
        select.SceneObject.SetActive(false);
        // Placed 67 left of and above the middle, the 52-wide badge reaches 93, or 8 past the
        // tile's corner. The dot does the same in the opposite corner: 71 + 22 = 93.
        var equipped = UiKit.Image("Equipped", layer, "ui/badge-check.svg", new Vector2(52f, 52f), new Vector2(-TileSize.X / 2f + 18f, TileSize.Y / 2f - 18f));
        equipped.SceneObject.SetActive(false);
        var dot = UiKit.Image("NotificationDot", layer, "ui/notification-dot.svg", new Vector2(44f, 44f), new Vector2(TileSize.X / 2f - 14f, TileSize.Y / 2f - 14f));
        dot.SceneObject.SetActive(false);
        marks = new TileMarks(layer, select.SceneObject, equipped.SceneObject, dot.SceneObject);
        return back;
    }

    /// <summary>
    /// The tile's background takes the clicks, so a tap anywhere on it selects the tile; Tile has
    /// already made it a raycast target.
    /// </summary>
    private static Button TileButton(Image back, Action onClick)
    {
        var button = back.SceneObject.AddComponent<Button>();
        button.TargetGraphic = back;
        button.OnClick.AddListener(onClick);
        back.SceneObject.AddComponent<ButtonSound>();
        return button;
    }

    private static PlayerProfileEditPreviewView BuildPreview(RectTransform frame, PlayerProfileEditView popup)
    {
        var panel = UiKit.Image("Preview", frame, "ui/panel-inset.svg", new Vector2(520f, 660f), new Vector2(450f, -40f));
        var preview = panel.SceneObject.AddComponent<PlayerProfileEditPreviewView>();
        // Needed before the preview can show anything: its RefreshView returns at once without the
        // popup, whose lists hold the selections.
        preview.playerProfileEditView = popup;
        preview.playerProfileAvatarAndFrameView = BuildAvatarAndFrame(panel.Transform, 300f, new Vector2(0f, 130f));
        preview.selectedInfoNameText = UiKit.Label("Name", panel.Transform, string.Empty, 42f, new Vector2(460f, 60f), new Vector2(0f, -60f), title: true);
        // Long item names shrink from 42 down to 24 to stay inside the label's width of 460.
        preview.selectedInfoNameText.ResizeTextForBestFit = true;
        preview.selectedInfoNameText.ResizeTextMinSize = 24f;
        preview.selectedInfoNameText.ResizeTextMaxSize = 42f;

        var equipped = UiKit.Rect("EquippedState", panel.Transform, new Vector2(320f, 60f), new Vector2(0f, -130f));
        UiKit.Image("Check", equipped, "ui/badge-check.svg", new Vector2(52f, 52f), new Vector2(-110f, 0f));
        var equippedLabel = UiKit.Label("Label", equipped, EquippedText, 36f, new Vector2(220f, 50f), new Vector2(30f, 0f), UiPalette.Fern, alignment: TextAnchor.MiddleLeft, title: true);
        Localize(equippedLabel.Transform, EquippedText);
        // The equipped mark, Apply and Buy all start hidden;
        // PlayerProfileEditPreviewView.RefreshView decides which of them to show.
        equipped.SceneObject.SetActive(false);
        preview.equippedStateParent = equipped.SceneObject;

        var apply = UiKit.Button("ApplyButton", panel.Transform, "green", ApplyText, new Vector2(320f, 120f), new Vector2(0f, -245f), preview.OnButtonClick_Apply, 46f);
        apply.SceneObject.AddComponent<ButtonSound>();
        Localize(apply.Transform.Find("Label"), ApplyText);
        apply.SceneObject.SetActive(false);
        preview.profileApplyButton = apply;

        // Buy has the same place and size as Apply. They can share it because an owned frame
        // offers Apply, one not owned offers Buy, and the Avatars tab turns Buy off.
        var buy = UiKit.Button("BuyButton", panel.Transform, "yellow", string.Empty, new Vector2(320f, 120f), new Vector2(0f, -245f), preview.OnButtonClick_Buy, 46f);
        buy.SceneObject.AddComponent<ButtonSound>();
        preview.buyCurrencyImage = UiKit.Image("Currency", buy.Transform, "icons/gem.svg", new Vector2(76f, 76f), new Vector2(-80f, 6f));
        // The button's own label becomes the price text, so it starts empty and is not localized.
        // It is then narrowed and moved right to make room for the currency icon. The child must
        // be named Label, or this lookup fails.
        preview.buyCostText = buy.Transform.Find("Label")!.SceneObject.GetComponent<Text>();
        ((RectTransform)preview.buyCostText!.Transform).AnchoredPosition = new Vector2(40f, 5f);
        ((RectTransform)preview.buyCostText.Transform).SizeDelta = new Vector2(180f, 90f);
        buy.SceneObject.SetActive(false);
        preview.buyButton = buy;
        return preview;
    }

    /// <summary>A content rectangle hanging from the top of its scroll view.</summary>
    private static RectTransform TopContent(RectTransform view, Vector2 size, float top)
    {
        var content = UiKit.Rect("Content", view, size);
        // Anchor and pivot both sit at the top middle, so the content grows downwards as rows are
        // added and the first row keeps its place.
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = new Vector2(0f, top);
        return content;
    }

    private static void Dot<T>(Transform parent, Vector2 anchored) where T : BaseUISystemNotificationChecker, new()
    {
        var dot = UiKit.Image("NotificationDot", parent, "ui/notification-dot.svg", new Vector2(48f, 48f), anchored);
        dot.SceneObject.SetActive(false);
        // The checker sits on the parent and not on the dot, which it turns on and off; on the dot
        // itself it would go inactive along with it.
        parent.SceneObject.AddComponent<T>().notificationImageParent = dot.SceneObject;
    }

    private static void Close(RectTransform frame, Action onClick)
    {
        // The corner is worked out from the frame's size, so popups of different sizes can share
        // this: 1500 by 860 puts the button at (720, 400) and 1660 by 820 at (800, 380). Being 96
        // wide, it reaches 18 past the frame's edges.
        var size = frame.SizeDelta;
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(size.X / 2f - 30f, size.Y / 2f - 30f), onClick);
        close.SceneObject.AddComponent<ButtonSound>();
    }

    private static void Localize(Transform? label, string key)
    {
        // A null label or one without a Text is skipped, so callers can pass the result of Find
        // unchecked; such a label simply stays untranslated.
        if (label?.SceneObject.GetComponent<Text>() is { } text)
        {
            LocalizedLabel.Localized(text, key);
        }
    }
}
