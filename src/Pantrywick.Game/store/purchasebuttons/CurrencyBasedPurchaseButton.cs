using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Paid with coins, gems or tickets. The balance is checked before anything is taken: a player short of
/// the cost keeps the balance, the action does not run, and a toast says which currency is missing.
/// </summary>
public class CurrencyBasedPurchaseButton : BasePurchaseButton
{
    public const string NotEnoughFormat = "Not Enough {0}s!";

    public Text? _costText;
    public Image? _currencyImage;
    public int _amount;
    public RewardType _rewardName;

    public void SetData(RewardType rewardName, int quantity, Action successAction)
    {
        _rewardName = rewardName;
        _amount = quantity;
        _successAction = successAction;
        if (_costText != null)
        {
            _costText.Value = quantity.ToString(CultureInfo.InvariantCulture);
        }

        var currency = CurrencyOf(rewardName);
        if (_currencyImage != null && currency is { } type && DataManager.Instance?.commonSpriteData?.GetCurrencySprite(type) is { } sprite)
        {
            _currencyImage.Sprite = sprite;
        }
    }

    public override void OnButtonClick()
    {
        SoundManager.Instance?.PlayButtonClickSFX();
        var player = DataManager.Instance?.playerData;
        var currency = CurrencyOf(_rewardName);
        if (player == null || currency == null || _amount < 0)
        {
            Log.Warning($"CurrencyBasedPurchaseButton: {_rewardName} x{_amount} is not a price that can be paid");
            return;
        }

        // The owner saves after its grant.
        if (!player.Spend(currency.Value, _amount, countsAsSpending: false))
        {
            var name = DataManager.Instance?.commonSpriteData?.GetCurrencyName(currency.Value) ?? currency.Value.ToString();
            CommonUIManger.Instance?.panelToastMessageView?.ShowView(GameLocalizationManager.GetTranslation(string.Format(CultureInfo.InvariantCulture, NotEnoughFormat, name)), null);
            return;
        }

        OnSuccesAction();
    }

    private static CurrencyType? CurrencyOf(RewardType rewardType) => rewardType switch
    {
        RewardType.COIN => CurrencyType.COINS,
        RewardType.GEM => CurrencyType.GEMS,
        RewardType.TICKETS => CurrencyType.TICKETS,
        _ => null,
    };
}
