namespace QuarnProj;

/// <summary>Shows the level's goal in the bubble (its first target in the text) and waits for a tap.</summary>
public class LevelInfoShowStep : TutorialStepWithView
{
    public override void StartStep(Action? onComplete)
    {
        var number = GameManager.Instance?.currentLevel.levelNumber ?? 0;
        var level = RestaurantManager.Instance?.currentRestaurantLevelsData?.GetLevel(number);
        var goals = level?.levelGoalInfo?.levelGoalTypeInfos;
        var target = goals is { Count: > 0 } ? goals[0].goalTarget : 0;
        viewData.msgArgs = new object[] { target };
        base.StartStep(onComplete);
        StartRoutine(TapWait.Run(OnStepComplete));
    }
}
