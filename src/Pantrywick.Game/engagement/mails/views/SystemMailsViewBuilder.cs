/*
 * Assembles the inbox's object tree in code and wires it to the views that run it. BuildPopup
 * makes the frame, then the list and mail panels, the empty notice and the delete question, and
 * stores each in the SystemMailsView field its logic reads. Nothing here loads a mail: texts and
 * cells start as placeholders, and SystemMailsView.InitView fills them when the popup is shown.
 * List buttons and reward cells come from templates, so the views can make more as mails need
 * them. BuildHomeButton is a separate entry for the home view.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Builds the inbox popup on the map canvas (the mail list, the opened mail, the delete question) and its home-view button.</summary>
public static class SystemMailsViewBuilder
{
    /// <summary>
    /// Serves as both the popup's ribbon title and the home button's label.
    /// </summary>
    public const string TitleText = "Inbox";
    public const string ClaimText = "Claim";
    public const string DeleteText = "Delete";
    public const string EmptyText = "No mails right now";
    /// <summary>
    /// Deleting sets isVisible to false, and the manager's condition check only ever keeps or
    /// clears that flag, so the warning holds.
    /// </summary>
    public const string DeleteQuestionText = "Delete this mail? It cannot be brought back.";

    /// <summary>
    /// The list and mail panels are placed from this width with a margin of 40 at each side: 40 +
    /// 470 + 960 + 40 leaves a gap of 50 between them. Changing one width changes that gap.
    /// </summary>
    public static readonly Vector2 FrameSize = new(1560f, 880f);
    public static readonly Vector2 ListSize = new(470f, 700f);
    public static readonly Vector2 MailSize = new(960f, 700f);
    /// <summary>
    /// Narrower than the 450 wide list viewport, which leaves room for the 20 units a selected
    /// button shifts sideways.
    /// </summary>
    public static readonly Vector2 MailButtonSize = new(380f, 110f);
    public static readonly Vector2 AttachmentSize = new(150f, 160f);

    /// <summary>How far a selected mail's button stands out towards the opened mail.</summary>
    public static readonly Vector3 SelectionOffset = new(20f, 0f, 0f);

    /// <summary>The home view's button's middle, in reference units from the top left corner: under the daily task button.</summary>
    public static readonly Vector2 HomeButtonPosition = new(400f, -500f);

    public static SystemMailsView BuildPopup(RectTransform canvas)
    {
        var view = UiKit.Popup<SystemMailsView>("SystemMailsView", canvas, TitleText, FrameSize, out var frame);
        // The path must match the tree UiKit.Popup builds; if nothing is found there, the title is
        // silently left without its localisation.
        if (frame.Find("Ribbon/Title")?.SceneObject.GetComponent<Text>() is { } title)
        {
            LocalizedLabel.Localized(title, TitleText);
        }

        // The middle lies 30 units in from the frame's top right corner, at (750, 410), so a
        // button of 100 overhangs each edge by 20.
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(100f, 100f), new Vector2(FrameSize.X / 2f - 30f, FrameSize.Y / 2f - 30f), view.OnButtonClick_Close);
        close.SceneObject.AddComponent<ButtonSound>();

        // One theme serves the placed button and all template copies, as SetUI keeps no state in
        // it.
        var theme = BuildTheme();
        var list = BuildList(frame, view, theme);
        view.systemMailInformationView = BuildMail(frame, view, out var mailPanel);
        // InitView switches these two panels on together when there are mails and off when there
        // are none, in opposition to the empty notice below.
        view.nonEmptyMailParents.Add(list);
        view.nonEmptyMailParents.Add(mailPanel);

        var empty = UiKit.Rect("EmptyMails", frame, new Vector2(900f, 400f), new Vector2(0f, -20f));
        UiKit.Image("Icon", empty, "icons/mail.svg", new Vector2(200f, 200f), new Vector2(0f, 80f));
        var emptyLabel = UiKit.Label("Text", empty, EmptyText, 46f, new Vector2(900f, 90f), new Vector2(0f, -90f), UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(emptyLabel, EmptyText);
        view.emptyMailsParent = empty.SceneObject;
        empty.SceneObject.SetActive(false);

        // OnDeleteSystemMail does nothing while deleteConfirmationView is null, so the delete
        // button depends on this view being built and assigned.
        var confirmation = CommonCanvasBuilder.BuildConfirmationView(view.Transform);
        confirmation.SceneObject.Name = "DeleteConfirmationView";
        if (confirmation.textToDisplay != null)
        {
            confirmation.textToDisplay.Value = DeleteQuestionText;
            LocalizedLabel.Localized(confirmation.textToDisplay, DeleteQuestionText);
        }

        view.deleteConfirmationView = confirmation;
        UiKit.AddPart(view, list);
        UiKit.AddPart(view, mailPanel);
        return view;
    }

    /// <summary>The inbox button on the home view, with its unread dot; it is hidden while mails are switched off.</summary>
    public static Button BuildHomeButton(RectTransform homeRoot, HomeView home)
    {
        var holder = UiKit.Rect("SystemMailsButtonHolder", homeRoot, new Vector2(170f, 170f));
        // Both anchors sit on the parent's top left corner, which is what makes HomeButtonPosition
        // count from there: 400 to the right and 500 down, to the holder's middle because of the
        // centred pivot.
        holder.AnchorMin = holder.AnchorMax = new Vector2(0f, 1f);
        holder.Pivot = new Vector2(0.5f, 0.5f);
        holder.AnchoredPosition = HomeButtonPosition;
        var button = UiKit.IconButton("SystemMailsButton", holder, "icons/mail.svg", new Vector2(130f, 130f), new Vector2(0f, 14f), home.OnButtonClick_Mails);
        button.SceneObject.AddComponent<ButtonSound>();
        var label = UiKit.Label("Label", button.Transform, TitleText, 34f, new Vector2(170f, 46f), new Vector2(0f, -62f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(label, TitleText);
        var dot = UiKit.Image("NotificationDot", button.Transform, "ui/notification-dot.svg", new Vector2(48f, 48f), new Vector2(50f, 46f));
        // The checker sits on the button and not on the dot it is given, so hiding the dot leaves
        // the checker's own object active.
        button.SceneObject.AddComponent<SystemMailsViewNotificationChecker>().notificationImageParent = dot.SceneObject;
        return button;
    }

    /// <summary>
    /// All four looks share one font colour, so only the background art and the offset tell the
    /// states apart.
    /// </summary>
    private static SystemMailButtonViewTheme BuildTheme() => new()
    {
        unreadMessageStyle = Style("ui/button-blue.svg", UiPalette.Cream),
        unreadAndSelectedMessageStyle = Style("ui/button-green.svg", UiPalette.Cream),
        readMessageStyle = Style("ui/button-disabled.svg", UiPalette.Cream),
        readAndSelectedMessageStyle = Style("ui/button-yellow.svg", UiPalette.Cream),
        buttonSelectionOffset = SelectionOffset,
    };

    /// <summary>
    /// Sprites.Get is given the full path here: "ui/button-blue.svg" becomes
    /// "art/ui/button-blue.svg".
    /// </summary>
    private static SystemMailButtonThemeStyle Style(string art, Color font) => new() { bgSprite = Sprites.Get("art/" + art), fontColor = font };

    private static SceneObject BuildList(RectTransform frame, SystemMailsView view, SystemMailButtonViewTheme theme)
    {
        // The middle's x is -780 + 40 + 235 = -505, so the panel spans -740 to -270.
        var panel = UiKit.Image("MailList", frame, "ui/panel-inset.svg", ListSize, new Vector2(-FrameSize.X / 2f + 40f + ListSize.X / 2f, -30f));
        var viewport = UiKit.Rect("Viewport", panel.Transform, ListSize - new Vector2(20f, 30f));
        var scroll = UiKit.VerticalScrollList(viewport, new Vector2(ListSize.X - 20f, 0f), 0f, 14f, out var layout);
        layout.Padding = new RectOffset(0f, 0f, 14f, 14f);
        view.buttonViewsContent = scroll.Content;
        // Runs BuildMailButton anew for each copy. Copies get their systemMailsView from
        // SystemMailsView.FillPool, as the theme is all that is passed in here.
        view.systemMailButtonViewTemplate = new Template("SystemMailButtonView", () => BuildMailButton(theme).SceneObject);
        // This button becomes the first of the pool. FillPool adds it without setting its popup,
        // so the link must be made here or its clicks would select nothing. It stays hidden until
        // InitView gives it a mail.
        var placed = BuildMailButton(theme);
        placed.Transform.SetParent(scroll.Content!, false);
        placed.systemMailsView = view;
        placed.SceneObject.SetActive(false);
        view.systemMailButtonView = placed;
        return panel.SceneObject;
    }

    private static SystemMailButtonView BuildMailButton(SystemMailButtonViewTheme theme)
    {
        var root = UiKit.Rect("SystemMailButtonView", null, MailButtonSize);
        var view = root.SceneObject.AddComponent<SystemMailButtonView>();
        // The visible body is a child of the root, so the selection offset can move it while the
        // root keeps the place the list layout gives it.
        var body = UiKit.Image("Body", root, "ui/button-blue.svg", MailButtonSize);
        // The root has no graphic of its own, so clicks have to land on this image.
        body.RaycastTarget = true;
        var button = body.SceneObject.AddComponent<Button>();
        button.TargetGraphic = body;
        button.OnClick.AddListener(view.OnButtonClick_Select);
        body.SceneObject.AddComponent<ButtonSound>();
        // Empty until SetView writes the mail's short title; best fit then shrinks a long one from
        // 34 down to 20 at the least.
        var title = UiKit.Label("Title", body.Transform, string.Empty, 34f, new Vector2(MailButtonSize.X - 60f, 70f), new Vector2(-6f, 4f), UiPalette.Cream, title: true);
        title.ResizeTextForBestFit = true;
        title.ResizeTextMinSize = 20f;
        title.ResizeTextMaxSize = 34f;
        title.OutlineColor = UiPalette.Cocoa;
        title.OutlineWidth = 2f;
        title.ShadowColor = new Color(0f, 0f, 0f, 0.25f);
        // A child of the body, so it moves along with a selected button. Its middle at (176, 41)
        // makes it overhang the corner by 8 units each way.
        var dot = UiKit.Image("NotificationDot", body.Transform, "ui/notification-dot.svg", new Vector2(44f, 44f), new Vector2(MailButtonSize.X / 2f - 14f, MailButtonSize.Y / 2f - 14f));
        // SetUI overwrites this transform's local position, so it must be the body and not the
        // root.
        view.mainTransform = body.Transform;
        view.buttonBGImage = body;
        view.buttonViewTitleText = title;
        view.notificationParent = dot.SceneObject;
        view.systemMailButtonViewTheme = theme;
        return view;
    }

    private static SystemMailInformationView BuildMail(RectTransform frame, SystemMailsView popup, out SceneObject panelObject)
    {
        // The middle's x is 780 - 40 - 480 = 260, so the panel spans -220 to 740.
        var panel = UiKit.Image("MailPanel", frame, "ui/panel.svg", MailSize, new Vector2(FrameSize.X / 2f - 40f - MailSize.X / 2f, -30f));
        panelObject = panel.SceneObject;
        var view = panel.SceneObject.AddComponent<SystemMailInformationView>();
        view.systemMailsView = popup;

        // The height of 510 around y 60 ends at -195, which keeps scrolled text 25 units above the
        // claim and delete buttons, whose top edge is at -220.
        var viewport = UiKit.Rect("Viewport", panel.Transform, new Vector2(MailSize.X - 60f, MailSize.Y - 190f), new Vector2(0f, 60f));
        var scroll = UiKit.VerticalScrollList(viewport, new Vector2(MailSize.X - 80f, 0f), 0f, 16f, out var layout);
        layout.Padding = new RectOffset(0f, 0f, 20f, 20f);
        // The layout sets the children's heights, so wrapped titles and bodies can grow with their
        // text; the label heights given below are only starting sizes.
        layout.ChildControlHeight = true;
        var content = scroll.Content!;
        view.mainInformationContent = content;
        view.verticalLayoutGroupToRefresh = layout;
        var width = MailSize.X - 80f;

        view.mailMainTitleText = UiKit.Label("MainTitle", content, string.Empty, 46f, new Vector2(width, 60f), Vector2.Zero, UiPalette.Cocoa, title: true);
        view.mailMainTitleText.HorizontalOverflow = HorizontalWrapMode.Wrap;
        view.mailArrivalTimeText = UiKit.Label("ArrivalTime", content, string.Empty, 28f, new Vector2(width, 36f), Vector2.Zero, UiPalette.Toffee);
        view.mailBodyText = UiKit.Label("Body", content, string.Empty, 34f, new Vector2(width, 40f), Vector2.Zero, UiPalette.Cocoa, alignment: TextAnchor.UpperLeft);
        view.mailBodyText.HorizontalOverflow = HorizontalWrapMode.Wrap;

        var cells = UiKit.Rect("Attachments", content, new Vector2(width, AttachmentSize.Y));
        // The row's height is controlled by the content layout, so it states the height of one
        // cell as its preferred one.
        cells.SceneObject.AddComponent<LayoutElement>().PreferredHeight = AttachmentSize.Y;
        var row = cells.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // Cells keep their own size of 150 by 160 and are neither stretched nor squeezed. Five
        // take 5 * 150 + 4 * 24 = 846 of the 880 units of width.
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        view.mainSystemMailRewardAttachmentsParent = cells.SceneObject;
        view.systemMailRewardAttachmentViewTemplate = new Template("SystemMailRewardAttachmentView", BuildAttachment);

        // Claim and delete share this one place, because RefreshView shows exactly one of them:
        // claim for an unread mail with rewards, delete for any other.
        var buttons = new Vector2(0f, -MailSize.Y / 2f + 75f);
        view.claimButton = UiKit.Button("ClaimButton", panel.Transform, "green", ClaimText, new Vector2(300f, 110f), buttons, view.OnButtonClick_Claim, 44f);
        view.claimButton.SceneObject.AddComponent<ButtonSound>();
        LocalizedLabel.LocalizeButton(view.claimButton);
        view.deleteButton = UiKit.Button("DeleteButton", panel.Transform, "red", DeleteText, new Vector2(300f, 110f), buttons, view.OnButtonClick_Delete, 44f);
        view.deleteButton.SceneObject.AddComponent<ButtonSound>();
        LocalizedLabel.LocalizeButton(view.deleteButton);
        return view;
    }

    private static SceneObject BuildAttachment()
    {
        var card = UiKit.Image("SystemMailRewardAttachmentView", null, "ui/reward-card.svg", AttachmentSize);
        var cell = card.SceneObject.AddComponent<SystemMailRewardAttachmentView>();
        // The coin picture and the "x0" below are placeholders that OnInitView replaces with the
        // actual reward.
        cell.rewardImage = UiKit.Image("RewardImage", card.Transform, "icons/coin.svg", new Vector2(90f, 90f), new Vector2(0f, 18f));
        cell.rewardText = UiKit.Label("RewardText", card.Transform, "x0", 34f, new Vector2(AttachmentSize.X - 10f, 46f), new Vector2(0f, -52f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        cell.rewardText.ResizeTextForBestFit = true;
        cell.rewardText.ResizeTextMinSize = 18f;
        cell.rewardText.ResizeTextMaxSize = 34f;
        // Starts hidden; OnInitView shows it when the mail is already read. Its middle at (55, 60)
        // lets the badge overhang the card's corner by 15 units.
        var claimed = UiKit.Image("Claimed", card.Transform, "ui/badge-check.svg", new Vector2(70f, 70f), new Vector2(AttachmentSize.X / 2f - 20f, AttachmentSize.Y / 2f - 20f));
        cell.claimedParent = claimed.SceneObject;
        claimed.SceneObject.SetActive(false);
        return card.SceneObject;
    }
}
