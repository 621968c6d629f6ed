using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// A pre-game booster toggle in the pause popup: a chosen booster joins <see cref="pauseActiveBoosters"/>
/// (the popup's list, which it hands to <see cref="BoostersHandler.OnActivateBoosters(List{BoosterType})"/>
/// when it closes). A booster already active in the level, or running as an infinite booster, is inert.
/// </summary>
public sealed class BoosterUIPauseView : BoosterButtonView
{
    public bool isBoosterOn;

    /// <summary>The pause popup's list of boosters chosen in this pause.</summary>
    public List<BoosterType>? pauseActiveBoosters;

    public void OnButtonClick_OnBooster()
    {
        if (isBoosterOn || isInfinateBoosterOn)
        {
            return;
        }

        if ((boosterQuantityData?.numberOfBoosters ?? 0) != 0)
        {
            Toggle(!isBoosterActive);
        }
        else
        {
            BoosterPurchaseView.Open(boosterType, false);
        }
    }

    protected override void OnEnable()
    {
        Own(BoostersHandler.OnBoosterRefreshSource.Subscribe(Init));
        Init();
    }

    protected override void OnInfiniteBoosterOver() => Init();

    private void Toggle(bool on)
    {
        if (on && Handler != null && Handler.CanActivateBooster(boosterType))
        {
            isBoosterActive = true;
            boosterEnabledParent?.SetActive(true);
            PlayAnimation(loopAnim);
            myAnim?.SetBool(BoosterUIView.NoLoopParameter, false);
            if (pauseActiveBoosters != null && !pauseActiveBoosters.Contains(boosterType))
            {
                pauseActiveBoosters.Add(boosterType);
            }

            BoosterSounds.Play(boosterType);
            return;
        }

        isBoosterActive = false;
        boosterEnabledParent?.SetActive(false);
        myAnim?.SetBool(BoosterUIView.NoLoopParameter, true);
        pauseActiveBoosters?.Remove(boosterType);
    }

    private void Init()
    {
        if (ShowInfiniteBooster())
        {
            return;
        }

        if (Handler == null || !Handler.IsBoosterUnlocked(boosterType))
        {
            boosterLockView?.SetActive(true);
            return;
        }

        boosterUnlockView?.SetActive(true);
        boosterQuantityData = BoostersHandler.GetBoosterQuantityData(boosterType);
        var stock = boosterQuantityData?.numberOfBoosters ?? 0;
        boosterCountParent?.SetActive(stock > 0);
        boosterBuyParent?.SetActive(stock <= 0);
        if (boosterNumberText != null)
        {
            boosterNumberText.Value = stock.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        isBoosterOn = Handler.IsActive(boosterType);
        if (isBoosterOn)
        {
            isBoosterActive = true;
            boosterEnabledParent?.SetActive(true);
        }
    }
}
