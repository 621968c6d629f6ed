namespace QuarnProj;

/// <summary>One cell's record: where it stands, which cell it is, its kind, walkability, draw order and nav links.</summary>
public class CellDetail
{
    public VectorPos vectorPos = new();
    public CellIdentity cellIdentity = new();
    public CellType cellType;
    public CellNavMeshState cellNavMeshState;
    public int cellRenderOrder;
    public List<CellIdentity> connectedCells = new();

    public CellDetail()
    {
    }

    public CellDetail(float x, float y, float z, int row, int colomn)
    {
        vectorPos = new VectorPos(x, y, z);
        cellIdentity = new CellIdentity(row, colomn);
        cellType = CellType.EMPTY;
        cellNavMeshState = CellNavMeshState.NOT_WALKABLE;
    }

    /// <summary>A copy with records of its own; the connected list is new and holds the same identities.</summary>
    public CellDetail(CellDetail other)
    {
        vectorPos = new VectorPos(other.vectorPos.x, other.vectorPos.y, other.vectorPos.z);
        cellIdentity = new CellIdentity(other.cellIdentity);
        cellType = other.cellType;
        cellNavMeshState = other.cellNavMeshState;
        cellRenderOrder = other.cellRenderOrder;
        connectedCells = new List<CellIdentity>(other.connectedCells);
    }

    public void SetCellRenderOrder(int order) => cellRenderOrder = order;
}
