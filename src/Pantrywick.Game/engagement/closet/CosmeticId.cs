namespace Brask.ClosetSystem;

/// <summary>Identity of a cosmetic item: the key used in the save, rewards and analytics.</summary>
public class CosmeticId
{
    public string id = string.Empty;

    public CosmeticId()
    {
    }

    public CosmeticId(string id)
    {
        this.id = id;
    }
}
