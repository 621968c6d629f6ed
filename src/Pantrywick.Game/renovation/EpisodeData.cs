namespace QuarnProj;

/// <summary>A restaurant's story episode: its conversations. The conversations come with the story dialogues.</summary>
public class EpisodeData
{
    public string episodeId = string.Empty;
}
