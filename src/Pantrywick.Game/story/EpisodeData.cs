namespace QuarnProj;

/// <summary>A restaurant's story episode: its conversations in order, delivered with the restaurant's content.</summary>
public class EpisodeData
{
    public List<ConversationData> conversations = new();

    /// <summary>Authoring input only.</summary>
    public string dialoguesDataInput = string.Empty;
}
