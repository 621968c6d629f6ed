using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Stands the heroine at the work, facing it; ends at once.</summary>
public class SpawnRaruPlayable : BasePlayable
{
    public Transform? spawnAtTransform;
    public Transform? lookAtTransform;

    public static IMapRaru? CurrentRaru() => TaskManager.Map?.CurrentRaru();

    public override void OnStartPlayable(Action actionToCallOnPlayOver)
    {
        base.OnStartPlayable(actionToCallOnPlayOver);
        CurrentRaru()?.OnTaskBegin(spawnAtTransform, lookAtTransform);
        OnPlayableEnd();
    }
}
