namespace QuarnProj;

/// <summary>Passes when the map has the task list's panel, so its button shows only once that feature exists.</summary>
public sealed class MapPanelPresentCondition : BaseConditionMono
{
    public override bool IsConditionPassed() => MapSceneUIManager.Instance?.panelToDoTasksView != null;
}
