namespace QuarnProj;

/// <summary>
/// One drawn part of the kitchen (wall, floor, counter, shelf, device): its art, where its centre stands in
/// world units and its drawing order. <see cref="width"/> of 0 keeps the art's own size (100 pixels a unit);
/// otherwise the art is scaled evenly to that width. A piece with a <see cref="signature"/> is a kitchen device.
/// </summary>
public class KitchenPieceInfo
{
    public string name = string.Empty;
    public string art = string.Empty;
    public float x;
    public float y;
    public float width;
    public int sortingOrder;
    public string signature = string.Empty;
}
