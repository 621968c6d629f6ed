namespace Brask.ClosetSystem;

/// <summary>A cosmetic type: a body slot or outfit kind.</summary>
public class CosmeticType
{
    public string id = string.Empty;

    public CosmeticType()
    {
    }

    public CosmeticType(string id)
    {
        this.id = id;
    }
}
