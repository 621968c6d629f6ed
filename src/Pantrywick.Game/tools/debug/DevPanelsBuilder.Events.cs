/*
 * Builds the event screen's test plate, and the token popup with the two buttons that go on the
 * developer view. Both methods create the view first, then set its inputs and bind its methods to
 * the buttons. The event plate carries its own view and stays active, while the token popup hangs
 * on the canvas and is reached through an opener placed on another parent.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

public static partial class DevPanelsBuilder
{
    /// <summary>The event screen's panel at its lower left: the level to move to and the calendar's dates.</summary>
    public static EventScreenTestView EventTestPanel(Transform eventScreen)
    {
        var plate = Plate("EventScreenTestView", eventScreen, "Event test", new Vector2(520f, 520f), new Vector2(-680f, -230f));
        var view = plate.SceneObject.AddComponent<EventScreenTestView>();
        // Three characters allow up to 999; the view itself checks the number against the event's
        // level count.
        view.eventLevelNumberInputField = DevPanelKit.Field(plate, "EventLevelNumberInputField", "Level", new Vector2(150f, 70f), new Vector2(-150f, 120f), characterLimit: 3, fontSize: 30f);
        UiKit.Button("SetLevelNumberButton", plate, "green", "Set level", new Vector2(250f, 80f), new Vector2(100f, 115f), view.OnSet_LevelNumber, 28f);
        var dateBox = new Vector2(330f, 64f);
        // Nineteen characters is the exact length of a date in the captioned format, ten for the
        // day, one space and eight for the time. The caption repeats
        // EventScreenTestView.DateFormat by hand, so the two must change together.
        view.eventStartTimeField = DevPanelKit.Field(plate, "EventStartTimeField", "Start (MM/dd/yyyy HH:mm:ss)", dateBox, new Vector2(-70f, -15f), InputContentType.Standard, 19, 26f);
        UiKit.Button("SetStartTimeButton", plate, "blue", "Set", new Vector2(110f, 70f), new Vector2(180f, -15f), view.OnSet_StartTime, 26f);
        view.eventEndTimeField = DevPanelKit.Field(plate, "EventEndTimeField", "End (MM/dd/yyyy HH:mm:ss)", dateBox, new Vector2(-70f, -150f), InputContentType.Standard, 19, 26f);
        UiKit.Button("SetEndTimeButton", plate, "blue", "Set", new Vector2(110f, 70f), new Vector2(180f, -150f), view.OnSet_EndTime, 26f);

        // Left active: it hides itself when it is enabled with its switch off.
        return view;
    }

    /// <summary>The token popup over the map and, on the developer view, its opener and the ad-mediation debugger's button.</summary>
    public static TokenTestUtil TokenTestPopup(Transform canvas, Transform developerPanel, Vector2 openerAt)
    {
        var popup = UiKit.Popup<TokenTestUtil>("TokenTestUtil", canvas, "Tokens", new Vector2(760f, 560f), out var frame);
        // None is left out so that it can't be picked as a kind to add. The list is in the order
        // of the enum's values, not of their names.
        popup.tokenTypes = Enum.GetValues<TokenType>().Where(t => t != TokenType.None).ToList();
        UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(90f, 90f), new Vector2(350f, 250f), popup.OnCloseClick);
        popup.amountText = DevPanelKit.Field(frame, "AmountText", "Tokens to add", new Vector2(260f, 84f), new Vector2(0f, 80f), characterLimit: 6);
        // The dropdown comes without options, so the popup's tokenTypes and the choices shown have
        // to be kept in the same order by whoever fills it.
        popup.dropdown = KindList(frame, new Vector2(0f, -60f));
        UiKit.Button("SetButton", frame, "green", "Add", ButtonSize, new Vector2(0f, -190f), popup.OnSetButtonClick);

        // The opener sits on the developer view rather than in the popup, so it can be pressed
        // while the popup is hidden.
        UiKit.Button("TokenTestButton", developerPanel, "yellow", "Tokens", new Vector2(270f, 90f), openerAt, popup.TokenTestButtonClick, 30f);
        // The component lives on the developer view beside its button, so it doesn't depend on the
        // popup being open.
        var mediation = developerPanel.SceneObject.AddComponent<GoogleMediationTestSuite>();
        // The offset of 290 is the opener's width of 270 plus a gap of 20, which keeps the two
        // buttons side by side wherever openerAt puts them.
        UiKit.Button("MediationTestSuiteButton", developerPanel, "purple", "Ads debug", new Vector2(270f, 90f), openerAt + new Vector2(290f, 0f), mediation.ShowMediationTestSuite, 30f);
        return popup;
    }

    /// <summary>
    /// Makes the box and its caption and ties both to a Dropdown; no option is added here.
    /// </summary>
    private static Dropdown KindList(Transform parent, Vector2 anchored)
    {
        // The image is the dropdown's tap area as well as its background, hence the raycast flag
        // below.
        var box = UiKit.Image("Dropdown", parent, "ui/panel-inset.svg", new Vector2(360f, 80f), anchored);
        box.RaycastTarget = true;
        var caption = UiKit.Label("Caption", box.Transform, string.Empty, 30f, new Vector2(320f, 60f));
        var dropdown = box.SceneObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = box;
        dropdown.CaptionText = caption;
        return dropdown;
    }
}
