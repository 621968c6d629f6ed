/*
 * Assembles the start screen's object tree in code and wires the components that run it. Build
 * makes the canvas root with its MainView, adds the art, logo, buttons and user ID, hands the view
 * the references it keeps, then calls BuildInitView for the boot view under the same root.
 * BuildDownloadPanel stands apart: Build does not call it, and its caller chooses the parent.
 * Play, the save button, the user ID, the boot view and the download panel are all returned
 * inactive, so other code has to switch them on.
 */
using Pantrywick.Engine.Animation;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the start screen of "Home UI": the restaurant street with the logo, the Play button (hidden until
/// start-up is over) and the boot view with its bar, tip and "Loading" text.
/// </summary>
public static class StartScreenBuilder
{
    public static MainView Build()
    {
        var root = RectTransform.Create("MainView");
        var canvas = root.SceneObject.AddComponent<Canvas>();
        var view = root.SceneObject.AddComponent<MainView>();
        view.myCanvas = canvas;
        view.graphicRaycaster = root.SceneObject.AddComponent<GraphicRaycaster>();

        var background = UiKit.Image("Background", root, "backgrounds/start-screen.svg", new Vector2(1920f, 1080f));
        background.PreserveAspect = false;
        var fitter = background.SceneObject.AddComponent<BackgroundCover>();
        // Keep this equal to StartScreenLayout.artSize, which has the same default: the layout
        // works out the visible sky and pavement from it, so a mismatch would put the logo and
        // Play off their bands.
        fitter.artSize = new Vector2(1920f, 1080f);
        var logo = UiKit.Image("Logo", root, "logo/pantrywick-logo.svg", new Vector2(683f, 228f));
        // Only a starting place: StartScreenLayout moves the logo on its first LateUpdate. For a
        // 1920 × 1080 area the sky is 370 units high, so the logo ends up 185 below the top, not
        // 210.
        Anchor(logo.RectTransform, top: true, 210f);

        // The layout reads this size as Play's natural size when it scales the group, so the group
        // must stay large enough to hold the 420 × 150 button.
        var playButtons = UiKit.Rect("PlayButtons", root, new Vector2(460f, 170f));
        Anchor(playButtons, top: false, 180f);
        var play = UiKit.Button("PlayButton", playButtons, "green", "Play", new Vector2(420f, 150f), Vector2.Zero, view.OnButtonClick_Play, fontSize: 64f);
        play.SceneObject.AddComponent<ButtonSound>();
        var playLabel = play.Transform.Find("Label")?.SceneObject.GetComponent<Text>();
        if (playLabel != null)
        {
            LocalizedLabel.Localized(playLabel, "Play");
        }

        // Saving progress to the cloud sits in the lower right corner and appears with Play once start-up is over.
        view.saveProgressButton = UiKit.Button("SaveProgressButton", root, "blue", string.Empty, new Vector2(150f, 150f), Vector2.Zero, view.OnButtonClick_SaveProgress);
        var save = (RectTransform)view.saveProgressButton.Transform;
        // Anchors and pivot share the lower right corner, so the offset below is the gap between
        // the button's own corner and the screen's edges, 32 units each way.
        save.AnchorMin = save.AnchorMax = save.Pivot = new Vector2(1f, 0f);
        save.AnchoredPosition = new Vector2(-32f, 32f);
        view.saveProgressButton.SceneObject.AddComponent<ButtonSound>();
        UiKit.Image("Icon", view.saveProgressButton.Transform, "icons/cloud-save.svg", new Vector2(104f, 104f), new Vector2(0f, 6f));
        view.saveProgressButton.SceneObject.SetActive(false);

        playButtons.SceneObject.SetActive(false);
        view.playButtonsParent = playButtons.SceneObject;

        var userId = UiKit.Image("UserID", root, "ui/toast-back.svg", new Vector2(520f, 64f));
        userId.RectTransform.AnchorMin = userId.RectTransform.AnchorMax = userId.RectTransform.Pivot = Vector2.Zero;
        userId.RectTransform.AnchoredPosition = new Vector2(24f, 24f);
        view.userIDText = UiKit.Label("Text", userId.Transform, string.Empty, 28f, new Vector2(480f, 50f), color: UiPalette.Cream);
        userId.SceneObject.SetActive(false);
        // The layout sits on the root, not on the Play group, so it can place Play while that
        // group is still inactive.
        var layout = root.SceneObject.AddComponent<StartScreenLayout>();
        layout.logo = logo.RectTransform;
        // The layout drives this group's alpha to fade the logo out while popups are open.
        layout.logoGroup = logo.SceneObject.AddComponent<CanvasGroup>();
        layout.playButtons = playButtons;
        view.panelInitView = BuildInitView(root);
        return view;
    }

    public static InitView BuildInitView(Transform parent)
    {
        var root = UiKit.Fill("InitView", parent);
        // Switched off before InitView is added, so the component joins an object that is already
        // inactive.
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<InitView>();
        view.loadingViewTipsData = LoadingViewTips.Load();

        var tip = UiKit.Image("TipFrame", root, "loading/tip-frame.svg", new Vector2(1140f, 148f));
        Anchor(tip.RectTransform, top: false, 320f); // clear above the spinner on the bar
        view.loadingTipText = UiKit.Label("Tip", tip.Transform, string.Empty, 32f, new Vector2(1060f, 116f));

        var barArea = UiKit.Rect("LoadingBar", root, new Vector2(900f, 140f));
        Anchor(barArea, top: false, 160f);
        view.loadingText = UiKit.Label("LoadingText", barArea, string.Empty, 44f, new Vector2(600f, 64f), new Vector2(80f, 42f),
            UiPalette.Cream, UiPalette.Cocoa, title: true, alignment: TextAnchor.MiddleLeft);
        var cookie = UiKit.Image("Cookie", barArea, "loading/loading-cookie.svg", new Vector2(84f, 84f), new Vector2(-380f, 42f));
        cookie.SceneObject.AddComponent<LoadingRotater>().speed = -2.2f;
        view.uiPerfectFill = BootViewsBuilder.ProgressBar(barArea, new Vector2(0f, -22f), new Vector2(900f, 62f), "ui/progress-fill-green.svg");
        tip.SceneObject.AddComponent<FitParentWidth>();
        barArea.SceneObject.AddComponent<FitParentWidth>();
        return view;
    }

    /// <summary>Centres a rectangle horizontally, <paramref name="distance"/> units from the top or bottom edge, whatever the window's shape.</summary>
    private static void Anchor(RectTransform rect, bool top, float distance)
    {
        // The pivot is left alone, so the distance runs from the screen edge to the rectangle's
        // pivot. Y grows upwards: top with 210 gives -210, bottom with 180 gives +180.
        var y = top ? 1f : 0f;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, y);
        rect.AnchoredPosition = new Vector2(0f, top ? -distance : distance);
    }

    /// <summary>The download panel at the top of the start screen, hidden until a download runs.</summary>
    public static MainDownloadProgressView BuildDownloadPanel(RectTransform parent)
    {
        var panel = UiKit.Image("MainDownloadProgressView", parent, "ui/panel.svg", new Vector2(760f, 170f));
        var rect = panel.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        // With the pivot on the panel's top edge, -30 leaves a 30 unit gap above it, whatever the
        // panel's height.
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -30f);
        panel.SceneObject.SetActive(false);
        var view = panel.SceneObject.AddComponent<MainDownloadProgressView>();
        view.downloadText = UiKit.Label("DownloadText", rect, string.Empty, 34f, new Vector2(680f, 56f), new Vector2(0f, 30f));
        view.fillImage = BootViewsBuilder.ProgressBar(rect, new Vector2(0f, -32f), new Vector2(660f, 52f), "ui/progress-fill-blue.svg");

        var animator = panel.SceneObject.AddComponent<Animator>();
        // The controller needs states named as in the view's inAnimation and outAnimation, because
        // the view plays them by name.
        animator.Controller = AnimatorController.Get("animations/ui/download-panel.controller.json");
        view.panelAnimator = animator;
        return view;
    }
}
