using Pantrywick.Engine.Timeline;

namespace QuarnProj;

/// <summary>Moves and zooms the map editor's camera to a cell over the clip's length, once.</summary>
public class CameraMovementBehaviour : PlayableBehaviour
{
    public CellIdentity cellToFocus = new();
    public float zoomOrthographicSize = 4f;

    /// <summary>Seconds; the track sets it to the clip's duration.</summary>
    public double runTime;
    public bool clipPlayed;
    public PlayableDirector? director;

    public override void OnPlayableCreate(Playable playable) => director = playable.GetGraph().Director;

    public override void ProcessFrame(Playable playable, FrameData info, object? playerData)
    {
        if (info.IsPreview || clipPlayed)
        {
            return;
        }

        clipPlayed = true;
        TimelineManager.Instance?.OnCameraMovement(this);
    }
}
