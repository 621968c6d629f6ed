using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Lends a scene's camera to the common canvas when the scene wakes.</summary>
public class AssignCommonCanvasCamera : Behaviour
{
    public Camera2D? cam;

    protected override void Awake()
    {
        var common = CommonUIManger.Instance;
        if (common.IsAlive() && common!.canvas != null)
        {
            common.canvas.WorldCamera = cam;
        }
    }
}
