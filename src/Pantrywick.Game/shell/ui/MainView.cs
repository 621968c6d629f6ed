using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The start screen of "Home UI". On its first frame it asks the start-up sequencer to bring up the
/// managers and shows its Play buttons when called back.
/// </summary>
public sealed class MainView : Behaviour
{
    /// <summary>The boot view, a child of this screen.</summary>
    public InitView? panelInitView;

    /// <summary>The Play buttons, inactive until start-up is over.</summary>
    public SceneObject? playButtonsParent;

    public void OnLoadOver()
    {
        playButtonsParent?.SetActive(true);
    }

    protected override void Start()
    {
        var sequencer = ManagerInit.Instance;
        if (!sequencer.IsAlive())
        {
            Log.Error("The start screen found no start-up sequencer in the scene; the managers cannot start");
            return;
        }

        sequencer!.OnManagersInit(OnLoadOver);
    }
}
