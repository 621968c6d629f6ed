/*
 * Builds the chest popup's object tree and returns it hidden, with its animators, config rows and
 * tap handlers already wired into the view. Build makes the boxes first, each with a controller
 * from BoxClips, then the icon template, the caption and two TapPanel catchers bound to the view's
 * click methods. The view later activates the pieces it needs and plays clips by state name, so
 * the state names and row order set here must match the constants it uses.
 */
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Builds the chest popup: a dim, the gift box and the chest (each flying in and opening), the two tap panels and the caption.</summary>
public static class CommonChestAnimationViewBuilder
{
    public static CommonChestAnimationView Build(Transform parent)
    {
        var root = UiKit.Fill("CommonChestAnimationView", parent);
        var view = root.SceneObject.AddComponent<CommonChestAnimationView>();
        // Takes taps even while neither tap panel is active, so they don't reach what lies behind
        // the popup.
        UiKit.Fill("Dim", root, UiPalette.Cocoa.WithAlpha(0.7f)).RaycastTarget = true;
        UiKit.Image("Rays", root, "ui/shine-rays.svg", new Vector2(1000f, 1000f), new Vector2(0f, 40f)).Color = Pantrywick.Engine.Mathematics.Color.White.WithAlpha(0.35f);

        var target = UiKit.Rect("BoxTarget", root, new Vector2(10f, 10f), new Vector2(0f, -60f));
        // Row order matters: the view picks rows by index, GiftBoxConfig 0 and ChestConfig 1, so
        // the gift box must be added first.
        foreach (var (type, art) in new[] { (RewardType.MYSTERY_BOX, "icons/gift-box.svg"), (RewardType.CHEST, "icons/chest-gold.svg") })
        {
            // This outer rect is what flies: the view moves, scales and turns the animator's
            // parent, while the clips scale and turn the picture inside, so the two motions don't
            // overwrite each other.
            var box = UiKit.Rect(type.ToString(), root, new Vector2(320f, 320f), new Vector2(0f, -60f));
            var picture = UiKit.Image("Art", box, art, new Vector2(320f, 320f));
            var animator = picture.SceneObject.AddComponent<Animator>();
            animator.Controller = BoxClips(type.ToString());
            box.SceneObject.SetActive(false);
            // The 0.45 second reward delay equals the Open clip's length, so after a tap the icons
            // come out as the box finishes opening.
            view.listCommonGiftboxChestRewardConfig.Add(new CommonGiftboxChestRewardConfig
            {
                rewardType = type,
                _animatorRewardTransform = animator,
                rewardSpawnTarget = box,
                targetTransformForPosition = target,
                rewardDelayTime = 0.45f,
            });
        }

        view.transformRewardParent = UiKit.Rect("Rewards", root, new Vector2(10f, 10f), new Vector2(0f, -20f));
        // Spawn is a child of the icons' own parent because the view uses its local position as
        // the icons' local start.
        view.transformRewardSpawn = UiKit.Rect("Spawn", view.transformRewardParent, new Vector2(10f, 10f), new Vector2(0f, -40f));
        view.rewardItemPrefeb = new Template("ChestReward", () =>
        {
            var card = UiKit.Image("ChestReward", null, "ui/reward-card.svg", new Vector2(170f, 190f));
            // The view looks for this component on the instantiated object itself, so it sits on
            // the card that is returned, not on a child.
            var item = card.SceneObject.AddComponent<CommonChestRewardItem>();
            item.canvasGroup = card.SceneObject.AddComponent<CanvasGroup>();
            item.imageReward = UiKit.Image("Icon", card.Transform, "icons/coin.svg", new Vector2(96f, 96f), new Vector2(0f, 22f));
            item.textRewardAmount = UiKit.Label("Amount", card.Transform, "0", 40f, new Vector2(160f, 50f), new Vector2(0f, -55f), UiPalette.Cream, UiPalette.Cocoa, title: true);
            return card.SceneObject;
        });

        var caption = UiKit.Image("RewardsText", root, "ui/ribbon-title-gold.svg", new Vector2(620f, 120f), new Vector2(0f, 380f));
        view.canvasGroupRewardsText = caption.SceneObject.AddComponent<CanvasGroup>();
        // The clip's name is the state the view looks up, and its run time decides how long the
        // popup waits before closing, unless the icon flights take longer.
        var captionOut = new AnimationClip(CommonChestAnimationView.RewardTextState, 0.85f)
            .AddCurve(string.Empty, AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.25f, 1.12f), new Keyframe(0.85f, 0.6f)));
        view._animatorRewardText = caption.SceneObject.AddComponent<Animator>();
        view._animatorRewardText.Controller = AnimatorController.FromClips("RewardsText", new AnimationClip("Idle", 0f), captionOut);
        LocalizedLabel.Localized(UiKit.Label("Text", caption.Transform, "Rewards", 48f, new Vector2(480f, 70f), new Vector2(0f, 10f), UiPalette.Cream, UiPalette.Cocoa, title: true), "Rewards");
        view.canvasGroupTaptoOpen = TapPanel(root, "TapToOpen", "Tap to open", view.OnTaptoOpenButtonClick);
        view.canvasGroupTaptoContinue = TapPanel(root, "TapToContinue", "Tap to continue", view.OnTaptoContinueButtonClick);
        root.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>The box lands with a bounce, shakes open with a swell, and shrinks away as the rewards leave.</summary>
    private static AnimatorController BoxClips(string name)
    {
        var popIn = new AnimationClip(CommonChestAnimationView.InState, 0.5f)
            .AddCurve(string.Empty, AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0.7f), new Keyframe(0.3f, 1.08f), new Keyframe(0.5f, 1f)));
        var open = new AnimationClip(CommonChestAnimationView.OpenState, 0.45f)
            .AddCurve(string.Empty, AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.15f, 1.22f), new Keyframe(0.3f, 0.95f), new Keyframe(0.45f, 1.05f)))
            .AddCurve(string.Empty, AnimatedProperty.Rotation, new Curve(new Keyframe(0f, 0f), new Keyframe(0.08f, -8f), new Keyframe(0.16f, 8f), new Keyframe(0.24f, -5f), new Keyframe(0.32f, 0f)));
        // Starts at 1.05, the scale the Open clip ends on, so the box doesn't jump as it leaves.
        var popOut = new AnimationClip(CommonChestAnimationView.OutState, 0.35f)
            .AddCurve(string.Empty, AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1.05f), new Keyframe(0.35f, 0f)));
        return AnimatorController.FromClips(name + " Box", popIn, open, popOut);
    }

    /// <summary>A full-screen tap catcher with its hint at the bottom.</summary>
    private static CanvasGroup TapPanel(RectTransform root, string name, string key, Action onTap)
    {
        var panel = UiKit.Fill(name, root, Pantrywick.Engine.Mathematics.Color.Clear);
        panel.RaycastTarget = true;
        var button = panel.SceneObject.AddComponent<Button>();
        button.TargetGraphic = panel;
        button.Transition = SelectionTransition.None;
        button.OnClick.AddListener(onTap);
        var hint = UiKit.Label("Hint", panel.Transform, key, 44f, new Vector2(800f, 70f), new Vector2(0f, -420f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(hint, key);
        // One group covers the button and its hint: the view fades both through its alpha, and its
        // tap handlers do nothing until Interactable is set.
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        panel.SceneObject.SetActive(false);
        return group;
    }
}
