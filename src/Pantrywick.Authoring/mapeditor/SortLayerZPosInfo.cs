namespace QuarnProj;

/// <summary>The depth rule of one sorting layer for objects placed on the grid.</summary>
public class SortLayerZPosInfo
{
    public string sortingLayer = string.Empty;
    public int sortNumber;
    public LayerZPosType layerZPosType;
}
