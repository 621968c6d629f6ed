/*
 * Builds UI hierarchies in code and hands back the view component that runs each one. Each public
 * method makes its frame or button through UiKit, wires taps to the view's or opener's handlers
 * and fills the fields the view reads later, so a view must come from here before it is first
 * opened. The private helpers make the repeated pieces: switch cards, sliding switches, button
 * rows and text buttons. Stored values are not read here; SettingsView.InitView applies them at
 * each opening. Positions are plain numbers in the parent's space, so a size change has to be
 * checked against its neighbours.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the map's settings popup, its credits popup, the developer view and the home view's buttons to them.
/// Buttons of views that do not exist yet are built hidden; the settings show them once their views are there.
/// </summary>
public static class SettingsViewBuilder
{
    public const string TitleText = "Settings";
    public const string CreditsTitleText = "Credits";
    /// <summary>
    /// The close button and the button rows take their place from this size, but the switch cards
    /// and the id row use fixed numbers. Below a width of 1060 the id row would stick out of the
    /// frame.
    /// </summary>
    public static readonly Vector2 FrameSize = new(1180f, 860f);
    public static readonly Vector2 CreditsFrameSize = new(1040f, 820f);
    /// <summary>
    /// Four of these with three gaps of 24 take 4 x 250 + 3 x 24 = 1072, which fits the row's 1180
    /// - 80 = 1100. A width of 260 would need 1112 and overflow.
    /// </summary>
    public static readonly Vector2 SecondRowButtonSize = new(250f, 110f);
    public const float SecondRowFontSize = 32f;
    /// <summary>
    /// The credits text is laid out and scrolled against this size: the inset adds 12 on every
    /// side, heading and name widths are 60 less than its width, and the scroll positions are
    /// shares of its height.
    /// </summary>
    public static readonly Vector2 CreditsViewport = new(880f, 570f);

    /// <summary>
    /// Fills every field SettingsView uses to switch its parts on and off. The switches come out in
    /// the off position and say nothing about the stored settings until the view is shown.
    /// </summary>
    public static SettingsView BuildSettings(RectTransform canvas)
    {
        var view = UiKit.Popup<SettingsView>("SettingsView", canvas, TitleText, FrameSize, out var frame);
        var title = RibbonTitle(frame);
        LocalizedLabel.Localized(title, "Settings");
        // Half the frame less 40 gives (550, 390). The button is 100 wide, so it reaches 10 past
        // the frame's right and top edges.
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(100f, 100f), new Vector2(FrameSize.X / 2f - 40f, FrameSize.Y / 2f - 40f), view.OnButtonClick_Close);
        close.SceneObject.AddComponent<ButtonSound>();

        // The three cards are 320 wide at -360, 0 and 360, which leaves gaps of 40 between them.
        // SwitchCard creates each label empty, so the Localized call after it is what supplies the
        // caption.
        var sound = SwitchCard(frame, "SoundCard", "icons/sound-on.svg", -360f, view.OnValueChange_SFXToggle, out var soundLabel);
        LocalizedLabel.Localized(soundLabel, "Sound");
        var music = SwitchCard(frame, "MusicCard", "icons/music-on.svg", 0f, view.OnValueChange_MusicToggle, out var musicLabel);
        LocalizedLabel.Localized(musicLabel, "Music");
        var notifications = SwitchCard(frame, "NotificationsCard", "icons/notifications.svg", 360f, view.OnValueChange_NotificationsToggle, out var notificationsLabel);
        LocalizedLabel.Localized(notificationsLabel, "Notifications");
        (view.sfxToggle, view.musicToggle, view.notificationsToggle) = (sound, music, notifications);

        // The id row: hidden until the player is logged in and the backend gave an id.
        var idRow = UiKit.Image("UserIDRow", frame, "ui/panel-inset.svg", new Vector2(1060f, 100f), new Vector2(0f, 0f));
        // The label must stay a direct child of the row: SettingsView.SetUserIDText shows and
        // hides the label's parent, and Copy goes with it only because it sits in the same row.
        // The label spans -510 to 250 and Copy starts at 290.
        view.userIDText = UiKit.Label("UserIDText", idRow.Transform, string.Empty, 34f, new Vector2(760f, 70f), new Vector2(-130f, 0f), alignment: TextAnchor.MiddleLeft);
        view.userIDText.HorizontalOverflow = HorizontalWrapMode.Overflow;
        view.userIDText.ResizeTextForBestFit = true;
        view.userIDText.ResizeTextMinSize = 20f;
        view.userIDText.ResizeTextMaxSize = 34f;
        var copy = TextButton(idRow.Transform, "CopyButton", "blue", "Copy", new Vector2(220f, 84f), new Vector2(400f, 0f), view.OnButtonClick_Copy, out var copyLabel, 34f);
        LocalizedLabel.Localized(copyLabel, "Copy");
        idRow.SceneObject.SetActive(false);

        // Positions inside a ButtonRow are left at zero because its layout group places the
        // children. Three buttons of 330 with two gaps of 24 take 1038 of the 1100.
        var firstRow = ButtonRow(frame, "LinksRow", -140f);
        view.languageSelectionButton = TextButton(firstRow, "LanguageButton", "blue", "Language", new Vector2(330f, 110f), Vector2.Zero, view.OnButtonClick_Langauge, out var languageSelectionLabel);
        LocalizedLabel.Localized(languageSelectionLabel, "Language");
        var save = TextButton(firstRow, "SaveProgressButton", "green", "Save Progress", new Vector2(330f, 110f), Vector2.Zero, view.OnButtonClick_SaveProgress, out var saveLabel);
        LocalizedLabel.Localized(saveLabel, "Save Progress");
        var credits = TextButton(firstRow, "CreditsButton", "purple", "Credits", new Vector2(330f, 110f), Vector2.Zero, view.OnButtonClick_Credit, out var creditsLabel);
        LocalizedLabel.Localized(creditsLabel, "Credits");

        // Four buttons once rate-us and the social pages exist: each a quarter of the row, so none leaves the frame.
        var secondRow = ButtonRow(frame, "HelpRow", -270f);
        var help = TextButton(secondRow, "HelpButton", "yellow", "Help", SecondRowButtonSize, Vector2.Zero, view.OnButtonClick_HelpAndSupport, out var helpLabel, SecondRowFontSize);
        LocalizedLabel.Localized(helpLabel, "Help");
        var privacy = TextButton(secondRow, "PrivacyPolicyButton", "blue", "Privacy Policy", SecondRowButtonSize, Vector2.Zero, view.OnButtonClick_PrivacyPolicy, out var privacyLabel, SecondRowFontSize);
        LocalizedLabel.Localized(privacyLabel, "Privacy Policy");
        view.rateUsButton = TextButton(secondRow, "RateUsButton", "yellow", "Rate Us", SecondRowButtonSize, Vector2.Zero, view.OnButtonClick_RateUs, out var rateUsLabel, SecondRowFontSize);
        LocalizedLabel.Localized(rateUsLabel, "Rate Us");
        view.communityButton = TextButton(secondRow, "CommunityButton", "purple", "Community", SecondRowButtonSize, Vector2.Zero, view.OnButtonClick_Community, out var communityLabel, SecondRowFontSize);
        LocalizedLabel.Localized(communityLabel, "Community");
        // Hidden children take no room in the layout group, so while both are off the other two
        // buttons, 524 wide with their gap, are centred. InitView decides again at each opening.
        view.rateUsButton.SceneObject.SetActive(false);
        view.communityButton.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Lays the sections out from top to bottom in one tall rect behind a mask, then gives
    /// CreditView the numbers for moving that rect upwards. Section titles double as localization
    /// keys; names are shown as they are.
    /// </summary>
    public static CreditView BuildCredits(RectTransform canvas, CreditsData data)
    {
        var view = UiKit.Popup<CreditView>("CreditView", canvas, CreditsTitleText, CreditsFrameSize, out var frame);
        var ribbonTitle = RibbonTitle(frame);
        LocalizedLabel.Localized(ribbonTitle, "Credits");
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(100f, 100f), new Vector2(CreditsFrameSize.X / 2f - 40f, CreditsFrameSize.Y / 2f - 40f), view.OnButtonClick_Close);
        close.SceneObject.AddComponent<ButtonSound>();

        var inset = UiKit.Image("Inset", frame, "ui/panel-inset.svg", CreditsViewport + new Vector2(24f, 24f), new Vector2(0f, -20f)).RectTransform;

        // The mask sits inside the inset's rim, so lines leave before they reach it.
        var viewport = UiKit.Rect("Viewport", inset, CreditsViewport);
        viewport.SceneObject.AddComponent<RectMask2D>();
        // The height starts at zero because it is known only after the last line is placed. Anchor
        // and pivot at the top centre let the rect grow downwards later, so its anchored Y is the
        // distance of its top edge from the viewport's top.
        var content = UiKit.Rect("Content", viewport, new Vector2(CreditsViewport.X, 0f));
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);

        // The cursor starts at the top edge and runs negative. A heading uses 74, a name 52 and
        // the end of a section 48, so one section with two names ends at -(74 + 104 + 48) = -226.
        var y = 0f;
        foreach (var section in data.sections)
        {
            // Labels are placed by their centre, hence half of the 64 height is taken off the
            // cursor; the names below do the same with 25 of 50.
            var title = UiKit.Label("Title", content, section.title, 46f, new Vector2(CreditsViewport.X - 60f, 64f), new Vector2(0f, y - 32f), UiPalette.Toffee, title: true);
            TopAnchored(title);
            LocalizedLabel.Localized(title, section.title);
            y -= 74f;
            foreach (var name in section.names)
            {
                TopAnchored(UiKit.Label("Name", content, name, 36f, new Vector2(CreditsViewport.X - 60f, 50f), new Vector2(0f, y - 25f)));
                y -= 52f;
            }

            y -= 48f;
        }

        // The cursor is negative, so its opposite is the height: 226 for one section with two
        // names, and 0 when there are no sections.
        content.SizeDelta = new Vector2(CreditsViewport.X, -y);
        view.transformContent = content;
        view.moveSpeed = data.moveSpeed;

        // The first heading is in view at once; after the last name has left the top, the list comes up from below.
        view.startPosition = new Vector2(0f, -CreditsViewport.Y * 0.35f);
        // A full viewport height below the top, 570, puts the list's first line just under the
        // visible area.
        view.returnPosition = new Vector2(0f, -CreditsViewport.Y);
        // The travel from startPosition that brings the list's bottom edge to the viewport's top.
        // With a height of 226 and a start of -199.5 this is 425.5, which leaves the list at Y
        // 226. It has to be worked out after the loop and after startPosition.
        view.wrapDistance = -y - view.startPosition.Y;
        content.AnchoredPosition = view.startPosition;
        return view;
    }

    /// <summary>The home view's Settings button, top right.</summary>
    public static Button BuildSettingsButton(RectTransform homeRoot, HomeView home)
    {
        // The zero position is only a placeholder, because the anchors are moved to the parent's
        // corner below and the real offset is set after that.
        var button = UiKit.IconButton("SettingsButton", homeRoot, "icons/settings.svg", new Vector2(120f, 120f), Vector2.Zero, home.OnButtonClick_Settings);
        var rect = (RectTransform)button.Transform;
        // With anchor and pivot both in the top right corner, the offset is the gap from that
        // corner at any screen size.
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(1f, 1f);
        // Under the top bar's avatar, which holds the corner.
        rect.AnchoredPosition = new Vector2(-51f, -190f);
        button.SceneObject.AddComponent<ButtonSound>();

        // Its dot: a social page of the game waits for its first visit (and its gift).
        var dot = UiKit.Image("NotificationDot", button.Transform, "ui/notification-dot.svg", new Vector2(44f, 44f), new Vector2(42f, 42f));
        dot.SceneObject.SetActive(false);
        button.SceneObject.AddComponent<SettingsViewNotificationChecker>().notificationImageParent = dot.SceneObject;
        return button;
    }

    /// <summary>The developer view's button, below Settings; it hides itself outside a development profile.</summary>
    public static MainSettingsViewButton BuildDeveloperButton(RectTransform homeRoot)
    {
        // Settings ends 310 below the top and this begins at 330, a gap of 20. Both have their
        // centre 111 from the right edge (51 + 60 and 36 + 75), so a move of one needs the same
        // move of the other.
        var holder = UiKit.Rect("MainSettingsViewButton", homeRoot, new Vector2(150f, 80f));
        holder.AnchorMin = holder.AnchorMax = new Vector2(1f, 1f);
        holder.Pivot = new Vector2(1f, 1f);
        holder.AnchoredPosition = new Vector2(-36f, -330f);
        // The component sits on the holder, not on the button inside it: its OnEnable switches its
        // own object on or off, and the button goes with it. It must exist before the button,
        // whose tap calls it.
        var opener = holder.SceneObject.AddComponent<MainSettingsViewButton>();
        UiKit.Button("Button", holder, "purple", "Dev", new Vector2(150f, 80f), Vector2.Zero, opener.OnButtonClick_Open, 30f);
        return opener;
    }

    /// <summary>The developer view: a panel over a dim that keeps taps off the map.</summary>
    public static MainSettingsHelperView BuildDeveloperView(RectTransform canvas)
    {
        // The root is the dim itself, so hiding it hides the whole view. As a raycast target it
        // catches the taps that miss the panel.
        var root = UiKit.Fill("MainSettingsHelperView", canvas, new Pantrywick.Engine.Mathematics.Color(0f, 0f, 0f, 0.5f));
        root.RaycastTarget = true;
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<MainSettingsHelperView>();
        var panel = UiKit.Image("Panel", root.Transform, "ui/panel.svg", new Vector2(900f, 800f)).RectTransform;
        panel.SceneObject.GetComponent<Image>()!.RaycastTarget = true;
        UiKit.Label("Title", panel, "Developer", 48f, new Vector2(700f, 70f), new Vector2(0f, 290f), UiPalette.Toffee, title: true);
        UiKit.IconButton("CloseButton", panel, "ui/button-close.svg", new Vector2(90f, 90f), new Vector2(410f, 310f), view.OnButtonClick_Close);

        UiKit.Label("DialoguesLabel", panel, "Story dialogues every time", 34f, new Vector2(520f, 70f), new Vector2(-150f, 180f), alignment: TextAnchor.MiddleLeft);
        // This switch has no card, so the view's handler is subscribed directly and receives the
        // event's argument, which SwitchCard drops.
        view.isShowDialoguesEverytimeToggle = Switch(panel, new Vector2(300f, 180f));
        view.isShowDialoguesEverytimeToggle.onValueChanged += view.OnValueChanged_IsShowDialoguesEverytimeToggle;
        view.testRaruMapDialoguesButton = UiKit.Button("TestRaruMapDialoguesButton", panel, "green", "Heroine lines", new Vector2(560f, 100f), new Vector2(0f, 60f), view.OnButtonClick_TestRaruMapDialogues, 34f);
        UiKit.Button("TestLoadingTextsButton", panel, "blue", "Loading tips", new Vector2(560f, 100f), new Vector2(0f, -60f), view.OnButtonClick_TestLoadingTexts, 34f);
        UiKit.Button("TestForceUpdateRewardButton", panel, "yellow", "Update reward", new Vector2(560f, 100f), new Vector2(0f, -180f), view.OnButtonClick_TestForceUpdateReward, 34f);

        // Daily deals: move their clock on by the typed minutes.
        var box = UiKit.Image("DailyDealsForwardTimeInput", panel, "ui/panel-inset.svg", new Vector2(200f, 90f), new Vector2(-200f, -290f));
        box.RaycastTarget = true;
        var text = UiKit.Label("Text", box.Transform, string.Empty, 34f, Vector2.Zero, alignment: TextAnchor.MiddleCenter);
        text.RectTransform.Stretch();
        // The box serves as the tappable graphic and the stretched label as the text. Six
        // characters cap the entry at 999999 minutes, but the box can also be left empty, so the
        // handler cannot count on finding a number.
        var field = box.SceneObject.AddComponent<InputField>();
        field.TargetGraphic = box;
        field.TextComponent = text;
        field.ContentType = InputContentType.IntegerNumber;
        field.CharacterLimit = 6;
        // The text component is already set, so the starting 60 has a label to appear in, and no
        // change event is raised for it.
        field.SetTextWithoutNotify("60");
        view.dailyDealsForwardTimeInputField = field;
        UiKit.Button("TestDailyDealsTimeForwardButton", panel, "purple", "Deals: minutes on", new Vector2(340f, 90f), new Vector2(110f, -290f), view.OnButtonClick_TestDailyDealsTimeForward, 30f);
        return view;
    }

    /// <summary>
    /// The label goes back through the out parameter for the caller to localize. Best fit may
    /// shrink a long translation from 34 down to 20.
    /// </summary>
    private static UIToggleSmooth SwitchCard(RectTransform frame, string name, string icon, float x, Action onChanged, out Text label)
    {
        var card = UiKit.Image(name, frame, "ui/panel-inset.svg", new Vector2(320f, 240f), new Vector2(x, 220f)).RectTransform;
        UiKit.Image("Icon", card, icon, new Vector2(90f, 90f), new Vector2(0f, 62f));
        label = UiKit.Label("Label", card, string.Empty, 34f, new Vector2(290f, 50f), new Vector2(0f, -6f), title: true);
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 20f;
        label.ResizeTextMaxSize = 34f;
        var toggle = Switch(card, new Vector2(0f, -72f));
        // The new value is dropped because the settings handlers take no argument: they toggle the
        // manager and read the result from there.
        toggle.onValueChanged += _ => onChanged();
        return toggle;
    }

    /// <summary>A sliding switch that a tap slides over.</summary>
    private static UIToggleSmooth Switch(RectTransform parent, Vector2 at)
    {
        // The track is 150 wide and the knob 70. With stops at -35 and 35 the knob's outer edge
        // reaches 70 of the track's 75, which leaves a rim of 5 at either end.
        var track = UiKit.Image("Switch", parent, "ui/toggle-track-off.svg", new Vector2(150f, 80f), at);
        var fill = UiKit.Image("Fill", track.Transform, "ui/toggle-track-on.svg", new Vector2(150f, 80f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        // The two points are empty rects that only mark where the knob rests. The knob is built on
        // the off point, so a changed stop has to be changed there too.
        var off = UiKit.Rect("OffPoint", track.Transform, Vector2.Zero, new Vector2(-35f, 0f));
        var on = UiKit.Rect("OnPoint", track.Transform, Vector2.Zero, new Vector2(35f, 0f));
        var knob = UiKit.Image("Knob", track.Transform, "ui/toggle-knob.svg", new Vector2(70f, 70f), new Vector2(-35f, 0f));
        var toggle = track.SceneObject.AddComponent<UIToggleSmooth>();
        toggle.startPoint = off;
        toggle.endPoint = on;
        toggle.fillbar = fill;
        toggle.handle = knob.Transform;
        toggle.speed = 0.25f;

        // The button needs a graphic that receives raycasts, and the track covers the whole
        // switch. A tap goes to Animate, while SettingsView sets isOn and calls UpdateUI instead.
        track.RaycastTarget = true;
        var button = track.SceneObject.AddComponent<Button>();
        button.TargetGraphic = track;
        button.OnClick.AddListener(toggle.Animate);
        track.SceneObject.AddComponent<ButtonSound>();
        return toggle;
    }

    /// <summary>
    /// The group centres its children 24 apart but neither sizes nor stretches them, so each button
    /// keeps the size it was created with and the caller must see that they fit.
    /// </summary>
    private static RectTransform ButtonRow(RectTransform frame, string name, float y)
    {
        var row = UiKit.Rect(name, frame, new Vector2(FrameSize.X - 80f, 120f), new Vector2(0f, y));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        return row;
    }

    /// <summary>
    /// The requested font size is also the best-fit maximum, so text can shrink to 20 but does not
    /// grow beyond what was asked for.
    /// </summary>
    private static Button TextButton(Transform parent, string name, string colour, string text, Vector2 size, Vector2 at, Action onClick, out Text label, float fontSize = 36f)
    {
        var button = UiKit.Button(name, parent, colour, text, size, at, onClick, fontSize);
        button.SceneObject.AddComponent<ButtonSound>();
        // UiKit.Button creates the label inside the button, so it is looked up afterwards;
        // inactive children are searched as well.
        label = button.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 20f;
        label.ResizeTextMaxSize = fontSize;
        return button;
    }

    /// <summary>Keeps a credits line placed from the top of the list, whatever the list's height.</summary>
    private static void TopAnchored(Text label)
    {
        // The offset is read before the anchors move and written back after, so the same number
        // now counts from the parent's top edge. That way the later change of the content's height
        // does not shift the lines.
        var rect = (RectTransform)label.Transform;
        var at = rect.AnchoredPosition;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = at;
    }

    /// <summary>
    /// The path depends on the child names UiKit.Popup gives its frame. If either name changes, the
    /// lookup fails here while the popup is being built.
    /// </summary>
    private static Text RibbonTitle(RectTransform frame) => frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!;
}
