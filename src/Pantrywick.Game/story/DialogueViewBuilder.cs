/*
 * Assembles the dialogue panel in code and wires it to the DialogueView it returns. Build creates
 * the children from back to front, because sibling order decides what draws on top: tap area,
 * slots, picture frame, text box, Skip button. BuildTextPanel, BuildPlate and BuildReferenceFrame
 * each make one part and hand back the references that the view or its text panel later writes to.
 * The sizes and offsets set here are starting values; name plates are resized and moved for each
 * speaker at run time.
 */
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Text;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the common canvas's dialogue panel, inactive until a conversation plays: a dim that takes the taps,
/// four portrait slots standing on the bottom edge (two a side, the first nearer the edge), the text box with
/// its name plates over the slots, a picture frame for referencing lines and the Skip button.
/// </summary>
public static class DialogueViewBuilder
{
    /// <summary>
    /// The controller has to offer the states that DialogueView plays by name, DialoguePanelIn and
    /// DialoguePanelOut.
    /// </summary>
    public const string Controller = "animations/ui/dialogue-panel.controller.json";
    public const string SkipText = "Skip";
    public const string TapHintText = "Tap to continue";

    public static readonly Vector2 SlotSize = CharacterPortraitBuilder.PortraitSize;
    public static readonly Vector2 TextBoxSize = new(1060f, 290f);
    /// <summary>The Skip button's centre from the screen's top right corner.</summary>
    public static readonly Vector2 SkipFromCorner = new(160f, 110f);

    public static readonly Vector2 NamePlateSize = new(260f, 84f);

    /// <summary>Slot centres from the screen's bottom corners, in the order of the places.</summary>
    public static readonly float[] SlotOffsets = [280f, 640f];

    public static DialogueView Build(Transform parent)
    {
        var root = UiKit.Fill("DialogueView", parent);
        // Deactivated before the view is added, so nothing shows or runs half wired; ShowView
        // activates it when a conversation starts.
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<DialogueView>();
        view.canvasGroup = root.SceneObject.AddComponent<CanvasGroup>();

        var dim = UiKit.Fill("TapArea", root, UiPalette.Cocoa.WithAlpha(0.5f));
        dim.RaycastTarget = true;
        view.tapButton = dim.SceneObject.AddComponent<Button>();
        view.tapButton.TargetGraphic = dim;
        // The dim is the button's target graphic, so without a transition it keeps its tint when
        // pressed or when SetButtons turns the button off.
        view.tapButton.Transition = SelectionTransition.None;
        view.tapButton.OnClick.AddListener(view.OnScreenTap);
        dim.SceneObject.AddComponent<ButtonSound>();

        var slots = UiKit.Fill("Slots", root);
        // GetValues returns the places in ascending numeric order, and DialogueView.SlotOf uses a
        // place's number as the index in this list. Adding the slots in another order would put
        // characters in the wrong places.
        foreach (var direction in Enum.GetValues<CharacterDirection>())
        {
            var right = direction is CharacterDirection.RIGHT_SIDE_FIRST or CharacterDirection.RIGHT_SIDE_SECOND;
            var second = direction is CharacterDirection.LEFT_SIDE_SECOND or CharacterDirection.RIGHT_SIDE_SECOND;
            var slotRect = UiKit.Rect(direction.ToString(), slots, SlotSize);
            slotRect.AnchorMin = slotRect.AnchorMax = new Vector2(right ? 1f : 0f, 0f);
            // With the pivot at the bottom centre, a Y of 0 stands the portrait on the screen's
            // lower edge.
            slotRect.Pivot = new Vector2(0.5f, 0f);
            var offset = SlotOffsets[second ? 1 : 0];
            // Offsets count inwards from the slot's own corner: 280 and 640 on the left become
            // -280 and -640 on the right.
            slotRect.AnchoredPosition = new Vector2(right ? -offset : offset, 0f);
            var slot = slotRect.SceneObject.AddComponent<CharacterUI>();
            slotRect.SceneObject.SetActive(false);
            view.characterUIWithDirections.Add(new CharacterUIWithDirection { characterUI = slot, characterDirection = direction });
        }

        // Added after the slots and before the text box, so the picture covers portraits but never
        // the text.
        view.dialogueReferenceViewDatas.Add(BuildReferenceFrame(root));
        view.dialogueTextPanel = BuildTextPanel(root);

        view.skipButton = UiKit.Button("SkipButton", root, "blue", SkipText, new Vector2(230f, 100f), Vector2.Zero, view.OnSkipClick, 38f);
        var skip = (RectTransform)view.skipButton.Transform;
        // Top right, clear of the portraits and the text.
        skip.AnchorMin = skip.AnchorMax = new Vector2(1f, 1f);
        // The button is 230 by 100, so a centre 160 in and 110 down leaves 45 units to the right
        // edge and 60 to the top.
        skip.AnchoredPosition = new Vector2(-SkipFromCorner.X, -SkipFromCorner.Y);
        view.skipButton.SceneObject.AddComponent<ButtonSound>();
        if (view.skipButton.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } skipLabel)
        {
            // A longer language's word shrinks onto the button's one line.
            skipLabel.HorizontalOverflow = HorizontalWrapMode.Overflow;
            skipLabel.ResizeTextForBestFit = true;
            skipLabel.ResizeTextMinSize = 22f;
            skipLabel.ResizeTextMaxSize = 38f;
            LocalizedLabel.Localized(skipLabel, SkipText);
        }

        view.panelAnimator = root.SceneObject.AddComponent<Animator>();
        view.panelAnimator.Controller = AnimatorController.Get(Controller);
        // Unscaled time keeps the panel's animation running when game time is slowed or paused, in
        // step with the view's fade, which also uses unscaled time.
        view.panelAnimator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        return view;
    }

    private static DialogueTextPanel BuildTextPanel(RectTransform root)
    {
        var box = UiKit.Image("TextBox", root, "ui/panel.svg", TextBoxSize);
        box.RectTransform.AnchorMin = box.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        // Half the height plus 36 gives 181, which leaves a gap of 36 between the box and the
        // bottom of the screen.
        box.RectTransform.AnchoredPosition = new Vector2(0f, TextBoxSize.Y / 2f + 36f);
        var panel = box.SceneObject.AddComponent<DialogueTextPanel>();
        panel.dialogueText = UiKit.Label("DialogueText", box.Transform, string.Empty, 44f, new Vector2(TextBoxSize.X - 120f, TextBoxSize.Y - 100f),
            new Vector2(0f, -6f), UiPalette.Cocoa, alignment: TextAnchor.MiddleLeft);
        panel.dialogueText.ResizeTextForBestFit = true;
        panel.dialogueText.ResizeTextMinSize = 28f;
        panel.dialogueText.ResizeTextMaxSize = 44f;
        // The hint's centre is at (300, -111) from the box's centre; at 360 wide it ends at 480,
        // 50 short of the box's right edge.
        var hint = UiKit.Label("TapHint", box.Transform, TapHintText, 26f, new Vector2(360f, 40f), new Vector2(TextBoxSize.X / 2f - 230f, -TextBoxSize.Y / 2f + 34f),
            UiPalette.Walnut, alignment: TextAnchor.MiddleRight);
        LocalizedLabel.Localized(hint, TapHintText);

        var halfX = TextBoxSize.X / 2f;
        // The plates' centre lies 10 above the box's top edge, so a plate 84 high straddles that
        // edge.
        var plateY = TextBoxSize.Y / 2f + 10f;
        (panel.leftSideNamePlate, panel.leftTextWidthSetter, panel.leftSideNameText) = BuildPlate("LeftNamePlate", box.Transform);
        (panel.rightSideNamePlate, panel.rightTextWidthSetter, panel.rightSideNameText) = BuildPlate("RightNamePlate", box.Transform);
        // With a half width of 530, the left plate's centre is at -330 for the first place and -70
        // for the second; the right side mirrors this with 330 and 70.
        panel.leftSideFirstPos = new Vector2(-halfX + 200f, plateY);
        panel.leftSideSecondPos = new Vector2(-halfX + 460f, plateY);
        panel.rightSideFirstPos = new Vector2(halfX - 200f, plateY);
        panel.rightSideSecondPos = new Vector2(halfX - 460f, plateY);
        panel.DeActivateTextObjects();
        return panel;
    }

    private static (SceneObject Plate, RectTransform Setter, Text Label) BuildPlate(string name, Transform box)
    {
        var plate = UiKit.Image(name, box, "ui/button-yellow.svg", NamePlateSize);
        var label = UiKit.Label("Name", plate.Transform, string.Empty, 40f, new Vector2(NamePlateSize.X - 32f, NamePlateSize.Y - 16f), new Vector2(0f, 4f),
            UiPalette.Cream, UiPalette.ButtonOutline("yellow"), title: true);
        // The name stays on one line and is not wrapped at the label's width, as SetNameText
        // widens the plate to suit it.
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        plate.SceneObject.SetActive(false);
        // The plate's own rectangle is returned as the width setter, so SetNameText moves and
        // resizes the plate itself, and the label separately.
        return (plate.SceneObject, plate.RectTransform, label);
    }

    private static DialogueReferenceViewData BuildReferenceFrame(RectTransform root)
    {
        var frame = UiKit.Image("ReferenceFrame", root, "ui/panel-inset.svg", new Vector2(360f, 360f), new Vector2(0f, 120f));
        var picture = UiKit.Image("Picture", frame.Transform, "ui/panel-inset.svg", new Vector2(300f, 300f));
        // Keeps the proportions of whatever sprite a line supplies, fitting it inside the 300
        // square, which leaves a border of 30 in the frame.
        picture.PreserveAspect = true;
        frame.SceneObject.SetActive(false);
        // DialogueView finds the frame by this type, so a line of any other type would show no
        // picture until a matching entry is added.
        return new DialogueReferenceViewData { dialogueReferenceType = DialogueReferenceType.REFERENCING, frame = frame.SceneObject, viewImage = picture };
    }
}
