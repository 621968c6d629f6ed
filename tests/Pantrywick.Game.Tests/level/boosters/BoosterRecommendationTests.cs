/*
 * Checks which of three marks a level popup shows for the level about to be played. The
 * constructor fills the shared recommendation and unlock tables, NextLevel sets the level's goals,
 * its rules and the player's progress, and Marks then opens a fresh popup and reads the marks
 * back. The managers are shared singletons, so NextLevel must run before Marks, which shows
 * whatever state the managers hold when the popup is activated.
 */
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Boosters;

/// <summary>The recommended marks on the level popup for the level about to be played.</summary>
public sealed class BoosterRecommendationTests : IDisposable
{
    private readonly BoosterLevel _level = new();

    public BoosterRecommendationTests()
    {
        Manager.isBoosterRecommendationOn = true;
        // A row pairs a goal with one booster and a rule with another. The second row names
        // INSTANT_COOK on both sides, so the dishes goal and the no-dustbin rule lead to the same
        // mark.
        Manager.boosterRecommendationSO = new BoosterRecommendationSO
        {
            RecommendedBoosters =
            {
                new RecommendedBoosters { levelGoalType = LevelGoalType.COINS, goalBoosterType = BoosterType.DOUBLE_COINS, constraintType = EventBasedConstraintType.NO_FOOD_BURN, constraintBoosterType = BoosterType.NO_FOOD_BURN },
                new RecommendedBoosters { levelGoalType = LevelGoalType.DISHES, goalBoosterType = BoosterType.INSTANT_COOK, constraintType = EventBasedConstraintType.NO_DUSTBIN, constraintBoosterType = BoosterType.INSTANT_COOK },
            },
        };
        // Progress 2 leaves DOUBLE_COINS locked and progress 3 opens it. The other two boosters
        // have no row here and are still marked at progress 3.
        BoosterLevel.Handler.boosterUnlockDataSO = new BoosterUnlockData
        {
            boosterTypeUnlockInfos = { new BoosterTypeUnlockInfo { boosterType = BoosterType.DOUBLE_COINS, unlockAt = new Level(1, 1, 3) } },
        };
    }

    public void Dispose() => _level.Dispose();

    private static BoosterRecommendationManager Manager => BoosterRecommendationManager.Instance!;

    /// <summary>The level to play (level 2 of the bakery) with these goals and rules; the progress is at <paramref name="progress"/>.</summary>
    private static void NextLevel(int progress, LevelGoalType[] goals, EventBasedConstraintType[] rules)
    {
        var info = new LevelInfo { level = new Level(1, 1, 2) };
        info.levelGoalInfo.levelGoalTypeInfos.AddRange(goals.Select(g => new LevelGoalTypeInfo { levelGoalType = g, goalTarget = 10 }));
        info.levelConstraintInfo.otherConstraints.AddRange(rules);
        RestaurantManager.Instance!.currentRestaurantLevelsData = new LevelsInfo { levelsOfInfo = { new LevelInfo { level = new Level(1, 1, 1) }, info } };
        GameManager.Instance!.currentLevel = new Level(1, 1, 2);
        // Unlocking follows this stored progress, not the level to play, which stays at 2 while
        // the tests move progress from 2 to 3.
        BoosterLevel.Player.restaurantProgressDatas[^1].currentLevel = new Level(1, 1, progress);
    }

    private static (bool instantCook, bool burnProof, bool doubleCoins) Marks()
    {
        var root = new SceneObject("Popup");
        // The popup stays inactive while the marks are assigned, so the view is enabled with its
        // three objects in place.
        root.SetActive(false);
        var view = root.AddComponent<BoosterRecommendationView>();
        view.instantCook = new SceneObject("InstantCook", root);
        view.burnProof = new SceneObject("BurnProof", root);
        view.doubleCoins = new SceneObject("DoubleCoins", root);
        root.SetActive(true);
        return (view.instantCook.ActiveSelf, view.burnProof.ActiveSelf, view.doubleCoins.ActiveSelf);
    }

    [Fact]
    public void ALockedRecommendationShowsNoMarkAndAnUnlockedOneDoes()
    {
        NextLevel(2, new[] { LevelGoalType.COINS }, Array.Empty<EventBasedConstraintType>());
        Assert.Equal((false, false, false), Marks());
        NextLevel(3, new[] { LevelGoalType.COINS }, Array.Empty<EventBasedConstraintType>());
        Assert.Equal((false, false, true), Marks());
    }

    [Fact]
    public void GoalsAndRulesMarkTogetherAndATypeNamedTwiceStandsTwice()
    {
        NextLevel(3, new[] { LevelGoalType.COINS, LevelGoalType.DISHES }, new[] { EventBasedConstraintType.NO_FOOD_BURN, EventBasedConstraintType.NO_DUSTBIN });
        Assert.Equal((true, true, true), Marks());
        // The two queries return separate lists, so INSTANT_COOK stands once in either and is not
        // merged away.
        Assert.Equal(new[] { BoosterType.DOUBLE_COINS, BoosterType.INSTANT_COOK }, Manager.GetLevelGoalTypeRecommendedBoosters());
        Assert.Equal(new[] { BoosterType.NO_FOOD_BURN, BoosterType.INSTANT_COOK }, Manager.GetConstraintTypeRecommendedBoosters());
    }

    [Fact]
    public void WithTheSwitchOffTheMarksKeepTheirState()
    {
        Manager.isBoosterRecommendationOn = false;
        NextLevel(3, new[] { LevelGoalType.COINS }, new[] { EventBasedConstraintType.NO_FOOD_BURN });
        // With the switch on, this level would leave the instant cook mark off, since no goal or
        // rule here names it. Three true values show that the view left the objects' starting
        // state alone.
        Assert.Equal((true, true, true), Marks());
    }
}
