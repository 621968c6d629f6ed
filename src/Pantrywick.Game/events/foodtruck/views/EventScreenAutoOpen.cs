using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The chain's member that brings the event screen back after an event level: the map was loaded with scene-load data
/// asking for it. The screen opens without its in-animation, the data is forgotten, and the routine lasts while the
/// screen is open.
/// </summary>
public sealed class EventScreenAutoOpen : BaseAutoOpenChecker
{
    public EventScreenView? eventScreenView;

    public bool IsViewOpenConditionPassed() =>
        SceneLoader.Instance?.GetSceneLoadData() is { showEventScreen: true } && eventScreenView.IsAlive();

    public bool IsEventScreenViewOpen() => eventScreenView.IsAlive() && eventScreenView!.SceneObject.ActiveSelf;

    public override bool OnCheckForPopUpOpen()
    {
        if (!IsViewOpenConditionPassed())
        {
            return false;
        }

        Open();
        return true;
    }

    public override Routine OnStartAutoOpenCheck() => StartRoutine(OpenAndWait());

    private void Open()
    {
        eventScreenView!.ShowViewAfterEventGamePlay();
        SceneLoader.Instance?.OnResetSceneLoadData();
    }

    private IEnumerator OpenAndWait()
    {
        if (!IsViewOpenConditionPassed())
        {
            yield break;
        }

        Open();
        while (IsEventScreenViewOpen())
        {
            yield return null;
        }
    }
}
