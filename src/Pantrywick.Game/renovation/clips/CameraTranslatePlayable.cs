using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Glides the map camera to centre <see cref="cameraTarget"/> and zooms to <see cref="cameraSizeToSet"/> over <see cref="setTime"/>.</summary>
public class CameraTranslatePlayable : BasePlayable
{
    public Transform? cameraTarget;
    public float cameraSizeToSet = 4f;
    public float setTime = 1f;

    public override void OnStartPlayable(Action actionToCallOnPlayOver)
    {
        base.OnStartPlayable(actionToCallOnPlayOver);
        if (cameraTarget != null)
        {
            TaskManager.Map?.GlideCamera(cameraTarget, cameraSizeToSet, setTime);
        }

        StartRoutine(Utility.WaitAndCall(setTime, OnPlayableEnd));
    }
}
