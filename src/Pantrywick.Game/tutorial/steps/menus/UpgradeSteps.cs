using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>What the upgrade lessons share: the shop's rows, a row by upgradable id, and the free-upgrade top-up.</summary>
public static class UpgradeStepSupport
{
    public static UpgradeView? View => MapSceneUIManager.Instance?.panelUpgradeShopView?.panelUpgradeView;

    public static List<UpgradeHeader> Rows() => View?.GetGeneratedHeaders() ?? new List<UpgradeHeader>();

    /// <summary>The first row any of whose upgradables has the id as its base signature.</summary>
    public static UpgradeHeader? RowOf(string upgradableID) =>
        Rows().Find(row => row.upgradableComponent?.signaturesOfUpgradables.Any(s => s.baseSignature.signature == upgradableID) == true);

    /// <summary>
    /// Makes the next state affordable: a total below its price is topped up to exactly the price, and a total
    /// that already covers it is left alone. The lesson does not save; the purchase does.
    /// </summary>
    public static void CheckForCost(UpgradableComponent component, int state)
    {
        var player = DataManager.Instance?.playerData;
        if (player == null || component.upgradeStates.Count == 0)
        {
            return;
        }

        var next = state + 1 < component.upgradeStates.Count ? state + 1 : component.upgradeStates.Count - 1;
        var cost = component.upgradeStates[next];
        if (!player.HasEnoughCoins(cost.upgradeCoinCost))
        {
            player.Grant(CurrencyType.COINS, cost.upgradeCoinCost - player.coin);
        }

        if (!player.HasEnoughGems(cost.upgradeGemCost))
        {
            player.Grant(CurrencyType.GEMS, cost.upgradeGemCost - player.gem);
        }
    }

    public static void TopUp(UpgradeHeader? row)
    {
        if (row?.upgradableComponent is { } component)
        {
            CheckForCost(component, row.GetUpgradeState());
        }
    }
}

/// <summary>
/// Selects the row worth upgrading (the shop's recommendation, else the first upgradable, else the first row),
/// optionally makes it affordable, and shows the overlay; a circle tap calls the bound event and completes.
/// </summary>
public class ShowUpgradableStep : TutorialStepWithView
{
    public bool isGiveFreeUpgrade;
    public UiEvent? quarnEvent;
    public UpgradeHeader? selectedHeader;

    public override void StartStep(Action? onComplete)
    {
        actionCircleClick = OnCircleClick;
        var view = UpgradeStepSupport.View;
        var rows = UpgradeStepSupport.Rows();
        var chosen = rows.Find(r => r.upgradableComponent != null && view!.IsUpgradable(r.upgradableComponent, r.GetUpgradeState())) ?? rows.FirstOrDefault();
        if (view?.GetRecommandedUpgradableComponent() is { } recommended && rows.Find(r => r.upgradableComponent == recommended) is { } row)
        {
            chosen = row;
        }

        selectedHeader = chosen;
        if (isGiveFreeUpgrade)
        {
            UpgradeStepSupport.TopUp(chosen);
        }

        chosen?.OnTapHeader();
        base.StartStep(onComplete);
        MenuSteps.LogScreenRing(viewData);
    }

    private void OnCircleClick()
    {
        quarnEvent?.Invoke();
        OnStepComplete();
    }
}

/// <summary>Selects and rings one upgradable's row, then selects it again two frames later and completes by itself.</summary>
public class ShowPerticulerUpgradableStep : TutorialStepWithView
{
    public string upgradableID = string.Empty;
    public UpgradeHeader? selectedHeader;

    public override void StartStep(Action? onComplete)
    {
        selectedHeader = UpgradeStepSupport.RowOf(upgradableID);
        selectedHeader?.OnTapHeader();
        if (selectedHeader != null)
        {
            viewData.transformCircleTarget = selectedHeader.Transform;
            if (viewData.showHand)
            {
                viewData.transformHandTarget = selectedHeader.Transform;
            }
        }

        StartRoutine(SelectAgain());
        base.StartStep(onComplete);
    }

    private IEnumerator SelectAgain()
    {
        yield return Wait.Frames(2);
        selectedHeader?.OnTapHeader();
        OnStepComplete();
    }
}

/// <summary>Finds one upgradable's row, optionally makes it affordable, and shows the overlay on the buy button.</summary>
public class UpgradeRestaurantItemStep : TutorialStepWithView
{
    public string upgradableID = string.Empty;
    public bool isGiveFreeUpgrade;
    public UiEvent? quarnEvent;
    public UpgradeHeader? selectedHeader;

    public override void StartStep(Action? onComplete)
    {
        actionCircleClick = OnCircleClick;
        selectedHeader = UpgradeStepSupport.RowOf(upgradableID);
        if (isGiveFreeUpgrade)
        {
            UpgradeStepSupport.TopUp(selectedHeader);
        }

        base.StartStep(onComplete);
    }

    private void OnCircleClick()
    {
        quarnEvent?.Invoke();
        OnStepComplete();
    }
}

/// <summary>Scrolls the upgrade list to one upgradable's row, when it has one, and completes.</summary>
public class ScrollToEquipmentUpgradeStep : TutorialStep
{
    public string upgradableID = string.Empty;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        if (UpgradeStepSupport.RowOf(upgradableID) is { } row)
        {
            UpgradeStepSupport.View?.unlockAnimation?.PlayLerpAnimationToTheTarget(row);
        }

        OnStepComplete();
    }
}
