using System.Globalization;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The token shop popup of the board: the ad pass row and the offers, with the tokens held. The first opening may
/// run the shop's lesson once the popup has come to rest.
/// </summary>
public sealed class TokenShopView : PopUpView
{
    public TokenShopItemView[] tokenShopItemViews = Array.Empty<TokenShopItemView>();
    public Animator? animator;
    public Tutorial? shopTutorial;
    public TokenAdPassView? tokenAdPassView;

    /// <summary>The tokens held, in the shop's header; bought tokens fly here unless the board gives its own targets.</summary>
    public Text? tokenCountText;
    public Transform? tokenTransform;

    /// <summary>Flies bought and earned rewards; each offer's flight copies its settings.</summary>
    public MoveToTargetPositionGlobal? moveToTargetAnimation;

    /// <summary>Where a reward of a type flies: the board's top bar sets it; else the shop's own token counter.</summary>
    public Func<RewardType, Transform?>? rewardTarget;

    private static TokenEventManager? Event => TokenEventManager.Instance;

    public void Init()
    {
        foreach (var item in tokenShopItemViews)
        {
            item.SetView();
        }

        UpdateTokenCount();
    }

    public override void ShowView()
    {
        Init();
        SceneObject.SetActive(true);
        ShowFx(ShowAction);
    }

    public override void HideView()
    {
        if (CommonUIManger.Instance?.tutorialView is { SceneObject.ActiveSelf: true } && !Tutorial.IsRunning)
        {
            CommonUIManger.Instance.tutorialView.HideView();
        }

        base.HideView();
    }

    /// <summary>The close button: the lesson's overlay goes, the closing animation plays, and the popup hides.</summary>
    public void OutAnimation()
    {
        animator?.Play("Out Animation");
        HideView();
    }

    public Transform? GetTransform(RewardType type) => rewardTarget?.Invoke(type) ?? tokenTransform;

    public void UpdateTokenCount() => UiLabel.Set(tokenCountText, (Event?.TokenCount ?? 0).ToString(CultureInfo.InvariantCulture));

    protected override void OnEnable()
    {
        base.OnEnable();
        Own(TokenShopManager.Sources.OnTokenBalanceChanged.Subscribe(UpdateTokenCount));
    }

    /// <summary>A close cuts short the flights whose landing refreshes the board: the board follows the balance now.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        TokenShopManager.RaiseTokenBalanceChanged();
    }

    private void ShowAction()
    {
        if (shopTutorial == null || Tutorial.IsRunning || !shopTutorial.CanStartTutorial())
        {
            return;
        }

        shopTutorial.StartTutorial(() => CommonUIManger.Instance?.tutorialView?.HideView());
    }
}
