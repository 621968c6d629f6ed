using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The task clips of one map area.</summary>
public class MapAreaTaskClips : Behaviour
{
    public List<PlayableClip> playableClips = new();

    /// <summary>The first clip made for this very task asset; none when the area has none.</summary>
    public PlayableClip? GetPlayableClip(Task? task) =>
        task == null ? null : playableClips.Find(c => c.IsAlive() && ReferenceEquals(c.taskOfPlayableClip, task));

    /// <summary>Authoring: a clip that opens by standing the heroine makes her face its first camera target.</summary>
    public void AddLookAt()
    {
        foreach (var clip in playableClips)
        {
            var first = clip.SceneObject.Transform.ChildCount > 0 ? clip.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<SpawnRaruPlayable>() : null;
            if (first != null && clip.SceneObject.GetComponentInChildren<CameraTranslatePlayable>(true) is { } camera)
            {
                first.lookAtTransform = camera.cameraTarget;
            }
        }
    }

    /// <summary>Authoring: drops each clip's first placeholder heroine step.</summary>
    public void RemoveAnimateRaru()
    {
        foreach (var clip in playableClips)
        {
            if (clip.SceneObject.GetComponentInChildren<RaruAnimationPlayable>(true) is { } step)
            {
                clip.playableSteps.Remove(step);
                SceneObject.Destroy(step.SceneObject);
            }
        }
    }
}
