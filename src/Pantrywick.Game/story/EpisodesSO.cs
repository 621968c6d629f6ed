namespace QuarnProj;

/// <summary>Every episode, for the authoring tools.</summary>
public class EpisodesSO
{
    public List<EpisodeData> episodeDatas = new();
}
