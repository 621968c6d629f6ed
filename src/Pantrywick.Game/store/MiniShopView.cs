using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The small gem shop that opens when a purchase in a level lacks gems: three packs bought through the store facade.</summary>
public sealed class MiniShopView : PopUpView
{
    public static readonly (IAPProductType product, int gems, string price)[] Packs =
    {
        (IAPProductType.MINI_SHOP_GEM_1, 25, "$0.99"),
        (IAPProductType.MINI_SHOP_GEM_2, 80, "$2.99"),
        (IAPProductType.MINI_SHOP_GEM_3, 180, "$5.99"),
    };

    public ShopViewSourceType source;
    public Text? totalGemText;

    /// <summary>Runs after a pack was bought and granted, so the opener can redraw its gem count.</summary>
    public Action? onGemsBought;

    public static MiniShopView Build(Transform parent)
    {
        var view = UiKit.Popup<MiniShopView>("MiniShopView", parent, "Get Gems", new Vector2(1100f, 560f), out var frame);
        LocalizedLabel.Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, "Get Gems");
        view.totalGemText = UiKit.Label("TotalGems", frame, "0", 36f, new Vector2(300f, 50f), new Vector2(0f, 170f));
        for (var i = 0; i < Packs.Length; i++)
        {
            var index = i;
            var pack = Packs[i];
            var card = UiKit.Image("Pack" + i, frame, "ui/reward-card.svg", new Vector2(260f, 300f), new Vector2(-320f + 320f * i, -10f));
            UiKit.Image("Icon", card.Transform, i == 0 ? "icons/gem.svg" : "icons/gem-pile.svg", new Vector2(120f, 120f), new Vector2(0f, 55f));
            UiKit.Label("Amount", card.Transform, "x" + pack.gems.ToString(CultureInfo.InvariantCulture), 40f, new Vector2(220f, 56f), new Vector2(0f, -30f),
                UiPalette.Cream, UiPalette.Cocoa, title: true);
            var buy = UiKit.Button("Buy", card.Transform, "green", pack.price, new Vector2(200f, 80f), new Vector2(0f, -110f), () => view.OnButtonClick_Buy(index), 30f);
            buy.SceneObject.AddComponent<ButtonSound>();
        }

        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(520f, 250f), () => view.HideView());
        close.SceneObject.AddComponent<ButtonSound>();
        UiKit.AddPart(view, close.SceneObject);
        return view;
    }

    public void ShowView(ShopViewSourceType source, Action? onGemsBought)
    {
        this.source = source;
        this.onGemsBought = onGemsBought;
        ShowView();
        UiLabel.Set(totalGemText, (DataManager.Instance?.playerData?.Gem ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Confirms and records the purchase, grants the pack's gems and saves.</summary>
    public void OnButtonClick_Buy(int index)
    {
        if (index < 0 || index >= Packs.Length)
        {
            return;
        }

        var pack = Packs[index];
        PurchaseManager.BuyProduct(pack.product, pack.price, () =>
        {
            DataManager.OnClaimQuantityReward(RewardType.GEM, pack.gems, string.Empty);
            DataManager.SavePlayerData();
            UiLabel.Set(totalGemText, (DataManager.Instance?.playerData?.Gem ?? 0).ToString(CultureInfo.InvariantCulture));
            onGemsBought?.Invoke();
        }, null);
    }
}
