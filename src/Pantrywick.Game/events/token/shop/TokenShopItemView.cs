using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// One offer of the token shop. A gem offer is paid and granted here; an in-app offer is bought through the store
/// and granted by <see cref="TokenShopGrants"/> alone, so this view only plays the tokens' flight when the store
/// reports the success (every open view of the product plays it, none grants it).
/// </summary>
public sealed class TokenShopItemView : Behaviour
{
    /// <summary>Scaled seconds a purchase's flight keeps the offer's button from buying again.</summary>
    public const float FlightTime = 1.6f;

    public Text? priceTextIap;
    public TokenShopItemData itemData = new();

    /// <summary>One text per reward, in the order of the offer's rewards.</summary>
    public List<Text> textsOfAmmount = new();
    public Button? buyButton;

    private float _flightEnds = float.NegativeInfinity;

    public void Init() => SetView();

    public void SetView()
    {
        if (!itemData.IsInApp)
        {
            return;
        }

        var price = IAPManager.instance?.GetIAPPrice(itemData.iAPProductType);
        UiLabel.Set(priceTextIap, string.IsNullOrEmpty(price) ? itemData.defaultPrice : price);
        for (var i = 0; i < textsOfAmmount.Count && i < itemData.rewardDatas.Count; i++)
        {
            UiLabel.Set(textsOfAmmount[i], itemData.rewardDatas[i].quantity.ToString(CultureInfo.InvariantCulture));
        }
    }

    protected override void OnEnable()
    {
        Own(IAPManager.Sources.OnPurchaseSuccess.Subscribe(Event_OnPurchaseSuccess));
        Own(IAPManager.Sources.OnPurchaseCancel.Subscribe(Event_OnPurchaseCancel));

        // The store's prices arrive once it has started.
        Own(IAPManager.Sources.onStoreInitialized.Subscribe(SetView));
        SetView();
    }

    public void OnBuyClick()
    {
        if (GameTime.Time < _flightEnds)
        {
            return;
        }

        if (itemData.IsInApp)
        {
            BuyWithIAP();
        }
        else
        {
            BuyWithGems();
        }
    }

    public void BuyWithIAP()
    {
        if (IAPManager.instance is not { } store || !store.IsAlive())
        {
            Log.Info($"Token shop: the store is not available; {itemData.iAPProductType} cannot be bought");
            return;
        }

        store.PurchaseProduct(itemData.iAPProductType, null);
    }

    /// <summary>Only with enough gems and while the rewards can be granted: gems spent, rewards granted, saved, then the flight.</summary>
    public void BuyWithGems()
    {
        var player = DataManager.Instance?.playerData;
        if (player == null || !player.HasEnoughGems(itemData.gemPurchaseCost))
        {
            Log.Info($"Token shop: {itemData.gemPurchaseCost} gems are needed for this offer");
            return;
        }

        if (!TokenShopGrants.CanGrant(itemData, out var why))
        {
            Log.Warning($"Token shop: the offer for {itemData.gemPurchaseCost} gems is not sold now: {why}");
            return;
        }

        player.Spend(CurrencyType.GEMS, itemData.gemPurchaseCost);
        AddTokensToPlayerData();
        PlayFlight();
    }

    /// <summary>The rewards through the one grant, with the player record saved together with the event record.</summary>
    public void AddTokensToPlayerData()
    {
        TokenShopGrants.GrantRewards(itemData);
        DataManager.SavePlayerData();
        UpdateTokenGameplayButtonView();
    }

    public static void UpdateTokenGameplayButtonView() => TokenShopManager.RaiseTokenBalanceChanged();

    /// <summary>
    /// The store granted a product (through the shop's grant, which also has the board follow the balance): this
    /// view of it shows the tokens arriving.
    /// </summary>
    public void Event_OnPurchaseSuccess(IAPProductData product)
    {
        if (itemData.IsInApp && product.iapProductType == itemData.iAPProductType)
        {
            PlayFlight();
        }
    }

    public void Event_OnPurchaseCancel(IAPProductData product)
    {
    }

    /// <summary>Two copies of each reward's picture fly from its amount to where the board counts that reward.</summary>
    private void PlayFlight()
    {
        _flightEnds = GameTime.Time + FlightTime;
        var shop = TokenShopManager.Instance?.tokenShopView;
        var template = shop?.moveToTargetAnimation;
        if (shop == null || template == null || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        for (var i = 0; i < itemData.rewardDatas.Count && i < textsOfAmmount.Count; i++)
        {
            var type = itemData.rewardDatas[i].rewardName;
            var flight = new SceneObject("RewardFlight", SceneObject).AddComponent<MoveToTargetPositionGlobal>();
            flight.animatedObject = template.animatedObject;
            flight.speed = template.speed;
            flight.Transform.LocalScale = new System.Numerics.Vector3(0.5f, 0.5f, 1f);
            var sprite = type == RewardType.SHELL
                ? TokenEventManager.Instance?.tokenEventSpriteData.GetTokenSprite(TokenType.Shell)
                : DataManager.Instance?.commonSpriteData?.GetRewardSprite(type);
            flight.StartAnimation(() => SceneObject.Destroy(flight.SceneObject), sprite, 2, textsOfAmmount[i].Transform, shop.GetTransform(type), 0.1f);
        }
    }
}
