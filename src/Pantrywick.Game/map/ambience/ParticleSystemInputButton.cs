using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Input;

namespace QuarnProj;

/// <summary>A developer probe: logs presses on its collider and whether the tap ray finds its own layer.</summary>
public class ParticleSystemInputButton : Behaviour, IWorldPointerHandler
{
    public WaterTouchAnimation? waterTouchAnimation;

    public void OnWorldPointerDown()
    {
        Log.Info("On Mouse Down");
        var camera = MapSceneManager.Instance?.mapMainCamera;
        if (camera != null && Physics2D.OverlapPoint(MapTapReactions.PointerWorld(camera, Pantrywick.Engine.Input.Input.PointerPosition), 1 << SceneObject.Layer) != null)
        {
            Log.Info("Coolider");
        }
    }
}
