/*
 * Build assembles the widgets in code, keeps in the view's fields those it later reads or toggles,
 * and gives the buttons the view's handlers. Outside production, corner taps go to one
 * KeySequenceDetector on the screen's object. A matching sequence opens the panel through
 * HomeUIManager's panelPlayLevelSetView, not through a reference set here, so the hidden menu
 * depends on the returned view being stored there.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the start screen's developer progress panel and, outside production, the four invisible corner buttons of
/// the hidden menu that opens it.
/// </summary>
public static class PlayLevelSetViewBuilder
{
    public const float CornerSize = 110f;

    public static PlayLevelSetView Build(RectTransform screen, DevelopmentProfileType profileType)
    {
        // A production run gets no way into the panel: the corners are not built at all. Under the panel, which
        // keeps taps to itself while open.
        if (profileType != DevelopmentProfileType.PRODUCTION)
        {
            BuildCorners(screen);
        }

        var panel = DevPanelKit.Panel<PlayLevelSetView>("PlayLevelSetView", screen, "Progress", new Vector2(1100f, 760f), out var view);
        UiKit.IconButton("CloseButton", panel, "ui/button-close.svg", new Vector2(90f, 90f), new Vector2(500f, 330f), view.OnButtonClick_Close);

        var levelBox = new Vector2(200f, 84f);
        view.worldIdField = DevPanelKit.Field(panel, "WorldIdField", "World", levelBox, new Vector2(-260f, 170f), characterLimit: 3);
        view.restIdField = DevPanelKit.Field(panel, "RestIdField", "Restaurant", levelBox, new Vector2(0f, 170f), characterLimit: 3);
        view.levelIdField = DevPanelKit.Field(panel, "LevelIdField", "Level", levelBox, new Vector2(260f, 170f), characterLimit: 4);

        // Centres 250 apart with boxes 220 wide leave gaps of 30, and the row spans -485 to 485
        // inside the panel's 1100. A number beyond int range fails SetPlayerData's parse and
        // leaves that total unchanged.
        var totalBox = new Vector2(220f, 84f);
        view.coinsField = DevPanelKit.Field(panel, "CoinsField", "Coins", totalBox, new Vector2(-375f, 10f));
        view.gemsField = DevPanelKit.Field(panel, "GemsField", "Gems", totalBox, new Vector2(-125f, 10f));
        view.leavesField = DevPanelKit.Field(panel, "LeavesField", "Stars", totalBox, new Vector2(125f, 10f));
        view.ticketsField = DevPanelKit.Field(panel, "TicketsField", "Tickets", totalBox, new Vector2(375f, 10f));

        UiKit.Button("SetLevelButton", panel, "green", "Set level", new Vector2(440f, 110f), new Vector2(-240f, -140f), view.OnButtonClick_SetLevel);
        // Runs to its end within the click, without tasks or reward road, so it never shows the
        // loading panel; "Set level" starts a routine that does.
        UiKit.Button("SetLevelOnlyButton", panel, "blue", "Level only", new Vector2(440f, 110f), new Vector2(240f, -140f), view.OnButtonClick_SetLevelWithTaskCompletion);
        UiKit.Button("MediationTestSuitButton", panel, "purple", "Ad debugger", new Vector2(440f, 100f), new Vector2(-240f, -270f), view.OnButtonClick_MediationTestSuit, 30f);
        view.versionNumberText = UiKit.Label("VersionNumberText", panel, string.Empty, 30f, new Vector2(400f, 50f), new Vector2(240f, -270f));

        // Added after the other controls so that it covers them, and a raycast target so that it
        // takes their taps while SetLevel runs.
        var loading = UiKit.Fill("LoadingPanel", panel, new Color(0f, 0f, 0f, 0.55f));
        loading.RaycastTarget = true;
        UiKit.Label("Text", loading.Transform, "Setting the level...", 44f, new Vector2(800f, 80f), color: UiPalette.Cream, outline: UiPalette.Cocoa, title: true);
        loading.SceneObject.SetActive(false);
        view.loadingPanel = loading.SceneObject;

        return view;
    }

    private static void BuildCorners(RectTransform screen)
    {
        var detector = screen.SceneObject.AddComponent<KeySequenceDetector>();
        // Without a sequence the detector clears its list on every tap and can never match.
        detector.keySequence = KeySequence.Shipped();
        Corner(screen, detector, SequenceKeyType.TL, new Vector2(0f, 1f));
        Corner(screen, detector, SequenceKeyType.TR, new Vector2(1f, 1f));
        Corner(screen, detector, SequenceKeyType.BR, new Vector2(1f, 0f));
        Corner(screen, detector, SequenceKeyType.BL, new Vector2(0f, 0f));
    }

    private static void Corner(RectTransform screen, KeySequenceDetector detector, SequenceKeyType key, Vector2 corner)
    {
        var rect = UiKit.Rect("Corner" + key, screen, new Vector2(CornerSize, CornerSize));
        // Anchors and pivot share one point, so at position zero the square extends inwards: TR at
        // (1, 1) covers the 110 units left of and below the screen's top right corner.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = corner;
        rect.AnchoredPosition = Vector2.Zero;
        var image = rect.SceneObject.AddComponent<Image>();
        // Zero alpha hides the image, yet as a raycast target it still receives taps.
        image.Color = new Color(1f, 1f, 1f, 0f);
        image.RaycastTarget = true;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectionTransition.None;
        button.OnClick.AddListener(() => detector.OnButtonClick_KeySequence(key));
    }
}
