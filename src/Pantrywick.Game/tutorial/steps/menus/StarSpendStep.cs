namespace QuarnProj;

/// <summary>
/// Rings the star price of the first available renovation task; on a circle tap the step completes first
/// (the lesson's next step is already running) and then the task's own completion starts.
/// </summary>
public class StarSpendStep : TutorialStepWithView
{
    public TaskInfoUIView? taskInfoUIView;

    public override void StartStep(Action? onComplete)
    {
        actionCircleClick = OnCircleClick;
        taskInfoUIView = MapSceneUIManager.Instance?.panelToDoTasksView?.GetFirstAvailableTaskInfoView();
        if (taskInfoUIView?.currentInitTaskView?.GetTargetStarsTransform()?.Parent is { } price)
        {
            viewData.transformCircleTarget = price;
            if (viewData.showHand)
            {
                viewData.transformHandTarget = price;
            }
        }

        base.StartStep(onComplete);
    }

    private void OnCircleClick()
    {
        var task = taskInfoUIView?.currentInitTaskView;
        OnStepComplete();
        task?.OnButtonClick_CompleteTask();
    }
}
