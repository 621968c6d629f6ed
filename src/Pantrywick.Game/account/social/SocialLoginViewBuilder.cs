/*
 * Creates the login popups in code and wires them to their view classes. Build adds the
 * FacebookUIHandler to the parent's scene object, calls one builder for each popup and stores the
 * results in the handler, or in the common UI for the two popups the handler doesn't own. Each
 * builder gets a view and its frame from UiKit.Popup, places the children in the frame, connects
 * buttons to the view's methods and leaves references in the view's fields. The private helpers at
 * the end hold the shared layout. English texts double as localization keys, so changing a wording
 * also changes its key.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the login flow's popups on the common canvas: the sign-in dialog, the nine popups of
/// <see cref="FacebookUIHandler"/> (the progress choice and its typed confirmation among them) and the common
/// login popup behind the save-progress buttons, each inactive until shown.
/// </summary>
public static class SocialLoginViewBuilder
{
    /// <summary>
    /// UiKit.Image takes this path as it is, while DefaultPlatform puts "art/" in front for
    /// Sprites.Get; a moved picture has to work for both.
    /// </summary>
    public const string PlatformArt = "icons/social-account.svg";

    // The sign-in is a store of accounts kept on this computer, and the popups say so.
    public const string DefaultPlatformName = "Local Accounts";

    /// <summary>
    /// Used by the Button helper when the caller gives no size.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(300f, 110f);

    /// <summary>
    /// Each call creates a new set of popups and overwrites the two references on commonUi, so it
    /// is meant to run once for a canvas.
    /// </summary>
    public static FacebookUIHandler Build(Transform parent, CommonUIManger commonUi)
    {
        var ui = parent.SceneObject.AddComponent<FacebookUIHandler>();
        ui.facebookLoginPanel = BuildLoginView(parent);
        ui.facebookConnectingPanel = BuildConnectingView(parent);
        ui.facebookFailedPanel = BuildFailedView(parent);
        ui.facebookSuccessPanel = BuildSuccessView(parent);
        // Also builds the typed confirmation, which gets no slot on the handler and is reached
        // only through the progress view.
        ui.facebookProgressPanel = BuildProgressView(parent);
        ui.facebookLogoutPanel = BuildLogoutView(parent);
        ui.facebookDisconnectedView = BuildDisconnectedView(parent);
        ui.facebookNewAccountCretedView = BuildRestartNotice<FacebookNewAccountCretedView>(parent, "Progress saved",
            "Your progress is now kept in your new account. The game restarts to continue.", v => v.OnButtonClick_Continue);
        ui.facebookAccountSwitchView = BuildRestartNotice<FacebookAccountSwitchView>(parent, "Account switched",
            "This account's progress was loaded onto this device. The game restarts to continue.", v => v.OnButtonClick_Continue);
        // These two are kept by the common UI, so the handler's DeActiveAllObject doesn't close
        // them.
        commonUi.panelGameLoginView = BuildGameLoginView(parent);
        commonUi.socialSignInView = BuildSignInView(parent);
        return ui;
    }

    /// <summary>The platform entry the login texts name, for a login manager that has none configured.</summary>
    public static LoginPlatformData DefaultPlatform() => new()
    {
        gameLoginType = GameLoginType.FACEBOOK,
        loginPlatformName = DefaultPlatformName,
        loginPlatformSprite = Sprites.Get("art/" + PlatformArt),
    };

    /// <summary>
    /// Builds the dialog where the player types an account name. Enter in the field and the green
    /// button run the same handler, so both ways of confirming behave alike.
    /// </summary>
    public static SocialSignInView BuildSignInView(Transform parent)
    {
        var view = UiKit.Popup<SocialSignInView>("SocialSignInView", parent, "Sign in", new Vector2(900f, 600f), out var frame);
        Localize(frame, "Ribbon/Title", "Sign in");
        UiKit.Image("Platform", frame, PlatformArt, new Vector2(110f, 110f), new Vector2(0f, 160f));
        // Created without text; only the reference is handed to the view.
        view.platformText = UiKit.Label("PlatformText", frame, string.Empty, 40f, new Vector2(760f, 60f), new Vector2(0f, 70f), title: true);
        Localized(UiKit.Label("Prompt", frame, "Type the name of your account.", 32f, new Vector2(760f, 50f), new Vector2(0f, 15f)), "Type the name of your account.");
        view.accountNameField = Field(frame, "AccountName", "Account name", new Vector2(0f, -65f), out _);
        // The same limit that SocialAccount.FromName enforces: it returns null for a name over 24
        // characters, so the field stops the player from typing one.
        view.accountNameField.CharacterLimit = SocialAccount.MaxNameLength;
        view.accountNameField.OnSubmit.AddListener(_ => view.OnButtonClick_SignIn());
        // The two buttons stand 360 apart and are 300 wide, which leaves a gap of 60 between them.
        var cancel = Button(frame, "CancelButton", "red", "Cancel", new Vector2(-180f, -200f), view.OnButtonClick_Cancel);
        var signIn = Button(frame, "SignInButton", "green", "Sign in", new Vector2(180f, -200f), view.OnButtonClick_SignIn);
        UiKit.AddPart(view, cancel.SceneObject);
        UiKit.AddPart(view, signIn.SceneObject);
        return view;
    }

    /// <summary>
    /// A fixed message with an OK button and a corner cross, which lead to separate methods of the
    /// view, OnSure and OnClose.
    /// </summary>
    public static FacebookLoginView BuildLoginView(Transform parent)
    {
        var view = UiKit.Popup<FacebookLoginView>("FacebookLoginView", parent, "Sign in", new Vector2(860f, 480f), out var frame);
        Localize(frame, "Ribbon/Title", "Sign in");
        Message(frame, "Sign in to keep your progress safe.", new Vector2(0f, 40f));
        UiKit.AddPart(view, Button(frame, "SureButton", "green", "OK", new Vector2(0f, -150f), view.OnSure).SceneObject);
        Close(frame, view.OnClose);
        return view;
    }

    /// <summary>
    /// Gets no button and no cross, so it offers the player nothing to click; FacebookUIHandler
    /// hides it when the flow moves on.
    /// </summary>
    public static FacebookConnectingView BuildConnectingView(Transform parent)
    {
        var view = UiKit.Popup<FacebookConnectingView>("FacebookConnectingView", parent, "Connecting", new Vector2(820f, 420f), out var frame);
        Localize(frame, "Ribbon/Title", "Connecting");
        view.loginSprite = UiKit.Image("Platform", frame, PlatformArt, new Vector2(120f, 120f), new Vector2(-250f, 0f));
        // The text starts empty and its reference goes to the view, as does the picture's, so both
        // can change with the platform.
        view.connectingText = UiKit.Label("ConnectingText", frame, string.Empty, 40f, new Vector2(480f, 120f), new Vector2(70f, 0f));
        return view;
    }

    /// <summary>
    /// The message is left empty here, with its reference stored on the view. The OK button and the
    /// cross are wired to different methods, OnDone and OnClose, so a change to one doesn't cover
    /// the other.
    /// </summary>
    public static FacebookLoginSuccessView BuildSuccessView(Transform parent)
    {
        var view = UiKit.Popup<FacebookLoginSuccessView>("FacebookLoginSuccessView", parent, "Signed in", new Vector2(860f, 500f), out var frame);
        Localize(frame, "Ribbon/Title", "Signed in");
        view.loginSprite = UiKit.Image("Platform", frame, PlatformArt, new Vector2(130f, 130f), new Vector2(0f, 90f));
        view.loginMessageText = UiKit.Label("Message", frame, string.Empty, 40f, new Vector2(720f, 80f), new Vector2(0f, -25f));
        UiKit.AddPart(view, Button(frame, "DoneButton", "green", "OK", new Vector2(0f, -160f), view.OnDone).SceneObject);
        Close(frame, view.OnClose);
        return view;
    }

    /// <summary>
    /// Has no corner cross: the player leaves through the red Close button or tries again with
    /// Retry. The message is fixed, and only the picture is handed to the view.
    /// </summary>
    public static FacebookLoginFailedView BuildFailedView(Transform parent)
    {
        var view = UiKit.Popup<FacebookLoginFailedView>("FacebookLoginFailedView", parent, "Sign-in failed", new Vector2(860f, 520f), out var frame);
        Localize(frame, "Ribbon/Title", "Sign-in failed");
        view.loginSprite = UiKit.Image("Platform", frame, PlatformArt, new Vector2(120f, 120f), new Vector2(0f, 100f));
        Message(frame, "We could not sign you in. You are playing as a guest.", new Vector2(0f, -20f));
        UiKit.AddPart(view, Button(frame, "CloseButton2", "red", "Close", new Vector2(-170f, -170f), view.OnClose).SceneObject);
        UiKit.AddPart(view, Button(frame, "RetryButton", "green", "Retry", new Vector2(170f, -170f), view.OnRetry).SceneObject);
        return view;
    }

    /// <summary>
    /// Unlike most builders here, this one doesn't localize the title: it hands the title and the
    /// empty message to the view through headerText and loginMessageText.
    /// </summary>
    public static FacebookLogoutView BuildLogoutView(Transform parent)
    {
        var view = UiKit.Popup<FacebookLogoutView>("FacebookLogoutView", parent, "Logout", new Vector2(860f, 520f), out var frame);
        // Stays null if the popup has no Text at this path, so the path must match what
        // UiKit.Popup creates.
        view.headerText = frame.Find("Ribbon/Title")?.SceneObject.GetComponent<Text>();
        view.loginSprite = UiKit.Image("Platform", frame, PlatformArt, new Vector2(120f, 120f), new Vector2(0f, 100f));
        view.loginMessageText = UiKit.Label("Message", frame, string.Empty, 36f, new Vector2(720f, 110f), new Vector2(0f, -20f));
        UiKit.AddPart(view, Button(frame, "LogoutButton", "red", "Logout", new Vector2(0f, -170f), view.OnButtonClick_LogoutFromFB).SceneObject);
        Close(frame, () => view.HideView());
        return view;
    }

    /// <summary>
    /// Only reports a finished logout: its text is fixed and its one button just hides the popup.
    /// </summary>
    public static FacebookDisconnectedView BuildDisconnectedView(Transform parent)
    {
        var view = UiKit.Popup<FacebookDisconnectedView>("FacebookDisconnectedView", parent, "Signed out", new Vector2(860f, 500f), out var frame);
        Localize(frame, "Ribbon/Title", "Signed out");
        view.loginSprite = UiKit.Image("Platform", frame, PlatformArt, new Vector2(120f, 120f), new Vector2(0f, 90f));
        Message(frame, "You are now playing as a guest.", new Vector2(0f, -25f));
        UiKit.AddPart(view, Button(frame, "OkButton", "green", "OK", new Vector2(0f, -160f), () => view.HideView()).SceneObject);
        return view;
    }

    /// <summary>
    /// Builds both states of GameLoginView into one frame. The guest message and sign-in button
    /// share the lower area with the connected group, so the view must show one or the other.
    /// </summary>
    public static GameLoginView BuildGameLoginView(Transform parent)
    {
        var view = UiKit.Popup<GameLoginView>("GameLoginView", parent, "Save progress", new Vector2(920f, 580f), out var frame);
        Localize(frame, "Ribbon/Title", "Save progress");
        UiKit.Image("Cloud", frame, "icons/cloud-save.svg", new Vector2(150f, 150f), new Vector2(0f, 130f));
        // The scene object is kept rather than the text, because GameLoginView only switches the
        // message on and off.
        view.guestMessage = Message(frame, "Sign in to keep your progress safe and play it on your other devices.", new Vector2(0f, -10f)).SceneObject;
        view.facebookLoginButton = Button(frame, "SignInButton", "blue", "Sign in", new Vector2(0f, -180f), view.OnButtonClick_FacebookLogin, new Vector2(380f, 110f));
        // An invisible group for the account name and the Disconnect button, so that one SetActive
        // switches both. Children are placed relative to it: Disconnect at -50 lands at -110 - 50
        // = -160 in the frame.
        var connected = UiKit.Rect("Connected", frame, new Vector2(800f, 220f), new Vector2(0f, -110f));
        view.facebookConnectedParent = connected.SceneObject;
        view.connectedNameText = UiKit.Label("ConnectedName", connected, string.Empty, 40f, new Vector2(780f, 60f), new Vector2(0f, 70f), title: true);
        Button(connected, "DisconnectButton", "red", "Disconnect", new Vector2(0f, -50f), view.OnButtonClick_FacebookDisconnect, new Vector2(340f, 100f));
        // Starts hidden to match the guest layout that ResetView sets up before each refresh.
        connected.SceneObject.SetActive(false);
        UiKit.AddPart(view, view.facebookLoginButton.SceneObject);
        // The cross uses the guest handler, which only hides the popup and leaves the stored login
        // type unchanged.
        Close(frame, view.OnButtonClick_GuestLogin);
        return view;
    }

    /// <summary>
    /// Puts the cloud save and the device save side by side for the player to choose between. No
    /// corner cross is added, so the two buttons are the only controls placed here.
    /// </summary>
    public static FacebookDataProgressView BuildProgressView(Transform parent)
    {
        var view = UiKit.Popup<FacebookDataProgressView>("FacebookDataProgressView", parent, "Choose your progress", new Vector2(1400f, 820f), out var frame);
        Localize(frame, "Ribbon/Title", "Choose your progress");
        Message(frame, "Your saved progress differs from this device's. Which one do you keep?", new Vector2(0f, 300f), new Vector2(1240f, 80f));
        // The panels are 600 wide and 660 apart, so together they span 1260 of the frame's 1400.
        // The buttons below use the same x of -330 and 330, which keeps each one under its own
        // panel; move them together.
        view.serverDataUIReferences = Side(frame, "ServerData", "Saved in the cloud", "icons/cloud-save.svg", -330f);
        view.deviceDataUIReferences = Side(frame, "DeviceData", "On this device", "icons/device.svg", 330f);
        UiKit.AddPart(view, Button(frame, "ServerButton", "blue", "Keep cloud", new Vector2(-330f, -320f), view.OnServer, new Vector2(360f, 110f)).SceneObject);
        UiKit.AddPart(view, Button(frame, "DeviceButton", "green", "Keep device", new Vector2(330f, -320f), view.OnDevice, new Vector2(360f, 110f)).SceneObject);
        view.facebookDataProgressConformationView = BuildConfirmationView(parent);
        // Links the two popups both ways: the progress view opens onto its confirmation, and the
        // confirmation can report back to the view it belongs to.
        view.facebookDataProgressConformationView.progressView = view;
        return view;
    }

    /// <summary>
    /// Builds the popup where the player types a word to confirm the choice. The header, message
    /// and placeholder are handed to the view as references and not localized here, so their
    /// wording can depend on the side chosen.
    /// </summary>
    public static FacebookDataProgressConformationView BuildConfirmationView(Transform parent)
    {
        var view = UiKit.Popup<FacebookDataProgressConformationView>("FacebookDataProgressConformationView", parent, "Save Server Data?", new Vector2(940f, 600f), out var frame);
        view.headerText = frame.Find("Ribbon/Title")?.SceneObject.GetComponent<Text>();
        view.msgText = UiKit.Label("Message", frame, string.Empty, 36f, new Vector2(780f, 130f), new Vector2(0f, 110f));
        // The empty placeholder makes Field skip localization, which leaves the hint for the view
        // to set through inputPlaceholderText.
        view.confirmInputField = Field(frame, "ConfirmInput", string.Empty, new Vector2(0f, -30f), out var placeholder);
        view.inputPlaceholderText = placeholder;
        view.confirmInputField.OnSubmit.AddListener(_ => view.OnButtonClick_Confirm());
        UiKit.AddPart(view, Button(frame, "ConfirmButton", "green", "Confirm", new Vector2(0f, -190f), view.OnButtonClick_Confirm).SceneObject);
        Close(frame, view.OnClose);
        return view;
    }

    /// <summary>
    /// Shared by the two notices that differ only in view type, title and message. The handler
    /// comes as a function of the view because the view doesn't exist until UiKit.Popup has created
    /// it.
    /// </summary>
    private static T BuildRestartNotice<T>(Transform parent, string title, string message, Func<T, Action> onContinue)
        where T : PopUpView, new()
    {
        var view = UiKit.Popup<T>(typeof(T).Name, parent, title, new Vector2(880f, 520f), out var frame);
        Localize(frame, "Ribbon/Title", title);
        Message(frame, message, new Vector2(0f, 50f), new Vector2(740f, 200f));
        // The first call picks the method from the view and the second runs it, both at the moment
        // of the click.
        UiKit.AddPart(view, Button(frame, "ContinueButton", "green", "Continue", new Vector2(0f, -170f), () => onContinue(view)()).SceneObject);
        return view;
    }

    /// <summary>
    /// Builds one half of the progress comparison and returns the component that holds its text
    /// fields. The x moves the whole panel; the positions inside are relative to the panel, so both
    /// sides get the same layout.
    /// </summary>
    private static DataUIReferences Side(RectTransform frame, string name, string title, string icon, float x)
    {
        var panel = UiKit.Image(name, frame, "ui/panel-inset.svg", new Vector2(600f, 470f), new Vector2(x, -20f));
        var refs = panel.SceneObject.AddComponent<DataUIReferences>();
        UiKit.Image("Icon", panel.Transform, icon, new Vector2(90f, 90f), new Vector2(-220f, 170f));
        Localized(UiKit.Label("Title", panel.Transform, title, 40f, new Vector2(420f, 60f), new Vector2(40f, 170f), title: true), title);
        // The lines are 46 high and set 50 apart, at 90, 40 and -10, so a further line needs the
        // currency row below moved.
        refs.userIDText = Line(panel.Transform, "UserID", 90f);
        refs.totalCompletedLevelsText = Line(panel.Transform, "CompletedLevels", 40f);
        refs.lastLoginTimeText = Line(panel.Transform, "LastLoginTime", -10f);
        refs.coinText = Currency(panel.Transform, "Coin", "icons/coin.svg", -180f);
        refs.gemsText = Currency(panel.Transform, "Gems", "icons/gem.svg", 0f);
        refs.ticketsText = Currency(panel.Transform, "Tickets", "icons/ticket.svg", 180f);
        return refs;
    }

    /// <summary>
    /// An empty line to be filled with a value. The font shrinks from 32 down to 20 so that long
    /// ids and dates fit the width of 540.
    /// </summary>
    private static Text Line(Transform panel, string name, float y)
    {
        var label = UiKit.Label(name, panel, string.Empty, 32f, new Vector2(540f, 46f), new Vector2(0f, y));
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 20f;
        label.ResizeTextMaxSize = 32f;
        return label;
    }

    /// <summary>
    /// Draws an icon with its amount below. The columns are 180 apart and the amount is 170 wide,
    /// so a wider label would run into its neighbour.
    /// </summary>
    private static Text Currency(Transform panel, string name, string icon, float x)
    {
        UiKit.Image(name + "Icon", panel, icon, new Vector2(70f, 70f), new Vector2(x, -100f));
        return UiKit.Label(name, panel, "0", 34f, new Vector2(170f, 50f), new Vector2(x, -165f), title: true);
    }

    /// <summary>
    /// Builds a text box from a background, a text and a placeholder. The placeholder is returned
    /// through the out parameter, for callers that change the hint later.
    /// </summary>
    private static InputField Field(RectTransform frame, string name, string placeholderText, Vector2 anchored, out Text placeholder)
    {
        var box = UiKit.Image(name, frame, "ui/panel-inset.svg", new Vector2(620f, 100f), anchored);
        // Lets the box receive pointer hits, so that a click anywhere on it reaches the field.
        box.RaycastTarget = true;
        // The text fills the box inside a margin, left-aligned, so the caret sits on the text's line.
        var text = UiKit.Label("Text", box.Transform, string.Empty, 40f, Vector2.Zero, alignment: TextAnchor.MiddleLeft);
        text.RectTransform.Stretch();
        // After Stretch the offsets act as margins: 30 at the sides and 8 above and below leave
        // 560 by 84 of the 620 by 100 box.
        text.RectTransform.OffsetMin = new Vector2(30f, 8f);
        text.RectTransform.OffsetMax = new Vector2(-30f, -8f);
        placeholder = UiKit.Label("Placeholder", box.Transform, placeholderText, 38f, Vector2.Zero, color: UiPalette.Cocoa.WithAlpha(0.4f), alignment: TextAnchor.MiddleLeft);
        placeholder.RectTransform.Stretch();
        // The same margins as the text, so the hint sits exactly where typing will begin.
        placeholder.RectTransform.OffsetMin = new Vector2(30f, 8f);
        placeholder.RectTransform.OffsetMax = new Vector2(-30f, -8f);
        // An empty hint has no key to translate, so it isn't registered for localization.
        if (placeholderText.Length > 0)
        {
            Localized(placeholder, placeholderText);
        }

        var field = box.SceneObject.AddComponent<InputField>();
        field.TargetGraphic = box;
        field.TextComponent = text;
        field.Placeholder = placeholder;
        return field;
    }

    /// <summary>
    /// Wraps UiKit.Button so that the label is also registered as its own localization key; making
    /// a button directly would leave it untranslated.
    /// </summary>
    private static Button Button(Transform parent, string name, string colour, string label, Vector2 anchored, Action onClick, Vector2? size = null)
    {
        var button = UiKit.Button(name, parent, colour, label, size ?? ButtonSize, anchored, onClick);
        Localize(button.Transform, "Label", label);
        return button;
    }

    private static void Close(RectTransform frame, Action onClick)
    {
        // The frame's centre is the origin, so the cross goes to half the size less 30: an 860 by
        // 480 frame puts it at (400, 210). It follows when a popup is resized.
        var size = frame.SizeDelta;
        UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(size.X / 2f - 30f, size.Y / 2f - 30f), onClick);
    }

    /// <summary>
    /// Adds a translated message and returns its text, so that a caller can keep hold of it as
    /// BuildGameLoginView does.
    /// </summary>
    private static Text Message(RectTransform frame, string text, Vector2 anchored, Vector2? size = null)
    {
        var label = UiKit.Label("Message", frame, text, 36f, size ?? new Vector2(720f, 130f), anchored);

        // Longer languages shrink to fit rather than being cut off.
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 22f;
        label.ResizeTextMaxSize = 36f;
        Localized(label, text);
        return label;
    }

    /// <summary>
    /// Localizes a label that UiKit made, found by its path. If nothing is found or it has no Text,
    /// nothing happens and the label keeps its English wording, so a mistyped path shows only in
    /// other languages.
    /// </summary>
    private static void Localize(Transform root, string path, string key)
    {
        var label = root.Find(path)?.SceneObject.GetComponent<Text>();
        if (label != null)
        {
            LocalizedLabel.Localized(label, key);
        }
    }

    /// <summary>
    /// For labels already at hand, where no lookup by path is needed.
    /// </summary>
    private static void Localized(Text label, string key) => LocalizedLabel.Localized(label, key);
}
