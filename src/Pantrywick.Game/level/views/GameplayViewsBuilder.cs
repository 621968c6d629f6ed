using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the level scene's views on its canvas, each inactive until the mode or a button shows it: the HUD with
/// its goal strip, the pause popup and its life-loss confirmation, the second-chance popups and the failed-rule
/// banner, the replay popup, the won screen and the small gem shop. Each view's numbers are in its layout
/// (<see cref="HudLayout"/>, <see cref="LevelPopupLayout"/>, <see cref="WonLayout"/>); the partial files build the
/// HUD, the popups and the won screen.
/// </summary>
public static partial class GameplayViewsBuilder
{
    /// <summary>Up to the full swell and back as a goal's count runs up.</summary>
    private static readonly Curve CountSwell = new(new Keyframe(0f, 0f), new Keyframe(0.4f, 1f), new Keyframe(1f, 0f));

    private static readonly string[] ConstraintArt =
    {
        "icons/constraint-burnt-food.svg", "icons/constraint-angry-customer.svg", "icons/constraint-dustbin.svg", "icons/constraint-lost-customer.svg",
    };

    private static readonly (BoosterType type, string art)[] BoosterArt =
    {
        (BoosterType.NO_FOOD_BURN, "icons/booster-no-food-burn.svg"),
        (BoosterType.INSTANT_COOK, "icons/booster-instant-cook.svg"),
        (BoosterType.WAITER, "icons/booster-waiter.svg"),
        (BoosterType.DOUBLE_COINS, "icons/booster-double-coins.svg"),
        (BoosterType.JET_SKET, "icons/booster-skates.svg"),
        (BoosterType.MAGIC_DISH, "icons/booster-magic-dish.svg"),
        (BoosterType.INSTANT_SERVE_ALL, "icons/booster-instant-serve-all.svg"),
        (BoosterType.LOLIPOP, "icons/lollipop.svg"),
    };

    public static void Build(RectTransform canvasRect, GameplayUIManager ui)
    {
        var hud = BuildHud(canvasRect);
        ui.panelGameplayView = hud.SceneObject;
        ui.panelComboFeedbackView = BuildComboMessage(canvasRect, hud);
        var banner = BuildConstraintBanner(canvasRect);
        ui.panelConstraintFaillView = banner;
        var popups = UiKit.Fill("Popups", canvasRect);
        ui.panelGoalNotReachedView = BuildGoalNotReached(popups).SceneObject;
        ui.panelConstrainFailSecondChanceView = BuildConstraintSecondChance(popups).SceneObject;
        ui.panelReplayView = BuildReplay(popups).SceneObject;
        ui.panelPauseView = BuildPause(popups);
        ui.panelConfirmationView = BuildConfirmation(popups);
        var won = BuildGameOver(popups);
        ui.panelGameOverView = won.SceneObject;
        TokenEventViewsBuilder.BuildWarning(popups);
        ui.panelMiniShopView = ShopViewBuilder.BuildMiniShop(popups, ShopPacksData.Current.miniShopPackIAPDatas);
        ui.SceneObject.AddComponent<ShopOpeners>().miniShopView = ui.panelMiniShopView;
        LevelViewEffects.Wire(hud, won);
    }

    private static Text Localized(Text label, string key)
    {
        LocalizedLabel.Localized(label, key);
        return label;
    }

    private static Button LocalizedButton(string name, Transform parent, string colour, string key, Vector2 size, Vector2 at, Action onClick, float fontSize = 34f)
    {
        var button = UiKit.Button(name, parent, colour, key, size, at, onClick, fontSize);
        Localized(button.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, key);
        button.SceneObject.AddComponent<ButtonSound>();
        return button;
    }

    /// <summary>A bar of <paramref name="fillArt"/> filled from the left inside the progress frame.</summary>
    private static Image Bar(string name, Transform parent, string fillArt, Vector2 size, Vector2 at)
    {
        var frame = UiKit.Image(name, parent, "ui/progress-frame.svg", size, at);
        var fill = UiKit.Image("Fill", frame.Transform, fillArt, UiKit.Inset(size, HudLayout.BarFrame));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        return fill;
    }

    /// <summary>The distance between the goal cards' centres in the result popups.</summary>
    public const float GoalCardSpacing = 210f;
}
