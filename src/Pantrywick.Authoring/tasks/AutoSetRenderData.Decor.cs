using System.Text;
using Pantrywick.Engine.Diagnostics;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>
/// The decor set-up of a row's objects in the restaurant's area: each becomes a static or a themed object shown in
/// the listed states of the row's task (the last single task, for a multi-task row). Ids already given stay, as
/// players' saved themes are keyed by them; an object without one gets the generated id.
/// </summary>
public sealed partial class AutoSetRenderData
{
    public void GetFolderPath(DataForObjects decor, MapAreaMetaData area, int row, StringBuilder report)
    {
        var where = $"Row {row + 2}, object \"{decor.objectName}\"";
        themes.Clear();
        objectToSetDataFor = area.mapAreaPrefab.areaMapRenderObjects.Find(o => o.name == decor.objectName);
        if (objectToSetDataFor == null)
        {
            Line(report, $"{where}: no decor object of that name in {areaPath}; left out");
            return;
        }

        if (decor.taskType is not (RenderBehaviourType.STATIC or RenderBehaviourType.DYNAMIC))
        {
            Line(report, $"{where}: render kind {(int)decor.taskType} is neither STATIC (1) nor DYNAMIC (2); left out");
            return;
        }

        if (decor.acceptableTaskStatus.Count == 0)
        {
            Line(report, $"{where}: no task state to show in; left out");
            return;
        }

        if (currentTask == null)
        {
            Line(report, $"{where}: no single task comes before it to tie it to; left out");
            return;
        }

        // Theme 1 first: the looks in state order, or the picture itself for a static object.
        themes.AddRange(decor.taskType == RenderBehaviourType.DYNAMIC
            ? objectToSetDataFor.themeArts.OrderBy(t => Enum.TryParse<DynamicRenderObjectState>(t.Key, out var s) ? (int)s : int.MaxValue).Select(t => t.Value)
            : [objectToSetDataFor.art]);
        themes.RemoveAll(t => t.Length == 0);
        if (themes.Count == 0)
        {
            Line(report, $"{where}: it has no look to show; left out");
            return;
        }

        SetupRenderObject(decor);
        Log.Info($"{where}: {decor.acceptableTaskStatus[0]}  {currentTask.taskID}, animation {AnimationIdOf(restNo, decor.objectName, currentTask.taskInfo)}, {themes.Count} themes");
    }

    public void SetupRenderObject(DataForObjects decor)
    {
        var target = objectToSetDataFor!;
        if (target.mapRenderObjectID.Length == 0)
        {
            target.mapRenderObjectID = MapRenderObjectIdOf(restNo, decor.objectName, currentTask!.taskInfo);
        }

        // The condition names the task by id, as content does.
        target.taskStatusConditionInfos =
            [new TaskStatusConditionInfo { targetTask = new Task { taskID = currentTask!.taskID }, acceptableTaskStatus = decor.acceptableTaskStatus.ToList() }];
        SetupBehaviourData(decor.taskType);
    }

    public void SetupBehaviourData(RenderBehaviourType type)
    {
        var target = objectToSetDataFor!;
        target.renderBehaviourType = type;
        if (type == RenderBehaviourType.DYNAMIC)
        {
            target.defaultDynamicRenderObjectState = DynamicRenderObjectState.THEME_1;
        }
    }
}
