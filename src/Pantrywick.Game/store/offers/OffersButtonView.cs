using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The home view's offers strip: a snapping page list of offer buttons that turns a page every five seconds,
/// with page dots. It keeps its buttons in the order they were added, tells the current page's button it is
/// seen and the others they are not, and hides itself while it holds no button. Buttons placed in its content
/// are adopted by <see cref="AdoptContentButtons"/>; features add theirs with <see cref="AddButton"/> and take
/// them out by offer id with <see cref="RemoveButton"/>. The restaurant offers' part of the strip (their
/// records, buttons and purchase event) lives beside them as another part of this class.
/// </summary>
public partial class OffersButtonView : Behaviour
{
    public RectTransform? contentTransform;
    public ScrollSnap? scrollSnap;
    public OfferScrollButtonStateView? offerScrollButtonStateView;
    public List<BaseOfferButton> buttons = new();

    private Routine? _paging;

    protected override void OnEnable() => SetView();

    public void SetView()
    {
        if (buttons.Count == 0)
        {
            SceneObject.SetActive(false);
            return;
        }

        offerScrollButtonStateView?.OnInitView();
        OnOfferSelect(null, scrollSnap?.CurrentPage ?? 0);
        OnStripEnabled();
        StopRoutine(_paging);
        _paging = StartRoutine(OfferStripPaging.Run(scrollSnap, GetTotalActiveViews, offerScrollButtonStateView));
    }

    protected override void OnDisable()
    {
        StopRoutine(_paging);
        _paging = null;
    }

    /// <summary>Takes in, in child order, every offer button under the content that the strip does not hold yet.</summary>
    public void AdoptContentButtons()
    {
        var content = contentTransform?.SceneObject;
        if (!content.IsAlive())
        {
            return;
        }

        for (var i = 0; i < content!.ChildCount; i++)
        {
            var button = content.GetChild(i).GetComponent<BaseOfferButton>();
            if (button.IsAlive() && !buttons.Contains(button!))
            {
                buttons.Add(button!);
            }
        }
    }

    /// <summary>
    /// Appends a button (its object goes under the content). A strip that had hidden itself for want of
    /// buttons is shown again, so an offer that arrives later is not lost behind a hidden strip.
    /// </summary>
    public void AddButton(BaseOfferButton button)
    {
        if (!button.IsAlive() || buttons.Contains(button))
        {
            return;
        }

        if (contentTransform != null && button.Transform.Parent != contentTransform)
        {
            button.SceneObject.SetParent(contentTransform.SceneObject, false);
        }

        buttons.Add(button);
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }
    }

    /// <summary>
    /// Takes the first button standing for <paramref name="offerId"/> out of the strip and destroys it at once
    /// (the pages and dots count without it in the same frame); then refreshes, also when none matched.
    /// </summary>
    public bool RemoveButton(string offerId)
    {
        DropDestroyedButtons();
        var index = buttons.FindIndex(b => b.GetID() == offerId);
        if (index >= 0)
        {
            var button = buttons[index];
            buttons.RemoveAt(index);
            SceneObject.DestroyImmediate(button.SceneObject);
        }

        RefreshView();
        return index >= 0;
    }

    public void RefreshView()
    {
        DropDestroyedButtons();
        if (buttons.Count == 0)
        {
            SceneObject.SetActive(false);
            return;
        }

        offerScrollButtonStateView?.OnInitView();
        OnOfferSelect(null, scrollSnap?.CurrentPage ?? 0);
    }

    /// <summary>The page list's page-changed handler.</summary>
    public void OnOfferSelect(RectTransform? item, int index)
    {
        offerScrollButtonStateView?.UpdateView();
        DropDestroyedButtons();
        foreach (var button in buttons)
        {
            button.OnOfferButtonInvisible();
        }

        var current = scrollSnap?.CurrentPage ?? 0;
        if (current >= 0 && current < buttons.Count)
        {
            buttons[current].OnOfferButtonVisible();
        }
    }

    /// <summary>After an offer was bought: its button destroyed itself; the dots follow.</summary>
    public void OnOfferButtonPurchased()
    {
        DropDestroyedButtons();
        offerScrollButtonStateView?.RefreshView();
    }

    public int GetTotalActiveViews() => OfferStripPages.Count(contentTransform?.SceneObject);

    public void DropDestroyedButtons() => buttons.RemoveAll(b => !b.IsAlive());

    /// <summary>Runs on every enable that shows the strip; parts of the strip subscribe here (with <c>Own</c>).</summary>
    partial void OnStripEnabled();
}
