using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Brask.ClosetSystem;

/// <summary>
/// What the wardrobe and the shop tab share: one cell per page on a snapping list (paged by drag, the wheel and
/// the arrow keys), the focused cell whose item the popup's preview wears, and its name. Page changes are
/// ignored until the tab has opened its first page.
/// </summary>
public abstract class ClosetTabView<TCell> : BaseView where TCell : ClosetCellView
{
    public RectTransform? midTransform;
    public Text? _skinNameText;
    public ScrollSnap? scrollSnap;
    public bool isInit;

    /// <summary>The popup the tab belongs to: its preview, its dots.</summary>
    public ClosetView? closetView;

    protected abstract List<TCell> Cells { get; }

    public TCell? FocusedCell { get; protected set; }

    /// <summary>The cells now filled, in page order.</summary>
    public IEnumerable<TCell> ShownCells => Cells.Where(c => c.SceneObject.ActiveSelf && (c.Transform.Parent?.SceneObject.ActiveSelf ?? true));

    public override void ShowView()
    {
        SceneObject.SetActive(true);
        FocusedCell = null;
        isInit = false;
        OnResetView();
        ResetItems();
    }

    public void OnInitView()
    {
        FocusedCell = null;
        OnResetView();
        ResetItems();
    }

    public void OnInitDone() => OpenCurrentSelectedItemPage();

    public abstract void OpenCurrentSelectedItemPage();

    public abstract void RefreshView(CosmeticType cosmeticType);

    public abstract void OnSelectSkin(TCell cell);

    public virtual void OnResetView()
    {
        foreach (var cell in Cells)
        {
            cell.SceneObject.SetActive(false);
            cell.Transform.Parent?.SceneObject.SetActive(false);
        }
    }

    public void ResetItems()
    {
        foreach (var cell in Cells)
        {
            cell.OnResetItem();
        }
    }

    public void OnItemFocusChanged(RectTransform page, int index)
    {
        if (isInit && index >= 0 && index < Cells.Count)
        {
            OnSelectSkin(Cells[index]);
        }
    }

    /// <summary>Wires the cells to the tab: their middle, and a tap that focuses them.</summary>
    public void Bind()
    {
        foreach (var cell in Cells)
        {
            cell.midTransform = midTransform;
            cell.onTapped = c => OnSelectSkin((TCell)c);
        }
    }

    /// <summary>Shows cell <paramref name="index"/>'s page; true when the tab has a cell there.</summary>
    protected bool ShowPage(int index)
    {
        if (index >= Cells.Count)
        {
            return false;
        }

        Cells[index].Transform.Parent?.SceneObject.SetActive(true);
        return true;
    }

    protected void ShowName(BaseCosmeticItem? item) =>
        UiLabel.Set(_skinNameText, item == null ? string.Empty : GameLocalizationManager.GetTranslation(item.cosmeticItemName));

    /// <summary>Focuses the cell: its name, every other cell small, itself large at once.</summary>
    protected void Focus(TCell cell)
    {
        FocusedCell = cell;
        ShowName(cell.GetMyCosmeticItem());
        ResetItems();
        cell.OnSelectItem();
    }

    /// <summary>Jumps to a page. The pages were just shown or hidden, so the list is laid out first: the jump
    /// measures where the page sits, and the layout pass at the end of the frame would come too late.</summary>
    protected void SnapTo(int page)
    {
        if (scrollSnap == null)
        {
            return;
        }

        if (scrollSnap.ScrollRect?.Content is { } content)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        }

        scrollSnap.GoToPage(page);
    }

    protected void ChangePage(TCell cell)
    {
        var index = Cells.IndexOf(cell);
        if (scrollSnap != null && index >= 0 && scrollSnap.CurrentPage != index)
        {
            scrollSnap.ScrollToPage(index);
        }
    }

    protected override void OnEnable() => scrollSnap?.OnPageChanged.AddListener(OnItemFocusChanged);

    protected override void OnDisable() => scrollSnap?.OnPageChanged.RemoveListener(OnItemFocusChanged);

    protected override void Update()
    {
        if (!isInit || scrollSnap == null)
        {
            return;
        }

        var step = Input.GetKeyDown(Key.Right) ? 1 : Input.GetKeyDown(Key.Left) ? -1 : Input.ScrollDelta < 0f ? 1 : Input.ScrollDelta > 0f ? -1 : 0;
        if (step != 0)
        {
            scrollSnap.ScrollToPage(scrollSnap.CurrentPage + step);
        }
    }
}
