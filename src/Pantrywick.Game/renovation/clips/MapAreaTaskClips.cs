using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The task clips of one map area.</summary>
public class MapAreaTaskClips : Behaviour
{
    public List<PlayableClip> playableClips = new();

    /// <summary>The first clip made for this very task asset; none when the area has none.</summary>
    public PlayableClip? GetPlayableClip(Task? task) =>
        task == null ? null : playableClips.Find(c => c.IsAlive() && ReferenceEquals(c.taskOfPlayableClip, task));
}
