/*
 * Builds the won screen: a dimmed background, the result panel with its rewards and buttons, and
 * the two cheering characters. The panel's pieces are stored in a NormalLevelCompleteFx, and a
 * second effect for the event levels is then put on the same object and given the same pieces, so
 * that step has to come after the first effect is fully wired. The view holds both effects, the
 * characters and the token display. The screen is built hidden, and the character helper here also
 * serves the life-loss warning of the popups.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Skeletons;
using Pantrywick.Engine.UI;
using W = QuarnProj.WonLayout;

namespace QuarnProj;

/// <summary>The won screen and the popups' characters (<see cref="WonLayout"/>).</summary>
public static partial class GameplayViewsBuilder
{
    /// <summary>His skeleton is drawn smaller than the heroine's (the kitchen scales him up the same way).</summary>
    private const float SoueChefKitchenScale = KitchenDeviceBuilder.SousChefScale;

    /// <summary>
    /// Children are created from back to front: dim, rays, panel, then the characters. Moving a
    /// block changes what covers what.
    /// </summary>
    private static GameOverView BuildGameOver(Transform parent)
    {
        var root = UiKit.Fill("GameOverView", parent);
        var view = root.SceneObject.AddComponent<GameOverView>();
        // The dim takes taps, so those that miss the panel stop here and do not reach the level
        // behind.
        UiKit.Fill("Dim", root, UiPalette.Cocoa.WithAlpha(0.6f)).RaycastTarget = true;
        UiKit.Image("Rays", root, "ui/shine-rays.svg", W.RaysSize, W.RaysAt).Color = Color.White.WithAlpha(0.5f);

        var panelRoot = UiKit.Fill("Effect", root);
        // The effect sits on a holder that fills the screen, while animationPanel is the panel
        // inside it, so the panel can be animated without moving the component's own object.
        var fx = panelRoot.SceneObject.AddComponent<NormalLevelCompleteFx>();
        var panel = UiKit.Image("Panel", panelRoot, "ui/popup-frame.svg", W.PanelSize, W.PanelAt).RectTransform;
        fx.animationPanel = panel.SceneObject;
        var ribbon = UiKit.Image("Ribbon", panel, "ui/ribbon-title-gold.svg", W.RibbonSize, UiKit.PointIn(W.PanelSize, UiDock.Top));
        Localized(UiKit.Label("Title", ribbon.Transform, "Level Complete!", 48f, W.TitleSize, W.TitleAt, UiPalette.Cream, UiPalette.Cocoa, title: true), "Level Complete!");

        var leaf = UiKit.Image("Leaf", panel, "icons/star.svg", W.StarSize, W.StarAt);
        fx.leafObject = leaf.SceneObject;
        var leafCount = UiKit.Rect("LeafCount", panel, W.StarCountSize, W.StarCountAt);
        fx.leafCountText = UiKit.Label("Count", leafCount, "x 1", 48f, W.StarCountSize, Vector2.Zero, UiPalette.Butter, UiPalette.Cocoa, title: true);

        var goal = UiKit.Image("Goal", panel, "ui/panel-inset.svg", W.GoalSize, W.GoalAt);
        fx.imageLevelGoal = UiKit.Image("Icon", goal.Transform, "icons/goal-dishes.svg", W.GoalIconSize, W.GoalIconAt);
        fx.textLevelGoalCount = HudNumber("Count", goal.Transform, 48f, W.GoalCountSize, W.GoalCountAt);

        // The order of this array is the order of the cards from one end of the row to the other,
        // and its length sets the spacing. A new reward type needs one more pair here.
        var rows = new[] { (RewardType.COIN, "icons/coin.svg"), (RewardType.GEM, "icons/gem.svg"), (RewardType.TICKETS, "icons/ticket.svg"), (RewardType.STAR, "icons/star.svg") };
        var cards = new UiRow(rows.Length, W.RewardCardSpacing, W.RewardCardsY);
        for (var i = 0; i < rows.Length; i++)
        {
            var card = UiKit.Image("Reward" + rows[i].Item1, panel, "ui/reward-card.svg", W.RewardCardSize, cards[i]);
            UiKit.Image("Icon", card.Transform, rows[i].Item2, W.RewardIconSize, W.RewardIconAt);
            var amount = UiKit.Label("Amount", card.Transform, "0", 40f, W.RewardAmountSize, W.RewardAmountAt, UiPalette.Cream, UiPalette.Cocoa, title: true);
            // Cards start hidden and are registered with their reward type, so the effect can find
            // the card for a reward and show it. The places are fixed for all four, so a hidden
            // card leaves its gap unless the effect moves the others.
            card.SceneObject.SetActive(false);
            fx.rewardGameOverViewReferences.Add(new RewardGameOverViewReference { viewRewardType = rows[i].Item1, viewParent = card.SceneObject, rewardAmountText = amount });
        }

        // The level's event tokens, top right of the panel; hidden unless the token event runs.
        var tokens = UiKit.Image("Tokens", panel, "ui/panel-inset.svg", W.TokensSize, W.TokensAt);
        var display = tokens.SceneObject.AddComponent<TokenEventInGameProgressDisplay>();
        var item = UiKit.Rect("Shell", tokens.Transform, W.TokensSize).SceneObject.AddComponent<TokenItemView>();
        item.tokenType = TokenType.Shell;
        item.tokenImage = UiKit.Image("Icon", item.Transform, "icons/shell.svg", W.TokenIconSize, W.TokenIconAt);
        item.progressText = HudNumber("Count", item.Transform, 44f, W.TokenCountSize, W.TokenCountAt);
        // The display takes an array, but this screen fills it with the shell item alone.
        display.tokenItemViews = new[] { item };
        tokens.SceneObject.SetActive(false);
        view.tokenEventInGameProgress = display;

        // The effect is read from the view at the moment of the tap and not while building,
        // because the view may use either of the two effects. If none is set by then, the tap does
        // nothing.
        fx.continueButton = LocalizedButton("ContinueButton", panel, "green", "Continue", W.ButtonSize, W.Buttons[1], () => view.levelCompleteFX?.OnContinue(), 40f);
        fx.doubleCoinButton = UiKit.Button("DoubleCoinButton", panel, "purple", string.Empty, W.ButtonSize, W.Buttons[0], view.OnButtonClick_DoubleCoins);
        fx.doubleCoinButton.SceneObject.AddComponent<ButtonSound>();
        UiKit.Image("Coin", fx.doubleCoinButton.Transform, "icons/coin-pile.svg", W.DoubleCoinsIconSize, W.DoubleCoinsIconAt);
        Localized(UiKit.Label("Label", fx.doubleCoinButton.Transform, "Double coins", 32f, W.DoubleCoinsLabelSize, W.DoubleCoinsLabelAt, UiPalette.Cream, UiPalette.Cocoa, title: true), "Double coins");
        // The shine is created last but moved to the front of the child list, so it is drawn
        // behind the coin icon and the label.
        var sparkle = UiKit.Image("Sparkle", fx.doubleCoinButton.Transform, "ui/shine-rays.svg", W.DoubleCoinsShineSize);
        sparkle.Color = Color.White.WithAlpha(0.35f);
        sparkle.Transform.SetAsFirstSibling();
        fx.doubleCoinsPS = sparkle.SceneObject;

        // The heroine stands beside the panel and cheers; her feet stand at the holder's bottom.
        var chef = UiKit.Rect("Chef", root, W.HeroineSize, W.HeroineAt);
        var character = PopupCharacter(chef, Brask.ClosetSystem.ClosetSystemBundleDataSO.HeroineSkeleton, W.HeroineSize, UiKit.PointIn(W.HeroineSize, UiDock.Bottom), W.HeroineScale);
        character.SceneObject.AddComponent<SkeletonGraphicSpineCharacterController>().skeletonGraphic = character;
        // Here the character is hidden but her holder stays active, so showing the character is
        // enough to make her appear.
        character.SceneObject.SetActive(false);
        var popup = chef.SceneObject.AddComponent<SpineCharacterPopupAnimation>();
        popup.characterParent = chef.SceneObject;
        popup.charactorToAnimate = character;
        // She enters and acts with "win" and then rests on "idle"; both names have to exist in her
        // skeleton.
        popup.inAnimId = "win";
        popup.actionToPerformAnimId = "win";
        popup.idleAnimId = "idle";
        view.raruTranslateObject = chef;
        view.raruPopupAnimation = popup;

        // The sous-chef cheers on the other side in the kitchens where he works.
        var sous = UiKit.Rect("SousChef", root, W.SousChefSize, W.SousChefAt);
        // Two factors are multiplied: the screen's own scale and the kitchen's correction for his
        // smaller skeleton. For instance, 0.5 and 1.2 would draw him at 0.6. A change to the
        // kitchen's scale therefore changes him here as well.
        var sousCharacter = PopupCharacter(sous, SoueChefCharacterTemplate.SkeletonFile, W.SousChefSkeletonSize, UiKit.PointIn(W.SousChefSize, UiDock.Bottom), W.SousChefScale * SoueChefKitchenScale);
        sousCharacter.SceneObject.SetActive(false);
        var sousPopup = sous.SceneObject.AddComponent<SpineCharacterPopupAnimation>();
        sousPopup.characterParent = sous.SceneObject;
        sousPopup.charactorToAnimate = sousCharacter;
        // His skeleton has its own names: "cheer" is used where the heroine has "win".
        sousPopup.inAnimId = "cheer";
        sousPopup.actionToPerformAnimId = "cheer";
        sousPopup.idleAnimId = "idle";
        // Unlike the heroine's, his holder is switched off too, so both the holder and the
        // character have to be activated before he shows.
        sous.SceneObject.SetActive(false);
        view.redodTranslateObject = sous;
        view.redodPopupAnimation = sousPopup;
        view.normalLevelCompleteFx = fx;
        // This must come after the assignments to fx above, because it copies the references as
        // they are at this moment.
        view.foodTruckLevelCompleteFx = BuildFoodTruckLevelCompleteFx(fx, panel);
        root.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>The event levels' effect on the same panel and rows, with the food truck parked below the title.</summary>
    private static FoodTruckLevelCompleteFx BuildFoodTruckLevelCompleteFx(NormalLevelCompleteFx normal, RectTransform panel)
    {
        // Both effects live on one object and drive the same panel, cards and buttons. The
        // references are copied once, so a field set later on the normal effect has to be set on
        // this one too.
        var fx = normal.SceneObject.AddComponent<FoodTruckLevelCompleteFx>();
        fx.rewardGameOverViewReferences = normal.rewardGameOverViewReferences;
        (fx.imageLevelGoal, fx.textLevelGoalCount, fx.leafCountText, fx.leafObject) = (normal.imageLevelGoal, normal.textLevelGoalCount, normal.leafCountText, normal.leafObject);
        (fx.continueButton, fx.doubleCoinButton, fx.doubleCoinsPS, fx.animationPanel) = (normal.continueButton, normal.doubleCoinButton, normal.doubleCoinsPS, normal.animationPanel);
        (fx.coinCurrEffect, fx.gemCurrEffect, fx.ticketCurrEffect, fx.Impact, fx.myAnimator) = (normal.coinCurrEffect, normal.gemCurrEffect, normal.ticketCurrEffect, normal.Impact, normal.myAnimator);
        // The truck takes the star's place at 1.6 times its size, so a star 100 wide gives a truck
        // 160 wide. It starts hidden because the star occupies the same spot.
        var truck = UiKit.Image("FoodTruck", panel, "events/foodtruck/food-truck.svg", W.StarSize * 1.6f, W.StarAt);
        truck.SceneObject.SetActive(false);
        fx.truckObject = truck.SceneObject;
        return fx;
    }

    /// <summary>A popup's character: its skeleton idling on real time, so it moves while the level is stopped; it takes no taps.</summary>
    private static SkeletonGraphic PopupCharacter(Transform parent, string skeletonFile, Vector2 size, Vector2 at, float scale)
    {
        var character = UiKit.Rect("Character", parent, size, at).SceneObject.AddComponent<SkeletonGraphic>();
        character.RaycastTarget = false;
        character.SkeletonData = SkeletonData.Get(skeletonFile);
        // Heroine and sous-chef both pass through here, so each skeleton needs an animation called
        // "idle". Callers name further animations on the popup component that drives the
        // character.
        character.AnimationName = "idle";
        character.Loop = true;
        character.Scale = scale;
        character.UpdateMode = Pantrywick.Engine.Animation.AnimatorUpdateMode.UnscaledTime;
        return character;
    }
}
