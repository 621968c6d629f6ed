namespace Pantrywick.Engine.Timeline;

/// <summary>A cinematic: its tracks, played together; it lasts until its last clip ends.</summary>
public sealed class TimelineAsset
{
    public string name = string.Empty;
    public List<TrackAsset> tracks = new();

    public double duration => tracks.SelectMany(t => t.GetClips()).Select(c => c.end).DefaultIfEmpty(0d).Max();
}
