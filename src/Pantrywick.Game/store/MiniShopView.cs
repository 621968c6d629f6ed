using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The small gem shop on the common canvas, opened in a level when a purchase lacks gems. After a bought
/// pack's flight has started in the level it holds every input for 2 real seconds and closes.
/// </summary>
public class MiniShopView : PopUpView
{
    /// <summary>Real seconds the shop stays after a purchase's flight started.</summary>
    public const float CloseWaitSeconds = 2f;

    public List<ShopPackUI> miniShopItemUIs = new();
    public Text? availableGemsText;
    public TopBarComponenetViewSystem? topBarComponenetViewSystem;

    private Routine? _closeRoutine;
    private Action? _onGemsBought;

    public bool IsClosing => _closeRoutine != null;

    public void SetShopViewSourceType(ShopViewSourceType shopViewSourceType)
    {
        foreach (var card in miniShopItemUIs)
        {
            card.OnSetShopViewSourceType(shopViewSourceType);
        }
    }

    /// <summary>Opens for a source; <paramref name="onGemsBought"/> runs once a pack's gems are granted and saved, so the opener can redraw.</summary>
    public void ShowView(ShopViewSourceType source, Action? onGemsBought)
    {
        SetShopViewSourceType(source);
        _onGemsBought = onGemsBought;
        ShowView();
    }

    public override void ShowView()
    {
        _closeRoutine = null;
        foreach (var card in miniShopItemUIs)
        {
            card.onPackGranted = OnPackGranted;
            card.OnSetUI(topBarComponenetViewSystem);
        }

        topBarComponenetViewSystem?.OnRefreshTopBarViewComponentSystem();
        base.ShowView();
    }

    /// <summary>A card's claim flight started in the level: hold the input, then close.</summary>
    public void OnPurchaseAnimationPlayed()
    {
        if (_closeRoutine == null && SceneObject.ActiveInHierarchy)
        {
            _closeRoutine = StartRoutine(CloseAfterPurchase());
        }
    }

    public override void OnBackButtonPressed()
    {
        if (_closeRoutine == null)
        {
            HideView();
        }
    }

    public void OnCloseClick() => HideView();

    private void OnPackGranted() => _onGemsBought?.Invoke();

    private IEnumerator CloseAfterPurchase()
    {
        SetAllInput(false);
        yield return Wait.RealSeconds(CloseWaitSeconds);
        SetAllInput(true);
        _closeRoutine = null;
        HideView();
    }

    private static void SetAllInput(bool state)
    {
        CommonUIManger.Instance?.SetUIInputStateTo(state);
        GameplayUIManager.Instance?.OnSetUIPanelsInputState(state);
    }
}
