using Pantrywick.Engine.Timeline;

namespace QuarnProj;

/// <summary>
/// The map editor's sample cinematic: the camera flies to a cell and zooms in, a conversation holds the
/// cinematic until the player has gone through it, then the camera flies back.
/// </summary>
public static class MapEditorCinematic
{
    public const double FlightSeconds = 1.5;
    public const double DialogueStart = 1.6;
    public const double DialogueSeconds = 0.5;
    public const double DialogueEaseIn = 0.1;

    public static TimelineAsset Build(CellIdentity focus, float focusZoom, CellIdentity home, float homeZoom, ConversationData? conversation)
    {
        var camera = new CameraMovementTrack { name = "Camera" };
        camera.AddClip(new TimelineClip(Camera(focus, focusZoom), 0d, FlightSeconds) { displayName = "To the cell" });
        var back = DialogueStart + DialogueSeconds;
        camera.AddClip(new TimelineClip(Camera(home, homeZoom), back, FlightSeconds) { displayName = "Back" });

        var dialogue = new DialogueTrack { name = "Dialogue" };
        var clip = new DialogueClip();
        clip.behaviourTemplate.conversationData = conversation;
        dialogue.AddClip(new TimelineClip(clip, DialogueStart, DialogueSeconds) { easeInDuration = DialogueEaseIn, displayName = conversation?.ID ?? "Conversation" });

        return new TimelineAsset { name = "Map editor cinematic", tracks = { camera, dialogue } };
    }

    private static CameraMovementClip Camera(CellIdentity cell, float zoom)
    {
        var clip = new CameraMovementClip();
        clip.behaviourTemplate.cellToFocus = new CellIdentity(cell);
        clip.behaviourTemplate.zoomOrthographicSize = zoom;
        return clip;
    }
}
