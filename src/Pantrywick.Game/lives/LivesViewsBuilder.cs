/*
 * Builds two pieces of lives UI in code: the top bar counter and the popup shown when lives are
 * already full. BuildCounter makes a tappable frame with two groups, counted and infinite lives,
 * and LifeSystemTopBarViewComponent switches between them on each refresh. It also builds the
 * life-lost clip, whose curves find their targets by child name, so object names and curve paths
 * must change together. BuildLivesFullView wires a popup whose Play button leads on to the home or
 * event screen's play action.
 */
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Builds the lives counter of a top bar and the map's lives-full popup.</summary>
public static class LivesViewsBuilder
{
    /// <summary>
    /// One name for the clip and for the state the counter asks its animator to play; the two must
    /// match for the animation to be found.
    /// </summary>
    public const string LifeLoseState = "LifeLose";

    /// <summary>A lives counter in the top bar's counter frame: heart with the count, the time beside it, a plus to buy.</summary>
    public static LifeSystemTopBarViewComponent BuildCounter(RectTransform bar, Vector2 position)
    {
        var frame = UiKit.Image("LifeSystemTopBarViewComponent", bar, "ui/topbar-counter.svg", new Vector2(230f, 68f), position);
        var counter = frame.SceneObject.AddComponent<LifeSystemTopBarViewComponent>();
        // The frame image is what receives the tap for the button added to this same object.
        frame.RaycastTarget = true;
        var button = frame.SceneObject.AddComponent<Button>();
        button.TargetGraphic = frame;
        button.OnClick.AddListener(counter.OnButtonClick_AddMoreLives);
        frame.SceneObject.AddComponent<ButtonSound>();

        // Holds only what belongs to counted lives: the heart with its count and the lost heart.
        // OnLifeRefresh hides the whole group while infinite lives run.
        var counted = UiKit.Rect("Lives", frame.Transform, new Vector2(230f, 68f));
        var heart = UiKit.Image("Icon", counted, "icons/life.svg", new Vector2(84f, 84f), new Vector2(-115f, 2f));
        counter.currentLivesCount = UiKit.Label("Count", heart.Transform, "5", 34f, new Vector2(70f, 50f), new Vector2(0f, 2f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        counter.lifeParent = counted.SceneObject;

        var infinite = UiKit.Rect("InfiniteLives", frame.Transform, new Vector2(230f, 68f));
        UiKit.Image("Icon", infinite, "icons/life-infinite.svg", new Vector2(84f, 84f), new Vector2(-115f, 2f));
        // Starts hidden so that the two groups do not overlap before the first refresh chooses
        // one.
        infinite.SceneObject.SetActive(false);
        counter.infinateLifeParent = infinite.SceneObject;

        // Sits on the frame and not in either group, because OnLifeRefresh writes it in both
        // modes: the time to the next life or "Full", and the time left of infinite lives.
        counter.currentLivesTimeText = UiKit.Label("Time", frame.Transform, "Full", 32f, new Vector2(150f, 56f), new Vector2(12f, 2f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        counter.currentLivesTimeText.ResizeTextForBestFit = true;
        counter.currentLivesTimeText.ResizeTextMinSize = 18f;
        counter.currentLivesTimeText.ResizeTextMaxSize = 32f;
        UiKit.Image("Plus", frame.Transform, "ui/button-plus.svg", new Vector2(54f, 54f), new Vector2(112f, -4f));

        // The lost life: a heart with "-1" that leaves the counter upwards and fades while the counter's heart shakes.
        var lost = UiKit.Image("LostHeart", counted, "icons/life.svg", new Vector2(84f, 84f), new Vector2(-115f, 2f));
        UiKit.Label("Minus", lost.Transform, "-1", 34f, new Vector2(70f, 50f), new Vector2(0f, 2f), UiPalette.Cream, UiPalette.Brick, title: true);
        // Stays off until the clip's Active curve switches it on. The animator is on the parent
        // group, so it can reach this inactive child.
        lost.SceneObject.SetActive(false);
        // The heart is drawn over the counter while it plays, and must not take taps meant for the
        // frame's button.
        lost.RaycastTarget = false;
        // Curve paths such as "Icon" and "LostHeart/Minus" are relative to this group, so moving
        // the animator or renaming a child breaks them.
        counter.animator = counted.SceneObject.AddComponent<Animator>();
        // Unscaled time lets the animation run on even when the game's time scale is 0.
        counter.animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        // Timeline of the 1.6 second clip: the lost heart grows in place until 0.3, then travels
        // from 2 to -150 until 1.5. Its alpha holds until 0.9 and reaches 0 at 1.5, so it is
        // already invisible when the Active curve turns it off at the end. Meanwhile the counter's
        // own heart shakes until 0.4 and regains full scale at 0.5.
        var lose = new AnimationClip(LifeLoseState, 1.6f)
            .AddCurve("LostHeart", AnimatedProperty.Active, new Curve(new Keyframe(0f, 1f), new Keyframe(1.55f, 1f), new Keyframe(1.6f, 0f)))
            .AddCurve("LostHeart", AnimatedProperty.PositionY, new Curve(new Keyframe(0f, 2f), new Keyframe(0.3f, 2f), new Keyframe(1.5f, -150f)))
            .AddCurve("LostHeart", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.3f, 1.35f), new Keyframe(1.5f, 1.1f)))
            .AddCurve("LostHeart", AnimatedProperty.Alpha, new Curve(new Keyframe(0f, 1f), new Keyframe(0.9f, 1f), new Keyframe(1.5f, 0f)))
            .AddCurve("LostHeart/Minus", AnimatedProperty.Alpha, new Curve(new Keyframe(0f, 1f), new Keyframe(0.9f, 1f), new Keyframe(1.5f, 0f)))
            .AddCurve("Icon", AnimatedProperty.Rotation, new Curve(new Keyframe(0f, 0f), new Keyframe(0.1f, -12f), new Keyframe(0.2f, 12f), new Keyframe(0.3f, -8f), new Keyframe(0.4f, 0f)))
            .AddCurve("Icon", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.2f, 0.85f), new Keyframe(0.5f, 1f)));
        // Idle has no length and no curves, so it moves nothing; the life-lost state is started by
        // name from CheckForLifeLoseAnimationPlay.
        counter.animator.Controller = AnimatorController.FromClips("LivesCounter", new AnimationClip("Idle", 0f), lose);
        counter.lifeLoseAnimation = LifeLoseState;

        // The pulse works on the live count and the heart of the counted group, not on the
        // infinite icon.
        var pulse = frame.SceneObject.AddComponent<LifeTopBarComponentAnimationView>();
        pulse.textComponent = counter.currentLivesCount;
        pulse.transformTopBarComponentIcon = heart.Transform;
        counter.topBarComponentAnimationView = pulse;
        return counter;
    }

    /// <summary>
    /// Builds the popup that OnButtonClick_AddMoreLives opens in place of the life-restore popup
    /// when no life is missing.
    /// </summary>
    public static LivesFullView BuildLivesFullView(Transform parent)
    {
        var view = UiKit.Popup<LivesFullView>("LivesFullView", parent, LivesFullView.TitleText, new Vector2(820f, 560f), out var frame);
        LocalizedLabel.Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, LivesFullView.TitleText);
        // LivesFullView has no back handling of its own, so closing runs what PopUpView does; only
        // Play goes on to another screen.
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(380f, 250f), view.OnBackButtonPressed);
        close.SceneObject.AddComponent<ButtonSound>();
        UiKit.Image("Heart", frame, "icons/life.svg", new Vector2(150f, 150f), new Vector2(0f, 110f));
        var message = UiKit.Label("Message", frame, LivesFullView.MessageText, 38f, new Vector2(700f, 110f), new Vector2(0f, -20f));
        LocalizedLabel.Localized(message, LivesFullView.MessageText);
        var play = UiKit.Button("PlayButton", frame, "green", HomeViewBuilder.PlayText, new Vector2(300f, 120f), new Vector2(0f, -170f), view.OnButtonClick_Play, 48f);
        play.SceneObject.AddComponent<ButtonSound>();
        // The button makes its own label, so it is searched for among the children, inactive ones
        // included; if none is found, localization is skipped.
        if (play.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            LocalizedLabel.Localized(label, HomeViewBuilder.PlayText);
        }

        UiKit.AddPart(view, play.SceneObject);
        return view;
    }
}
