/*
 * Assembles the token event's widgets in code and connects their clicks and labels to the view
 * classes that drive them. Build is the map's entry: it makes the button and the popups, stores
 * those that other classes look up on the scene's UI manager, then gives the chain's checkers
 * their views, so the views must exist before that last step. The popup builders share one path:
 * Popup lays out title, shell and body, the builder adds its own row and main button, and Finish
 * and Close complete it. BuildWarning and BuildFailDisplay are called apart from Build and share
 * the LevelTokens plate. No state is kept here beyond constants; what is built lives in the scene
 * tree and the views' fields.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the token event onto the map: its button on the home view (countdown, tokens against the roll cost, and
/// "Starting" while announced) and its announcement, intro and roll popups, and hands the popups to their chain members.
/// </summary>
public static class TokenEventViewsBuilder
{
    /// <summary>
    /// These texts are both the labels' first wording and what is handed to LocalizedLabel, so
    /// rewording one also changes what gets translated.
    /// </summary>
    public const string AnnouncementTitle = "Token Board";
    public const string AnnouncementText = "The token board opens soon! Serve customers carrying shells to collect tokens.";
    public const string StartsInText = "Starts in";
    public const string GreatText = "Great";
    public const string IntroTitle = "Token Board";
    public const string IntroText = "Serve customers carrying shells and win levels to collect tokens. Roll the dice on the token board for prizes!";
    public const string EndsInText = "Ends in";
    public const string PlayText = "Play";
    public const string RollTitle = "Roll the Dice!";
    /// <summary>
    /// Also the body of the play popup, so a change here shows in both.
    /// </summary>
    public const string RollText = "You have enough tokens for a roll on the token board.";
    public const string RollText2 = "Roll";
    /// <summary>
    /// Used by LevelTokens, and so by both the leave warning and the second chance's plate.
    /// </summary>
    public const string AtStakeText = "Tokens you will lose:";
    public const string WarningTitle = "Don't lose your tokens!";
    public const string WarningText = "Leave now and the tokens collected in this level are lost.";
    public const string KeepPlayingText = "Keep playing";

    public static readonly Vector2 ButtonHolderSize = new(180f, 210f);
    /// <summary>
    /// Measured from the home view's top right corner: 620 to the left and 250 down.
    /// </summary>
    public static readonly Vector2 ButtonFromTopRight = new(-620f, -250f);
    /// <summary>
    /// The popups' parts sit at fixed offsets from the frame's centre, and only the close button is
    /// computed from this size. Changing it means checking the offsets in the builders too.
    /// </summary>
    public static readonly Vector2 PopupSize = new(980f, 640f);

    /// <summary>A plate with a lead-in, the shell and the level's count of it.</summary>
    public static readonly Vector2 LevelTokensSize = new(560f, 80f);

    /// <summary>
    /// The chain must already hold its checkers when this runs, since the loop below is where they
    /// receive their views.
    /// </summary>
    public static void Build(RectTransform canvas, HomeView home, MapSceneUIManager ui, AutoOpenPopupHandler chain)
    {
        // The manager's countdown and the button's click reach these views through ui and pass
        // over a null one silently, so a view left unassigned here shows no error, just a stale
        // timer or a click without a popup.
        ui.tokenEventMapButton = BuildMapButton(home);
        ui.tokenEventAnnouncementView = BuildAnnouncement(canvas, home);
        ui.tokenEventIntroView = BuildIntro(canvas, home);
        ui.tokenEventRollView = BuildRoll(canvas, home);
        BuildPlay(canvas, home);
        foreach (var checker in chain.autoOpenableCheckers.OfType<TokenEventPopupAutoOpenChecker>())
        {
            // The base checker hides this home view when it opens its popup; without it the popup
            // would open with the home view still up.
            checker.homeView = home;
            // The view field is declared on each concrete checker with its own type, hence the
            // switch. A new kind of checker needs a case here, or it gets the home view but no
            // popup.
            switch (checker)
            {
                case TokenEventAnnouncementAutoOpenChecker announcement:
                    announcement.view = ui.tokenEventAnnouncementView;
                    break;
                case TokenEventIntroAutoOpenChecker intro:
                    intro.view = ui.tokenEventIntroView;
                    break;
                case TokenEventRollViewAutoOpenChecker roll:
                    roll.view = ui.tokenEventRollView;
                    break;
            }
        }
    }

    /// <summary>The button under the top bar, left of the treasure hunt's; shown by the home view's refresh while the event is up.</summary>
    public static TokenEventMapButton BuildMapButton(HomeView home)
    {
        var holder = UiKit.Rect("TokenEventMapButton", home.Transform, ButtonHolderSize);
        // Both anchors on one point keep the holder at its own size and make the position below an
        // offset from that corner.
        holder.AnchorMin = holder.AnchorMax = UiKit.AnchorOf(UiDock.TopRight);
        holder.AnchoredPosition = ButtonFromTopRight;
        var button = holder.SceneObject.AddComponent<TokenEventMapButton>();
        button.homeView = home;
        var icon = UiKit.IconButton("TokenButton", holder, "icons/shell.svg", new Vector2(124f, 124f), new Vector2(0f, 40f), button.OnClick);
        icon.SceneObject.AddComponent<ButtonSound>();
        // SetUp replaces this picture with the sprite data's shell when there is one; otherwise
        // the icon loaded above stays.
        button.tokenImage = icon.SceneObject.GetComponent<Image>();

        var bar = UiKit.Image("Bar", holder, "ui/progress-frame.svg", new Vector2(170f, 44f), new Vector2(0f, -34f));
        // The frame's width less the 6 that Fill leaves free on either side: 158.
        var barWidth = 170f - 12f;
        // Both fills lie in the same frame, and SetUp switches on one or the other according to
        // whether the event is announced.
        button.fillBarRunningGO = Fill(bar, "ui/progress-fill-green.svg", barWidth, out var running).SceneObject;
        button.fillbar = running;
        button.fillBarAnnouncementGO = Fill(bar, "ui/progress-fill-yellow.svg", barWidth, out var announced).SceneObject;
        // Filled once here, because SetUp changes the amount of the running bar alone.
        announced.Fill(1f);
        button.tokenCountText = UiKit.Label("Count", bar.Transform, "0/0", 26f, new Vector2(160f, 40f), new Vector2(0f, 1f), UiPalette.Cream, UiPalette.Cocoa, title: true);

        var timer = UiKit.Image("Timer", holder, "ui/topbar-counter.svg", new Vector2(170f, 44f), new Vector2(0f, -84f));
        // The whole plate is kept, not just its text, so that SetUp can hide the countdown while
        // the event is announced.
        button.timerGO = timer.SceneObject;
        button.timerText = UiKit.Label("TimerText", timer.Transform, string.Empty, 26f, new Vector2(160f, 40f), new Vector2(0f, 1f), UiPalette.Cream, UiPalette.Cocoa, title: true);

        var enabler = holder.SceneObject.AddComponent<UIButtonEnabler>();
        enabler.enableConditions.Add(holder.SceneObject.AddComponent<TokenEventButtonEnableMonoCondition>());
        home.uIButtonEnablers.Add(enabler);
        // Starts hidden. Activating it runs OnEnable and with it SetUp, which replaces the "0/0"
        // with the current count and cost.
        holder.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>A progress fill inside <paramref name="frame"/>, empty, <paramref name="width"/> wide when full.</summary>
    internal static Image Fill(Image frame, string art, float width, out UIPerfectFill2 fill)
    {
        var image = UiKit.Image("Fill", frame.Transform, art, Vector2.Zero);
        // Anchored to the frame's corners and inset by 6, the fill takes its size from the frame,
        // which is why it is created with size zero: a 170 by 44 frame gives 158 by 32.
        image.RectTransform.AnchorMin = Vector2.Zero;
        image.RectTransform.AnchorMax = Vector2.One;
        image.RectTransform.OffsetMin = new Vector2(6f, 6f);
        image.RectTransform.OffsetMax = new Vector2(-6f, -6f);
        fill = image.SceneObject.AddComponent<UIPerfectFill2>();
        // Must equal the stretched width, and zero the left inset, so changing the offsets above
        // means changing both, as well as the width callers pass.
        fill.totalWidth = width;
        fill.zero = 6f;
        fill.Fill(0f);
        return image;
    }

    /// <summary>
    /// The main button and the close button both end in HidePopup, so they act alike.
    /// </summary>
    public static TokenEventAnnouncementView BuildAnnouncement(RectTransform canvas, HomeView home)
    {
        var view = Popup<TokenEventAnnouncementView>("TokenEventAnnouncementView", canvas, AnnouncementTitle, AnnouncementText, out var frame);
        view.homeView = home;
        view.timerText = Timer(frame, StartsInText);
        Action great = view.HidePopup;
        var button = UiKit.Button("GreatButton", frame, "green", GreatText, new Vector2(340f, 116f), new Vector2(0f, -210f), great, 44f);
        Finish(view, button);
        Close(frame, view.HidePopup);
        return view;
    }

    /// <summary>
    /// Play and close have separate handlers, but the view's closing flag lets just the first click
    /// act. The time label is written when the popup is shown and then by the manager's countdown.
    /// </summary>
    public static TokenEventIntroView BuildIntro(RectTransform canvas, HomeView home)
    {
        var view = Popup<TokenEventIntroView>("TokenEventIntroView", canvas, IntroTitle, IntroText, out var frame);
        view.homeView = home;
        view.timerText = Timer(frame, EndsInText);
        var button = UiKit.Button("PlayButton", frame, "green", PlayText, new Vector2(340f, 116f), new Vector2(0f, -210f), view.OnPlay, 44f);
        Finish(view, button);
        Close(frame, view.OnClose);
        return view;
    }

    public static TokenEventRollView BuildRoll(RectTransform canvas, HomeView home)
    {
        var view = Popup<TokenEventRollView>("TokenEventRollView", canvas, RollTitle, RollText, out var frame);
        view.homeView = home;
        // Takes the place the other popups give their countdown row. ShowPopup writes the count
        // once, so it does not follow later changes while the popup is open.
        var count = UiKit.Image("Tokens", frame, "ui/panel-inset.svg", new Vector2(300f, 90f), new Vector2(0f, -88f));
        UiKit.Image("Icon", count.Transform, "icons/shell.svg", new Vector2(72f, 72f), new Vector2(-90f, 0f));
        view.progressText = UiKit.Label("Progress", count.Transform, "0/0", 40f, new Vector2(180f, 70f), new Vector2(40f, 0f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        var button = UiKit.Button("RollButton", frame, "green", RollText2, new Vector2(340f, 116f), new Vector2(0f, -210f), view.OnRoll, 44f);
        Finish(view, button);
        Close(frame, view.OnClose);
        return view;
    }

    /// <summary>Lives with the map's popups, hidden; nothing opens it yet.</summary>
    public static TokenEventPlayView BuildPlay(RectTransform canvas, HomeView home)
    {
        var view = Popup<TokenEventPlayView>("TokenEventPlayView", canvas, IntroTitle, RollText, out var frame);
        var count = UiKit.Image("Tokens", frame, "ui/panel-inset.svg", new Vector2(300f, 90f), new Vector2(0f, -88f));
        UiKit.Image("Icon", count.Transform, "icons/shell.svg", new Vector2(72f, 72f), new Vector2(-90f, 0f));
        // Shows the tokens held alone, without the roll cost that the roll popup adds.
        view.tokenText = UiKit.Label("Tokens", count.Transform, "0", 40f, new Vector2(180f, 70f), new Vector2(40f, 0f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        var button = UiKit.Button("PlayButton", frame, "green", PlayText, new Vector2(340f, 116f), new Vector2(0f, -210f), view.OnPlay, 44f);
        Finish(view, button);
        Close(frame, view.OnClose);
        return view;
    }

    /// <summary>The level's warning that leaving forfeits its tokens; lives with the level's popups, hidden, and nothing opens it yet.</summary>
    public static TokenEventWarningView BuildWarning(Transform parent)
    {
        var view = Popup<TokenEventWarningView>("TokenEventWarningView", parent, WarningTitle, WarningText, out var frame);
        view.tokenItemViewList.Add(LevelTokens(frame, new Vector2(0f, -88f)));
        var button = UiKit.Button("KeepPlayingButton", frame, "green", KeepPlayingText, new Vector2(380f, 116f), new Vector2(0f, -210f), view.OnKeepPlaying, 44f);
        Finish(view, button);
        Close(frame, view.OnClose);
        return view;
    }

    /// <summary>The second chance's plate of the tokens the level would forfeit, hidden until the popup sets it up.</summary>
    public static TokenEventInGameFailDisplay BuildFailDisplay(Transform parent, Vector2 at)
    {
        var display = UiKit.Rect("TokenEventInGameFail", parent, LevelTokensSize, at).SceneObject.AddComponent<TokenEventInGameFailDisplay>();
        // The single plate is as large as the display and centred on it, so it covers it exactly.
        display.tokenItemViews = new[] { LevelTokens(display.Transform, Vector2.Zero) };
        display.SceneObject.SetActive(false);
        return display;
    }

    /// <summary>A plate of the level's shells: the translated lead-in, the shell and its count.</summary>
    private static TokenItemView LevelTokens(Transform parent, Vector2 at)
    {
        // The parts share the 560 width, measured from the centre: lead-in from -265 to 75, shell
        // from 98 to 162, count from 170 to 260, inside edges at -280 and 280. Widening one means
        // moving its neighbours.
        var plate = UiKit.Image("LevelTokens", parent, "ui/panel-inset.svg", LevelTokensSize, at);
        var item = plate.SceneObject.AddComponent<TokenItemView>();
        item.tokenType = TokenType.Shell;
        var leadIn = UiKit.Label("LeadIn", plate.Transform, AtStakeText, 30f, new Vector2(340f, 60f), new Vector2(-95f, 1f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(leadIn, AtStakeText);
        // A longer language shrinks onto the plate's one line.
        leadIn.HorizontalOverflow = HorizontalWrapMode.Overflow;
        leadIn.ResizeTextForBestFit = true;
        leadIn.ResizeTextMinSize = 20f;
        // Equal to the label's own font size, so a text that fits keeps its look and a longer one
        // shrinks, down to 20.
        leadIn.ResizeTextMaxSize = 30f;
        item.tokenImage = UiKit.Image("Icon", plate.Transform, "icons/shell.svg", new Vector2(64f, 64f), new Vector2(130f, 0f));
        item.progressText = UiKit.Label("Count", plate.Transform, "0", 38f, new Vector2(90f, 60f), new Vector2(215f, 1f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        return item;
    }

    /// <summary>A popup with its translated title, the event's shell and a translated body text.</summary>
    internal static T Popup<T>(string name, Transform canvas, string title, string body, out RectTransform frame) where T : PopUpView, new()
    {
        var view = UiKit.Popup<T>(name, canvas, title, PopupSize, out frame);
        // The title label is not handed back by UiKit.Popup, so it is found as the first text in
        // the popup. This has to come before the body label is added, and inactive objects are
        // included so that a hidden popup is searched too.
        if (view.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } titleLabel)
        {
            LocalizedLabel.Localized(titleLabel, title);
        }

        // Heights in the 640 high frame, from its centre: shell 113 to 243, body -42 to 118, the
        // builders' rows at about -90 and their main button from -268 to -152, with the lower edge
        // at -320.
        var shell = UiKit.Image("Shell", frame, "icons/shell.svg", new Vector2(130f, 130f), new Vector2(0f, 178f));
        UiKit.AddPart(view, shell.SceneObject);
        var text = UiKit.Label("Text", frame, body, 34f, new Vector2(840f, 160f), new Vector2(0f, 38f), UiPalette.Cocoa);
        LocalizedLabel.Localized(text, body);
        return view;
    }

    /// <summary>A countdown row: its translated lead-in and the time.</summary>
    private static Text Timer(RectTransform frame, string leadIn)
    {
        // Lead-in and time meet at -10: the first runs from -210 to -10, the second from -10 to
        // 210. The time label is returned, empty, for the view to write into.
        var row = UiKit.Image("Timer", frame, "ui/topbar-counter.svg", new Vector2(460f, 64f), new Vector2(0f, -92f));
        LocalizedLabel.Localized(UiKit.Label("LeadIn", row.Transform, leadIn, 30f, new Vector2(200f, 56f), new Vector2(-110f, 1f), UiPalette.Cream, UiPalette.Cocoa, title: true), leadIn);
        return UiKit.Label("Time", row.Transform, string.Empty, 30f, new Vector2(220f, 56f), new Vector2(100f, 1f), UiPalette.Cream, UiPalette.Cocoa, title: true);
    }

    /// <summary>
    /// Call it once the button has its caption, as the translation is given nothing but the button.
    /// </summary>
    internal static void Finish(PopUpView view, Button button)
    {
        LocalizedLabel.LocalizeButton(button);
        button.SceneObject.AddComponent<ButtonSound>();
        UiKit.AddPart(view, button.SceneObject);
    }

    internal static void Close(RectTransform frame, Action onClose)
    {
        // Gives (460, 290) for the 980 by 640 popup. With a half size of 48 the button reaches 18
        // past the frame's corner. The place comes from PopupSize and not from the frame passed
        // in, so the frame must have that size.
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2((PopupSize.X / 2f) - 30f, (PopupSize.Y / 2f) - 30f), onClose);
        close.SceneObject.AddComponent<ButtonSound>();
    }
}
