/*
 * Assembles the common canvas in code and stores each view in the matching field of
 * CommonUIManger. Build makes the canvas, the popups and the overlays; BuildTopLayer must follow
 * it, because siblings made later draw above earlier ones. BuildWhenMissing runs both for a scene
 * that has no common canvas yet. The single view methods share one pattern: UiKit makes the popup
 * and its frame, labels and buttons go into the frame, and each button calls back into its view.
 * Fixed texts are tied to a language key, while texts that the view sets itself are kept as
 * fields.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the common canvas's shared panels: the information, confirmation and restart popups, the waiting
/// views, the tutorial input blocker, the lesson overlay and the toast host, each inactive until shown.
/// </summary>
public static class CommonCanvasBuilder
{
    /// <summary>The common canvas draws above every scene's canvases.</summary>
    public const int CommonCanvasSortingOrder = 100;

    /// <summary>
    /// Shared by the toast's background, its label and the width of the host, so the three change
    /// together.
    /// </summary>
    public static readonly Vector2 ToastSize = new(720f, 92f);

    /// <summary>
    /// For a developer scene started on its own: the common canvas with its top layer, unless the start scene
    /// already made the kept one.
    /// </summary>
    public static void BuildWhenMissing()
    {
        // The check also lets a destroyed instance through to be rebuilt, not only a missing one.
        if (CommonUIManger.Instance.IsAlive())
        {
            return;
        }

        var commonRect = RectTransform.Create("CommonCanvas");
        var commonUi = commonRect.SceneObject.AddComponent<CommonUIManger>();
        Build(commonRect, commonUi);
        // Comes second so that its container is a later sibling and draws over everything Build
        // made.
        BuildTopLayer(commonRect, commonUi);
    }

    /// <summary>Makes the canvas on <paramref name="canvasRect"/> and fills <paramref name="commonUi"/>'s panel references.</summary>
    public static void Build(RectTransform canvasRect, CommonUIManger commonUi)
    {
        // Leaves noInternetConnectionView and blockingErrorView unset; the caller has to run
        // BuildTopLayer for those.
        var canvas = canvasRect.SceneObject.AddComponent<Canvas>();
        canvas.SortingOrder = CommonCanvasSortingOrder;
        // Popups are laid out in the reference resolution: the canvas keeps all of it on screen at any shape.
        canvas.ScreenMatchMode = CanvasScreenMatchMode.Expand;
        commonUi.canvas = canvas;
        commonUi.graphicRaycasters.Add(canvasRect.SceneObject.AddComponent<GraphicRaycaster>());

        // Views placed in this container stay below whatever is later added to the canvas itself,
        // whatever the order of the calls. The life restore popups are made after the dialogue
        // view, yet lie under it.
        var popups = UiKit.Fill("Popups", canvasRect);
        // Three separate copies of one waiting view, so showing or hiding one leaves the other two
        // as they are.
        commonUi.processingView = BuildProcessingView("ProcessingView", popups);
        commonUi.internetCheckProcessingView = BuildProcessingView("InternetCheckProcessingView", popups);
        commonUi.adLoadProcessingView = BuildProcessingView("AdLoadProcessingView", popups);
        commonUi.informMessageView = BuildInformMessageView(popups);
        // Under the no-ad popup, which may open over it.
        commonUi.watchAdGemsView = WatchAdGemViewBuilder.Build(popups);
        // A static hook through which the shop opens this canvas's popup. Building another canvas
        // points it at the new view.
        ShopView.watchAdsForGemsOpener = commonUi.watchAdGemsView.ShowView;
        commonUi.noAdAvailableView = NoAdAvailableView.Build(popups);
        commonUi.confirmationView = BuildConfirmationView(popups);
        commonUi.panelGameRestartView = BuildGameRestartView(popups);
        commonUi.panelDialogueView = DialogueViewBuilder.Build(canvasRect);
        // The manager and commonUi hold the same dialogue view, so both act on one object.
        canvasRect.SceneObject.AddComponent<DialogueUiManager>().dialogueView = commonUi.panelDialogueView;
        commonUi.lifeRestoreView = LifeRestoreViewBuilder.Build(popups);
        commonUi.eventLifeRestoreView = LifeRestoreViewBuilder.BuildEvent(popups);
        commonUi.panelCurrencyConversionView = CurrencyConversionView.Build(popups);
        commonUi.facebookUIHandler = SocialLoginViewBuilder.Build(popups, commonUi);

        // Invisible, but as a raycast target it still catches taps across the screen. It covers
        // the popups and the dialogue made before it, and it has to start inactive or it would
        // block input from the beginning.
        var blocker = UiKit.Fill("TutorialInputBlockView", canvasRect, Color.Clear);
        blocker.RaycastTarget = true;
        blocker.SceneObject.SetActive(false);
        commonUi.tutorialInputBlockView = blocker.SceneObject;

        // Made after the blocker so that the lesson lies above it and stays within reach of taps.
        commonUi.tutorialView = TutorialViewBuilder.Build(canvasRect);
        commonUi.commonCanvasTutorialReferences = canvasRect.SceneObject.AddComponent<TutorialReferences>();
        commonUi.commonCanvasTutorialReferences.referencePlace = TutorialReferencePlace.COMMON_CANVAS;
        canvasRect.SceneObject.AddComponent<TutorialRunningHook>();

        // The order from here on is also the drawing order: toasts, then the currency strip, then
        // the two reward animations.
        commonUi.panelToastMessageView = BuildToastHost(canvasRect);
        RewardFlightBuilder.BuildCurrencyStrip(canvasRect);
        commonUi.panelCommonRewardAnimationView = RewardFlightBuilder.BuildRewardAnimationView(canvasRect);
        commonUi.panelCommonInAppPurchaseRewardAnimation = PurchaseRewardOverlayBuilder.Build(canvasRect);
    }

    /// <summary>
    /// The panels that must draw above the curtains and the loading view: the blocking error and the
    /// no-connection popup can appear while a scene change holds the screen.
    /// </summary>
    public static void BuildTopLayer(RectTransform canvasRect, CommonUIManger commonUi)
    {
        var top = UiKit.Fill("TopPopups", canvasRect);
        // Made before the blocking error, which therefore covers it when both are open.
        commonUi.noInternetConnectionView = BuildNoInternetConnectionView(top);
        commonUi.blockingErrorView = BuildBlockingErrorView(top);
    }

    public static BlockingErrorView BuildBlockingErrorView(Transform parent)
    {
        var view = UiKit.Popup<BlockingErrorView>("BlockingErrorView", parent, BlockingErrorView.TitleText, new Vector2(900f, 520f), out var frame);
        // Title and button label are looked up by their path in the frame and kept, with no
        // language key bound here, so the view can set them for each error. A path that finds
        // nothing leaves the field null.
        view.titleText = frame.Find("Ribbon/Title")?.SceneObject.GetComponent<Text>();
        view.informationText = UiKit.Label("Message", frame, string.Empty, 38f, new Vector2(740f, 250f), new Vector2(0f, 40f));
        // The lambda looks up the view's handler when tapped, so the button needs nothing more
        // than the view itself.
        var retry = UiKit.Button("RetryButton", frame, "green", BlockingErrorPrompt.RetryText, new Vector2(320f, 110f), new Vector2(0f, -170f), () => view.OnButtonClick_OK());
        view.buttonNameText = retry.Transform.Find("Label")?.SceneObject.GetComponent<Text>();
        UiKit.AddPart(view, retry.SceneObject);
        return view;
    }

    public static NoInternetConnectionView BuildNoInternetConnectionView(Transform parent)
    {
        var view = UiKit.Popup<NoInternetConnectionView>("NoInternetConnectionView", parent, NoInternetConnectionView.TitleText, new Vector2(860f, 520f), out var frame);
        // The title's English text doubles as its language key, and the message below is bound in
        // the same way.
        Localize(frame, "Ribbon/Title", NoInternetConnectionView.TitleText);
        UiKit.Image("NoSignal", frame, "icons/no-signal.svg", new Vector2(120f, 120f), new Vector2(0f, 95f));
        LocalizedLabel.Localized(UiKit.Label("Message", frame, NoInternetConnectionView.MessageText, 36f, new Vector2(720f, 120f), new Vector2(0f, -25f)),
            NoInternetConnectionView.MessageText);
        view.okButton = UiKit.Button("OkButton", frame, "green", NoInternetConnectionView.internetNotCompulsoryText, new Vector2(320f, 110f), new Vector2(0f, -170f), () => view.OnOkClick());
        // Kept as a field and not bound to a key, so the view can change the wording; it starts
        // with the text for the case where a connection is not compulsory.
        view.buttonText = view.okButton.Transform.Find("Label")?.SceneObject.GetComponent<Text>();
        UiKit.AddPart(view, view.okButton.SceneObject);
        return view;
    }

    public static InformMessageView BuildInformMessageView(Transform parent)
    {
        var view = UiKit.Popup<InformMessageView>("InformMessageView", parent, "Information", new Vector2(860f, 520f), out var frame);
        view.titleText = frame.Find("Ribbon/Title")?.SceneObject.GetComponent<Text>();
        // Starts empty, since the message is only known when the popup is shown.
        view.informationText = UiKit.Label("Message", frame, string.Empty, 38f, new Vector2(720f, 250f), new Vector2(0f, 40f));

        // A long message (a save problem names its file and entry) shrinks to fit rather than being cut off.
        view.informationText.ResizeTextForBestFit = true;
        // Fitting may go down to 18. The upper limit equals the label's own size of 38, so short
        // messages keep their normal look; change the two together.
        view.informationText.ResizeTextMinSize = 18f;
        view.informationText.ResizeTextMaxSize = 38f;
        var ok = UiKit.Button("OkButton", frame, "green", "OK", new Vector2(300f, 110f), new Vector2(0f, -170f), () => view.OnButtonClick_OK());
        view.buttonNameText = ok.Transform.Find("Label")?.SceneObject.GetComponent<Text>();
        UiKit.AddPart(view, ok.SceneObject);
        return view;
    }

    public static ConfirmationView BuildConfirmationView(Transform parent)
    {
        var view = UiKit.Popup<ConfirmationView>("ConfirmationView", parent, "Are you sure?", new Vector2(860f, 500f), out var frame);
        // Only the question varies and is kept as a field. The title and both answers are fixed
        // and get their language keys below.
        view.textToDisplay = UiKit.Label("Text", frame, string.Empty, 38f, new Vector2(720f, 230f), new Vector2(0f, 40f));
        // The buttons mirror each other about the middle: at 260 wide and 170 off centre, they
        // leave a gap of 80 between them.
        var no = UiKit.Button("NoButton", frame, "red", "No", new Vector2(260f, 110f), new Vector2(-170f, -160f), () => view.OnButtonClick_No());
        var yes = UiKit.Button("YesButton", frame, "green", "Yes", new Vector2(260f, 110f), new Vector2(170f, -160f), () => view.OnButtonClick_Yes());
        Localize(frame, "Ribbon/Title", "Are you sure?");
        Localize(no.Transform, "Label", "No");
        Localize(yes.Transform, "Label", "Yes");
        UiKit.AddPart(view, no.SceneObject);
        UiKit.AddPart(view, yes.SceneObject);
        return view;
    }

    public static GameRestartView BuildGameRestartView(Transform parent)
    {
        var view = UiKit.Popup<GameRestartView>("GameRestartView", parent, "Restart", new Vector2(860f, 480f), out var frame);
        const string message = "Your progress was restored. Restart the game to continue.";
        // One constant serves as both the first text and the language key, so the two cannot drift
        // apart.
        LocalizedLabel.Localized(UiKit.Label("Message", frame, message, 38f, new Vector2(720f, 220f), new Vector2(0f, 40f)), message);
        // The only button made for this popup; no cancel or close button is added here.
        var restart = UiKit.Button("RestartButton", frame, "green", "Restart", new Vector2(320f, 110f), new Vector2(0f, -150f), () => view.OnButtonClick_Restart());
        Localize(frame, "Ribbon/Title", "Restart");
        Localize(restart.Transform, "Label", "Restart");
        UiKit.AddPart(view, restart.SceneObject);
        return view;
    }

    /// <summary>Keeps a fixed label of a common view in the player's language.</summary>
    private static void Localize(Transform root, string path, string key)
    {
        // A path that finds nothing is passed over without a warning, so renaming "Ribbon/Title"
        // or "Label" in the kit would leave those texts untranslated with no error.
        var label = root.Find(path)?.SceneObject.GetComponent<Text>();
        if (label != null)
        {
            LocalizedLabel.Localized(label, key);
        }
    }

    /// <summary>A waiting view: a dim that stops every tap, with a turning cookie.</summary>
    public static ProcessingView BuildProcessingView(string name, Transform parent)
    {
        var dim = UiKit.Fill(name, parent, UiPalette.Cocoa.WithAlpha(0.55f));
        dim.RaycastTarget = true;
        // Switched off before the view component is added, so the view wakes when it is first
        // shown and not while the canvas is being built.
        dim.SceneObject.SetActive(false);
        var view = dim.SceneObject.AddComponent<ProcessingView>();
        // A child of the dim, so it appears and disappears with it.
        var cookie = UiKit.Image("Cookie", dim.Transform, "loading/loading-cookie.svg", new Vector2(150f, 150f));
        cookie.SceneObject.AddComponent<UiSpinner>();
        return view;
    }

    public static ToastMessageView BuildToastHost(Transform parent)
    {
        var host = UiKit.Rect("ToastMessageView", parent, new Vector2(ToastSize.X, 600f));
        // Toasts stack up from the bottom of the screen, clear of the popups' titles.
        host.AnchorMin = host.AnchorMax = new Vector2(0.5f, 0f);
        // With the pivot on its lower edge, the host starts 110 units above the bottom of the
        // screen and grows upward. Five toasts fit its height of 600: 5 × 92 + 4 × 14 = 516; a
        // sixth would need 622.
        host.Pivot = new Vector2(0.5f, 0f);
        host.AnchoredPosition = new Vector2(0f, 110f);
        var layout = host.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 14f;
        layout.ChildAlignment = TextAnchor.LowerCenter;
        // The group only places the toasts. With control and expansion off, each keeps the
        // ToastSize that BuildToast gave it.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        // Off before the view is added, for the same reason as in BuildProcessingView.
        host.SceneObject.SetActive(false);
        var view = host.SceneObject.AddComponent<ToastMessageView>();
        // Hands over the building method, not a finished toast, so toasts are made when the
        // template is used.
        view.toastView = new Template("Toast", BuildToast);
        view.waitTime = 2.2f;
        return view;
    }

    /// <summary>A small overshooting pop while it fades in; a slight shrink while it fades out.</summary>
    private static UIAnimationView ToastAnimation(SceneObject toast)
    {
        var view = toast.AddComponent<UIAnimationView>();
        view.inAnimationTime = 0.22f;
        view.outAnimationTime = 0.25f;
        // The global prefix picks the AnimationData outside any namespace, even if an imported one
        // has a type of that name.
        view.inAnim = new global::AnimationData
        {
            // The middle key of 1.2 carries the scale past its end value, 0.7 + 0.3 × 1.2 = 1.06,
            // before the last key settles it at 1. Alpha is already full at 0.5 on its curve,
            // ahead of that peak at 0.65.
            isScale = true, startScale = new Vector3(0.7f, 0.7f, 1f), endScale = Vector3.One,
            scaleCurve = new Curve(new Keyframe(0f, 0f, 0f, 5.5f), new Keyframe(0.65f, 1.2f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f)),
            isAlpha = true, startAlpha = 0f, endAlpha = 1f, alphaCurve = Curve.Linear(0f, 0f, 0.5f, 1f),
        };
        view.outAnim = new global::AnimationData
        {
            // Starts from the values the entry animation ends on, full size and full alpha, so
            // there is no jump between the two.
            isScale = true, startScale = Vector3.One, endScale = new Vector3(0.9f, 0.9f, 1f), scaleCurve = Curve.Linear(0f, 0f, 1f, 1f),
            isAlpha = true, startAlpha = 1f, endAlpha = 0f, alphaCurve = Curve.Linear(0f, 0f, 1f, 1f),
        };
        return view;
    }

    private static SceneObject BuildToast()
    {
        // Made without a parent; whoever uses the template has to place it under the host.
        var back = UiKit.Image("Toast", null, "ui/toast-back.svg", ToastSize);
        var toast = back.SceneObject.AddComponent<ToastView>();
        // Gives the background and the message one common alpha, so they fade as a single piece.
        back.SceneObject.AddComponent<CanvasGroup>();
        toast.uiAnimationViewGroup = ToastAnimation(back.SceneObject);
        // The label is 660 by 76, which leaves 30 units free at each side and 8 above and below.
        toast.textMessage = UiKit.Label("Message", back.Transform, string.Empty, 36f, ToastSize - new Vector2(60f, 16f), title: true);
        toast.textMessage.OutlineWidth = 3f;
        toast.textMessage.ShadowOffset = new Vector2(0f, -3f);

        // A long message (a name rule, a longer language) shrinks to fit instead of losing its last words.
        toast.textMessage.ResizeTextForBestFit = true;
        // The upper limit matches the label's size of 36, so only messages that do not fit get
        // smaller, down to 22.
        toast.textMessage.ResizeTextMinSize = 22f;
        toast.textMessage.ResizeTextMaxSize = 36f;
        return back.SceneObject;
    }
}
