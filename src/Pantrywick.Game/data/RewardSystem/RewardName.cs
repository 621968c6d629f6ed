namespace Brask.RewardSystem;

/// <summary>A reward id of the storage side.</summary>
public class RewardName
{
    public string id = string.Empty;

    public RewardName()
    {
    }

    public RewardName(string id)
    {
        this.id = id;
    }
}
