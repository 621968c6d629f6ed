namespace Brask.IkebanaEvent;

/// <summary>The road's cards in order; each opens at a higher progress than the one before.</summary>
public sealed class IkebanaRewardsSO
{
    public List<IkebanaCardData> ikebanaDatasList = new();
}
