using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The one lesson overlay on the common canvas, shared by every step and hint: the last <see cref="ShowView"/>
/// wins. It dims the screen, blocks touches outside the highlight, shows the message bubble with the chef,
/// rings the target and points at it with a hand and an arrow. Layout runs once per show and once per
/// orientation change or window resize; only the fade and the ring animation run per frame.
/// </summary>
public partial class TutorialView : BaseView
{
    /// <summary>The dim once the player has found the background (and outside hand mode).</summary>
    public const float DimAlpha = 0.50294f;

    /// <summary>Where the dim fades in from after the first background tap in hand mode.</summary>
    public const float DimFadeStartAlpha = 0.17451f;

    public Image? imageRayCastBlocker;
    public TutorialDimGraphic? imageBg;
    public SceneObject? goMsg;
    public Text? textMsgLocalize;
    public SceneObject? goTapToContinue;
    public SceneObject? goCircle;
    public SceneObject? goCircleRing;
    public Button? goCircleButton;
    public SceneObject? goSecondaryCircle;
    public SceneObject? goHand;
    public SceneObject? goArrow;
    public SceneObject? goChef;

    /// <summary>The share of the bubble art's height its tail takes (33 of 160 units): the body lies above it.</summary>
    public const float BubbleTailShare = 33f / 160f;

    /// <summary>Canvas units between the body's bottom edge and the "Tap to continue" hint.</summary>
    public const float TapHintGap = 12f;

    /// <summary>The height the bubble grows by while the hint shows: the hint, its gap and a gap to the message.</summary>
    public const float TapHintRoom = 44f + TapHintGap + 8f;

    public Vector2 popUpPaddings = new(96f, 96f);

    /// <summary>The widest the message grows before it wraps.</summary>
    public Vector2 maxMessageSize = new(760f, 400f);

    public RectTransform? targetMessageTransform;
    public ContentSizeFitter? targetMessageContentSizeFitter;
    public RectTransform? messageTextTransform;
    public ContentSizeFitter? messageTextContentSizeFitter;
    public RectTransform? messageMainParentTransform;

    public float animTime = 0.35f;
    public float animLoopTime = 1.1f;
    public Vector3 startScale = new(1.6f, 1.6f, 1f);
    public Curve scaleCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public Curve scaleLoopCurve = new(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.08f), new Keyframe(1f, 1f));

    public Rect? msgRectTransform;

    private float? _messageTextY;
    public TutorialViewData? data;
    public Action? actionCircleClick;
    public Vector3 ringEndScale = Vector3.One;

    /// <summary>Duration of the background fade, in scaled seconds.</summary>
    public float animationTime = 0.1f;

    /// <summary>The first background tap in hand mode has happened.</summary>
    public bool clickOnExtraArea;

    private Routine? _bubbleRoutine;
    private Routine? _fadeRoutine;
    private Routine? _circleRoutine;
    private Vector2 _screenSize;

    /// <summary>The dim's current alpha (its colour is kept).</summary>
    public float BackgroundAlpha => imageBg?.Color.A ?? 0f;

    /// <summary>Shows the overlay for <paramref name="viewData"/>; called again while shown, it lays out the new record.</summary>
    public void ShowView(TutorialViewData viewData, Action? circleClick)
    {
        data = viewData;
        actionCircleClick = circleClick;
        DrawAboveFramedPopups();
        SceneObject.SetActive(true);
        SetView(viewData);
    }

    /// <summary>
    /// The framed popups (the pre-level popup) sit above the curtains, later than this overlay on the common
    /// canvas; a lesson that points into one of them must draw over it, still below the top layer.
    /// </summary>
    private void DrawAboveFramedPopups()
    {
        if (Transform.Parent?.Find(PreLevelViewBuilder.FramedLayerName) is { } framed && framed.GetSiblingIndex() > Transform.GetSiblingIndex())
        {
            Transform.SetSiblingIndex(framed.GetSiblingIndex());
        }
    }

    /// <summary>The back key never closes a lesson.</summary>
    public override void OnBackButtonPressed()
    {
    }

    public void OnCircleClick() => actionCircleClick?.Invoke();

    /// <summary>The first background tap in hand mode: the ring shows and the dim fades in.</summary>
    public void OnBgClick()
    {
        if (clickOnExtraArea || data is not { showHand: true })
        {
            return;
        }

        clickOnExtraArea = true;
        goCircleRing?.SetActive(data.showCircleRing);
        goSecondaryCircle?.SetActive(data.showSecondaryCircle);
        StopRoutine(_fadeRoutine);
        _fadeRoutine = StartRoutine(DoFadeBackground(DimFadeStartAlpha, DimAlpha));
    }

    public Transform? GetReferenceTransform(TransformReference? reference) => GetTransformTutorialRef(reference)?.refTransform;

    public TransformTutorialRef? GetTransformTutorialRef(TransformReference? reference)
    {
        if (reference == null)
        {
            return null;
        }

        var list = reference.tutorialReferencePlace switch
        {
            TutorialReferencePlace.COMMON_CANVAS => CommonUIManger.Instance?.commonCanvasTutorialReferences,
            TutorialReferencePlace.GAMEPLAY_SCENE => GameplayUIManager.Instance?.gameplayTutorialReferences,
            _ => null,
        };
        return list.IsAlive() ? list!.Find(reference.referenceId) : null;
    }

    /// <summary>Puts every shown element back on its target (after a turn of the device or a resize); shows, hides and scales nothing.</summary>
    public void ResetPositions()
    {
        if (data == null)
        {
            return;
        }

        if (data.showMsg)
        {
            PlaceOn(goMsg, data.transformMsgTarget, data.transformMsgReference);
            PlaceBubbleParent();
        }

        if (data.showCircle)
        {
            PlaceOn(goCircle, data.transformCircleTarget, data.transformCircleReference);
        }

        if (data.showCircleRing)
        {
            PlaceOn(goCircleRing, data.transformCircleTarget, data.transformCircleReference);
        }

        if (data.showSecondaryCircle)
        {
            PlaceOn(goSecondaryCircle, data.transformSecondaryCircleTarget, data.transformSecCircleReference);
        }

        if (data.showHand)
        {
            PlaceOn(goHand, data.transformHandTarget, data.transformHandReference, data.handOffset);
        }

        if (data.showArrow)
        {
            PlaceOn(goArrow, data.transformArrowTarget, data.transformArrowReference);
            SetRotation(goArrow, (float)data.arrowDirection);
        }
    }

    /// <summary>
    /// The circle pops from <see cref="startScale"/> to its scale along <see cref="scaleCurve"/>, its button off
    /// meanwhile, then ring and circle pulse along <see cref="scaleLoopCurve"/> while the view shows.
    /// </summary>
    public void DoTutorialCircleAnimation()
    {
        StopRoutine(_circleRoutine);
        _circleRoutine = StartRoutine(DoCircleAnimation());
    }

    // Held while hidden too: the record of the last step keeps naming its scene's objects.
    protected override void Awake() => OwnForLife(Pantrywick.Engine.Scenes.SceneManager.SceneUnloadingSource.Subscribe(OnSceneUnloading));

    /// <summary>
    /// A lesson or hint that points into the unloading scene goes with it: the overlay closes (it would cover the
    /// next scene) and lets go of the record and the click action, which would keep that scene alive.
    /// </summary>
    private void OnSceneUnloading(Pantrywick.Engine.Scenes.Scene scene)
    {
        var shown = SceneObject.ActiveSelf;
        if (data == null && actionCircleClick == null)
        {
            return;
        }

        var pointsThere = data == null || data.transformMsgTarget.GoesWith(scene) || data.transformCircleTarget.GoesWith(scene) ||
            data.transformSecondaryCircleTarget.GoesWith(scene) || data.transformHandTarget.GoesWith(scene) || data.transformArrowTarget.GoesWith(scene) ||
            (actionCircleClick?.Target as Behaviour).GoesWith(scene);
        if (shown && !pointsThere)
        {
            return;
        }

        if (shown)
        {
            HideView();
        }

        data = null;
        actionCircleClick = null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Own(OrientationChangeDetector.Sources.onDeviceOrientationChange.Subscribe(_ => ResetPositions()));
        _screenSize = new Vector2(Screen.Width, Screen.Height);
    }

    protected override void Update()
    {
        // A window resize reshapes the canvas as a turned device would: the elements go back on their targets.
        var size = new Vector2(Screen.Width, Screen.Height);
        if (size != _screenSize)
        {
            _screenSize = size;
            ResetPositions();
        }
    }

    private void SetView(TutorialViewData viewData)
    {
        if (targetMessageTransform != null)
        {
            msgRectTransform ??= targetMessageTransform.Rect;
        }

        imageRayCastBlocker?.SceneObject.SetActive(viewData.blockBG);
        if (imageBg != null)
        {
            imageBg.Enabled = viewData.showBg;
        }

        StopRoutine(_fadeRoutine);
        var handMode = viewData.showHand && viewData.allowClickOnExtraArea;
        if (handMode)
        {
            SetBackgroundAlpha(0f);
            clickOnExtraArea = false;
        }
        else
        {
            SetBackgroundAlpha(DimAlpha);
        }

        if (viewData.showMsg)
        {
            LayOutMessage(viewData);
        }
        else
        {
            goMsg?.SetActive(false);
            goChef?.SetActive(false);
        }

        if (viewData.showCircle)
        {
            PlaceOn(goCircle, viewData.transformCircleTarget, viewData.transformCircleReference);
            SetScale(goCircle, viewData.circleScale);
        }

        if (viewData.showCircleRing)
        {
            PlaceOn(goCircleRing, viewData.transformCircleTarget, viewData.transformCircleReference);
            SetScale(goCircleRing, viewData.circleScale);
            goCircleRing?.SetActive(!handMode);
        }
        else
        {
            goCircleRing?.SetActive(false);
        }

        if (viewData.showSecondaryCircle)
        {
            PlaceOn(goSecondaryCircle, viewData.transformSecondaryCircleTarget, viewData.transformSecCircleReference);
            SetScale(goSecondaryCircle, viewData.secondaryCircleScale);
            goSecondaryCircle?.SetActive(!handMode);
        }
        else
        {
            goSecondaryCircle?.SetActive(false);
        }

        if (viewData.showHand)
        {
            PlaceOn(goHand, viewData.transformHandTarget, viewData.transformHandReference, viewData.handOffset);
            goHand?.SetActive(true);
        }
        else
        {
            goHand?.SetActive(false);
        }

        if (viewData.showArrow)
        {
            PlaceOn(goArrow, viewData.transformArrowTarget, viewData.transformArrowReference);
            SetRotation(goArrow, (float)viewData.arrowDirection);
            goArrow?.SetActive(true);
        }
        else
        {
            goArrow?.SetActive(false);
        }

        goCircle?.SetActive(viewData.showBg && viewData.showCircle);
    }

    private void LayOutMessage(TutorialViewData viewData)
    {
        if (targetMessageContentSizeFitter != null)
        {
            targetMessageContentSizeFitter.Enabled = false;
        }

        if (messageTextContentSizeFitter != null)
        {
            messageTextContentSizeFitter.HorizontalFit = FitMode.PreferredSize;
            messageTextContentSizeFitter.VerticalFit = FitMode.PreferredSize;
        }

        Log.Info(viewData.msgArgs is { Length: > 0 } values
            ? $"Tutorial message: {viewData.msgTerm} ({string.Join(", ", values)})"
            : "Tutorial message: " + viewData.msgTerm);
        if (textMsgLocalize != null)
        {
            try
            {
                var themes = DataManager.Instance?.gameData?.colorThemeData;
                var term = themes != null ? themes.RemoveTag(viewData.msgTerm) : viewData.msgTerm;
                textMsgLocalize.Value = LocalizedLabel.Format(GameLocalizationManager.GetTranslation(term), viewData.msgArgs);
            }
            catch (Exception e)
            {
                Log.Warning($"Tutorial message '{viewData.msgTerm}' could not be translated ({e.Message}); the previous text stays");
            }
        }

        PlaceOn(goMsg, viewData.transformMsgTarget, viewData.transformMsgReference);
        goTapToContinue?.SetActive(viewData.showTapToContinue);
        goMsg?.SetActive(true);
        goChef?.SetActive(viewData.isShowChef);

        if (messageTextTransform != null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(messageTextTransform);
            if (messageTextTransform.Rect.Width > maxMessageSize.X)
            {
                if (messageTextContentSizeFitter != null)
                {
                    messageTextContentSizeFitter.HorizontalFit = FitMode.Unconstrained;
                }

                messageTextTransform.SizeDelta = new Vector2(maxMessageSize.X, messageTextTransform.SizeDelta.Y);
                LayoutRebuilder.ForceRebuildLayoutImmediate(messageTextTransform);
            }
        }

        StopRoutine(_bubbleRoutine);
        _bubbleRoutine = StartRoutine(DoSizeBubble());
    }

    /// <summary>One frame after the text settled, the bubble is its content plus the paddings.</summary>
    private IEnumerator DoSizeBubble()
    {
        yield return null;
        if (targetMessageTransform == null || messageTextTransform == null)
        {
            yield break;
        }

        if (targetMessageContentSizeFitter != null)
        {
            targetMessageContentSizeFitter.SetLayoutHorizontal();
            targetMessageContentSizeFitter.SetLayoutVertical();
        }

        var content = messageTextTransform.Rect;
        var hint = goTapToContinue is { ActiveSelf: true } ? TapHintRoom : 0f;
        targetMessageTransform.SizeDelta = new Vector2(content.Width + popUpPaddings.X, content.Height + popUpPaddings.Y + hint);

        // The message keeps its place over the body; the added room is below it, where the hint stands.
        _messageTextY ??= messageTextTransform.AnchoredPosition.Y;
        messageTextTransform.AnchoredPosition = new Vector2(messageTextTransform.AnchoredPosition.X, _messageTextY.Value + (hint / 2f));
        PlaceBubbleParent();
    }

    private void PlaceBubbleParent()
    {
        if (messageMainParentTransform == null || targetMessageTransform == null)
        {
            return;
        }

        messageMainParentTransform.SizeDelta = targetMessageTransform.SizeDelta;
        if (goMsg != null)
        {
            messageMainParentTransform.Position = goMsg.Transform.Position;
        }
    }

    private IEnumerator DoFadeBackground(float start, float end)
    {
        var t = 0f;
        while (true)
        {
            SetBackgroundAlpha(start + ((end - start) * Math.Clamp(t, 0f, 1f)));
            if (t >= 1f)
            {
                yield break;
            }

            yield return null;
            t += GameTime.DeltaTime / animationTime;
        }
    }

    private IEnumerator DoCircleAnimation()
    {
        var ring = goCircleRing?.Transform;
        var circle = goCircle?.Transform;
        ringEndScale = ring?.LocalScale ?? Vector3.One;
        if (goCircleButton != null)
        {
            goCircleButton.Interactable = false;
        }

        var t = 0f;
        while (t < 1f)
        {
            var scale = startScale + ((ringEndScale - startScale) * scaleCurve.Evaluate(t));
            SetScale(ring, scale);
            SetScale(circle, scale);
            yield return null;
            t += GameTime.DeltaTime / animTime;
        }

        if (goCircleButton != null)
        {
            goCircleButton.Interactable = true;
        }

        while (true)
        {
            var ringScale = ring?.LocalScale ?? Vector3.One;
            var circleScale = circle?.LocalScale ?? Vector3.One;
            t = 0f;
            while (t < 1f)
            {
                var pulse = scaleLoopCurve.Evaluate(t);
                SetScale(ring, ringScale * pulse);
                SetScale(circle, circleScale * pulse);
                yield return null;
                t += GameTime.DeltaTime / animLoopTime;
            }
        }
    }

    private void SetBackgroundAlpha(float alpha)
    {
        if (imageBg != null)
        {
            imageBg.Color = imageBg.Color.WithAlpha(alpha);
        }
    }

    /// <summary>
    /// The element goes onto the target given directly, else onto its reference's target; a reference that
    /// resolves to nothing leaves the element where it was.
    /// </summary>
    private void PlaceOn(SceneObject? element, Transform? target, TransformReference? reference, Vector3 offset = default)
    {
        if (element == null)
        {
            return;
        }

        target ??= reference is { tutorialReferencePlace: not TutorialReferencePlace.NONE } ? GetReferenceTransform(reference) : null;
        if (target == null || !target.SceneObject.IsAlive() || element.Transform is not RectTransform rect)
        {
            return;
        }

        if (TutorialTargetPlacement.ScreenPointOf(target, offset) is { } screen)
        {
            TutorialTargetPlacement.MoveToScreenPoint(rect, screen);
        }
    }

    private static void SetScale(SceneObject? element, Vector3 scale) => SetScale(element?.Transform, scale);

    private static void SetScale(Transform? transform, Vector3 scale)
    {
        if (transform != null)
        {
            transform.LocalScale = scale;
        }
    }

    private static void SetRotation(SceneObject? element, float degrees)
    {
        if (element != null)
        {
            element.Transform.LocalRotation = degrees;
        }
    }
}
