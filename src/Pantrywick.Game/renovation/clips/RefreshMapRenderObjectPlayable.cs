using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Rebuilds or tears down a decor object that depends on the task just done; ends at once.</summary>
public class RefreshMapRenderObjectPlayable : BasePlayable
{
    public MapRenderObject? renderObjectToRefresh;

    /// <summary>The task whose clip this step belongs to: the object rebuilds only when it depends on it.</summary>
    public Task? doneTask;

    public override void OnStartPlayable(Action actionToCallOnPlayOver)
    {
        base.OnStartPlayable(actionToCallOnPlayOver);
        if (renderObjectToRefresh.IsAlive())
        {
            renderObjectToRefresh!.OnRefreshMapRenderObject(doneTask);
        }

        OnPlayableEnd();
    }
}
