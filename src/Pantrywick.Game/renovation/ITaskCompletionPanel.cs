namespace QuarnProj;

/// <summary>
/// What the task manager asks of the to-do panel (<see cref="IRenovationMap.ToDoPanel"/>) around a
/// completion; the panel implements it. Without one the manager logs and the flow goes on.
/// </summary>
public interface ITaskCompletionPanel
{
    /// <summary>The rows to animate when the panel opens after a completion.</summary>
    void OnInitTaskCompleteAnimationData(List<TaskCompleteAnimationData> taskCompleteAnimationDatas);

    /// <summary>Opens the panel playing the completion animation of the rows handed over.</summary>
    void ShowViewWithTaskCompleteAnimation();

    /// <summary>Plays the restaurant reward box for <paramref name="rewards"/> (granted already), then calls <paramref name="onComplete"/> once.</summary>
    void OnPlayGiftBoxAnimation(List<RewardQuantityInfo> rewards, Action onComplete);

    /// <summary>Opens the panel normally.</summary>
    void ShowView();
}
