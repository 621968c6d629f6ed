using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Text;

namespace QuarnProj;

/// <summary>One cell of the map editor's grid: its diamond, its draw-order label and its record.</summary>
public class IsomatricCell : Behaviour
{
    public TextRenderer? textMesh;
    public SpriteRenderer? spRenderer;
    public Color selectedCellColor = new(1f, 0.84f, 0.2f, 0.75f);
    public Color normalColor = new(1f, 1f, 1f, 0.18f);
    public Color navMeshWalkableColor = new(0.3f, 0.85f, 0.4f, 0.55f);
    public Color filledColor = new(0.85f, 0.3f, 0.3f, 0.55f);

    /// <summary>The colour of a cell on the path last asked for.</summary>
    public Color pathColor = new(0.2f, 0.55f, 1f, 0.8f);
    public CellDetail cellDetail = new();

    /// <summary>Whether the cell lies on the path the editor shows; the editor sets it.</summary>
    public bool isOnPath;

    private bool _selected;

    public void InitCell(CellDetail detail)
    {
        cellDetail = detail;
        SceneObject.SetActive(true);
        if (textMesh != null)
        {
            textMesh.Text = detail.cellRenderOrder.ToString(CultureInfo.InvariantCulture);
            textMesh.SceneObject.SetActive(false);
        }
    }

    public CellIdentity GetCellIdentity() => cellDetail.cellIdentity;

    public CellDetail GetCellDetail() => cellDetail;

    public void OnSelectionStateChange(bool selected)
    {
        _selected = selected;
        if (spRenderer != null)
        {
            spRenderer.Color = selected ? selectedCellColor : cellDetail.cellType == CellType.FILLED ? filledColor : normalColor;
        }
    }

    public void OnToggleSortingOrderText()
    {
        if (textMesh != null)
        {
            textMesh.SceneObject.SetActive(!textMesh.SceneObject.ActiveSelf);
        }
    }

    /// <summary>Shows the cell's state: selected first, then on the shown path, walkable, filled, plain.</summary>
    public void OnCellRefresh()
    {
        if (spRenderer == null)
        {
            return;
        }

        spRenderer.Color = _selected ? selectedCellColor
            : isOnPath ? pathColor
            : cellDetail.cellNavMeshState == CellNavMeshState.WALKABLE ? navMeshWalkableColor
            : cellDetail.cellType == CellType.FILLED ? filledColor
            : normalColor;
    }
}
