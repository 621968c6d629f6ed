namespace QuarnProj;

/// <summary>One treasure-hunt set: its cards in the order they are taken.</summary>
public sealed class TreasureHuntSetDataSO
{
    public List<CardData> cardDatas = new();
}
