/*
 * Assembles the chest view's object tree once and hands back the view with its fields wired and
 * its root inactive. Build makes the backdrop, asks Row for each of the two box looks, then adds
 * the reward card template, the caption, the tap panels and the two buttons. The clips made here
 * carry the state names that the view plays, and several of their lengths match delays in the
 * view, so change the two together. Boxes, panels and buttons start hidden, and the view reveals
 * them as the opening proceeds.
 */
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the mission chest on the map canvas: a dim with rays, the gift box (row 0) and the chest (row 1), each
/// flying in and opening, the reward icons' place, the caption, the tap panels and the Claim and ad buttons.
/// </summary>
public static class DailyMissionChestAnimationViewBuilder
{
    public const string ClosedChestArt = "daily/chest/mission-chest-closed.svg";
    public const string OpenChestArt = "daily/chest/mission-chest-open.svg";
    public const string RewardsText = "Rewards";

    public static DailyMissionChestAnimationView Build(RectTransform canvas)
    {
        var root = UiKit.Fill("DailyMissionChestAnimationView", canvas);
        var view = root.SceneObject.AddComponent<DailyMissionChestAnimationView>();
        // Fills the canvas and takes the taps that miss the chest's own controls, so they do not
        // reach the map beneath.
        UiKit.Fill("Dim", root, UiPalette.Cocoa.WithAlpha(0.75f)).RaycastTarget = true;
        UiKit.Image("Rays", root, "ui/shine-rays.svg", new Vector2(1100f, 1100f), new Vector2(0f, 60f)).Color = Color.White.WithAlpha(0.35f);

        // Both looks land on this one point, which has the same offset as the resting place Row
        // gives its visual.
        var target = UiKit.Rect("ChestTarget", root, new Vector2(10f, 10f), new Vector2(0f, -40f));
        // The position in this list is the row number the view passes to UseConfig, so swapping
        // these two lines would swap the looks.
        view.listCommonGiftboxChestRewardConfig.Add(Row(root, target, RewardType.MYSTERY_BOX, "icons/gift-box.svg", null));
        view.listCommonGiftboxChestRewardConfig.Add(Row(root, target, RewardType.CHEST, ClosedChestArt, OpenChestArt));

        view.transformRewardParent = UiKit.Rect("Rewards", root, new Vector2(10f, 10f), new Vector2(0f, -20f));
        // A child of the rewards holder, so the offsets add up: -20 and -60 start the icons 80
        // below the middle.
        view.transformRewardSpawn = UiKit.Rect("Spawn", view.transformRewardParent, new Vector2(10f, 10f), new Vector2(0f, -60f));
        // The function builds a fresh card whenever the template is used. Its item fields must be
        // wired here, because the ad path later writes the doubled amount through
        // textRewardAmount.
        view.rewardItemPrefeb = new Template("MissionChestReward", () =>
        {
            var card = UiKit.Image("MissionChestReward", null, "ui/reward-card.svg", new Vector2(180f, 200f));
            var item = card.SceneObject.AddComponent<CommonChestRewardItem>();
            item.canvasGroup = card.SceneObject.AddComponent<CanvasGroup>();
            item.imageReward = UiKit.Image("Icon", card.Transform, "icons/coin.svg", new Vector2(104f, 104f), new Vector2(0f, 24f));
            item.textRewardAmount = UiKit.Label("Amount", card.Transform, "0", 44f, new Vector2(170f, 54f), new Vector2(0f, -58f), UiPalette.Cream, UiPalette.Cocoa, title: true);
            return card.SceneObject;
        });

        var caption = UiKit.Image("RewardsText", root, "ui/ribbon-title-gold.svg", new Vector2(640f, 124f), new Vector2(0f, 400f));
        view.canvasGroupRewardsText = caption.SceneObject.AddComponent<CanvasGroup>();
        view._animatorRewardText = caption.SceneObject.AddComponent<Animator>();
        // The caption swells to 1.12 at 0.25 seconds and shrinks to 0.6 at 0.85, while the view
        // fades it out over the same 0.85 seconds.
        view._animatorRewardText.Controller = AnimatorController.FromClips("MissionRewardsText", new AnimationClip("Idle", 0f),
            new AnimationClip(DailyMissionChestAnimationView.RewardTextState, 0.85f)
                .AddCurve(string.Empty, AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.25f, 1.12f), new Keyframe(0.85f, 0.6f))));
        LocalizedLabel.Localized(UiKit.Label("Text", caption.Transform, RewardsText, 50f, new Vector2(500f, 72f), new Vector2(0f, 10f), UiPalette.Cream, UiPalette.Cocoa, title: true), RewardsText);

        // The handlers belong to the view, which also decides through the returned groups when a
        // tap counts.
        view.canvasGroupTaptoOpen = TapPanel(root, "TapToOpen", "Tap to open", view.OnTaptoOpenButtonClick);
        view.canvasGroupTaptoContinue = TapPanel(root, "TapToContinue", "Tap to continue", view.OnTaptoContinueButtonClick);

        // Created without a caption, since Begin writes the amount at each showing. With centres
        // at -220 and 220 and a width of 340, the two buttons leave a gap of 100 between them.
        view._leftButton = UiKit.Button("ClaimButton", root, "green", string.Empty, new Vector2(340f, 130f), new Vector2(-220f, -340f), view.OnClaimClick, 52f);
        view._leftButton.SceneObject.AddComponent<ButtonSound>();
        view._claimButtonText = view._leftButton.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        view._leftButton.SceneObject.SetActive(false);

        view._rightButton = UiKit.Button("AdButton", root, "yellow", string.Empty, new Vector2(340f, 130f), new Vector2(220f, -340f), view.OnAdClick, 52f);
        view._rightButton.SceneObject.AddComponent<ButtonSound>();
        view._adButtonText = view._rightButton.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        if (view._adButtonText != null)
        {
            var label = (RectTransform)view._adButtonText.Transform;
            // Narrowed and moved right to leave room for the ad icon: the label spans -70 to 150
            // around the button's middle, the icon -152 to -68.
            label.SizeDelta = new Vector2(220f, 110f);
            label.AnchoredPosition = new Vector2(40f, 5f);
        }

        UiKit.Image("AdIcon", view._rightButton.Transform, "icons/ad-video.svg", new Vector2(84f, 84f), new Vector2(-110f, 6f));
        view._rightButton.SceneObject.SetActive(false);
        root.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// One presentation: the moving visual holds the animated box. "In" lands it with a bounce, "Open" swells it and
    /// (for the chest) lifts its lid, "Out" shrinks it away once the rewards are out.
    /// </summary>
    private static CommonGiftboxChestRewardConfig Row(RectTransform root, RectTransform target, RewardType type, string closedArt, string? openArt)
    {
        // Two nested objects, because the flight sets the outer one's scale and rotation every
        // frame while the clips animate the inner one. On a single object they would overwrite
        // each other.
        var visual = UiKit.Rect(type.ToString(), root, new Vector2(360f, 360f), new Vector2(0f, -40f));
        var box = UiKit.Rect("Box", visual, new Vector2(360f, 360f));
        UiKit.Image("Closed", box, closedArt, new Vector2(360f, 360f));
        // Peaks at 1.2 after 0.15 seconds and ends at 1.05, the scale at which the Out clip
        // starts, so the box does not jump between them.
        var open = new AnimationClip(DailyMissionChestAnimationView.OpenState, 0.45f)
            .AddCurve(string.Empty, AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.15f, 1.2f), new Keyframe(0.3f, 0.95f), new Keyframe(0.45f, 1.05f)))
            .AddCurve(string.Empty, AnimatedProperty.Rotation, new Curve(new Keyframe(0f, 0f), new Keyframe(0.08f, -8f), new Keyframe(0.16f, 8f), new Keyframe(0.24f, -5f), new Keyframe(0.32f, 0f)));
        var popIn = new AnimationClip(DailyMissionChestAnimationView.InState, 0.5f)
            .AddCurve(string.Empty, AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0.7f), new Keyframe(0.3f, 1.08f), new Keyframe(0.5f, 1f)));
        if (openArt != null)
        {
            var opened = UiKit.Image("Opened", box, openArt, new Vector2(360f, 360f));
            opened.SceneObject.SetActive(false);
            // The lid changes between 0.14 and 0.15 seconds, just as the swell peaks. The paired
            // keys hold each picture steady on both sides of the swap, and the curve names must
            // match the child images.
            open.AddCurve("Closed", AnimatedProperty.Active, new Curve(new Keyframe(0f, 1f), new Keyframe(0.14f, 1f), new Keyframe(0.15f, 0f), new Keyframe(0.45f, 0f)))
                .AddCurve("Opened", AnimatedProperty.Active, new Curve(new Keyframe(0f, 0f), new Keyframe(0.14f, 0f), new Keyframe(0.15f, 1f), new Keyframe(0.45f, 1f)));
            // The same box is used again for the next claim, so the In clip puts the closed
            // picture back after an earlier opening left the open one showing.
            popIn.AddCurve("Closed", AnimatedProperty.Active, new Curve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1f)))
                .AddCurve("Opened", AnimatedProperty.Active, new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0f)));
        }

        var popOut = new AnimationClip(DailyMissionChestAnimationView.OutState, 0.35f)
            .AddCurve(string.Empty, AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1.05f), new Keyframe(0.35f, 0f)));
        var animator = box.SceneObject.AddComponent<Animator>();
        // The view starts these clips by state name through PlayBox, in the order In, Open, Out.
        animator.Controller = AnimatorController.FromClips("Mission " + type + " Box", popIn, open, popOut);
        visual.SceneObject.SetActive(false);
        // The 0.45 second reward delay equals the length of the Open clip, so the icons emerge as
        // the box finishes opening.
        return new CommonGiftboxChestRewardConfig
        {
            rewardType = type,
            _animatorRewardTransform = animator,
            rewardSpawnTarget = visual,
            targetTransformForPosition = target,
            rewardDelayTime = 0.45f,
        };
    }

    /// <summary>
    /// Makes an invisible full-screen button with a hint near the bottom. The fill is clear yet
    /// still a raycast target, so a tap anywhere on it counts.
    /// </summary>
    private static CanvasGroup TapPanel(RectTransform root, string name, string key, Action onTap)
    {
        var panel = UiKit.Fill(name, root, Color.Clear);
        panel.RaycastTarget = true;
        var button = panel.SceneObject.AddComponent<Button>();
        button.TargetGraphic = panel;
        button.Transition = SelectionTransition.None;
        button.OnClick.AddListener(onTap);
        // The key is both the first text shown and the lookup for its translation.
        LocalizedLabel.Localized(UiKit.Label("Hint", panel.Transform, key, 44f, new Vector2(800f, 70f), new Vector2(0f, -440f), UiPalette.Cream, UiPalette.Cocoa, title: true), key);
        // Returned in place of the button, so the view can fade the whole panel and switch its
        // input with one object.
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        panel.SceneObject.SetActive(false);
        return group;
    }
}
