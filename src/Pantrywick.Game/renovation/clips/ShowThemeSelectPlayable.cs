using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// Asks the player to pick a theme for the object the task just placed; ends on the selection. A cancel aborts
/// the whole task through the panel instead.
/// </summary>
public class ShowThemeSelectPlayable : BasePlayable
{
    public MapRenderObject? mapRenderObjectToShow;

    public override void OnStartPlayable(Action actionToCallOnPlayOver)
    {
        base.OnStartPlayable(actionToCallOnPlayOver);
        var panel = TaskManager.Map?.ThemePanel;
        if (!panel.IsAlive() || !mapRenderObjectToShow.IsAlive() || mapRenderObjectToShow!.currentObjectRenderBehaviour is not DynamicRenderBehaviour)
        {
            Log.Warning($"ShowThemeSelectPlayable: \"{SceneObject.Name}\" has no theme panel or themed object; the step is skipped");
            OnPlayableEnd();
            return;
        }

        panel!.ShowView(mapRenderObjectToShow, OnThemeSelected);
        panel.actionToCallOnClose = OnPlayableEnd;
    }

    private void OnThemeSelected()
    {
        TaskManager.Map?.ThemePanel?.OnHideViewOnly();
        OnPlayableEnd();
    }
}
