/*
 * Drives the road of cards: Start gives each card its index, redraws them all and then shows the
 * pot of the latest claim. Init can run again to reread the cards' points, while SetRewardCardView
 * only redraws their state.
 */
using Pantrywick.Engine.Core;

namespace Brask.IkebanaEvent;

/// <summary>The road of cards and the arrangement showing the last claimed milestone's pot.</summary>
public sealed class IkebanaMainView : Behaviour
{
    public List<IkebanaCardView> _ikebanaCardList = new();
    public int _currentPlantIndex = -1;

    public void Init()
    {
        // A card's place in the list is its milestone index, so the list must follow milestone
        // order.
        for (var i = 0; i < _ikebanaCardList.Count; i++)
        {
            _ikebanaCardList[i].Init(i);
        }

        SetRewardCardView();
    }

    public void SetRewardCardView()
    {
        foreach (var card in _ikebanaCardList)
        {
            card.SetView();
        }
    }

    public void SetPlant()
    {
        var claimed = IkebanaManager.Instance?.CurrentData.claimedRewardIndexList;
        // Claims are appended as they are made, so the last entry is the newest: 0, 1, 2 gives 2.
        // A missing or empty list gives -1, which is passed on too.
        _currentPlantIndex = claimed is { Count: > 0 } ? claimed[^1] : -1;
        IkebanaUIManager.Instance?.ikebanaPortAnimationHandler?.ActivePortByMileStoneIndex(_currentPlantIndex);
    }

    public static bool IsProgessHigherThenRequired(IkebanaManager manager, int index) => manager.IsProgessHigherThenRequired(index);

    public void OnCloseButtonClick() => SceneObject.SetActive(false);

    public void ShowView()
    {
    }

    protected override void Start()
    {
        Init();
        SetPlant();
    }
}
