/*
 * Assembles both pickers in code, wiring each button to its view's handler and each label or group
 * to the field the view later fills or toggles. Build makes the restaurant picker without any
 * cards; it stores BuildCard as a factory that RestaurantSelectionView calls when it has fewer
 * cards than rows. BuildWorldSelection makes its world slots straight away. Both roots start
 * switched off and are returned for the caller to keep, and the private helpers give groups and
 * action buttons a common form.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Builds the map's restaurant picker with its card template, and the world picker with one button per world.</summary>
public static class RestaurantSelectionViewBuilder
{
    public const string PlayText = "Play";
    public const string UpgradeText = "Upgrade";
    public const string ExtraShiftText = "Extra Shift";
    public const string DownloadText = "Download";
    public const string DownloadingText = "Downloading";
    public const string WorldsText = "Worlds";
    /// <summary>
    /// The {0} is filled with the world's number when the label is localised, so the second slot
    /// reads World 2 in English.
    /// </summary>
    public const string WorldText = "World {0}";
    public const string LockedText = "Locked";
    public const string CurrentText = "You are here";

    /// <summary>Worlds the world picker offers a button for.</summary>
    public const int WorldCount = 2;

    public static readonly Vector2 FrameSize = new(1500f, 860f);
    /// <summary>
    /// The row height, the card step and the positions inside a card derive from this size, but the
    /// widths of pictures, labels and buttons are fixed and need checking if it changes.
    /// </summary>
    public static readonly Vector2 CardSize = new(430f, 640f);

    public static RestaurantSelectionView Build(RectTransform canvas, GraphicRaycaster raycaster)
    {
        var root = UiKit.Fill("RestaurantSelectionView", canvas);
        // Switched off before the view and its children are added, so the picker is put together
        // unseen; ShowView switches it on.
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<RestaurantSelectionView>();
        // The view turns this raycaster off while HideView plays its closing animation and on
        // again afterwards, so taps cannot land on a closing picker.
        view.graphicRaycaster = raycaster;
        // The dim layer covers the whole root and takes the hits, which keeps taps beside the
        // frame from reaching what lies behind.
        UiKit.Fill("Dim", root, UiPalette.Cocoa.WithAlpha(0.55f)).RaycastTarget = true;
        var frame = UiKit.Image("Frame", root, "ui/popup-frame.svg", FrameSize, new Vector2(0f, -30f)).RectTransform;
        frame.SceneObject.GetComponent<Image>()!.RaycastTarget = true;
        var ribbon = UiKit.Image("Ribbon", frame, "ui/ribbon-title.svg", new Vector2(620f, 112f), new Vector2(0f, FrameSize.Y / 2f + 6f));
        // Left empty because ShowView writes the loaded world's name into it at each opening.
        view.worldNameText = UiKit.Label("WorldName", ribbon.Transform, string.Empty, 44f, new Vector2(480f, 70f), new Vector2(0f, 10f), UiPalette.Cream, UiPalette.Cocoa, title: true);

        // Positions count from the frame's middle, so half the frame size reaches its edge: 750 -
        // 34 and 430 - 34 put the button at (716, 396), near the top right corner.
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(100f, 100f), new Vector2(FrameSize.X / 2f - 34f, FrameSize.Y / 2f - 34f), view.HideView);
        close.SceneObject.AddComponent<ButtonSound>();
        var worlds = UiKit.Button("WorldIconButton", frame, "purple", WorldsText, new Vector2(230f, 90f), new Vector2(-FrameSize.X / 2f + 170f, FrameSize.Y / 2f - 40f), view.OnButtonClick_WorldIcon, 34f);
        worlds.SceneObject.AddComponent<ButtonSound>();
        LocalizedLabel.LocalizeButton(worlds);

        var row = UiKit.Rect("Cards", frame, new Vector2(FrameSize.X - 120f, CardSize.Y), new Vector2(0f, -30f));
        view.buttonParent = row;
        // The step is 430 + 36 = 466 between card middles. Three cards then sit at -466, 0 and 466
        // and span 1362, within the row's width of 1380.
        view.cardStep = CardSize.X + 36f;
        // The factory runs later, from InitButtonViews, once for each card the picker lacks; cards
        // that already exist are reused.
        view.buttonPrefab = () => BuildCard(row);

        var group = root.SceneObject.AddComponent<UIAnimationViewGroup>();
        // Only the frame pops in and out, while the dim layer behind it is not part of the
        // animation.
        group.listUIAnimationViewData.Add(new UIAnimationViewData(UIPopAnimation.Add(frame, 0.3f, 0.2f), 0f));
        view.uiAnimationViewGroup = group;
        return view;
    }

    public static RestaurantSelectionButtonView BuildCard(Transform parent)
    {
        var card = UiKit.Image("RestaurantCard", parent, "ui/panel.svg", CardSize).RectTransform;
        var view = card.SceneObject.AddComponent<RestaurantSelectionButtonView>();
        // Half the card is (215, 320), so half.Y - 180 puts the picture's middle at 140 above the
        // card's middle.
        var half = CardSize / 2f;

        var pictureButton = UiKit.IconButton("RestaurantImage", card, "ui/panel-inset.svg", new Vector2(370f, 290f), new Vector2(0f, half.Y - 180f), view.OnButtonClick_RestaurantImage);
        view.restaurantImage = UiKit.Image("Picture", pictureButton.Transform, "ui/panel-inset.svg", new Vector2(340f, 270f));
        view.restaurantImage.PreserveAspect = true;
        view.restaurantNameText = UiKit.Label("Name", card, string.Empty, 36f, new Vector2(390f, 56f), new Vector2(0f, -40f), UiPalette.Walnut, title: true);
        // Restaurant names vary in length, so the text may shrink from 36 down to 22 to stay
        // inside its box.
        view.restaurantNameText.ResizeTextForBestFit = true;
        view.restaurantNameText.ResizeTextMinSize = 22f;
        view.restaurantNameText.ResizeTextMaxSize = 36f;

        var unlocked = Group(card, "UnlockedView");
        view.unlockedViewParent = unlocked.SceneObject;
        view.levelsText = UiKit.Label("Levels", unlocked, string.Empty, 30f, new Vector2(380f, 44f), new Vector2(0f, -100f), UiPalette.Toffee, title: true);
        view.playButton = Action(unlocked, "PlayButton", "green", PlayText, new Vector2(-98f, -200f), view.OnButtonClick_Play);
        // Shares its place and its handler with Play, so only one of the two may be visible;
        // RefreshView chooses by the extra shift index.
        view.extraShiftButton = Action(unlocked, "ExtraShiftButton", "purple", ExtraShiftText, new Vector2(-98f, -200f), view.OnButtonClick_Play);
        // At 180 wide, the buttons centred on -98 and 98 leave a gap of 16 between them; a wider
        // button here would close it.
        view.upgradeButton = Action(unlocked, "UpgradeButton", "yellow", UpgradeText, new Vector2(98f, -200f), view.OnButtonClick_Upgrade);
        view.playButton.SceneObject.SetActive(false);
        view.extraShiftButton.SceneObject.SetActive(false);

        var locked = Group(card, "LockedView");
        view.lockedViewParent = locked.SceneObject;
        var dim = UiKit.Fill("Shade", locked, UiPalette.Cocoa.WithAlpha(0.25f));
        // The shade fills the card and takes the taps, so a locked card answers with the toast
        // instead of opening its picture.
        dim.RaycastTarget = true;
        var lockButton = dim.SceneObject.AddComponent<Button>();
        lockButton.OnClick.AddListener(view.OnButtonClick_LockedContent);
        // Uses the same height as the picture button, which centres the lock over the restaurant's
        // picture.
        UiKit.Image("Lock", locked, "ui/badge-lock.svg", new Vector2(110f, 110f), new Vector2(0f, half.Y - 180f));

        // The level count, download and downloading groups are children of the locked group, so
        // RefreshView must show that parent as well as one of them.
        var lockedLevels = Group(locked, "LockedLevels");
        view.lockedLevelsParent = lockedLevels.SceneObject;
        view.lockObjectLevelText = UiKit.Label("LockedLevelText", lockedLevels, string.Empty, 30f, new Vector2(380f, 44f), new Vector2(0f, -110f), UiPalette.Cream, UiPalette.Cocoa, title: true);

        var comingSoon = Group(card, "ComingSoon");
        view.comingSoonParent = comingSoon.SceneObject;

        var download = Group(locked, "Download");
        view.downloadParent = download.SceneObject;
        // Wider than the usual 180 and centred, as it has the row to itself.
        Action(download, "DownloadButton", "blue", DownloadText, new Vector2(0f, -200f), view.OnButtonClick_Download, 260f);

        var downloading = Group(locked, "Downloading");
        view.downloadingParent = downloading.SceneObject;
        var title = UiKit.Label("Title", downloading, DownloadingText, 30f, new Vector2(380f, 44f), new Vector2(0f, -105f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(title, DownloadingText);
        view.downloadProgressFill = BootViewsBuilder.ProgressBar(downloading, new Vector2(0f, -170f), new Vector2(340f, 34f), "ui/progress-fill-blue.svg");
        view.downloadProgressText = UiKit.Label("DownloadProgress", downloading, string.Empty, 26f, new Vector2(380f, 40f), new Vector2(0f, -225f), UiPalette.Cream, UiPalette.Cocoa);

        foreach (var part in new[] { unlocked, locked, lockedLevels, comingSoon, download, downloading })
        {
            part.SceneObject.SetActive(false);
        }

        // The card stays hidden until OnInitRestaurantButtonView gives it a row and switches it
        // on.
        card.SceneObject.SetActive(false);
        return view;
    }

    public static WorldSelectionView BuildWorldSelection(RectTransform canvas)
    {
        var root = UiKit.Fill("WorldSelectionView", canvas);
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<WorldSelectionView>();
        UiKit.Fill("Dim", root, UiPalette.Cocoa.WithAlpha(0.55f)).RaycastTarget = true;
        var frame = UiKit.Image("Frame", root, "ui/popup-frame.svg", new Vector2(1100f, 640f), new Vector2(0f, -20f)).RectTransform;
        frame.SceneObject.GetComponent<Image>()!.RaycastTarget = true;
        var ribbon = UiKit.Image("Ribbon", frame, "ui/ribbon-title.svg", new Vector2(560f, 112f), new Vector2(0f, 326f));
        var titleLabel = UiKit.Label("Title", ribbon.Transform, WorldsText, 46f, new Vector2(400f, 70f), new Vector2(0f, 10f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(titleLabel, WorldsText);
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(100f, 100f), new Vector2(516f, 286f), view.HideView);
        close.SceneObject.AddComponent<ButtonSound>();

        for (var w = 1; w <= WorldCount; w++)
        {
            // Subtracting 1.5 centres exactly two slots: w = 1 gives -240 and w = 2 gives 240. A
            // different WorldCount needs another offset here, and the picture choice below knows
            // only world 1 and the rest.
            var slot = UiKit.Image("World" + w, frame, "ui/panel-inset.svg", new Vector2(420f, 400f), new Vector2((w - 1.5f) * 480f, -30f)).RectTransform;
            var button = slot.SceneObject.AddComponent<WorldButton>();
            // The id and the owning view are set before the click handler is attached, so a tap
            // finds both in place.
            button.worldId = w;
            button.selectionView = view;
            LocalizedLabel.Localized(UiKit.Label("Name", slot, WorldText, 44f, new Vector2(380f, 60f), new Vector2(0f, 130f), UiPalette.Walnut, title: true), WorldText, w);
            UiKit.Image("Picture", slot, w == 1 ? "map/buildings/honeycrumb-bakery-new.svg" : "map/buildings/saffron-noodle-bar-old.svg", new Vector2(220f, 180f), new Vector2(0f, 10f)).PreserveAspect = true;
            button.worldButton = Action(slot, "WorldButton", "green", PlayText, new Vector2(0f, -140f), button.OnButtonClick_WorldSelection, 240f);
            // This button and the locked one share the place of the normal one. Both have an empty
            // action and are made non-interactable below, so they serve as labels.
            button.currentWorldButton = Action(slot, "CurrentWorldButton", "yellow", CurrentText, new Vector2(0f, -140f), () => { }, 300f);
            button.lockedButton = Action(slot, "LockedButton", "red", LockedText, new Vector2(0f, -140f), () => { }, 240f);
            if (button.lockedButton.SceneObject.GetComponent<Image>() is { } lockedFace)
            {
                lockedFace.Sprite = Sprites.Get("art/ui/button-disabled.svg");
            }

            // The face was just replaced by the disabled picture, so the pressed picture of the
            // red button is dropped to match.
            button.lockedButton.PressedSprite = null;
            button.currentWorldButton.Interactable = false;
            button.lockedButton.Interactable = false;
            view.worldButtons.Add(button);
        }

        return view;
    }

    private static RectTransform Group(Transform parent, string name) => UiKit.Fill(name, parent);

    /// <summary>
    /// Gives each action button the same height of 96, text size, click sound and localisation;
    /// callers choose only the width, which defaults to 180 so that two fit side by side on a card.
    /// </summary>
    private static Button Action(Transform parent, string name, string colour, string text, Vector2 at, Action onClick, float width = 180f)
    {
        var button = UiKit.Button(name, parent, colour, text, new Vector2(width, 96f), at, onClick, 32f);
        button.SceneObject.AddComponent<ButtonSound>();
        LocalizedLabel.LocalizeButton(button);
        return button;
    }
}
